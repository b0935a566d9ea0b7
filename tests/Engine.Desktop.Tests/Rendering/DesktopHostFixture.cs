using ZombieBeanRodeo.Tests.Shared;
using ZombieBeanRodeo.Engine.Desktop.Hosting;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>
/// The one window of the test process (MonoGame allows one game per process), 320x240, drawn
/// offscreen when there is no display. Each test builds its own scene on a fresh runtime.
/// </summary>
public sealed class DesktopHostFixture : IDisposable
{
    public const int Width = 320;
    public const int Height = 240;

    public DesktopHostFixture()
    {
        DisplayEnvironment.UseOffscreenIfHeadless();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSOFT_DRIVERS")))
        {
            NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
        }

        Host = new DesktopHost(new HostOptions { WindowWidth = Width, WindowHeight = Height }, _ => { });
        Host.RunOneFrame();
    }

    public DesktopHost Host { get; }

    /// <summary>Builds a scene on a fresh runtime, runs <paramref name="frames"/> frames and returns the picture.</summary>
    public Picture Render(Action<EngineRuntime> build, int frames = 2)
    {
        Host.Restart(build);
        for (var i = 0; i < frames; i++)
        {
            Host.RunOneFrame();
        }

        var rgba = Host.Capture.CaptureRgba(out var width, out var height);
        return new Picture(rgba, width, height);
    }

    public void Dispose() => Host.Dispose();
}
