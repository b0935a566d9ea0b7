using System.Text.Json;
using System.Text.RegularExpressions;
using ZombieBeanRodeo.Game.Tools;

namespace ZombieBeanRodeo.Authoring.Readme;

/// <summary>
/// What the asset list (content/assets.json) gives the README: a row for each asset from an outside source, one
/// row per kind of the art and music our own tools make, and the sound table that credits each sound effect
/// the game plays.
/// </summary>
internal sealed partial class ProjectAssets
{
    private readonly List<AssetRecord> _records;

    private ProjectAssets(List<AssetRecord> records) => _records = records;

    /// <summary>Reads the asset list's JSON; throws <see cref="FormatException"/> when it is not one.</summary>
    public static ProjectAssets Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!document.RootElement.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException("the asset list has no \"assets\" list");
            }
            var records = assets.Deserialize<List<AssetRecord?>>() ?? [];
            return new ProjectAssets(records.OfType<AssetRecord>().Where(r => r.File is not null).ToList());
        }
        catch (JsonException e)
        {
            throw new FormatException($"the asset list cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Rows for the README's asset table: outside assets one by one, then our own art and music by kind.</summary>
    public IEnumerable<BitbucketAssetData> AssetRows()
    {
        foreach (var record in _records.Where(IsFromOutside))
        {
            yield return new BitbucketAssetData
            {
                Name = $"{Path.GetFileName(record.File)}: {Cell(record.Description.Split(';')[0])}",
                URL = SourceURL(record),
                License = License(record.Licence, out var name),
                LicenseName = name,
            };
        }
        // Sound effects are credited one by one through the sound table.
        foreach (var kind in _records.Where(r => !IsFromOutside(r) && r.Kind != SoundEffectKind).GroupBy(r => r.Kind))
        {
            var first = kind.First();
            yield return new BitbucketAssetData
            {
                Name = $"{kind.Count()} {kind.Key} files made by our own tools ({Cell(first.Made)})",
                URL = "content/ASSETS.md",
                License = License(first.Licence, out var name),
                LicenseName = name,
            };
        }
    }

    /// <summary>The sound table: one row per sound effect of the list, named by its file.</summary>
    public IReadOnlyList<SoundTableRow> SoundTable() => _records
        .Where(r => r.Kind == SoundEffectKind)
        .Select(r =>
        {
            var name = Path.GetFileNameWithoutExtension(r.File);
            return new SoundTableRow(name, $"| {name}: {Cell(r.Description)} | content/{r.File} | ", License(r.Licence, out _));
        })
        .ToList();

    /// <summary>The licence member a licence text of the asset list stands for; <see cref="BitbucketAssetData.LicenseType.Other"/> keeps the text.</summary>
    public static BitbucketAssetData.LicenseType License(string licence, out string name)
    {
        name = "";
        if (licence.StartsWith("CC0-1.0", StringComparison.Ordinal))
        {
            return BitbucketAssetData.LicenseType.CreativeCommonsCC0V1UniversalLicense;
        }
        if (licence.StartsWith("SIL Open Font License", StringComparison.Ordinal))
        {
            return BitbucketAssetData.LicenseType.SIL_OpenFontLicense;
        }
        if (licence.StartsWith("Apache-2.0", StringComparison.Ordinal))
        {
            return BitbucketAssetData.LicenseType.ApacheLicenseV2;
        }
        if (licence.StartsWith("CC-BY-4.0", StringComparison.Ordinal))
        {
            return BitbucketAssetData.LicenseType.CreativeCommonsAttributionV4InternationalPublicLicense;
        }
        if (licence.StartsWith("CC-BY-3.0", StringComparison.Ordinal))
        {
            return BitbucketAssetData.LicenseType.CreativeCommonsAttributionV3UnportedLicense;
        }
        name = Cell(licence);
        return BitbucketAssetData.LicenseType.Other;
    }

    private const string SoundEffectKind = "sound effect";

    // Everything our generators make says how; what was taken from elsewhere says where it was copied from.
    private static bool IsFromOutside(AssetRecord record) => record.Made.StartsWith("copied from", StringComparison.Ordinal);

    private static string SourceURL(AssetRecord record) =>
        DebianPackage().Match(record.Made) is { Success: true } package
            ? "https://packages.debian.org/" + package.Groups[1].Value
            : "content/" + record.File;

    // A table cell cannot hold the column bar.
    private static string Cell(string text) => text.Replace("|", "/").Trim();

    [GeneratedRegex(@"Debian package ([a-z0-9][a-z0-9.+-]*)")]
    private static partial Regex DebianPackage();
}
