namespace ZombieBeanRodeo.Engine;

/// <summary>Frame time of the running engine (scaled unless the name says otherwise).</summary>
public static class Time
{
    private static Clock Clock => EngineRuntime.Current.Clock;

    /// <summary>Scaled seconds of this frame; 0 while the time scale is 0.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float ElapsedTime => Clock.ElapsedTime;

    public static float UnscaledElapsedTime => Clock.UnscaledElapsedTime;

    /// <summary>Wall-clock seconds since start-up, never clamped or scaled.</summary>
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceSceneLoad => Clock.ElapsedTime - Clock.SceneLoadTime;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>The local date and time, as the session sees it (see <see cref="Engine.Clock.LocalNow"/>).</summary>
    public static DateTime LocalNow => Clock.LocalNow;

    /// <summary>Multiplier of world time; 0 pauses everything that runs on scaled time.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>The longest frame the world is allowed to see, in seconds.</summary>
    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    /// <summary>Length of one physics step in seconds.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }
}
