/*
 * Runs enumerator-based routines and delayed calls against one clock. Start runs a body at once up
 * to its first wait and lists the routine only if it is still running; Tick later resumes listed
 * routines whose wait is over, then runs the deferred calls. Advance steps the innermost
 * enumerator on a routine's stack, and SetWait turns what it yielded into the wait that IsWaiting
 * tests. Stopping only clears a flag, so it can happen while Tick walks the list; Tick itself
 * removes ended routines.
 */
using System.Collections;

namespace ZombieBeanRodeo.Engine.Routines;

/// <summary>Runs the routines and deferred calls of one runtime, after each frame's updates.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly List<PendingCall> _calls = new();

    // The calls due this frame, taken out first so that a call scheduled by one of them waits for the next frame.
    private readonly List<PendingCall> _due = new();
    /// <summary>
    /// Index of the next entry of _due to run; earlier entries have had their turn, so cancelling
    /// and querying look only from here on.
    /// </summary>
    private int _dueNext;
    private readonly Clock _clock;

    internal RoutineScheduler(Clock clock)
    {
        _clock = clock;
    }

    /// <summary>Number of routines still running.</summary>
    public int RunningCount
    {
        // Counts flags, not list entries, since a stopped routine stays listed until Tick removes
        // it.
        get
        {
            var n = 0;
            foreach (var r in _routines)
            {
                if (r.IsRunning)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            // An inactive object cannot run routines; the handle reports it at once.
            routine.IsRunning = false;
            EngineLog.Warning($"Routine not started: \"{owner.SceneObject.Name}\" is inactive.");
            return routine;
        }

        Advance(routine);
        if (routine.IsRunning)
        {
            _routines.Add(routine);
        }

        return routine;
    }

    internal void Stop(Routine routine) => routine.IsRunning = false;

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.IsRunning = false;
            }
        }
    }

    internal void StopAllOf(SceneObject sceneObject)
    {
        foreach (var r in _routines)
        {
            if (r.Owner.SceneObject == sceneObject)
            {
                r.IsRunning = false;
            }
        }
    }

    /// <summary>
    /// A negative delay counts as zero. A zero-delay call made by a routine during Tick still runs
    /// in that Tick, because deferred calls come after routines.
    /// </summary>
    internal void Invoke(Component owner, Action action, float delay) =>
        _calls.Add(new PendingCall(owner, action, _clock.ElapsedTime + Math.Max(0f, delay)));

    internal void CancelInvokes(Component owner)
    {
        _calls.RemoveAll(c => c.Owner == owner);
        // Going backwards keeps RemoveAt from shifting entries not yet tested, and stopping at
        // _dueNext keeps the index of a running RunDueCalls loop correct.
        for (var i = _due.Count - 1; i >= _dueNext; i--)
        {
            if (_due[i].Owner == owner)
            {
                _due.RemoveAt(i);
            }
        }
    }

    internal bool IsInvoking(Component owner)
    {
        foreach (var c in _calls)
        {
            if (c.Owner == owner)
            {
                return true;
            }
        }

        for (var i = _dueNext; i < _due.Count; i++)
        {
            if (_due[i].Owner == owner)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Resumes every routine whose wait is over, then runs the deferred calls that are due.</summary>
    internal void Tick()
    {
        // A resumed body may start routines, which are appended past this count. They have already
        // run to their first wait, so they are first checked in the next Tick.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning)
            {
                continue;
            }

            // Deactivating the object ends its routines for good; reactivating it does not resume
            // them.
            if (routine.Owner.IsDestroyed || !routine.Owner.SceneObject.ActiveInHierarchy)
            {
                routine.IsRunning = false;
                continue;
            }

            if (IsWaiting(routine))
            {
                continue;
            }

            Advance(routine);
        }

        _routines.RemoveAll(static r => !r.IsRunning);
        RunDueCalls();
    }

    private void RunDueCalls()
    {
        var now = _clock.ElapsedTime;
        var kept = 0;
        // Splits the list in place, keeping scheduling order. With now at 3 and due times 1, 5, 2,
        // the first and third go to _due, 5 moves to index 0 and the last two slots are cut.
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.At <= now)
            {
                _due.Add(call);
            }
            else
            {
                _calls[kept++] = call;
            }
        }

        _calls.RemoveRange(kept, _calls.Count - kept);
        for (_dueNext = 0; _dueNext < _due.Count;)
        {
            var call = _due[_dueNext++];
            // Only destruction drops a call; an owner that is merely inactive still gets it,
            // unlike a routine.
            if (call.Owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        _due.Clear();
        _dueNext = 0;
    }

    /// <summary>
    /// The small tolerance keeps rounding from costing an extra frame: with ResumeAt 2, a clock at
    /// 1.9999995 counts as arrived.
    /// </summary>
    private bool IsWaiting(Routine routine) => routine.Wait switch
    {
        Routine.WaitKind.ScaledTime => _clock.ElapsedPrecise < routine.ResumeAt - 1e-6,
        Routine.WaitKind.RealTime => _clock.RealtimeSinceStartup < routine.ResumeAt,
        Routine.WaitKind.Instruction => routine.Instruction!.KeepWaiting,
        _ => false,
    };

    private void Advance(Routine routine)
    {
        while (routine.IsRunning)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; the outer ones are
                // not resumed.
                routine.IsRunning = false;
                EngineLog.Exception(e);
                return;
            }

            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    routine.IsRunning = false;
                    return;
                }

                // The enumerator that yielded the finished one continues in this same pass,
                // without losing a frame.
                continue;
            }

            if (SetWait(routine, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine waits on; false when a nested routine was pushed to run now.</summary>
    private bool SetWait(Routine routine, object? yielded)
    {
        routine.Instruction = null;
        switch (yielded)
        {
            case IEnumerator nested:
                routine.Stack.Push(nested);
                return false;
            case WaitForSeconds w:
                routine.Wait = Routine.WaitKind.ScaledTime;
                routine.ResumeAt = _clock.ElapsedPrecise + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                routine.Wait = Routine.WaitKind.RealTime;
                routine.ResumeAt = _clock.RealtimeSinceStartup + w.Seconds;
                return true;
            case IYieldInstruction instruction:
                routine.Wait = Routine.WaitKind.Instruction;
                routine.Instruction = instruction;
                return true;
            // Null and any unrecognised value wait until the next Tick.
            default:
                routine.Wait = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    private readonly record struct PendingCall(Component Owner, Action Action, float At);
}
