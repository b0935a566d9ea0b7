/*
 * Runs the README command on a small project built in a temporary folder, and checks the asset
 * rows it is built from. The constants hold the content files, and the constructor writes them out
 * before each test, since xUnit makes a new instance per test. The tests then parse the asset list
 * directly, or run the command and read back the README and the exit code. Failing input must give
 * exit code 1 and leave the README as it was.
 */
using ZombieBeanRodeo.Authoring.Readme;
using static ZombieBeanRodeo.Game.Tools.BitbucketAssetData;

namespace ZombieBeanRodeo.Authoring.Tests.Readme;

public sealed class ReadmeCommandTests : IDisposable
{
    /// <summary>
    /// Covers the ways an asset can be listed: two sprites of our own that share one row, a sound
    /// that goes to the sound table, a font copied from a Debian package, and a picture copied from
    /// elsewhere under a licence with no member of its own.
    /// </summary>
    private const string AssetList = """
        {"assets": [
          {"File": "sprites/a.png", "Kind": "sprite", "Description": "A", "Format": "PNG", "Bytes": 1, "Made": "SkiaSharp drawing", "Command": "", "Licence": "CC0-1.0 (made for this game)"},
          {"File": "sprites/b.png", "Kind": "sprite", "Description": "B", "Format": "PNG", "Bytes": 1, "Made": "SkiaSharp drawing", "Command": "", "Licence": "CC0-1.0 (made for this game)"},
          {"File": "sounds/sfx/Pop.wav", "Kind": "sound effect", "Description": "Soft | pop", "Format": "WAV", "Bytes": 1, "Made": "our synthesis", "Command": "", "Licence": "CC0-1.0 (made for this game)"},
          {"File": "fonts/Round.ttf", "Kind": "font", "Description": "Round font; licence beside it", "Format": "TTF", "Bytes": 1, "Made": "copied from the Debian package fonts-round", "Command": "", "Licence": "SIL Open Font License 1.1"},
          {"File": "pictures/c.png", "Kind": "sprite", "Description": "C", "Format": "PNG", "Bytes": 1, "Made": "copied from a friend", "Command": "", "Licence": "Friends' licence"}
        ]}
        """;

    /// <summary>
    /// The second effect names a clip that the asset list lacks, so it must add no row to the
    /// README.
    /// </summary>
    private const string Sounds = """{"SoundEffects": [{"Type": "ButtonClick", "Clip": "sfx/Pop.wav"}, {"Type": "Fart", "Clip": "sfx/Unknown.wav"}]}""";

    /// <summary>
    /// Months may be given by name or by number. The second entry has no LogList, so its date must
    /// not appear in the log.
    /// </summary>
    private const string Data = """
        {"DeveloperFullName": "Ada Bean", "AssetList": [{"Name": "Extra", "URL": "https://x.example", "License": "ApacheLicenseV2"}],
         "DevelopmentLogList": [{"Month": "July", "Day": 3, "Year": 2025, "LogList": ["First steps"]}, {"Month": 2, "Day": 1, "Year": 2025}]}
        """;

    private const string Readme = "# Zombie Bean Rodeo\n\nPlay:\n\n    dotnet run --project src/ZombieBeanRodeo\n";

    /// <summary>
    /// Set before the constructor body runs, which builds its paths from it.
    /// </summary>
    private readonly string _project = Directory.CreateTempSubdirectory("zbr-readme-").FullName;

    public ReadmeCommandTests()
    {
        Directory.CreateDirectory(Path.Combine(_project, "content", "data"));
        File.WriteAllText(Path.Combine(_project, "content", "assets.json"), AssetList);
        File.WriteAllText(Path.Combine(_project, "content", "data", "sounds.json"), Sounds);
        File.WriteAllText(DataPath, Data);
        File.WriteAllText(ReadmePath, Readme);
    }

    public void Dispose() => Directory.Delete(_project, recursive: true);

    private string DataPath => Path.Combine(_project, "content", "readme.json");

    private string ReadmePath => Path.Combine(_project, "README.md");

    [Fact]
    public void The_asset_list_gives_outside_assets_one_by_one_our_own_by_kind_and_a_sound_table()
    {
        var assets = ProjectAssets.Parse(AssetList);

        // Outside assets come first, one row each, and our own sprites follow as one counted row.
        // The Debian package name becomes a package page address, while the friend's picture falls
        // back to its path in the project. The font's description is cut at the semicolon.
        var rows = assets.AssetRows().Select(r => (r.Name, r.URL, r.License, r.LicenseName)).ToList();
        Assert.Equal(
            [
                ("Round.ttf: Round font", "https://packages.debian.org/fonts-round", LicenseType.SIL_OpenFontLicense, ""),
                ("c.png: C", "content/pictures/c.png", LicenseType.Other, "Friends' licence"),
                ("2 sprite files made by our own tools (SkiaSharp drawing)", "content/ASSETS.md", LicenseType.CreativeCommonsCC0V1UniversalLicense, ""),
            ],
            rows);
        var sound = Assert.Single(assets.SoundTable());
        // The bar in "Soft | pop" becomes a slash, because a bar would start a new table cell.
        Assert.Equal(new SoundTableRow("Pop", "| Pop: Soft / pop | content/sounds/sfx/Pop.wav | ", LicenseType.CreativeCommonsCC0V1UniversalLicense), sound);
    }

    [Fact]
    public void The_command_writes_the_project_README_from_its_content_files()
    {
        Assert.Equal(0, ReadmeWriter.Run(_project));

        var text = File.ReadAllText(ReadmePath);
        Assert.Contains("Developer: Ada Bean\n", text);
        // Rows from readme.json stand before those from the asset list.
        Assert.Contains("| Extra | https://x.example | Apache License 2.0 | \n| Round.ttf: Round font |", text);
        // The log heading right after this row shows that the Pop sound closes the table and that
        // the unknown clip added nothing.
        Assert.Contains("| Pop: Soft / pop | content/sounds/sfx/Pop.wav | Creative Commons CC0 1.0 Universal License | \n\n### Development Log", text);
        Assert.Contains("July 3, 2025\n\n- First steps\n", text);
        Assert.DoesNotContain("February", text);
        Assert.Contains("Play:\n\n    dotnet run --project src/ZombieBeanRodeo\n", text);
    }

    /// <summary>
    /// The cases are JSON that breaks off, a licence name that is no member of the enum, and, for
    /// null, no data file at all.
    /// </summary>
    [Theory]
    [InlineData("{\"DeveloperFullName\": ")]
    [InlineData("{\"AssetList\": [{\"License\": \"NoSuchLicence\"}]}")]
    [InlineData(null)]
    public void Unreadable_or_missing_data_leaves_the_README_as_it_was(string? data)
    {
        if (data is null)
        {
            File.Delete(DataPath);
        }
        else
        {
            File.WriteAllText(DataPath, data);
        }

        Assert.Equal(1, ReadmeWriter.Run(_project));

        // Comparing the whole text also catches a README that was only partly written before the
        // failure.
        Assert.Equal(Readme, File.ReadAllText(ReadmePath));
    }
}
