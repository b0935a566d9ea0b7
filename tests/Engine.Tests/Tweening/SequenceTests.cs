/*
 * Covers how a sequence lays child tweens, intervals and callbacks on one timeline and plays them
 * as a single tween. Tests build a sequence from the rig's slot tweens, advance time by hand with
 * Step, and compare slot values or the log of notes with what the timeline gives at that moment.
 * Step sizes are binary fractions such as 0.25 and 0.125, so summed time is exact and a step lands
 * right on a boundary. The later tests cover ownership of children, pausing, early ends and
 * nesting.
 */
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so slots, log and manager
    /// start out fresh.
    /// </summary>
    private readonly TweenRig _rig = new();

    /// <summary>
    /// Slot 0 plays from 0 to 1 s, slot 1 from 0 to 0.5, slot 3 from 0.25 to 0.75, and slot 2 from
    /// 1.5 to 2.5 after the interval. At 0.5 s slot 3 is therefore halfway, at 5.
    /// </summary>
    public static TheoryData<float, float[]> TimelineCases() => new()
    {
        { 0.25f, new[] { 2.5f, 5f, 0f, 0f } },
        { 0.5f, new[] { 5f, 10f, 0f, 5f } },
        { 1.25f, new[] { 10f, 10f, 0f, 10f } },
        { 2f, new[] { 10f, 10f, 5f, 10f } },
        { 2.5f, new[] { 10f, 10f, 10f, 10f } },
    };

    [Theory]
    [MemberData(nameof(TimelineCases))]
    public void AppendJoinIntervalAndInsertShareOneTimeline(float time, float[] expected)
    {
        Sequence sequence = _rig.Sequence()
            .Append(_rig.Slot(0, 10f, 1f))
            .Join(_rig.Slot(1, 10f, 0.5f))
            .AppendInterval(0.5f)
            .Append(_rig.Slot(2, 10f, 1f))
            .Insert(0.25f, _rig.Slot(3, 10f, 0.5f));
        // Made up of 1 + 0.5 + 1; the joined and inserted tweens end earlier and add nothing.
        Assert.Equal(2.5f, sequence.Duration);

        for (float t = 0f; t < time; t += 0.25f)
        {
            _rig.Step(0.25f);
        }

        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], _rig.Slots[i], 4);
        }

        Assert.Equal(time >= 2.5f, sequence.IsComplete);
    }

    [Fact]
    public void PrependIntervalShiftsEverything()
    {
        Sequence sequence = _rig.Sequence().Append(_rig.Slot(0, 10f, 1f)).PrependInterval(0.5f);

        // The interval goes in front although it is added after the tween, so the first half
        // second leaves the slot alone.
        _rig.Step(0.5f);
        Assert.Equal(0f, _rig.Slots[0]);
        _rig.Step(0.5f);
        Assert.Equal(5f, _rig.Slots[0], 4);
        Assert.Equal(1.5f, sequence.Duration);
    }

    [Fact]
    public void CallbacksAndTweenEventsRunInTimelineOrder()
    {
        _rig.Sequence()
            .AppendCallback(_rig.Note("first"))
            .Append(_rig.Slot(0, 1f, 1f).OnStart(_rig.Note("tween start")).OnComplete(_rig.Note("tween complete")))
            .InsertCallback(0.5f, _rig.Note("half"))
            .AppendCallback(_rig.Note("last"))
            .OnStart(_rig.Note("sequence start"))
            .OnComplete(_rig.Note("sequence complete"));

        _rig.Step(0.25f, 5);

        Assert.Equal(
            new[] { "sequence start", "first", "tween start", "half", "tween complete", "last", "sequence complete" },
            _rig.Log);
    }

    /// <summary>
    /// One pass takes slot 0 from 0 to 10, then from 10 to 4, half a second each. At 1.375 s a
    /// restarted pass is 0.375 s in, at 7.5, before its callback. A yoyo pass has run back to 0.625
    /// s, a quarter into the second step: 10 - 6 * 0.25 = 8.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.375f, 7.5f, 1)]
    [InlineData(LoopType.Restart, 2f, 4f, 2)]
    [InlineData(LoopType.Yoyo, 1.375f, 8.5f, 1)]
    [InlineData(LoopType.Yoyo, 2f, 0f, 1)]
    public void LoopsReplayTheStepsFromTheirOwnStartValues(LoopType loopType, float time, float expected, int callbacks)
    {
        int halfway = 0;
        _rig.Sequence()
            .Append(_rig.Slot(0, 10f, 0.5f))
            .AppendCallback(() => halfway++)
            .Append(_rig.Slot(0, 4f, 0.5f))
            .SetLoops(2, loopType);

        for (float t = 0f; t < time; t += 0.125f)
        {
            _rig.Step(0.125f);
        }

        Assert.Equal(expected, _rig.Slots[0], 4);

        // Callbacks run on forward passes only.
        Assert.Equal(callbacks, halfway);
    }

    [Fact]
    public void EaseAppliesToTheWholeSequence()
    {
        // Easing each step by itself would give 12.5 at the time checked below, since the second
        // step would be half done and 0.5 squared is 0.25.
        _rig.Sequence().Append(_rig.Slot(0, 10f, 0.5f)).Append(_rig.Slot(0, 20f, 0.5f)).SetEase(Ease.InQuad);

        _rig.Step(0.75f);

        // 0.75 s of a 1 s sequence is 0.5625 of its timeline, in the second step.
        Assert.Equal(10f + (10f * 0.125f), _rig.Slots[0], 4);
    }

    [Fact]
    public void KillEndsTheChildrenWithoutCompletingThem()
    {
        Tween child = _rig.Slot(0, 10f, 1f).OnComplete(_rig.Note("child complete")).OnKill(_rig.Note("child kill"));
        Sequence sequence = _rig.Sequence().Append(child).OnComplete(_rig.Note("complete"));
        _rig.Step(0.5f);

        sequence.Kill();
        // Time runs on after the kill to show that the slot keeps its value and that no late
        // callback arrives.
        _rig.Step(0.5f);

        Assert.Equal(new[] { "child kill" }, _rig.Log);
        Assert.Equal(5f, _rig.Slots[0], 4);
        Assert.False(child.IsActive);
    }

    [Fact]
    public void CompleteRunsEveryRemainingStepAndCallback()
    {
        Sequence sequence = _rig.Sequence()
            .Append(_rig.Slot(0, 10f, 1f).OnComplete(_rig.Note("one")))
            .AppendCallback(_rig.Note("between"))
            .Append(_rig.Slot(1, 5f, 1f).OnComplete(_rig.Note("two")))
            .SetDelay(3f)
            .OnComplete(_rig.Note("complete"));

        // Called while the three-second delay is still pending, so completing has to skip the
        // delay and still run the children and the callback in timeline order.
        sequence.Complete();

        Assert.Equal(new[] { "one", "between", "two", "complete" }, _rig.Log);
        Assert.Equal(new[] { 10f, 5f }, _rig.Slots[..2]);
    }

    [Fact]
    public void ChildrenBelongToTheSequenceAlone()
    {
        Tween child = _rig.Slot(0, 10f, 1f);
        Sequence sequence = _rig.Sequence().Append(child).SetDelay(1f);

        _rig.Step(0.5f);
        // A child takes no orders of its own once it has a parent: this call must neither move the
        // slot nor end the child. The 0.75 s stepped in total stay inside the sequence's delay, so
        // any movement would come from here.
        child.Complete();
        _rig.Step(0.25f);

        Assert.Equal(0f, _rig.Slots[0]);
        Assert.Equal(1, _rig.Manager.ActiveCount);
        Assert.Same(sequence, child.Parent);
    }

    [Fact]
    public void AStartedTweenCannotJoinASequence()
    {
        Tween running = _rig.Slot(0, 10f, 1f);
        _rig.Step(0.25f);

        Sequence sequence = _rig.Sequence().Append(running);
        _rig.Step(0.25f);

        Assert.Null(running.Parent);
        // The refused tween adds no length to the sequence and plays on by itself, reaching 5
        // after two quarter-second steps.
        Assert.Equal(0f, sequence.Duration);
        Assert.Equal(5f, _rig.Slots[0], 4);
    }

    [Fact]
    public void AZeroLengthSequenceSnapsAtTheNextUpdateEvenWhilePaused()
    {
        // A start value unlike both 0 and the target shows that the snap really wrote the slot.
        _rig.Slots[0] = 7f;
        Sequence sequence = _rig.Sequence().Append(_rig.Slot(0, 1f, 0f));

        _rig.Step(0f);

        Assert.Equal(1f, _rig.Slots[0]);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void UnscaledSequencePlaysWhileTheGameIsPaused()
    {
        _rig.Sequence().AppendInterval(0.25f).Append(_rig.Slot(0, 10f, 0.5f)).SetUnscaled();
        _rig.Sequence().Append(_rig.Slot(1, 10f, 0.5f));

        // The first argument is scaled time and the second unscaled. Slot 0 spends 0.25 s in the
        // interval and 0.25 s in its half-second tween, which puts it at 5.
        _rig.Step(0f, 0.5f, 1);

        Assert.Equal(5f, _rig.Slots[0], 4);
        Assert.Equal(0f, _rig.Slots[1]);
    }

    [Fact]
    public void SequencesNest()
    {
        Sequence inner = _rig.Sequence().Append(_rig.Slot(0, 10f, 0.5f)).Append(_rig.Slot(1, 10f, 0.5f));
        _rig.Sequence().AppendInterval(0.5f).Append(inner).Append(_rig.Slot(2, 10f, 0.5f));

        // After 1.25 s the inner sequence, which starts at 0.5 s, is 0.75 s in: its first tween is
        // done and its second is halfway.
        _rig.Step(0.25f, 5);

        Assert.Equal(new[] { 10f, 5f, 0f }, _rig.Slots[..3]);
        _rig.Step(0.25f, 3);
        Assert.Equal(new[] { 10f, 10f, 10f }, _rig.Slots[..3]);
    }
}
