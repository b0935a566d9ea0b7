/*
 * Checks the banner that tells the player a save has failed: it appears once, lets taps through,
 * and fades on real time. The constructor puts a window-sized button under the banner, and
 * BreakTheSaveFolder forces a real write failure, after which the tests step frames until the
 * banner should be gone.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UISaveNoticeTests : IDisposable
{
    private readonly UIScene _scene;
    private UISaveNotice _notice = null!;
    private Button _under = null!;

    public UISaveNoticeTests()
    {
        _scene = new UIScene(beforeFirstFrame: refs =>
        {
            // A control covering the whole window, under the banner: taps on the banner must reach it.
            _under = UISceneBuilder.AddSlicedButton(refs.Canvas, "Under", null, UISceneBuilder.Centre, Vector2.Zero, new Vector2(1280f, 720f), () => { });
            _notice = SaveNoticeBuilder.Build(refs.Canvas);
        });
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Asks whether the banner is visible now, unlike the notice's Shown, which stays true after it
    /// has faded.
    /// </summary>
    private bool BannerShown => _notice.Banner!.ActiveInHierarchy;

    private void BreakTheSaveFolder()
    {
        // A folder with something in it where the temporary save goes: no write can succeed.
        Directory.CreateDirectory(Path.Join(_scene.Game.SavePath + ".tmp", "in-the-way"));
        _scene.Save.SaveGame();
    }

    [Fact]
    public void A_failed_save_shows_the_banner_once_over_the_screens_and_taps_go_through_it()
    {
        _scene.Game.Host.Step(10);
        Assert.False(BannerShown);

        BreakTheSaveFolder();
        _scene.Game.Host.Step(5);

        Assert.True(BannerShown);
        Assert.True(_scene.Save.SaveFailed);
        // The banner's centre lies half its height plus a gap of 14 in from the 720 edge.
        var bannerCentre = new Vector2(640f, 720f - 14f - (SaveNoticeBuilder.Size.Y / 2f));
        Assert.Same(_under, EventSystem.Current!.RaycastTop(bannerCentre)?.GetComponent<Button>());

        // Showing time, a fade in and a fade out, and half a second to spare, turned into frames
        // at 60 a second.
        var seconds = _notice.ShowSeconds + (2f * _notice.FadeSeconds) + 0.5f;
        _scene.Game.Host.Step((int)(seconds * 60f));
        Assert.False(BannerShown);

        // This save fails too, but the notice has already been given.
        _scene.Save.SaveGame();
        _scene.Game.Host.Step(5);
        Assert.False(BannerShown);
    }

    [Fact]
    public void The_banner_goes_away_on_real_time_while_the_game_is_paused()
    {
        BreakTheSaveFolder();
        // A countdown on scaled time would stand still from here.
        EngineRuntime.Current.Clock.TimeScale = 0f;

        _scene.Game.Host.Step((int)((_notice.ShowSeconds + (2f * _notice.FadeSeconds) + 0.5f) * 60f));

        // Proves the banner did appear, so its absence below means that it went away.
        Assert.True(_notice.Shown);
        Assert.False(BannerShown);
    }
}
