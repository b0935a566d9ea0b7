namespace ZombieBeanRodeo.Engine;

/// <summary>The time state of one runtime; read through <see cref="Time"/>.</summary>
public sealed class Clock
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    private double _elapsed;
    private double _unscaledElapsed;

    /// <summary>Scaled seconds since start; summed in double so long sessions keep their precision.</summary>
    public float ElapsedTime => (float)_elapsed;

    public float UnscaledElapsedTime => (float)_unscaledElapsed;

    internal double ElapsedPrecise => _elapsed;
    public double RealtimeSinceStartup { get; private set; }
    public float SceneLoadTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public float FixedDeltaTime { get; set; } = 1f / 50f;

    /// <summary>Advances one frame of <paramref name="realDelta"/> seconds; long frames are clamped.</summary>
    internal void Advance(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta))
        {
            realDelta = 0;
        }

        RealtimeSinceStartup += realDelta;
        var clamped = (float)Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * Math.Max(0f, TimeScale);
        _unscaledElapsed += UnscaledDeltaTime;
        _elapsed += DeltaTime;
        FrameCount++;
    }

    internal void MarkSceneLoaded() => SceneLoadTime = ElapsedTime;

    /// <summary>When a recorded or replayed session began; null while the system clock is read.</summary>
    internal DateTime? SessionStart { get; set; }

    /// <summary>The local date and time; in a recorded or replayed session its start plus the real time run since, so a replay sees the dates its recording saw.</summary>
    public DateTime LocalNow => SessionStart is { } start ? start.AddSeconds(RealtimeSinceStartup) : DateTime.Now;
}
