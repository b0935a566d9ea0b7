/*
 * Checks what the tween manager does across several tweens: lookup, completion and killing by
 * target, ending all at once, and changes made by callbacks while an update or a kill is in
 * progress. Two rigs serve as two targets, but the tweens of both run on the first rig's manager,
 * so stepping that rig advances them together. Counts returned by the manager and the log show
 * which tweens were touched.
 */
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

public class TweenManagerTests
{
    private readonly TweenRig _rig = new();
    private readonly TweenRig _other = new();

    /// <summary>
    /// Builds the tween directly on the first rig's manager while reading and writing the second
    /// rig's value; a linear second makes the expected values easy to work out.
    /// </summary>
    private Tween OtherMove(float x) =>
        new PropertyTween<float, FloatMath>(_rig.Manager, () => _other.Value.X, v => _other.Value = new(v, 0f, 0f), x, 1f)
            .SetTarget(_other)
            .SetEase(Ease.Linear);

    [Fact]
    public void KillAndCompleteByTargetTouchOnlyThatTarget()
    {
        _rig.MoveX(10f, 1f).OnComplete(_rig.Note("mine complete")).OnKill(_rig.Note("mine kill"));
        _rig.MoveX(10f, 1f).SetDelay(2f).OnComplete(_rig.Note("delayed complete"));
        OtherMove(10f).OnComplete(_rig.Note("other complete"));
        _rig.Step(0.5f);

        // The count of 2 includes the tween still waiting in its two-second delay.
        Assert.Equal(2, _rig.Manager.Complete(_rig));

        Assert.Equal(new[] { "mine complete", "mine kill", "delayed complete" }, _rig.Log);
        Assert.False(_rig.Manager.IsTweening(_rig));
        Assert.True(_rig.Manager.IsTweening(_other));

        // Emptied first, so the check below shows that this kill ran no completion callback.
        _rig.Log.Clear();
        Assert.Equal(1, _rig.Manager.Kill(_other));
        Assert.Empty(_rig.Log);
        Assert.Equal(5f, _other.Value.X, 4);
        Assert.Equal(0, _rig.Manager.Kill(_other));
    }

    [Fact]
    public void IsTweeningCoversTheDelayAndEndsWithTheTween()
    {
        _rig.MoveX(1f, 0.5f).SetDelay(0.5f);
        Assert.True(_rig.Manager.IsTweening(_rig));

        // The first step uses up the delay and the second the duration.
        _rig.Step(0.5f, 2);

        Assert.False(_rig.Manager.IsTweening(_rig));
        Assert.Equal(0, _rig.Manager.ActiveCount);
    }

    [Fact]
    public void KillAllEndsEverythingAndCanComplete()
    {
        Tween a = _rig.MoveX(10f, 1f);
        Tween b = OtherMove(4f);

        _rig.Manager.KillAll(complete: true);

        Assert.True(a.IsComplete && b.IsComplete);
        Assert.Equal(4f, _other.Value.X);
        Assert.Equal(0, _rig.Manager.ActiveCount);
    }

    [Fact]
    public void CallbacksMayStartAndKillTweensDuringAnUpdate()
    {
        // Declared ahead because the callback captures them before they are assigned; both the
        // victim and the callback's owner exist by the time Step runs.
        Tween? victim = null;
        Tween? follower = null;
        _rig.MoveX(10f, 0.25f).OnComplete(() =>
        {
            victim!.Kill();
            follower = _rig.MoveX(20f, 0.5f);
        });
        victim = OtherMove(10f);

        _rig.Step(0.25f);
        Assert.Equal(10f, _rig.Value.X);
        Assert.False(victim.IsActive);
        // The victim was created second and is killed before its turn in this update, so it never
        // moves.
        Assert.Equal(0f, _other.Value.X);

        // A tween made during an update first moves in the next one.
        _rig.Step(0.25f);
        // The follower starts from the 10 reached before and is halfway to 20 after 0.25 s of its
        // 0.5 s.
        Assert.Equal(15f, _rig.Value.X, 4);
        Assert.True(follower!.IsPlaying);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndEndsOnlyItsTween()
    {
        int before = EngineLog.ExceptionCount;
        Tween faulty = _rig.MoveX(10f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween healthy = OtherMove(10f);

        _rig.Step(0.5f, 2);

        Assert.False(faulty.IsActive);
        // Two steps run but one exception is counted, because the tween ended at its first failure
        // and was not updated again.
        Assert.Equal(1, EngineLog.ExceptionCount - before);
        Assert.True(healthy.IsComplete);
    }

    [Fact]
    public void KillingATargetInsideAKillCallbackIsSafe()
    {
        // The callback kills the same target while the outer kill is still going through its
        // tweens, so the manager has to cope with tweens that end during that pass.
        Tween first = _rig.MoveX(10f, 1f).OnKill(() => _rig.Manager.Kill(_rig));
        Tween second = _rig.MoveX(10f, 1f);

        _rig.Manager.Kill(_rig);
        _rig.Step(0.25f);

        Assert.False(first.IsActive || second.IsActive);
        Assert.Equal(0f, _rig.Value.X);
    }
}
