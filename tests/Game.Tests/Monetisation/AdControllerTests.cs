/*
 * Drives AdController through an SDK that loads its creatives from a local HTTP server, on a menu
 * scene that also holds the game world. The constructor wires server, scene, SDK and controller,
 * and many tests then call SetUp to get the three ad formats loaded. After that a test asks for an
 * ad, lets it run out or closes it early, and reads the outcome from the UI stack, the save record
 * and the payout count. Record values that steer the ads are written before the network is set up.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Sdk.Ads;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Tests.UI;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Tests.Shared;
using static ZombieBeanRodeo.Game.Monetisation.AdController;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

public sealed class AdControllerTests : IDisposable
{
    private readonly RawHttpServer _server = new();
    private readonly MenuScene _scene;
    private readonly StandInAdsSdk _sdk;
    private readonly AdController _ads;

    /// <summary>
    /// The order matters: the server's routes exist before anything can request them, the scene
    /// comes before the service that is registered in the running engine, and the service is in
    /// place before the controller is added.
    /// </summary>
    public AdControllerTests()
    {
        _server.On("/p.png", RawHttpServer.Http(200, PngWriter.Encode(8, 4, new byte[8 * 4 * 4]), "image/png"));
        _server.On("/creative", RawHttpServer.Http(200, $"{{\"PictureURL\":\"{_server.Url("/p.png")}\",\"Seconds\":3}}", "application/json"));
        _scene = new MenuScene(withWorld: true);
        _sdk = new StandInAdsSdk(new AdsSdkSettings { ServerURL = _server.Url("") });
        Runtime.SetService<IAdsSdk>(_sdk);
        _ads = new SceneObject("Ads").AddComponent<AdController>();
        _scene.UI.GameController.Build = GameController.BuildType.PublishBuild;
    }

    public void Dispose()
    {
        _server.Dispose();
        _scene.Dispose();
    }

    private static EngineRuntime Runtime => EngineRuntime.Current;

    private SaveGameData Record => _scene.Record;

    /// <summary>
    /// Loading takes time, so this steps until interstitial, video and banner are ready together.
    /// If one doesn't arrive, the assert ends the test here rather than at a later and less clear
    /// check.
    /// </summary>
    private void SetUp()
    {
        _ads.SetupAdNetwork();
        Assert.True(_scene.Host.StepUntil(() => _ads.InterstitialAd!.IsLoaded && _ads.IsRewardBasedVideoAdLoaded() && _ads.BannerView!.IsLoaded));
    }

    /// <summary>
    /// Pairs a range with the exact end of the request's query. An unknown age is tagged like an
    /// adult's, with nothing.
    /// </summary>
    public static TheoryData<AgeRangeType, string> Ranges => new()
    {
        { AgeRangeType.YoungerThanThirteen, "&tag_for_child_directed_treatment=true&max_ad_content_rating=PG" },
        { AgeRangeType.ThirteenToSeventeen, "&tag_for_under_age_of_consent=true&max_ad_content_rating=T" },
        { AgeRangeType.EighteenAndOlder, "" },
        { AgeRangeType.None, "" },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Every_request_is_tagged_for_the_age_range(AgeRangeType range, string tags)
    {
        Record.AgeRangeType = (int)range;
        new SceneObject("Privacy").AddComponent<UIPrivacyController>();
        _scene.UI.GameController.Build = GameController.BuildType.PublishBuild;

        // A known range has the gate set the ads up before its first frame; before the age is known nothing does.
        if (range == AgeRangeType.None)
        {
            _ads.SetupAdNetwork();
        }
        Assert.True(_scene.Host.StepUntil(() => _ads.InterstitialAd?.IsLoaded == true && _ads.IsRewardBasedVideoAdLoaded() && _ads.BannerView?.IsLoaded == true));

        var asked = _server.Targets.Where(t => t.StartsWith("/creative", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, asked.Count);
        foreach (var target in asked)
        {
            // Skips the 6 characters of "&unit=" and keeps the tail from the next ampersand. A
            // tail of "x&tag_for_under_age_of_consent=true" yields the part from "&tag" on, and a
            // tail without an ampersand yields no tags. This relies on the tags following the
            // unit.
            var afterUnit = target[(target.IndexOf("&unit=", StringComparison.Ordinal) + 6)..];
            Assert.Equal(tags, afterUnit.Contains('&') ? afterUnit[afterUnit.IndexOf('&')..] : "");
        }
    }

    [Fact]
    public void Interstitials_wait_two_minutes_of_play_and_paused_time_does_not_count()
    {
        Record.AdsDelayCounter = 0;
        SetUp();

        _ads.DisplayInterstitial();
        Assert.True(_ads.InterstitialAd!.IsShowing);
        _scene.Host.StepSeconds(3.1);
        _sdk.Overlay.Close();
        Assert.True(_scene.Host.StepUntil(() => _ads.InterstitialAd.IsLoaded));

        // Thirty seconds of play later the timer still holds it back.
        _scene.Host.StepSeconds(30);
        _ads.DisplayInterstitial();
        Assert.False(_ads.InterstitialAd.IsShowing);

        Time.TimeScale = 0f;
        _scene.Host.StepSeconds(200);
        Assert.False(_ads.InterstitialReady);
        Time.TimeScale = 1f;
        // With the 30 seconds before the pause this makes 121 seconds of play, just over the 120
        // required. Had the 200 paused seconds counted, the check before it would already have
        // found the ad ready.
        _scene.Host.StepSeconds(91);
        Assert.True(_ads.InterstitialReady);
        _ads.DisplayInterstitial();
        Assert.True(_ads.InterstitialAd.IsShowing);
        Assert.Equal(2, _sdk.Shown[AdFormat.Interstitial]);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_game_over_lowers_the_delay_counter_before_asking_for_an_interstitial(int stored, bool shown)
    {
        // A stored 1 drops to 0 and lets the ad through; a stored 2 drops to 1 and still holds it
        // back. Asking before lowering would block both.
        Record.AdsDelayCounter = stored;
        SetUp();
        _scene.InRun();

        _scene.Controller.DisplayUIGameOver();

        Assert.Equal(stored - 1, Record.AdsDelayCounter);
        Assert.Equal(shown, _ads.InterstitialAd!.IsShowing);
    }

    [Fact]
    public void The_ad_free_hour_stops_banners_and_interstitials_but_not_the_coins_video()
    {
        Record.AdsDelayCounter = 0;
        SetUp();
        _ads.AdsTemporarilyDisabled();
        var coins = Record.Coin;

        _ads.DisplayBanner();
        _ads.DisplayInterstitial();
        _ads.DisplayRewardBasedVideo(RewardBasedVideoAdType.Currency);
        _scene.Host.StepSeconds(3.2);

        Assert.True(Record.AdsTemporarilyDisabled);
        Assert.True(SaveDateText.TryRead(Record.AdsTemporarilyDisabledTimeLeft, out _));
        Assert.False(_ads.BannerView!.IsOnScreen);
        // Showing an interstitial restarts its two-minute wait, so still being ready shows that
        // none was shown.
        Assert.True(_ads.InterstitialReady);
        Assert.Equal(coins + _ads.AdNetworkRewardBasedVideoRewardAmount, Record.Coin);
        Assert.Equal(1, _ads.RewardsPaid);
    }

    /// <summary>
    /// From 3:10:00 to 4:09:30 is 59.5 minutes, which rounds to 60 and ends the hour; one second
    /// less gives about 59.48 and rounds to 59. The last row crosses midnight, so the date has to
    /// count as well as the time.
    /// </summary>
    [Theory]
    [InlineData("03/27/2001 03:10:00 PM", "03/27/2001 04:09:30 PM", true)]
    [InlineData("03/27/2001 03:10:00 PM", "03/27/2001 04:09:29 PM", false)]
    [InlineData("03/27/2001 11:30:00 PM", "03/28/2001 12:30:00 AM", true)]
    public void The_ad_free_hour_ends_when_the_rounded_minutes_reach_sixty(string start, string now, bool over)
    {
        Assert.True(SaveDateText.TryRead(start, out var from));
        Assert.True(SaveDateText.TryRead(now, out var to));

        // Fractions of a second are dropped, as the stored form has none.
        Assert.Equal(over, AdsTemporarilyDisabledOver(from, to.AddMilliseconds(900)));
    }

    [Fact]
    public void A_continue_video_watched_to_its_end_continues_the_run()
    {
        SetUp();
        _scene.InRun();
        _scene.Controller.DisplayUIGameContinue();
        Assert.Equal(UIController.UIType.GameContinue, _scene.Controller.ActiveUI);

        _scene.UI.Refs.GameContinue.Yes();
        _scene.Host.StepSeconds(15.2);

        Assert.Equal("Display,Game", _scene.Stack);
        Assert.True(_scene.UI.Refs.GameContinue.GameContinueUsed);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_continue_video_closed_early_ends_the_run()
    {
        SetUp();
        _scene.InRun();
        _scene.Controller.DisplayUIGameContinue();

        _scene.UI.Refs.GameContinue.Yes();
        _scene.Host.StepSeconds(1);
        // Escape comes before the video has run its course, so no reward is paid and the game over
        // goes on top of the run.
        _scene.Host.TapKey(Key.Escape);

        Assert.Equal("Display,Game,GameOver", _scene.Stack);
        Assert.False(_scene.UI.Refs.GameContinue.GameContinueUsed);
        Assert.Equal(0, _ads.RewardsPaid);
    }

    [Fact]
    public void Without_a_loaded_video_the_player_is_told_and_a_continue_ends_the_run_under_the_message()
    {
        // Set before the network so that the loads fail. SetUp can't be used here, because its
        // wait for loaded ads would fail the test.
        _sdk.Settings.ForceLoadFailure = true;
        _ads.SetupAdNetwork();
        _scene.Host.Step(3);
        _scene.InRun();
        _scene.Controller.PushUI(UIController.UIType.GameContinue);

        _ads.DisplayRewardBasedVideo(RewardBasedVideoAdType.GameContinue);

        Assert.Equal("Display,Game,GameOver,Info", _scene.Stack);
        Assert.Equal(UIInfo.InfoType.FailedToLoadRewardBasedVideoAd, _scene.Menus.Info.Info);
    }

    [Fact]
    public void Back_during_a_video_on_the_main_menu_closes_the_video_and_not_the_menu()
    {
        SetUp();
        _scene.AtMainMenu();

        _ads.DisplayRewardBasedVideo(RewardBasedVideoAdType.Currency);
        _scene.Host.StepSeconds(1);
        _scene.Host.TapKey(Key.Escape);

        // The one key press must be used up by the video; the unchanged stack shows that the menu
        // didn't act on it too.
        Assert.False(_ads.RewardBasedVideoAd!.IsShowing);
        Assert.Equal("Display,MainMenu", _scene.Stack);
        Assert.Equal(0, _ads.RewardsPaid);
    }

    [Theory]
    [InlineData(RewardBasedVideoAdType.Currency, BannerDisabledMessage)]
    [InlineData(RewardBasedVideoAdType.AdsTemporarilyDisabled, InterstitialDisabledMessage)]
    [InlineData(RewardBasedVideoAdType.GameContinue, RewardBasedVideoDisabledMessage)]
    public void An_ad_kind_switched_off_logs_its_error_and_shows_nothing(RewardBasedVideoAdType which, string message)
    {
        // The ad type here merely tells the rows apart: the Currency row switches banners off, the
        // AdsTemporarilyDisabled row interstitials and the GameContinue row videos. The three
        // requests are the same in each row, so the log must name the format that is off.
        _ads.AdNetworkBannerAd = which != RewardBasedVideoAdType.Currency;
        _ads.AdNetworkInterstitialAd = which != RewardBasedVideoAdType.AdsTemporarilyDisabled;
        _ads.AdNetworkRewardBasedVideoAd = which != RewardBasedVideoAdType.GameContinue;

        _ads.DisplayBanner();
        _ads.DisplayInterstitial();
        _ads.DisplayRewardBasedVideo(RewardBasedVideoAdType.Currency);

        Assert.Contains(_scene.UI.Game.LogLines, line => line.EndsWith(message, StringComparison.Ordinal));
    }
}
