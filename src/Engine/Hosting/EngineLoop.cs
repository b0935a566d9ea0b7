using System.Diagnostics;

namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>
/// Runs one frame in a fixed order: time, input and its actions, results handed back from other threads,
/// scene loads, starts, fixed steps (component
/// FixedUpdate, then physics with its contact callbacks), Update, routines and deferred calls,
/// tweens, LateUpdate, end-of-frame destroys, then the draw list.
/// </summary>
public sealed class EngineLoop
{
    private const int MaxFixedStepsPerFrame = 5;
    private readonly EngineRuntime _runtime;
    private float _fixedAccumulator;

    public EngineLoop(EngineRuntime runtime, FrameStats? stats = null)
    {
        _runtime = runtime;
        Stats = stats;
    }

    /// <summary>Where per-frame timings go; null records nothing.</summary>
    public FrameStats? Stats { get; set; }

    public EngineRuntime Runtime => _runtime;

    /// <summary>Runs one frame that took <paramref name="realDeltaSeconds"/> of wall-clock time.</summary>
    public void RunFrame(double realDeltaSeconds)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        var r = _runtime;

        // A replay runs each frame as long as it was recorded, on the input it had.
        var frame = r.Clock.FrameCount;
        if (r.Playback != null)
        {
            realDeltaSeconds = r.Playback.BeginFrame(frame, r);
        }

        r.Recorder?.BeginFrame(frame, realDeltaSeconds, r);
        r.Clock.Advance(realDeltaSeconds);
        r.Input.BeginFrame(r.Clock.RealtimeSinceStartup);
        r.Actions.Resolve(r.Input, r.Clock.UnscaledDeltaTime);
        r.MainThread.RunPending(r.Recorder, r.Playback);
        r.Scenes.ProcessPending();
        r.RunStarts();
        RunFixedSteps(r);
        r.RunUpdates();
        r.Routines.Tick();
        r.Tweens.Update(r.Clock.DeltaTime, r.Clock.UnscaledDeltaTime);
        r.RunLateUpdates();
        r.ProcessDestroys();
        if (r.Options.CollectDraws)
        {
            r.CollectDraws();
        }

        if (Stats != null)
        {
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            Stats.Record(ms, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        }
    }

    private void RunFixedSteps(EngineRuntime r)
    {
        var step = r.Clock.FixedDeltaTime;
        _fixedAccumulator += r.Clock.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            r.RunFixedUpdates();
            r.Physics.Step(step);
        }

        // Beyond the cap the world slows down rather than spiralling.
        if (steps == MaxFixedStepsPerFrame)
        {
            _fixedAccumulator = Math.Min(_fixedAccumulator, step);
        }
    }
}
