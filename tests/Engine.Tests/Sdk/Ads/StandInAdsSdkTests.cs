/*
 * Drives the ads SDK through a headless host against a local HTTP server that hands out creatives
 * as JSON. The constructor registers a good creative and its picture, and a test that needs
 * another answer replaces the one at the same path before loading. Loads finish only while the
 * host is stepped, so tests wait with StepUntil and then check events, overlay state and the SDK's
 * counters. Opened links are caught in a list instead of starting a process.
 */
using System.Diagnostics;
using System.Text;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Engine.Sdk.Ads;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Engine.Tests.Sdk.Ads;

public sealed class StandInAdsSdkTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RawHttpServer _server = new();
    private readonly List<ProcessStartInfo> _opened = new();
    private readonly StandInAdsSdk _sdk;

    public StandInAdsSdkTests()
    {
        // The one-second limit lets the answer that never finishes end as a failure soon enough
        // for a test.
        _host.Runtime.Web = new WebRequests(_host.Runtime.MainThread) { Timeout = TimeSpan.FromSeconds(1) };
        ((DesktopPlatform)_host.Runtime.Platform).DesktopApplication.StartProcess = _opened.Add;
        // The creative served below gives 0 seconds, so the timed tests run on these two settings:
        // 3 seconds before an interstitial can close and 4 for a rewarded video.
        _sdk = new StandInAdsSdk(new AdsSdkSettings { ServerURL = _server.Url(""), InterstitialCloseSeconds = 3, RewardedSeconds = 4 });
        // The picture is 8 by 4 pixels at 4 bytes each.
        _server.On("/p.png", RawHttpServer.Http(200, PngWriter.Encode(8, 4, new byte[8 * 4 * 4]), "image/png"));
        Serve(Creative(_server.Url("/p.png"), "https://ads.example/click", 0));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The values go into the JSON as they are, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Creative(string picture, string click, int seconds) =>
        $"{{\"PictureURL\":\"{picture}\",\"ClickURL\":\"{click}\",\"Seconds\":{seconds}}}";

    private void Serve(string json) => _server.On("/creative", RawHttpServer.Http(200, json, "application/json"));

    private (bool Loaded, string? Failure) LoadInterstitial(out InterstitialAd ad)
    {
        ad = _sdk.CreateInterstitial("unit-i");
        string? failure = null;
        var loaded = false;
        // Both handlers are attached before LoadAd, so a failure raised during the call itself is
        // caught too.
        ad.OnAdLoaded += (_, _) => loaded = true;
        ad.OnAdFailedToLoad += (_, e) => failure = e.Message;
        ad.LoadAd(new AdRequest());
        // Either outcome ends the wait, and a load that reports neither fails here instead of in
        // the caller.
        Assert.True(_host.StepUntil(() => loaded || failure != null));
        return (loaded, failure);
    }

    /// <summary>
    /// The answers are typed as object because a stalled reply is a different kind of value from a
    /// complete one. The cases cover bad status codes, bodies that are not a JSON object, picture
    /// addresses that are not absolute web addresses, a body of 1 MiB, and a reply that promises 99
    /// bytes but sends one.
    /// </summary>
    public static TheoryData<string, object> BadAnswers => new()
    {
        { "no fill", RawHttpServer.Http(204, "") },
        { "server error", RawHttpServer.Http(500, "down") },
        { "redirect", RawHttpServer.Http(302, "", "text/plain", "Location: http://example.com/") },
        { "garbage", RawHttpServer.Http(200, "{not json", "application/json") },
        { "an array", RawHttpServer.Http(200, "[1,2]", "application/json") },
        { "file picture", RawHttpServer.Http(200, "{\"PictureURL\":\"file:///etc/passwd\"}", "application/json") },
        { "relative picture", RawHttpServer.Http(200, "{\"PictureURL\":\"/p.png\"}", "application/json") },
        { "huge body", RawHttpServer.Unsized(1024 * 1024) },
        { "never finishes", new RawHttpServer.Stalled(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\n{")) },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_is_a_load_failure_and_nothing_shows(string name, object answer)
    {
        // Takes the place of the good creative registered by the constructor.
        _server.On("/creative", answer);

        var (loaded, failure) = LoadInterstitial(out var ad);
        // Show after a failed load must be harmless: nothing appears and the shown count stays at
        // 0.
        ad.Show();

        Assert.False(loaded, name);
        Assert.NotNull(failure);
        Assert.False(ad.IsLoaded);
        Assert.False(ad.IsShowing);
        Assert.Equal(0, _sdk.Shown[AdFormat.Interstitial]);
    }

    [Fact]
    public void No_server_and_forced_failures_fail_the_load()
    {
        // Nothing is expected to listen on this local port, so the load fails at the connection,
        // before there is any answer to read.
        var closed = new StandInAdsSdk(new AdsSdkSettings { ServerURL = "http://127.0.0.1:9" });
        var ad = closed.CreateInterstitial("unit");
        string? failure = null;
        ad.OnAdFailedToLoad += (_, e) => failure = e.Message;
        ad.LoadAd(new AdRequest());
        Assert.True(_host.StepUntil(() => failure != null));

        // The setting is changed on an SDK that already exists, so it has to be read when the load
        // starts.
        _sdk.Settings.ForceLoadFailure = true;
        var connections = _server.Connections;
        var (loaded, forced) = LoadInterstitial(out _);

        Assert.False(loaded);
        Assert.Equal("Loads are set to fail", forced);
        // An unchanged connection count proves that the forced failure comes without asking the
        // server.
        Assert.Equal(connections, _server.Connections);
    }

    [Fact]
    public void A_load_asks_for_its_format_and_unit_with_the_request_tags()
    {
        var video = _sdk.RewardBasedVideo;
        var request = new AdRequest().TagForChildDirected(true).AddExtra("max_ad_content_rating", "PG");
        video.LoadAd(request, "unit r");

        Assert.True(_host.StepUntil(() => video.IsLoaded));
        var target = _server.Targets.First(t => t.StartsWith("/creative", StringComparison.Ordinal));
        // The space in the unit is escaped as %20, the boolean is written in lower case, and the
        // tags follow the format and unit.
        Assert.Equal("/creative?format=rewarded&unit=unit%20r&tag_for_child_directed_treatment=true&max_ad_content_rating=PG", target);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_seconds_and_is_used_up()
    {
        var (loaded, _) = LoadInterstitial(out var ad);
        var closed = 0;
        ad.OnAdClosed += (_, _) => closed++;
        Assert.True(loaded);

        // Its time runs while the game is paused.
        Time.TimeScale = 0f;
        ad.Show();
        // At 2.5 of the 3 seconds the back key must not close the ad, yet the press still counts
        // as taken so that the game does not act on it.
        _host.StepSeconds(2.5);
        PressBack();
        Assert.True(ad.IsShowing);
        Assert.True(_sdk.TookInputThisFrame);

        // Brings the total to a little over 3.1 seconds, counting the frame stepped by the key
        // press.
        _host.StepSeconds(0.6);
        Assert.True(_sdk.Overlay.CanClose);
        PressBack();

        Assert.False(ad.IsShowing);
        Assert.Equal(1, closed);
        // The ad is already gone, but the press that closed it must stay claimed for the rest of
        // this frame, or the game would react to it as well. The next step clears the claim.
        Assert.True(_sdk.TookInputThisFrame);
        // One load pays for one showing, so another needs a new LoadAd.
        Assert.False(ad.IsLoaded);
        Assert.Equal(1, _sdk.Shown[AdFormat.Interstitial]);
        _host.Step();
        Assert.False(_sdk.TookInputThisFrame);
    }

    [Theory]
    [InlineData(4.2, true)]
    [InlineData(1.0, false)]
    public void A_rewarded_video_pays_only_when_watched_to_its_end(double watchSeconds, bool paid)
    {
        var video = _sdk.RewardBasedVideo;
        var events = new List<string>();
        video.OnAdRewarded += (_, _) => events.Add("rewarded");
        video.OnAdClosed += (_, _) => events.Add("closed");
        video.LoadAd(new AdRequest(), "unit");
        Assert.True(_host.StepUntil(() => video.IsLoaded));

        video.Show();
        // A rewarded video can be closed from the start, unlike an interstitial; leaving early
        // costs the reward.
        Assert.True(_sdk.Overlay.CanClose);
        // 4.2 seconds passes the 4-second end, where the video closes by itself; after 1 second it
        // is still running and has to be closed by hand.
        _host.StepSeconds(watchSeconds);
        if (!paid)
        {
            _sdk.Overlay.Close();
        }

        Assert.False(video.IsShowing);
        // The order matters to listeners: the reward must arrive before the closing event.
        Assert.Equal(paid ? ["rewarded", "closed"] : ["closed"], events);
        Assert.Equal(paid ? 1 : 0, _sdk.RewardsPaid);
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_a_click_opens_its_link()
    {
        var banner = _sdk.CreateBanner("unit-b", AdPosition.Top);
        var events = new List<string>();
        banner.OnAdOpening += (_, _) => events.Add("opening");
        banner.OnAdLeavingApplication += (_, _) => events.Add("leaving");
        banner.OnAdClosed += (_, _) => events.Add("closed");
        // Show comes before the load on purpose: the wish is remembered, and the banner appears
        // once its picture has arrived.
        banner.Show();
        banner.LoadAd(new AdRequest());
        Assert.False(banner.IsOnScreen);

        Assert.True(_host.StepUntil(() => banner.IsLoaded));
        var strip = _sdk.Overlay.SceneObject.Transform.Find("Banner Strip")!;
        Assert.True(strip.SceneObject.ActiveSelf);
        // An anchor of 1 is the top edge, matching the position asked for.
        Assert.Equal(1f, strip.SceneObject.RectTransform!.AnchorMin.Y);
        strip.Find("Banner Picture")!.SceneObject.GetComponent<IPointerClickHandler>()!.OnPointerClick(new PointerEventData());

        Assert.Equal("https://ads.example/click", Assert.Single(_opened).ArgumentList.Single());
        // A click raises the full open, leave and close sequence although the banner itself stays
        // up.
        Assert.Equal(["opening", "leaving", "closed"], events);
        banner.Hide();
        banner.Show();
        // Each appearance counts: one when the load finished and one after Hide and Show.
        Assert.Equal(2, _sdk.Shown[AdFormat.Banner]);
        banner.Hide();
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_full_screen_ad_takes_the_keyboard_selection_and_confirm_closes_it()
    {
        var events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        var below = SceneObject.CreateUI("Below");
        below.AddComponent<Image>();
        below.AddComponent<Button>();
        // Navigation is confined to the button under the ad, so a Down press that got past the ad
        // would select it.
        events.Navigation.Scope = below.Transform;
        var (loaded, _) = LoadInterstitial(out var ad);
        Assert.True(loaded);

        ad.Show();
        // Past the 3 seconds, so that confirm is able to close the ad.
        _host.StepSeconds(3.2);
        Press(Key.Down);
        Press(Key.Enter);

        Assert.False(ad.IsShowing);
        Assert.NotEqual(below, events.CurrentSelected);
    }

    private void PressBack() => Press(Key.Escape);

    private void Press(Key key)
    {
        _host.Runtime.Input.SetKey(key, true);
        // The key is down for exactly one step, and the release is seen at the next one.
        _host.Step();
        _host.Runtime.Input.SetKey(key, false);
    }
}
