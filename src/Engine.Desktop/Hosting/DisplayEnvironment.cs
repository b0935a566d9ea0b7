namespace ZombieBeanRodeo.Engine.Desktop.Hosting;

/// <summary>Chooses SDL's video driver before the window opens: with no display, the offscreen one.</summary>
internal static class DisplayEnvironment
{
    private const string VideoDriverVariable = "SDL_VIDEODRIVER";

    /// <summary>True when neither an X11 nor a Wayland display is set.</summary>
    public static bool HasNoDisplay =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Selects the offscreen driver when there is no display and no driver was chosen; true when it did.</summary>
    public static bool UseOffscreenIfHeadless()
    {
        if (!HasNoDisplay || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VideoDriverVariable)))
        {
            return false;
        }

        NativeEnvironment.Set(VideoDriverVariable, "offscreen");
        return true;
    }

    /// <summary>Whether SDL draws offscreen (chosen here or by the caller).</summary>
    public static bool IsOffscreen =>
        string.Equals(Environment.GetEnvironmentVariable(VideoDriverVariable), "offscreen", StringComparison.OrdinalIgnoreCase);
}
