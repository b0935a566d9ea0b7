using ZombieBeanRodeo.Engine.Desktop.Hosting;

namespace ZombieBeanRodeo.Engine.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>
    /// False on Linux when there is neither an X11 nor a Wayland display and no SDL video driver was
    /// chosen: a window would only draw offscreen, where nobody can play it.
    /// </summary>
    public static bool HasVisibleDisplay =>
        !DisplayEnvironment.HasNoDisplay || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));
}
