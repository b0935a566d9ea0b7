/*
 * Builds the list of the game's assets from the sprite, sound and font catalogues and writes it as
 * both JSON and Markdown. Write calls Records once and passes that one list to the serializer and
 * to Markdown, so the two outputs describe the same records. The catalogues decide what is listed;
 * the disk supplies the sizes and, for sounds, the format. Write is best run after the assets are
 * generated, because an absent file is still listed, with size 0. The kind strings set in Records
 * drive the grouping and headings in Markdown.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using ZombieBeanRodeo.Authoring.Art;
using ZombieBeanRodeo.Authoring.Audio;

namespace ZombieBeanRodeo.Authoring;

/// <summary>Writes the asset list (content/ASSETS.md and content/assets.json).</summary>
public static class AssetListWriter
{
    private const string OwnLicence = "CC0-1.0 (made for this game by its authoring tool)";
    private const string VoiceLicence = "CC0-1.0 (speech output of espeak-ng, processed with sox; the programs' licences do not cover their output)";
    private const string FontLicence = "SIL Open Font License 1.1";

    /// <summary>Every asset with its size on disk, in listing order.</summary>
    public static List<AssetRecord> Records(string contentDir)
    {
        // The order of the three loops is the listing order, and through GroupBy it also becomes
        // the order of the Markdown sections.
        var list = new List<AssetRecord>();
        foreach (var s in SpriteCatalogue.All())
        {
            // The bare file name becomes the --only argument of the recorded command, so
            // "x/bean.png" gives "bean".
            var name = Path.GetFileNameWithoutExtension(s.Path);
            list.Add(new AssetRecord(
                s.Path, "sprite", s.Description, $"PNG RGBA {s.Width}x{s.Height}", Size(contentDir, s.Path),
                "SkiaSharp drawing (src/Authoring/Art)", $"dotnet run --project src/Authoring -- art --only {name}", OwnLicence,
                s.PixelsPerUnit, [s.PivotX, s.PivotY], s.Border));
        }

        foreach (var s in SoundCatalogue.All())
        {
            var file = Path.Combine(contentDir, s.Path);
            // A sound on disk is described from its own contents; one not yet generated falls back
            // on its extension, where anything but ".ogg" counts as WAV.
            var format = File.Exists(file) ? SoundFileFacts.Read(file).Format : Path.GetExtension(file) == ".ogg" ? "Ogg Vorbis" : "WAV";

            var name = Path.GetFileNameWithoutExtension(s.Path);
            // The kind depends on "/music/" with both slashes, so the folder must lie below
            // another one in the path. Pixels per unit, pivot and border keep their null defaults
            // here and for fonts, which is how Markdown knows to print "-".
            list.Add(new AssetRecord(
                s.Path, s.Path.Contains("/music/") ? "music" : "sound effect", s.Description, format, Size(contentDir, s.Path),
                s.Method, $"dotnet run --project src/Authoring -- sounds --only {name}", s.Voice is null ? OwnLicence : VoiceLicence));
        }

        foreach (var (file, package, _, use) in FontInstaller.Fonts)
        {
            // Fonts have no catalogue path of their own, so it is built here, with a forward slash
            // on any platform.
            var path = $"fonts/{file}";
            list.Add(new AssetRecord(
                path, "font", $"TrueType {use}; licence text in fonts/{FontInstaller.LicenceFile(file)}", "TTF", Size(contentDir, path),
                $"copied from the Debian package {package}", $"apt-get install -y {package} && dotnet run --project src/Authoring -- art", FontLicence));
        }

        return list;
    }

    /// <summary>Writes both files from the catalogues and the files on disk.</summary>
    public static void Write(string contentDir)
    {
        var records = Records(contentDir);
        // Skipping nulls leaves the sprite-only fields out of sound and font entries.
        var options = new JsonSerializerOptions { WriteIndented = true, DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };
        // The property names of the anonymous object become the JSON keys, so renaming them
        // changes the file's layout for its readers.
        File.WriteAllText(Path.Combine(contentDir, "assets.json"), JsonSerializer.Serialize(new { conventions = Conventions, assets = records }, options) + "\n");
        File.WriteAllText(Path.Combine(contentDir, "ASSETS.md"), Markdown(records));
        Console.WriteLine($"list  ASSETS.md and assets.json ({records.Count} assets, {records.Sum(r => r.Bytes) / 1048576.0:0.0} MB)");
    }

    /// <summary>
    /// Both outputs carry these lines, which are plain text and not computed: a change to sample
    /// rates, levels or pivots in the generators has to be repeated here by hand.
    /// </summary>
    private static readonly string[] Conventions =
    [
        "Sprites are drawn at 100 pixels per unit unless a line says otherwise: a 256 px character is 2.56 world units tall at scale 1.",
        "Pivots are fractions of the sprite (0,0 bottom-left, 1,1 top-right); most are centred; bar fills pivot at their left end.",
        "Characters and enemies face right; the game flips them to face left.",
        "9-slice borders are given in pixels of the PNG (left, right, top, bottom).",
        "White sprites (bar fills and backgrounds, attack control, UI background) are meant to be tinted by code.",
        "Sound effects are 16-bit PCM mono at 44.1 kHz; music loops are Ogg Vorbis (quality 4) mono at 22.05 kHz, streamed while they play, peaking at -1 dBFS and looping end to start without a gap.",
        "Everything is regenerated deterministically (fixed seeds) by: dotnet run --project src/Authoring -- all (voices need: apt-get install -y espeak-ng sox; music needs oggenc: apt-get install -y vorbis-tools).",
    ];

    private static string Markdown(List<AssetRecord> records)
    {
        var md = new StringBuilder();
        md.AppendLine("# Assets");
        md.AppendLine();
        md.AppendLine("Every file under content/ that the game ships, what it is, how it was made and its licence.");
        md.AppendLine("This file and assets.json are written by `dotnet run --project src/Authoring -- all`.");
        md.AppendLine();
        md.AppendLine("## Conventions");
        md.AppendLine();
        foreach (var c in Conventions)
        {
            md.AppendLine($"- {c}");
        }

        // GroupBy yields groups in order of first appearance and keeps the record order inside
        // each one.
        foreach (var group in records.GroupBy(r => r.Kind))
        {
            md.AppendLine();
            md.AppendLine($"## {Heading(group.Key)}");
            md.AppendLine();
            md.AppendLine("| File | What | Format | Size | PPU / pivot / 9-slice | Made with | Licence |");
            md.AppendLine("|---|---|---|---|---|---|---|");
            foreach (var r in group)
            {
                // Pixels per unit marks a sprite, and Records sets the pivot along with it, which
                // the null-forgiving operator relies on. The invariant culture keeps a decimal
                // point, so a centred pivot at 100 pixels per unit reads "100 / (0.5, 0.5)" and
                // not "(0,5, 0,5)".
                var layout = r.PixelsPerUnit is { } ppu
                    ? string.Create(CultureInfo.InvariantCulture, $"{ppu:0} / ({r.Pivot![0]:0.##}, {r.Pivot[1]:0.##})") + (r.Border is null ? string.Empty : $" / {r.Border}")
                    : "-";
                // A pipe in the description would start a new table cell, so it is replaced with a
                // slash. Sizes use 1024 bytes per KB: 1536 bytes print as 1.5 KB.
                md.AppendLine($"| `{r.File}` | {r.Description.Replace("|", "/")} | {r.Format} | {r.Bytes / 1024.0:0.0} KB | {layout} | {r.Made}; `{r.Command}` | {r.Licence} |");
            }
        }

        md.AppendLine();
        md.AppendLine($"Total: {records.Count} files, {records.Sum(r => r.Bytes) / 1048576.0:0.0} MB.");
        return md.ToString();
    }

    /// <summary>
    /// The default arm takes "font" and also any unknown kind, so a new kind needs its own arm or
    /// it appears under "Fonts".
    /// </summary>
    private static string Heading(string kind) => kind switch
    {
        "sprite" => "Sprites",
        "sound effect" => "Sound effects",
        "music" => "Music",
        _ => "Fonts",
    };

    /// <summary>
    /// Returns 0 for an absent file, so listing doesn't fail and the totals just count nothing for
    /// it.
    /// </summary>
    private static long Size(string contentDir, string path)
    {
        var file = Path.Combine(contentDir, path);
        return File.Exists(file) ? new FileInfo(file).Length : 0;
    }
}
