/*
 * Checks when an analytics event becomes a line in the event file, what that line holds, and how a
 * failing file is handled. Each test gets a fresh game host whose data folder holds the event
 * file, so the evidence is read back from disk. The constructor adds the save record first,
 * because the privacy tests write age range and opt-out into it before the age gate and the
 * analytics controller are added. Two tests count warnings through the engine log, and the last
 * covers the single-instance rule.
 */
using System.Globalization;
using System.Text.Json;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

public sealed class AnalyticsControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly SaveGameController _save;

    public AnalyticsControllerTests()
    {
        _save = _game.Add<SaveGameController>();
        _game.Add<GameController>().Build = GameController.BuildType.PublishBuild;
    }

    public void Dispose() => _game.Dispose();

    private string EventFile => Path.Join(_game.DataFolder, FileAnalyticsService.FileName);

    /// <summary>
    /// A missing file reads as zero lines, so a test that expects no events passes whether the file
    /// was never created or is empty.
    /// </summary>
    private string[] EventLines => File.Exists(EventFile) ? File.ReadAllLines(EventFile) : [];

    /// <summary>An age gate created over a save record holding this range and opt-out choice.</summary>
    private void PassedGate(AgeRangeType stored, bool optedOut)
    {
        // The age range and opt-out go into the record before the gate is added, since the gate is
        // created over whatever the record then holds.
        _save.SaveGameData.AgeRangeType = (int)stored;
        _save.SaveGameData.CCPAComplianceEnabled = optedOut;
        _game.Add<UIPrivacyController>();
    }

    /// <summary>
    /// The rows pair four age ranges with both opt-out choices. Without an opt-out only
    /// YoungerThanThirteen blocks events, and None still sends; with an opt-out all four ranges are
    /// blocked.
    /// </summary>
    [Theory]
    [InlineData(AgeRangeType.None, false, true)]
    [InlineData(AgeRangeType.YoungerThanThirteen, false, false)]
    [InlineData(AgeRangeType.ThirteenToSeventeen, false, true)]
    [InlineData(AgeRangeType.EighteenAndOlder, false, true)]
    [InlineData(AgeRangeType.None, true, false)]
    [InlineData(AgeRangeType.YoungerThanThirteen, true, false)]
    [InlineData(AgeRangeType.ThirteenToSeventeen, true, false)]
    [InlineData(AgeRangeType.EighteenAndOlder, true, false)]
    public void Events_reach_the_service_only_from_thirteen_on_or_before_the_age_is_known_and_never_after_opting_out(
        AgeRangeType range, bool optedOut, bool sent)
    {
        PassedGate(range, optedOut);
        var analytics = _game.Add<AnalyticsController>();

        analytics.CustomEvent(AnalyticsEventName.GameQuit);
        analytics.CustomEvent(AnalyticsEventName.UIGame);

        // Two events are sent, so an allowed row must show two lines. One line would mean the
        // second event replaced the first or was lost.
        Assert.Equal(sent ? 2 : 0, EventLines.Length);
    }

    [Fact]
    public void Opting_out_later_blocks_the_next_event_at_once()
    {
        PassedGate(AgeRangeType.EighteenAndOlder, optedOut: false);
        var analytics = _game.Add<AnalyticsController>();
        analytics.CustomEvent(AnalyticsEventName.UIShop);

        // Only the save record changes here; neither controller is rebuilt or told. The single
        // line left at the end shows that consent is looked up for each event and not remembered
        // from the first.
        _save.SaveGameData.CCPAComplianceEnabled = true;
        analytics.CustomEvent(AnalyticsEventName.UIShopItemBought);

        Assert.Single(EventLines);
    }

    [Theory]
    [InlineData(AnalyticsEventName.GameFirstPlay)]
    [InlineData(AnalyticsEventName.UIMarketingCrossPromotionClicked)]
    [InlineData("Quote \" and back\\slash")]
    [InlineData("Bean \u00e9\u00e8 \U0001F920")]
    public void Each_event_is_one_json_line_with_its_utc_time_and_name(string name)
    {
        var analytics = _game.Add<AnalyticsController>();
        // The window is widened by a millisecond on both sides, so a time stored with fewer digits
        // still fits. An event at .0004 s cut to .000 would otherwise fall before the start.
        var before = DateTime.UtcNow.AddMilliseconds(-1);

        analytics.CustomEvent(AnalyticsEventName.UIGame);
        analytics.CustomEvent(name);

        var after = DateTime.UtcNow.AddMilliseconds(1);
        var lines = EventLines;
        Assert.Equal(2, lines.Length);
        // The second line is parsed, because it has to start cleanly after an earlier event. Names
        // with quotes, backslashes, accents or an emoji must come back unchanged from one line.
        using var json = JsonDocument.Parse(lines[1]);
        var root = json.RootElement;
        Assert.Equal(["time", "name"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(name, root.GetProperty("name").GetString());
        var timeText = root.GetProperty("time").GetString()!;
        Assert.EndsWith("Z", timeText);
        // Without AdjustToUniversal the parsed time would be converted to local time, and the
        // range check compares clock values without regard to the kind of time.
        var time = DateTime.Parse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        Assert.InRange(time, before, after);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_logs_one_warning_and_throws_nothing()
    {
        // A plain file stands where a parent folder is needed, so creating the data folder below
        // it fails without relying on file permissions.
        var blocker = Path.Join(_game.DataFolder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var warnings = new List<string>();
        EngineLog.MessageLogged += (text, _, kind) =>
        {
            if (kind == LogKind.Warning)
            {
                warnings.Add(text);
            }
        };
        var analytics = _game.Add<AnalyticsController>();
        analytics.Service = new FileAnalyticsService(Path.Join(blocker, "data"));

        analytics.CustomEvent(AnalyticsEventName.UIGame);
        analytics.CustomEvent(AnalyticsEventName.UIGameOver);

        // Assert.Single demands exactly one warning from the two failed events and hands it on, so
        // its text can be checked for the file name.
        Assert.Contains(FileAnalyticsService.FileName, Assert.Single(warnings));
    }

    [Fact]
    public void A_link_planted_as_the_event_file_is_refused_once_and_its_target_left_alone()
    {
        var victim = Path.Join(_game.DataFolder, "victim.txt");
        File.WriteAllText(victim, "precious\n");
        // The link must exist before the first event, so that the service finds it under the event
        // file's own name.
        File.CreateSymbolicLink(EventFile, victim);
        var warnings = new List<string>();
        EngineLog.MessageLogged += (text, _, kind) =>
        {
            if (kind == LogKind.Warning)
            {
                warnings.Add(text);
            }
        };
        var analytics = _game.Add<AnalyticsController>();

        analytics.CustomEvent(AnalyticsEventName.UIGame);
        analytics.CustomEvent(AnalyticsEventName.UIGameOver);

        // Following the link would have appended event lines to the victim, so its whole content
        // is compared.
        Assert.Equal("precious\n", File.ReadAllText(victim));
        Assert.Contains("symbolic link", Assert.Single(warnings));
    }

    [Fact]
    public void A_second_controller_removes_itself()
    {
        var first = _game.Add<AnalyticsController>();
        var second = _game.Add<AnalyticsController>();
        // The destroyed state is read after a step of the host, which gives the second
        // controller's removal time to take effect.
        _game.Host.Step();

        Assert.Same(first, AnalyticsController.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
    }
}
