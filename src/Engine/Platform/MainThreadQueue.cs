using System.Collections.Concurrent;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// Work finished on other threads hands its result back through here; the frame loop runs the queued
/// calls at the start of each frame, so game code only ever sees results on the main thread. Each
/// piece of work takes a ticket when it starts, so a recorded session knows in which frame each
/// result landed and a replay hands it back in that same frame.
/// </summary>
public sealed class MainThreadQueue
{
    // How long a replay waits for a result the recording had by this frame.
    private static readonly TimeSpan ReplayWait = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<(long Ticket, Action Call)> _calls = new();
    private readonly Dictionary<long, Action> _held = new();
    private long _nextTicket;

    /// <summary>A ticket for work about to start; taken on the main thread, so tickets come in the same order on every run.</summary>
    public long Reserve() => ++_nextTicket;

    /// <summary>Queues <paramref name="call"/>, the result of the work holding <paramref name="ticket"/>, for the start of the next frame; safe from any thread.</summary>
    public void Post(long ticket, Action call) => _calls.Enqueue((ticket, call));

    /// <summary>
    /// Runs the calls queued before this frame began; one that throws is logged and the rest still run.
    /// While a session is played back, runs exactly the results that landed in this frame when it was recorded.
    /// </summary>
    internal void RunPending(SessionRecorder? recorder, SessionPlayback? playback)
    {
        if (playback != null)
        {
            RunRecorded(playback.CurrentHandbacks);
            return;
        }

        // A call that posts again waits for the next frame, so a chain can never hold one frame.
        var count = _calls.Count;
        for (var i = 0; i < count && _calls.TryDequeue(out var call); i++)
        {
            recorder?.RecordHandback(call.Ticket);
            Run(call.Call);
        }
    }

    private void RunRecorded(IReadOnlyList<long> tickets)
    {
        foreach (var ticket in tickets)
        {
            // A ticket this run never handed out can never arrive (an edited or foreign recording): no wait.
            if (ticket < 1 || ticket > _nextTicket)
            {
                EngineLog.Warning($"The replay names background work {ticket} that this run never started; it goes on without it.");
                continue;
            }

            var waited = System.Diagnostics.Stopwatch.StartNew();
            Action? call;
            while (!TakeArrived(ticket, out call) && waited.Elapsed < ReplayWait)
            {
                Thread.Sleep(1);
            }

            if (call == null)
            {
                EngineLog.Warning($"The replay waited {ReplayWait.TotalSeconds:0} s for a result its recording had by now; it goes on without it.");
                continue;
            }

            Run(call);
        }
    }

    private bool TakeArrived(long ticket, out Action? call)
    {
        while (_calls.TryDequeue(out var arrived))
        {
            _held[arrived.Ticket] = arrived.Call;
        }

        return _held.Remove(ticket, out call);
    }

    private static void Run(Action call)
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
