namespace ZombieBeanRodeo.Engine;

/// <summary>Size of the window's drawing area in pixels, and its density; set by the host.</summary>
public static class Screen
{
    public static int Width => EngineRuntime.Current.ScreenWidth;

    public static int Height => EngineRuntime.Current.ScreenHeight;

    public static float Dpi => EngineRuntime.Current.ScreenDpi;
}
