/*
 * Checks the value a tween gives at chosen moments, with easing, delays, relative and reversed
 * ends, loops, two clocks and rounding. Apart from the default-ease check, a test creates a tween
 * on the rig's manager, advances it by hand with Step and compares the animated value with one
 * worked out beforehand. No time passes between calls to Step, so the order of setting the value,
 * creating the tween and stepping is part of what is tested.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

public class TweenPlaybackTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one starts with a
    /// value of zero and a manager without tweens.
    /// </summary>
    private readonly TweenRig _rig = new();

    [Fact]
    public void MovesFromTheCurrentValueToTheEndWithTheEase()
    {
        _rig.Value = new Vector3(2f, 0f, 0f);
        // MoveX already sets a linear ease; the later SetEase replaces it. Halfway, InQuad gives
        // 0.5 x 0.5 = 0.25 of the way from 2 to 6, which is 3.
        _rig.MoveX(6f, 1f).SetEase(Ease.InQuad);

        _rig.Step(0.5f);
        Assert.Equal(2f + (4f * 0.25f), _rig.Value.X, 5);

        _rig.Step(0.5f);
        // Compared without a tolerance: the last frame must land on the end value itself, not on a
        // rounded interpolation.
        Assert.Equal(6f, _rig.Value.X);
        Assert.False(_rig.Manager.IsTweening(_rig));
    }

    [Fact]
    public void DefaultEaseIsTheLibraryDefault()
    {
        // Built directly because the rig's helpers set a linear ease, which would hide the
        // default.
        var tween = new PropertyTween<float, FloatMath>(_rig.Manager, () => 0f, _ => { }, 1f, 1f);
        Assert.Equal(Tween.DefaultEase, tween.Ease);
    }

    [Fact]
    public void DelayWaitsAndTakesTheStartValueWhenItEnds()
    {
        _rig.MoveX(10f, 1f).SetDelay(0.5f);

        _rig.Step(0.25f);
        // Changed halfway through the delay. The tween must read its start after this, so it runs
        // from 2 and not from 0.
        _rig.Value = new Vector3(2f, 0f, 0f);
        _rig.Step(0.25f);
        Assert.Equal(2f, _rig.Value.X);

        // Time left over after the delay already counts.
        _rig.Step(0.75f);
        Assert.Equal(2f + (8f * 0.75f), _rig.Value.X, 4);
    }

    [Fact]
    public void RelativeEndIsStartPlusChange()
    {
        _rig.Value = new Vector3(1f, 1f, 0f);
        _rig.Move(new Vector3(2f, -1f, 0f), 1f).SetRelative().SetDelay(0.5f);
        _rig.Step(0.25f);
        _rig.Value = new Vector3(5f, 5f, 0f);
        // The first second uses up the last 0.25 s of delay and plays 0.75 s, the next one
        // finishes. The start is then (5, 5, 0), and adding (2, -1, 0) gives (7, 4, 0).
        _rig.Step(1f, 2);

        Assert.Equal(new Vector3(7f, 4f, 0f), _rig.Value);
    }

    /// <summary>
    /// From swaps the ends: the given value is where the tween starts and the current value is
    /// where it stops. Absolute, it runs 10 to 0 and is at 7.5 after a quarter. Relative, it starts
    /// at 8 + 2 = 10, returns to 8 and is at 9.5 after a quarter.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 7.5f, 0f)]
    [InlineData(true, 0.25f, 9.5f, 8f)]
    public void FromPlaysTowardsTheCurrentValue(bool relative, float time, float expectedMid, float expectedEnd)
    {
        _rig.Value = new Vector3(relative ? 8f : 0f, 0f, 0f);
        Tween tween = _rig.MoveX(relative ? 2f : 10f, 1f).From();
        if (relative)
        {
            tween.SetRelative();
        }

        _rig.Step(time);
        Assert.Equal(expectedMid, _rig.Value.X, 4);
        _rig.Step(1f);
        Assert.Equal(expectedEnd, _rig.Value.X, 4);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart gives 2.5 again, Yoyo comes back from
    /// 10 to 7.5, and Incremental adds the finished loop for 10 + 2.5 = 12.5. At 3 s Restart stays
    /// at 10 and doesn't wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void ThreeLoopsOfZeroToTen(LoopType loopType, float time, float expected)
    {
        Tween tween = _rig.MoveX(10f, 1f).SetLoops(3, loopType);

        // A quarter is exact in binary, so the sum has no rounding error and the frame count is
        // exact: 1.25 s takes five frames.
        for (float t = 0f; t < time; t += 0.25f)
        {
            _rig.Step(0.25f);
        }

        Assert.Equal(expected, _rig.Value.X, 4);
        Assert.Equal(time >= 3f, tween.IsComplete);
    }

    [Fact]
    public void EvenYoyoLoopsEndAtTheStart()
    {
        _rig.MoveX(10f, 1f).SetLoops(2, LoopType.Yoyo);
        _rig.Step(0.25f, 8);
        Assert.Equal(0f, _rig.Value.X);
    }

    [Fact]
    public void EndlessLoopsKeepGoing()
    {
        Tween tween = _rig.MoveX(10f, 1f).SetLoops(-1);
        // 401 frames of 0.25 s are 100.25 s, a quarter into another loop, hence 2.5.
        _rig.Step(0.25f, 401);
        Assert.True(tween.IsPlaying);
        Assert.Equal(2.5f, _rig.Value.X, 3);
        Assert.True(float.IsPositiveInfinity(tween.TotalDuration));
    }

    [Fact]
    public void ScaledTweensStopAtTimeScaleZeroAndUnscaledOnesPlayOn()
    {
        // This rig just holds a second value. Both tweens run on the first rig's manager, so one
        // update feeds them both clocks.
        var other = new TweenRig();
        Tween scaled = _rig.MoveX(10f, 1f);
        Tween unscaled = new PropertyTween<float, FloatMath>(_rig.Manager, () => other.Value.X, x => other.Value = new Vector3(x, 0f, 0f), 10f, 1f)
            .SetEase(Ease.Linear)
            .SetUnscaled();

        // The game is paused: no scaled time passes, real time does.
        _rig.Step(0f, 0.25f, 2);

        Assert.Equal(0f, _rig.Value.X);
        Assert.Equal(5f, other.Value.X, 4);
        Assert.True(scaled.IsPlaying);
        Assert.True(unscaled.IsUnscaled);
    }

    [Fact]
    public void ZeroLengthTweensApplyInCreationOrderWithinOneUpdate()
    {
        // Place at once, then slide: the slide must start from the placed value.
        _rig.MoveX(-100f, 0f);
        _rig.MoveX(0f, 1f);

        // If the slide read its start before the placement was applied, it would run from 0 to 0
        // and show 0 here instead of -50.
        _rig.Step(0.5f);

        Assert.Equal(-50f, _rig.Value.X, 4);
    }

    [Fact]
    public void IntegerCounterRoundsAndEndsExactly()
    {
        int shown = 0;
        new PropertyTween<int, IntMath>(_rig.Manager, () => shown, v => shown = v, 7, 1f).SetEase(Ease.Linear);

        _rig.Step(0.5f);
        // Halfway to 7 is 3.5, which rounds to 4; cutting off the fraction would show 3.
        Assert.Equal(4, shown);
        _rig.Step(0.5f);
        Assert.Equal(7, shown);
    }
}
