/*
 * Tests the README writer on a temporary project: the parts it generates, the hand-written lines
 * it must keep, and the small rules for names, store pages and licences. Most file tests put a
 * hand-written README in place, call Write with a small data asset, and read the file back.
 * Generated parts sit between marker comments, and OutsideGeneratedParts uses these to separate
 * them from a person's text. The constructor fixes the culture for the test, and Dispose restores
 * it and deletes the folder.
 */
using System.Globalization;
using ZombieBeanRodeo.Authoring.Readme;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Tools;
using static ZombieBeanRodeo.Game.Tools.BitbucketAssetData;

namespace ZombieBeanRodeo.Authoring.Tests.Readme;

public sealed class ReadmeWriterTests : IDisposable
{
    // The sections a person writes: the writer must leave every line of them as it is.
    private const string HandWritten = """
        # My Cool Game

        A game about beans.

        ## Set up

            dotnet run --project src/ZombieBeanRodeo

            dotnet test

        ## Controls

        | action | keyboard |
        |---|---|
        | steer | arrow keys |

        ## Command line

        | option | what it does |
        |---|---|
        | `--frames N` | stop after N frames |

        ## Soak tests

        Run them with `dotnet test tests/Soak`.
        """;

    /// <summary>
    /// The title heads the README and links to the path beside it; the last value is the project
    /// name, from which "My Cool Game" is made.
    /// </summary>
    private static readonly ReadmeSettings Settings = new("Engine v1.3.0 + CCPA Update + Build Update", "src/Engine", "my-cool-game");

    /// <summary>
    /// One name is short enough to sit inside other clip names, which the table test uses: "Click1"
    /// is part of "Click10", and "Claim" of "MissionClaim".
    /// </summary>
    private static readonly SoundTableRow[] SoundTable =
    [
        new("Click1", "| Click1 | https://sounds.example/click1 | ", LicenseType.CreativeCommonsAttributionV4InternationalPublicLicense),
        new("Claim", "| Claim | https://sounds.example/claim | ", LicenseType.CreativeCommonsCC0V1UniversalLicense),
    ];

    /// <summary>
    /// Read by the field initialiser before the constructor changes the culture, so Dispose can put
    /// the old one back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly string _project = Directory.CreateTempSubdirectory("zbr-readme-").FullName;

    /// <summary>
    /// Month names and numbers in the expected text are written the invariant way, so the machine's
    /// own culture must not leak in.
    /// </summary>
    public ReadmeWriterTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        Directory.Delete(_project, recursive: true);
    }

    private string ReadmePath => Path.Combine(_project, ReadmeWriter.FileName);

    /// <summary>
    /// Builds a new asset on each call, because tests change its fields. Its entries cover the
    /// filters: an asset with neither name nor address is dropped, a blank log line is skipped, and
    /// a log entry is left out whole when its first line is blank or its list is empty.
    /// </summary>
    private static BitbucketAsset SmallAsset() => new()
    {
        DeveloperFullName = "Ada Bean",
        AndroidURL = "N/A",
        IOSURL = "N/A",
        AssetList =
        [
            new() { Name = "Western Font", URL = "https://fonts.example/western", License = LicenseType.SIL_OpenFontLicense },
            new() { Name = "Dust Picture", License = LicenseType.Other, LicenseName = "Own Licence" },
            new() { LicenseName = "skipped: no name and no address" },
        ],
        DevelopmentLogList =
        [
            new() { Month = BitbucketDevelopmentLogData.MonthType.March, Day = 4, Year = 2024, LogList = ["Zombie-proof saves", "  ", "Re-tuned beans"] },
            new() { Month = BitbucketDevelopmentLogData.MonthType.May, Day = 1, Year = 2024, LogList = [" \t", "left out with its entry"] },
            new() { Month = BitbucketDevelopmentLogData.MonthType.June, Day = 9, Year = 2025, LogList = [] },
        ],
    };

    /// <summary>
    /// Returns the writer's own result, which is false when there is no README to update.
    /// </summary>
    private bool Write(BitbucketAsset asset, params string[] clips) =>
        ReadmeWriter.SetupREADME(_project, asset, Settings, clips, SoundTable);

    [Fact]
    public void A_small_data_asset_gives_the_title_lines_the_asset_table_and_the_log()
    {
        File.WriteAllText(ReadmePath, HandWritten);

        // Clips are matched by the table name they contain and keep their order. Click10 gives
        // Click1, Whistle gives nothing, MissionClaim gives Claim, and Click1 gives Click1 a
        // second time, since repeats are kept.
        Assert.True(Write(SmallAsset(), "Click10", "Whistle", "MissionClaim", "Click1"));

        var text = File.ReadAllText(ReadmePath);
        Assert.Contains("""
            # [Engine v1.3.0 + CCPA Update + Build Update](src/Engine)

            # My Cool Game
            Developer: Ada Bean

            Android: N/A

            iOS: N/A

            """, text);
        // Each table row ends in a space after its last bar, and that space is part of the
        // expected text; an editor that trims line ends would break this test. The log lines lose
        // their hyphens, so "Zombie-proof" becomes "Zombieproof".
        Assert.Contains("""
            ### Assets
            | Asset Name | URL | License |
            | ---------- | --- | ------- |
            | Western Font | https://fonts.example/western | SIL Open Font License (OFL) | 
            | Dust Picture |  | Own Licence | 
            | Click1 | https://sounds.example/click1 | Creative Commons Attribution 4.0 International Public License | 
            | Claim | https://sounds.example/claim | Creative Commons CC0 1.0 Universal License | 
            | Click1 | https://sounds.example/click1 | Creative Commons Attribution 4.0 International Public License | 

            ### Development Log

            March 4, 2024

            - Zombieproof saves
            - Retuned beans

            """, text);
        // This text is on the second line of an entry whose first line is blank, so it shows that
        // the whole entry went, not only the blank line.
        Assert.DoesNotContain("left out", text);
        Assert.DoesNotContain("June", text);
        // The person's title line is taken over by the generated header, so it must not stand in
        // the file twice.
        Assert.Equal(1, Occurrences(text, "# My Cool Game"));
    }

    [Fact]
    public void Every_hand_written_line_survives_in_order_and_a_second_run_only_changes_the_generated_parts()
    {
        File.WriteAllText(ReadmePath, HandWritten);
        // The first run puts the markers in; the second must find them and replace what lies
        // between.
        Write(SmallAsset());
        // Someone adds a section between runs, after the generated parts.
        File.AppendAllText(ReadmePath, "\n## Benchmarks\n\nSee benchmarks/README.md.\n");
        var asset = SmallAsset();
        asset.DeveloperFullName = "Bea Bean";

        Write(asset);

        var lines = File.ReadAllLines(ReadmePath).ToList();
        // The title is left out of the expected lines because it now lies in the generated header.
        var handLines = HandWritten.Split('\n').Where(line => line != "# My Cool Game").Concat(["## Benchmarks", "See benchmarks/README.md."]);
        // Blank lines are ignored on both sides, as the writer may change the spacing around its
        // parts; the order and text of all other lines must match.
        Assert.Equal(NonBlank(handLines), NonBlank(OutsideGeneratedParts(lines)));
        Assert.Contains("Developer: Bea Bean", lines);
        Assert.DoesNotContain("Developer: Ada Bean", lines);
        // A second heading would mean that the run added a new part instead of replacing the old
        // one.
        Assert.Equal(1, Occurrences(string.Join('\n', lines), "### Assets"));
    }

    [Fact]
    public void A_project_without_a_README_gets_none()
    {
        Assert.False(Write(SmallAsset()));

        Assert.False(File.Exists(ReadmePath));
    }

    /// <summary>
    /// The cases are a start marker without an end, an end without a start, and a pair in the wrong
    /// order. In none of them can the writer tell which lines it may replace.
    /// </summary>
    [Theory]
    [InlineData("<!-- readme-writer:assets -->\n### Assets\n")]
    [InlineData("### Assets\n<!-- /readme-writer:assets -->\n")]
    [InlineData("<!-- /readme-writer:header -->\n# Title\n<!-- readme-writer:header -->\n")]
    public void A_README_with_a_broken_generated_part_is_refused_untouched(string damaged)
    {
        var before = HandWritten + "\n" + damaged;
        File.WriteAllText(ReadmePath, before);

        Assert.Throws<FormatException>(() => Write(SmallAsset()));

        // The exception must come before the file is written, or hand-written text could be lost.
        Assert.Equal(before, File.ReadAllText(ReadmePath));
    }

    /// <summary>
    /// Hyphens become spaces and each word gets a capital, while a word already in capitals, such
    /// as NASA, stays as it is.
    /// </summary>
    [Theory]
    [InlineData("my-cool-game", "My Cool Game")]
    [InlineData("zombie-bean-rodeo", "Zombie Bean Rodeo")]
    [InlineData("NASA-bean-tools", "NASA Bean Tools")]
    public void The_game_name_is_the_project_name_in_title_case_words(string project, string name)
    {
        Assert.Equal(name, ReadmeWriter.GameNameOf(project));
    }

    /// <summary>
    /// An Apple id of 0 means there is no iOS page, so the controller's iOS address is replaced by
    /// "N/A". The Android address is taken over in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, "N/A")]
    [InlineData(1234, "https://apps.example/id1234")]
    public void The_store_pages_come_from_a_game_controller_and_iOS_needs_an_apple_id(int appleID, string iOS)
    {
        var asset = SmallAsset();
        var game = new GameController { AndroidURL = "https://play.example/beans", IOSURL = "https://apps.example/id1234", AppleID = appleID };

        ReadmeWriter.Setup(asset, Settings, game);

        Assert.Equal("https://play.example/beans", asset.AndroidURL);
        Assert.Equal(iOS, asset.IOSURL);
        Assert.Equal("v1.4.3", asset.TemplateProjectVersion);
    }

    [Fact]
    public void Without_a_game_controller_the_data_keeps_its_store_pages()
    {
        var asset = SmallAsset();
        asset.AndroidURL = "kept";

        // Without a controller the store pages are left alone, but the game name is still filled
        // in from the settings.
        ReadmeWriter.Setup(asset, Settings);

        Assert.Equal("kept", asset.AndroidURL);
        Assert.Equal("My Cool Game", asset.GameName);
    }

    /// <summary>
    /// Only Other takes the name given with the asset. A value outside the enum gives an empty name
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(LicenseType.Other, "House Licence", "House Licence")]
    [InlineData(LicenseType.K_TypeCommercialLicense, "ignored", "K-Type Commercial License")]
    [InlineData((LicenseType)99, "ignored", "")]
    public void Licence_names_come_from_the_member_and_Other_uses_its_own(LicenseType license, string own, string name)
    {
        Assert.Equal(name, BitbucketAsset.LicenseEnumToLicenseName(license, own));
    }

    private static List<string> NonBlank(IEnumerable<string> lines) => lines.Where(line => line.Trim().Length > 0).ToList();

    /// <summary>
    /// Yields the lines that belong to a person. Marker lines count as generated too, so they are
    /// dropped along with what they enclose.
    /// </summary>
    private static IEnumerable<string> OutsideGeneratedParts(IEnumerable<string> lines)
    {
        var inside = false;
        foreach (var line in lines)
        {
            if (line.StartsWith("<!-- readme-writer:", StringComparison.Ordinal))
            {
                inside = true;
            }
            else if (line.StartsWith("<!-- /readme-writer:", StringComparison.Ordinal))
            {
                inside = false;
            }
            else if (!inside)
            {
                yield return line;
            }
        }
    }

    /// <summary>
    /// Text with n matches splits into n + 1 pieces, hence the minus one; overlapping matches are
    /// not counted.
    /// </summary>
    private static int Occurrences(string text, string part) => text.Split(part).Length - 1;
}
