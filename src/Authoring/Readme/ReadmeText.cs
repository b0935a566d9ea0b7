using System.Globalization;
using System.Text;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Tools;

namespace ZombieBeanRodeo.Authoring.Readme;

/// <summary>The two parts of the README the writer owns: the title lines at the top and the assets with the development log.</summary>
internal static class ReadmeText
{
    /// <summary>The heading line, the game's name, the developer and the store pages.</summary>
    public static string Header(BitbucketAsset asset, ReadmeSettings settings)
    {
        var text = new StringBuilder();
        text.Append("# [").Append(settings.HeadingText).Append("](").Append(settings.HeadingLink).Append(")\n\n");
        text.Append("# ").Append(asset.GameName).Append('\n');
        text.Append("Developer: ").Append(asset.DeveloperFullName).Append("\n\n");
        text.Append("Android: ").Append(asset.AndroidURL).Append("\n\n");
        text.Append("iOS: ").Append(asset.IOSURL).Append("\n\n");
        return text.ToString();
    }

    /// <summary>
    /// The asset table (the data's own rows, then a row for every sound clip of <paramref name="soundClips"/> that the
    /// sound table knows, in the clips' order) and the development log.
    /// </summary>
    public static string Body(BitbucketAsset asset, IReadOnlyList<string> soundClips, IReadOnlyList<SoundTableRow> soundTable)
    {
        var text = new StringBuilder();
        text.Append("### Assets\n").Append("| Asset Name | URL | License |\n").Append("| ---------- | --- | ------- |\n");
        foreach (var row in asset.AssetList)
        {
            if (row.Name.Length == 0 && row.URL.Length == 0)
            {
                continue;
            }
            text.Append("| ").Append(row.Name).Append(" | ").Append(row.URL).Append(" | ")
                .Append(BitbucketAsset.LicenseEnumToLicenseName(row.License, row.LicenseName)).Append(" | \n");
        }
        foreach (var clip in soundClips)
        {
            // The first row whose fragment the clip's name contains: a short fragment also takes longer names.
            if (soundTable.FirstOrDefault(row => clip.Contains(row.Fragment, StringComparison.Ordinal)) is { } sound)
            {
                text.Append(sound.RowText).Append(BitbucketAsset.LicenseEnumToLicenseName(sound.License, "")).Append(" | \n");
            }
        }
        text.Append('\n').Append("### Development Log\n\n");
        foreach (var entry in asset.DevelopmentLogList)
        {
            if (entry.LogList.Count == 0 || IsBlank(entry.LogList[0]))
            {
                continue;
            }
            text.Append(entry.Month.ToString()).Append(' ').Append(entry.Day.ToString(CultureInfo.InvariantCulture))
                .Append(", ").Append(entry.Year.ToString(CultureInfo.InvariantCulture)).Append("\n\n");
            foreach (var line in entry.LogList.Where(line => !IsBlank(line)))
            {
                text.Append("- ").Append(line.Replace("-", "")).Append('\n');
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static bool IsBlank(string? line) => (line ?? "").RemoveWhiteSpaces().RemoveSpecialCharacters().Length == 0;
}
