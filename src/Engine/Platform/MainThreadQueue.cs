using System.Collections.Concurrent;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// Work finished on other threads hands its result back through here; the frame loop runs the queued
/// calls at the start of each frame, so game code only ever sees results on the main thread.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _calls = new();

    /// <summary>Queues <paramref name="call"/> for the start of the next frame; safe from any thread.</summary>
    public void Post(Action call) => _calls.Enqueue(call);

    /// <summary>Runs the calls queued before this frame began; one that throws is logged and the rest still run.</summary>
    internal void RunPending()
    {
        // A call that posts again waits for the next frame, so a chain can never hold one frame.
        var count = _calls.Count;
        for (var i = 0; i < count && _calls.TryDequeue(out var call); i++)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}
