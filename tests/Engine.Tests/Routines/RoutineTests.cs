/*
 * Checks in which frame routines and delayed calls run, by stepping a headless host by hand. The
 * host field is initialised before the constructor body makes the holder, so a runtime is already
 * in place when the object is created. The iterators at the end are small scripts which the tests
 * start on the holder, and they report through lists or callbacks. The expected counts rest on a
 * step of one sixtieth of a second.
 */
using System.Collections;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Routines;

namespace ZombieBeanRodeo.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly HeadlessHost _host = new();
    private readonly Holder _holder;

    public RoutineTests() => _holder = new SceneObject("holder").AddComponent<Holder>();

    /// <summary>
    /// At full scale one second takes about 60 frames, at half scale about 120. At scale 0 the wait
    /// cannot end within the 180 frames, so doneAt keeps its starting -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 61)]
    [InlineData(0.5f, 120, 121)]
    [InlineData(0f, -1, -1)]
    public void ScaledWaitFollowsTimeScale(float timeScale, int earliestFrame, int latestFrame)
    {
        var doneAt = -1;
        Time.TimeScale = timeScale;
        _holder.StartRoutine(Wait(new WaitForSeconds(1f), () => doneAt = Time.FrameCount));
        _host.Step(180);
        Assert.InRange(doneAt, earliestFrame, latestFrame);
    }

    [Fact]
    public void RealtimeWaitIgnoresTimeScale()
    {
        var done = false;
        Time.TimeScale = 0f;
        _holder.StartRoutine(Wait(new WaitForSecondsRealtime(0.5f), () => done = true));
        // 29 frames make about 0.483 s, just short of the wait, and 31 make about 0.517 s,
        // although scaled time stands still throughout.
        _host.Step(29);
        Assert.False(done);
        _host.Step(2);
        Assert.True(done);
    }

    [Fact]
    public void RoutineRunsToFirstYieldAtOnceAndThenOncePerFrame()
    {
        var steps = new List<int>();
        _holder.StartRoutine(Counting(steps));
        // No step has run yet: StartRoutine itself carries the body to its first yield.
        Assert.Equal([0], steps);
        _host.Step(2);
        Assert.Equal([0, 1, 2], steps);
    }

    [Fact]
    public void WaitUntilAndNestedRoutinesResumeInOrder()
    {
        var flag = false;
        var log = new List<string>();
        _holder.StartRoutine(Outer(log, () => flag));
        // Five frames pass with Inner parked at its WaitUntil. The lambda captures the variable,
        // not its value, so the later assignment to flag is seen.
        _host.Step(5);
        Assert.Equal(["outer", "inner"], log);
        flag = true;
        // The first frame passes the wait and stops at Inner's yield of null. The second ends
        // Inner and resumes Outer in the same frame.
        _host.Step(2);
        Assert.Equal(["outer", "inner", "after wait", "inner done", "outer done"], log);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesForGood()
    {
        var steps = new List<int>();
        var routine = _holder.StartRoutine(Counting(steps));
        _holder.SceneObject.SetActive(false);
        _host.Step(3);
        // Reactivation must not revive the routine: three more active frames leave only the 0
        // written at the start.
        _holder.SceneObject.SetActive(true);
        _host.Step(3);
        Assert.Equal([0], steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void StoppedRoutineHandleStaysStoppedAndIsNotReused()
    {
        var a = _holder.StartRoutine(Counting(new List<int>()));
        _holder.StopRoutine(a);
        // Starting another routine after the stop would expose a recycled handle, because a would
        // then report b as running.
        var b = _holder.StartRoutine(Counting(new List<int>()));
        _host.Step();
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void InvokeRunsOnScaledTimeAndIsCancelledWithItsComponent()
    {
        var calls = 0;
        _holder.Invoke(() => calls++, 0.5f);
        var other = new SceneObject("other").AddComponent<Holder>();
        // Adding 100 makes a wrongly surviving call visible in the total, which would be 101
        // instead of 1.
        other.Invoke(() => calls += 100, 0.5f);
        SceneObject.Destroy(other.SceneObject);
        _host.Step(29);
        Assert.Equal(0, calls);
        _host.Step(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CallThatSchedulesItselfWithNoDelayRunsOncePerFrame()
    {
        var calls = 0;
        void Again()
        {
            calls++;
            if (calls < 10)
            {
                // A call scheduled while calls are being run waits for the next frame, even with
                // no delay. Were it run in the same pass, the first step would already count to
                // 10; that limit also keeps such a pass from looping endlessly.
                _holder.Invoke(Again, 0f);
            }
        }

        _holder.Invoke(Again, 0f);
        _host.Step();
        Assert.Equal(1, calls);
        Assert.True(_holder.IsInvoking());
        _host.Step(2);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void CallCancelledByAnEarlierCallOfTheSameFrameDoesNotRun()
    {
        var log = new List<string>();
        var other = new SceneObject("other").AddComponent<Holder>();
        var third = new SceneObject("third").AddComponent<Holder>();
        // All three calls are due in the same frame and run in the order they were scheduled, so
        // the cancellation arrives while that frame's calls are under way.
        _holder.Invoke(() =>
        {
            log.Add("first");
            other.CancelInvokes();
            Assert.False(other.IsInvoking());
            Assert.True(third.IsInvoking());
        }, 0f);
        other.Invoke(() => log.Add("cancelled"), 0f);
        third.Invoke(() => log.Add("third"), 0f);
        _host.Step();
        Assert.Equal(["first", "third"], log);
    }

    [Fact]
    public void ExceptionInsideARoutineEndsOnlyThatRoutine()
    {
        var steps = new List<int>();
        var bad = _holder.StartRoutine(Throwing());
        _holder.StartRoutine(Counting(steps));
        _host.Step(2);
        Assert.False(bad.IsRunning);
        Assert.Equal([0, 1, 2], steps);
        Assert.Equal(1, EngineLog.ExceptionCount);
    }

    private static IEnumerator Wait(object instruction, Action done)
    {
        yield return instruction;
        done();
    }

    /// <summary>
    /// Has no end of its own, so its list grows by one entry per resumption until the routine is
    /// stopped.
    /// </summary>
    private static IEnumerator Counting(List<int> steps)
    {
        for (var i = 0; ; i++)
        {
            steps.Add(i);
            yield return null;
        }
    }

    private static IEnumerator Outer(List<string> log, Func<bool> flag)
    {
        log.Add("outer");
        yield return Inner(log, flag);
        log.Add("outer done");
    }

    private static IEnumerator Inner(List<string> log, Func<bool> flag)
    {
        log.Add("inner");
        yield return new WaitUntil(flag);
        log.Add("after wait");
        yield return null;
        log.Add("inner done");
    }

    /// <summary>
    /// Yields once before failing, so the exception arises inside a host step and not inside
    /// StartRoutine.
    /// </summary>
    private static IEnumerator Throwing()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Holder : Component
    {
    }
}
