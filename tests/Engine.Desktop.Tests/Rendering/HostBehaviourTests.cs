/*
 * Drives the shared desktop host by hand, frame by frame, and checks how it passes window state to
 * the engine: focus to pause calls and input, frame rate to the time step, window size to Screen,
 * and fonts to text metrics. Tests start with Render, which gives them a fresh runtime, and then
 * call the host directly. The window and its settings outlive that restart, so a test that changes
 * the size or the step puts it back before it ends.
 */
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

[Collection(DesktopCollection.Name)]
public class HostBehaviourTests(DesktopHostFixture window)
{
    /// <summary>
    /// Records pause calls in order, so a test can check both their values and that no extra one
    /// arrived.
    /// </summary>
    private sealed class PauseRecorder : Component
    {
        public List<bool> Calls { get; } = new();

        protected override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }

    [Fact]
    public void FocusLossPausesAndRegainIgnoresInputForAMoment()
    {
        PauseRecorder? recorder = null;
        window.Render(_ => recorder = new SceneObject("listener").AddComponent<PauseRecorder>(), frames: 1);
        var host = window.Host;
        var input = host.Runtime.Input;
        // Starts from a known focused state; the single entry expected below shows that this call
        // itself reports no pause.
        host.TrackFocus(true);
        input.SetKey(Key.Space, true);
        host.TrackFocus(false);
        Assert.Equal([true], recorder!.Calls);

        // The release is checked after a new input frame has begun, as the game would see it.
        input.BeginFrame(host.Runtime.Clock.RealtimeSinceStartup);
        Assert.False(input.GetKey(Key.Space), "keys held when focus went are released");

        host.TrackFocus(true);
        Assert.Equal([true, false], recorder.Calls);
        // Read right after focus returns, so the two frames below fall 0.01 s before and after the
        // end of the ignored period.
        var now = host.Runtime.Clock.RealtimeSinceStartup;
        input.SetKey(Key.Space, true);
        input.BeginFrame(now + DesktopHost.RefocusIgnoreSeconds - 0.01);
        Assert.False(input.GetKey(Key.Space));
        // The key is not set again: a key pressed during the ignored period and still held counts
        // once the period is over.
        input.BeginFrame(now + DesktopHost.RefocusIgnoreSeconds + 0.01);
        Assert.True(input.GetKey(Key.Space));

        // Repeating the same focus state must not report a second resume.
        host.TrackFocus(true);
        Assert.Equal(2, recorder.Calls.Count);
    }

    [Theory]
    [InlineData(30, true, 1.0 / 30)]
    [InlineData(60, true, 1.0 / 60)]
    [InlineData(0, false, 0)]
    public void FrameRatePolicyOfTheRuntimeSetsTheStep(int rate, bool fixedStep, double seconds)
    {
        window.Render(runtime => runtime.TargetFrameRate = rate, frames: 1);
        // A further frame, so the host has run with the new rate before its step is checked.
        window.Host.RunOneFrame();
        Assert.Equal(fixedStep, window.Host.IsFixedTimeStep);
        if (fixedStep)
        {
            // Four decimals are enough to tell 1/30 (0.0333) from 1/60 (0.0167) while allowing for
            // the rounding of TimeSpan.
            Assert.Equal(seconds, window.Host.TargetElapsedTime.TotalSeconds, 4);
        }

        // The step belongs to the shared host, so the usual rate is set and run for one frame
        // before the next test.
        window.Host.Runtime.TargetFrameRate = 60;
        window.Host.RunOneFrame();
    }

    [Fact]
    public void LeavingFullScreenRestoresTheSizeThePlayerHadAndDrawingAlwaysMatchesTheWindow()
    {
        window.Render(_ => { }, frames: 1);
        var host = window.Host;
        try
        {
            // A size unlike the fixture's 320x240, so going back to the starting size instead of
            // the latest one would be noticed.
            host.Sizing.SetWindowSize(400, 300);
            host.RunOneFrame();
            Assert.Equal((400, 300), (Screen.Width, Screen.Height));

            host.Sizing.ToggleFullScreen();
            host.RunOneFrame();
            // The full-screen size depends on the display, so it is compared with the real window
            // bounds and not with fixed numbers.
            var bounds = host.Window.ClientBounds;
            Assert.Equal((bounds.Width, bounds.Height), (Screen.Width, Screen.Height));

            host.Sizing.ToggleFullScreen();
            host.RunOneFrame();
            Assert.False(host.Sizing.IsFullScreen);
            Assert.Equal((400, 300), (Screen.Width, Screen.Height));
            var rgba = host.Capture.CaptureRgba(out var width, out var height);
            Assert.Equal((400, 300, 400 * 300 * 4), (width, height, rgba.Length));
        }
        finally
        {
            // A failed assertion may leave the window in either mode, and a blind toggle could
            // switch full screen on. The mode is put right first, then the size.
            if (host.Sizing.IsFullScreen)
            {
                host.Sizing.ToggleFullScreen();
            }

            host.Sizing.SetWindowSize(DesktopHostFixture.Width, DesktopHostFixture.Height);
            host.RunOneFrame();
        }
    }

    [Fact]
    public void ScreenSizeAndFontMetricsComeFromTheWindow()
    {
        window.Render(_ => { }, frames: 1);
        Assert.Equal(DesktopHostFixture.Width, Screen.Width);
        Assert.Equal(DesktopHostFixture.Height, Screen.Height);
        var metrics = window.Host.Runtime.FontMetrics;
        Assert.IsNotType<Engine.Rendering.ApproximateFontMetrics>(metrics);
        var narrow = metrics.MeasureWidth("iiii", 20f, false);
        var wide = metrics.MeasureWidth("WWWW", 20f, false);
        Assert.True(wide > narrow * 1.5f, $"W {wide} against i {narrow}: a real font has proportional widths");
        // Twice the font size should give about twice the width; the margin allows for glyph
        // widths being rounded at each size.
        Assert.InRange(metrics.MeasureWidth("ab", 40f, false) / metrics.MeasureWidth("ab", 20f, false), 1.8f, 2.2f);
        Assert.InRange(metrics.Ascent(20f), 10f, 20f);
    }

    [Fact]
    public void TheWindowIsMadeAtItsSizeSoTheFirstFrameFillsItsOwnSurface()
    {
        // Made at MonoGame's 800x480 and resized later, the surface would be bigger than the 320x240
        // picture and the frame would have to be drawn through a texture instead.
        Assert.Equal((DesktopHostFixture.Width, DesktopHostFixture.Height),
            (Hosting.WindowCreationSize.CreatedSize.X, Hosting.WindowCreationSize.CreatedSize.Y));
        var picture = window.Render(_ => SceneKit.Camera().BackgroundColor = new Color(0f, 1f, 0f, 1f), frames: 1);
        Assert.False(window.Host.Capture.DrawsThroughTexture);
        // The scene holds only a camera, so its clear colour must reach all four corners and the
        // centre exactly.
        foreach (var (x, y) in new[] { (0, 0), (319, 0), (0, 239), (319, 239), (160, 120) })
        {
            Assert.Equal((0, 255, 0), picture.At(x, y));
        }
    }
}
