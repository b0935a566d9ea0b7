/*
 * Covers the handle a caller keeps after starting a tween: completing, killing, pausing and
 * resuming it, and changing its settings. Tests move the rig's value along X, step time by hand,
 * and check the value, the state flags and the order of logged callbacks. A tween that ends by
 * itself or through Complete logs start, complete and kill, while a plain Kill leaves out
 * complete. Once ended, a handle stays ended, and later calls on it change nothing.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

public class TweenControlTests
{
    private readonly TweenRig _rig = new();

    /// <summary>
    /// Gives the move a note for each stage of its life, so that a test can compare the whole order
    /// of callbacks in one assertion.
    /// </summary>
    private Tween LoggedMove(float x, float duration)
    {
        return _rig.MoveX(x, duration)
            .OnStart(_rig.Note("start"))
            .OnComplete(_rig.Note("complete"))
            .OnKill(_rig.Note("kill"));
    }

    [Fact]
    public void CallbacksRunInOrderOverAPlay()
    {
        int updates = 0;
        LoggedMove(10f, 0.5f).SetDelay(0.25f).OnUpdate(() => updates++);

        // Delay and play take 0.75 s, so the fourth step finds the tween ended and must not add
        // another update.
        _rig.Step(0.25f, 4);

        // The frame that ends the delay shows the start value, then two frames of play.
        Assert.Equal(new[] { "start", "complete", "kill" }, _rig.Log);
        Assert.Equal(3, updates);
    }

    [Fact]
    public void CompleteJumpsToTheEndAndRunsCallbacksOnce()
    {
        Tween tween = LoggedMove(10f, 1f).SetLoops(3, LoopType.Incremental);
        _rig.Step(0.25f);

        tween.Complete();
        // The second call must do nothing, or the log would hold the callbacks twice.
        tween.Complete();
        _rig.Step(0.25f);

        // Incremental loops each go on from the last end, so three loops of 10 finish at 30.
        Assert.Equal(30f, _rig.Value.X, 4);
        Assert.Equal(new[] { "start", "complete", "kill" }, _rig.Log);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CompleteDuringTheDelayTakesTheStartThenEnds()
    {
        _rig.Value = new Vector3(4f, 0f, 0f);
        Tween tween = LoggedMove(2f, 1f).SetRelative().SetDelay(5f);

        // The tween has not begun yet, so completing it must first read the start value of 4; the
        // relative 2 then ends at 6.
        tween.Complete();

        Assert.Equal(6f, _rig.Value.X);
        Assert.Equal(new[] { "start", "complete", "kill" }, _rig.Log);
    }

    [Fact]
    public void CompleteOfEndlessLoopsEndsTheCurrentLoop()
    {
        Tween tween = _rig.MoveX(10f, 1f).SetLoops(-1, LoopType.Incremental);
        _rig.Step(0.25f, 5);

        tween.Complete();

        // Endless loops have no last end to jump to. At 1.25 s the second loop is running, and its
        // end is 10 + 10.
        Assert.Equal(20f, _rig.Value.X, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void KillStopsWhereItIsWithoutCompleting()
    {
        Tween tween = LoggedMove(10f, 1f).SetEase(Ease.Linear);
        _rig.Step(0.5f);

        tween.Kill();
        _rig.Step(0.5f);

        Assert.Equal(5f, _rig.Value.X, 4);
        Assert.Equal(new[] { "start", "kill" }, _rig.Log);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void KillWithCompleteCompletes()
    {
        Tween tween = LoggedMove(10f, 1f);
        // No step has run yet, so this also shows that a tween which never started can still reach
        // its end value.
        tween.Kill(complete: true);

        Assert.Equal(10f, _rig.Value.X);
        Assert.Contains("complete", _rig.Log);
    }

    [Fact]
    public void PauseHoldsTheTweenUntilPlay()
    {
        Tween tween = _rig.MoveX(10f, 1f);
        _rig.Step(0.25f);
        tween.Pause();
        // A full second passes, long enough to finish the tween if the pause did not hold it.
        _rig.Step(0.25f, 4);

        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        Assert.Equal(2.5f, _rig.Value.X, 4);
        Assert.Equal(0.25f, tween.Elapsed, 4);

        tween.Play();
        _rig.Step(0.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(5f, _rig.Value.X, 4);
    }

    [Fact]
    public void AnEndedHandleStaysEndedAndNeverControlsANewTween()
    {
        Tween first = _rig.MoveX(10f, 0.25f);
        _rig.Step(0.25f);
        Tween second = _rig.MoveX(0f, 1f);

        // The first tween has already completed, so these calls must not touch the second one,
        // although both move the same value.
        first.Kill();
        first.Pause();
        _rig.Step(0.5f);

        Assert.NotSame(first, second);
        Assert.True(first.IsComplete);
        Assert.True(second.IsPlaying);
        Assert.Equal(5f, _rig.Value.X, 4);
    }

    [Fact]
    public void SettingsAfterTheStartAreRefusedWithAMessage()
    {
        var messages = new List<string>();
        Action<string, string, LogKind> listener = (text, _, _) => messages.Add(text);
        EngineLog.MessageLogged += listener;
        try
        {
            Tween tween = _rig.MoveX(10f, 1f);
            _rig.Step(0.25f);

            // Both setters still return the tween when they refuse, so the chain goes on and each
            // logs one message.
            tween.SetDelay(3f).SetLoops(4);

            Assert.Equal(0f, tween.Delay);
            Assert.Equal(1, tween.Loops);
            Assert.Equal(2, messages.Count);
        }
        finally
        {
            // The event is static, so a listener left in place would go on collecting messages
            // from other tests.
            EngineLog.MessageLogged -= listener;
        }
    }
}
