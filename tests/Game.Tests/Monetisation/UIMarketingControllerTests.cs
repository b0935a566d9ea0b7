/*
 * Runs the complete game scene against a local HTTP server to check the cross-promotion button:
 * which game it picks, what a tap does, and when it must stay hidden. A test first registers a
 * feed with Feed or directly on the server, then calls Launch, which writes a save file,
 * configures a headless host and loads the scene. The test then steps frames until the download
 * has had its chance. The data folder outlives a launch within one test, so a second Launch sees
 * what the first one saved. Links are collected in a list instead of being opened.
 */
using System.Diagnostics;
using System.Text;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

/// <summary>The whole scene with its ad server address pointing at a server that says what each test wants.</summary>
public sealed class UIMarketingControllerTests : IDisposable
{
    private const string Version = "2.0.0";
    private static readonly int OwnId = MarketingSceneBuilder.NetworkId;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("zbr-marketing-").FullName;
    private readonly RawHttpServer _server = new();
    private readonly List<ProcessStartInfo> _opened = new();
    private HeadlessHost? _host;

    public UIMarketingControllerTests()
    {
        // Each buffer holds four bytes for every pixel, so 8 by 8 takes 256 bytes. The two
        // pictures differ in address, which is how a test tells the chosen entry apart.
        _server.On("/seven.png", RawHttpServer.Http(200, PngWriter.Encode(8, 8, new byte[8 * 8 * 4]), "image/png"));
        _server.On("/nine.png", RawHttpServer.Http(200, PngWriter.Encode(9, 9, new byte[9 * 9 * 4]), "image/png"));
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// Looked up on each use, because a second Launch in the same test builds a new scene.
    /// </summary>
    private UIMarketingController Marketing => UIMarketingController.Instance!;

    [Fact]
    public void The_feed_keeps_other_unused_games_and_the_button_shows_the_one_left()
    {
        Feed(Game(7, "/seven.png"), Game(OwnId, "/seven.png"), Game(9, "/nine.png"), Game(7, "/nine.png"));

        Launch(used: [9]);

        Assert.True(_host!.StepUntil(() => Marketing.CrossPromotionDisplayed));
        // Of the ids 7, own, 9 and 7, the own id and the repeat are dropped, which leaves 7 and 9.
        // The stored used list then removes 9 from the available ones.
        Assert.Equal([7, 9], Marketing.PidList);
        Assert.Equal([7], Marketing.AvailablePidList);
        // The first entry of a listed-twice id wins.
        Assert.EndsWith("/seven.png", Marketing.SelectedCrossPromotionGameData!.ImageURL);
        Assert.True(Marketing.CrossPromotionObject!.ActiveSelf);
    }

    [Fact]
    public void A_tap_opens_the_store_page_and_the_game_is_used_for_good()
    {
        Feed(Game(7, "/seven.png"));
        Launch();
        Assert.True(_host!.StepUntil(() => Marketing.CrossPromotionDisplayed));

        Marketing.CrossPromotionClicked();

        Assert.Equal("https://store.example/7", Assert.Single(_opened).ArgumentList.Single());
        Assert.Equal([7], SaveGameController.Instance!.SaveGameData.CrossPromotionUsedPidList);
        // Read from disk without a further step or an explicit save, so the tap itself must have
        // written the used id.
        Assert.Contains("7", File.ReadAllText(Path.Join(_dataDir, "GameData.dat")));
        Assert.False(Marketing.CrossPromotionDisplayed);
        Assert.False(Marketing.CrossPromotionObject!.ActiveSelf);

        Launch(used: [7]);
        // The condition can't come true, so this runs the full second and gives the feed time to
        // arrive before the button is checked.
        _host!.StepUntil(() => false, TimeSpan.FromSeconds(1));
        Assert.False(Marketing.CrossPromotionDisplayed);
    }

    public static TheoryData<string, string> HostileFeeds => new()
    {
        { "garbage", "{{{ not json" },
        { "no list", "{\"Games\": []}" },
        { "a null list", "{\"CrossPromotionGameDataList\": null}" },
        { "a file picture", FeedText(Game(7, "file:///etc/passwd")) },
        { "a relative picture", FeedText(Game(7, "seven.png", absolute: false)) },
        { "a script link", FeedText(Game(7, "/seven.png", redirect: "javascript:alert(1)")) },
        { "a file link", FeedText(Game(7, "/seven.png", redirect: "file:///etc/passwd")) },
        { "a picture that is not a PNG", FeedText(Game(7, "/text.png")) },
        { "a PNG bomb", FeedText(Game(7, "/bomb.png")) },
        { "a 3 MB picture", FeedText(Game(7, "/big.png")) },
        { "a missing picture", FeedText(Game(7, "/missing.png")) },
    };

    [Theory]
    [MemberData(nameof(HostileFeeds))]
    public void A_bad_feed_or_picture_leaves_the_button_hidden_and_opens_nothing(string name, string feed)
    {
        // Served as image/png although the body is HTML, so the content type alone must not be
        // enough to accept a picture.
        _server.On("/text.png", RawHttpServer.Http(200, "<html>hello</html>", "image/png"));
        // The size asked for is 40000 by 40000, or 1.6 billion pixels; at four bytes each that
        // would be 6.4 GB once decoded.
        _server.On("/bomb.png", RawHttpServer.Http(200, ClaimedSizePng.Make(40000, 40000), "image/png"));
        // A valid 4 by 4 PNG comes first and 3,145,728 zero bytes follow, so the start of the file
        // looks right and only its length is out of bounds.
        _server.On("/big.png", RawHttpServer.Http(200, [.. PngWriter.Encode(4, 4, new byte[64]), .. new byte[3 * 1024 * 1024]], "image/png"));
        // The cases are static and built without a server, so they carry the {server} mark until
        // this instance's address is known.
        _server.On("/crosspromotion", RawHttpServer.Http(200, feed.Replace("{server}", _server.Url("")), "application/json"));

        Launch();
        // The result is ignored on purpose: a timeout is the expected outcome, and the assertions
        // below judge the state.
        _host!.StepUntil(() => Marketing.CrossPromotionDisplayed, TimeSpan.FromSeconds(2));

        Assert.False(Marketing.CrossPromotionDisplayed, name);
        Assert.False(Marketing.CrossPromotionGameLoaded, name);
        // A tap with no game loaded must do nothing, and the exception count below shows that it
        // didn't fail quietly in the log either.
        Marketing.CrossPromotionClicked();
        Assert.Empty(_opened);
        Assert.Equal(0, EngineLog.ExceptionCount);
    }

    [Fact]
    public void A_player_under_thirteen_never_sees_it()
    {
        Feed(Game(7, "/seven.png"));

        Launch(ageRange: UIPrivacyController.AgeRangeType.YoungerThanThirteen);
        // Waiting for the game to be loaded proves that the button stays hidden because of the age
        // range and not because the download is still under way.
        Assert.True(_host!.StepUntil(() => Marketing.CrossPromotionGameLoaded));
        _host!.Step(30);

        Assert.False(Marketing.CrossPromotionDisplayed);
        // The analytics file may not exist if nothing was logged, so it is read only after the
        // existence check; either way the "saw" event must be absent.
        Assert.False(File.Exists(Path.Join(_dataDir, Engine.Sdk.FileAnalyticsService.FileName))
            && File.ReadAllText(Path.Join(_dataDir, Engine.Sdk.FileAnalyticsService.FileName)).Contains(AnalyticsEventName.UIMarketingCrossPromotionSaw));
    }

    private void Feed(params string[] games) =>
        _server.On("/crosspromotion", RawHttpServer.Http(200, FeedText(games).Replace("{server}", _server.Url("")), "application/json"));

    private static string FeedText(params string[] games) => "{\"CrossPromotionGameDataList\": [" + string.Join(",", games) + "]}";

    private static string Game(int pid, string picture, bool absolute = true, string? redirect = null)
    {
        var image = absolute && picture.StartsWith('/') ? "{server}" + picture : picture;
        return $"{{\"Pid\": {pid}, \"ImageURL\": \"{image}\", \"RedirectURL\": \"{redirect ?? "https://store.example/" + pid}\"}}";
    }

    /// <summary>A launch over the data folder, with the stored choices written first as the game would have saved them.</summary>
    private void Launch(int[]? used = null, UIPrivacyController.AgeRangeType ageRange = UIPrivacyController.AgeRangeType.EighteenAndOlder)
    {
        // Loading before changing keeps what an earlier launch in the same folder stored; the used
        // ids are added to that list rather than replacing it.
        var save = new SaveFile(_dataDir, Version, _ => { });
        save.LoadGame();
        save.Data.AgeRangeType = (int)ageRange;
        save.Data.CrossPromotionUsedPidList.AddRange(used ?? []);
        save.SaveGame();

        _host = new HeadlessHost(new RuntimeOptions { Seed = 3 });
        GameBootstrap.Configure(_host.Runtime, new GameLaunchSettings(_dataDir, "publish", Autoplay: false, Stress: 1, AdServer: _server.Url("")));
        var application = ((DesktopPlatform)_host.Runtime.Platform).DesktopApplication;
        application.VersionOverride = Version;
        // The reported connection is fixed, so the outcome doesn't depend on the network of the
        // machine running the tests.
        application.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        // Process starts end up in the list, so a tap can be checked without opening a browser.
        application.StartProcess = _opened.Add;
        _host.Runtime.Scenes.LoadSceneNow(GameBootstrap.GameSceneName);
        _host.Step(2);
    }
}
