/*
 * Runs the looping animators through AnimatorRig and compares the recorded values with the
 * expected curve. A cycle is a pulse away from the source value and back, then a rest until the
 * cycle time is over. The tests cover that timing, then starting, stopping, repeating, pausing,
 * delaying and hiding. Value checks allow Tolerance and time checks allow Slack, since a change
 * shows up on a frame and not at its exact moment.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;

namespace ZombieBeanRodeo.Game.Tests.Animation;

public sealed class LoopingAnimatorTests
{
    private const float Tolerance = 1e-3f;

    // Two frames: one for the routine's start, one for where a frame boundary falls.
    private const double Slack = 2 * AnimatorRig.Frame;

    /// <summary>Each member with its defaults: the value at creation, at the end of the first step, and the cycle time.</summary>
    public static TheoryData<string, float, float, float, double> Pulses() => new()
    {
        { nameof(TransformScaleAnimator), 1f, 1.04f, 0.4f, 1.8 },
        { nameof(UIRectTransformScaleAnimator), 1f, 1.04f, 0.4f, 1.8 },
        { nameof(UIRectTransformRotationAnimator), 0f, 35f, 0.4f, 1.8 },
        { nameof(UIRectTransformSizeDeltaAnimator), 100f, 0f, 0.4f, 1.8 },
        { nameof(UIImageColorAnimator), 1f, 0f, 0.4f, 1.8 },
        { nameof(UITextColorAnimator), 1f, 0f, 0.4f, 1.8 },
        { nameof(UITextAlphaAnimator), 1f, 0.5f, 0.4f, 1.8 },
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void A_cycle_reaches_its_peak_after_one_step_comes_back_rests_and_repeats_at_its_cycle_time(
        string kind, float source, float peak, float step, double cycle)
    {
        // With a step of 0.4 s and a cycle of 1.8 s, peaks are due at 0.4 s and 2.2 s. The
        // recording lasts 1.8 + 0.4 + 0.033 = 2.233 s, just long enough to hold the second one.
        using var rig = new AnimatorRig(kind);
        rig.Start();
        var curve = rig.Record(cycle + step + Slack);

        // Frames fall where they fall: times are good to a frame either way.
        var (peakTime, peakValue) = curve.MaxBy(p => MathF.Abs(p.Value - source));
        // Distance from the source finds the peak whichever way the value goes, so a pulse from
        // 100 down to 0 is read like one from 1 up to 1.04.
        Assert.Equal(peak, peakValue, Tolerance);
        Assert.Equal(step, peakTime, Slack);
        // The pulse is back after two steps, so the rest is looked for between 0.833 s and 1.767
        // s. The NotEmpty check matters because Assert.All passes on an empty list.
        var rest = curve.Where(p => p.Time > (2 * step) + Slack && p.Time < cycle - Slack).ToList();
        Assert.NotEmpty(rest);
        Assert.All(rest, p => Assert.Equal(source, p.Value, Tolerance));
        var next = curve.Where(p => p.Time > cycle - Slack).MaxBy(p => MathF.Abs(p.Value - source));
        Assert.Equal(peak, next.Value, Tolerance);
        Assert.Equal(cycle + step, next.Time, Slack);
        Assert.True(rig.Animator.Animating);

        // This moves from 2.233 s to 2.4 s, halfway through the way back from the second peak. The
        // value must be off its source there, or the stop below would have nothing to restore.
        rig.Step((step / 2) - Slack);
        Assert.NotEqual(source, rig.Probe(), Tolerance);
        rig.Animator.StopAnimation();
        Assert.Equal(source, rig.Probe(), Tolerance);
        Assert.False(rig.Animator.Animating);
        // A further second shows that no leftover routine moves the value after the stop.
        rig.Step(1);
        Assert.Equal(source, rig.Probe(), Tolerance);
    }

    [Fact]
    public void The_double_pulse_grows_a_little_then_more_back_to_its_scale_and_comes_again_every_1_65_seconds()
    {
        using var rig = new AnimatorRig(nameof(UIRectTransformDoubleScaleAnimator));
        rig.Start();
        // The whole pulse is eased as one, so the two peaks are read as the two highest points of the curve.
        var curve = new List<float>();
        // 48 frames make 0.8 s, the time in which the whole double pulse plays.
        for (int frame = 0; frame < 48; frame++)
        {
            rig.Step(1.0 / 60);
            curve.Add(rig.Probe());
        }
        // The higher peak is found first, then the dip as the lowest point before it, then the
        // small peak as the highest point before the dip. IndexOf can compare floats exactly
        // because the value comes from the same list.
        int second = curve.IndexOf(curve.Max());
        Assert.Equal(1.08f, curve[second], Tolerance);
        int dip = curve.IndexOf(curve.Take(second).Min());
        float first = curve.Take(dip).Max();
        Assert.Equal(1.04f, first, Tolerance);
        Assert.Equal(1f, curve[dip], Tolerance);
        Assert.Equal(1f, curve[^1], Tolerance);

        // 0.8 s have passed, so this step leads to 1.6 s, still at rest. The next 0.1 s leads to
        // 1.7 s, past the restart at 1.65 s.
        rig.Step(1.65 - 0.8 - 0.05);
        Assert.Equal(1f, rig.Probe(), Tolerance);
        rig.Step(0.1);
        Assert.True(rig.Probe() > 1f);
    }

    [Fact]
    public void A_punch_swings_and_settles_back_on_its_scale_and_comes_again_every_1_45_seconds()
    {
        using var rig = new AnimatorRig(nameof(TransformPunchScaleAnimator));
        rig.Start();
        float widest = 0f;
        // The punch plays for 24 frames, or 0.4 s. The lower bound on the widest swing shows that
        // it moved at all, and the upper one that it stayed within 0.05 of its scale.
        for (int frame = 0; frame < 24; frame++)
        {
            rig.Step(1.0 / 60);
            widest = MathF.Max(widest, MathF.Abs(rig.Probe() - 1f));
        }
        Assert.InRange(widest, 0.005f, 0.05f + Tolerance);
        // Record counts time from its own start, so the window from 0.083 s to 1.017 s is 0.483 s
        // to 1.417 s after the animation began.
        var rest = rig.Record(1.45 - 0.4);
        Assert.All(rest.Where(p => p.Time > 0.05 + Slack && p.Time < 1.05 - Slack), p => Assert.Equal(1f, p.Value, Tolerance));
        Assert.NotEqual(1f, rig.Record(0.1).Max(p => MathF.Abs(p.Value - 1f)), Tolerance);
    }

    [Fact]
    public void Starting_twice_runs_one_routine_and_a_stop_before_any_start_changes_nothing()
    {
        using var rig = new AnimatorRig(nameof(TransformScaleAnimator));
        var routines = EngineRuntime.Current.Routines;
        // The count is taken first and compared as a difference, so routines that the host already
        // runs do not matter.
        int before = routines.RunningCount;

        rig.Animator.StopAnimation();
        Assert.Null(rig.Animator.AnimationSequence);
        Assert.Null(rig.Animator.AnimationRoutine);

        rig.Animator.StartAnimation();
        var first = rig.Animator.AnimationRoutine;
        rig.Animator.StartAnimation();
        Assert.Same(first, rig.Animator.AnimationRoutine);
        Assert.Equal(before + 1, routines.RunningCount);
    }

    [Fact]
    public void Without_repeat_one_cycle_plays_then_it_stops_itself_and_can_start_again()
    {
        using var rig = new AnimatorRig(nameof(TransformScaleAnimator));
        rig.Animator.Repeat = false;
        rig.Start();
        // The animator is checked on both sides of the end of its cycle: still running at 1.767 s,
        // stopped by itself at 1.833 s. The routine handle is kept after that and reports that it
        // no longer runs.
        rig.Step(1.8 - Slack);
        Assert.True(rig.Animator.Animating);
        rig.Step(2 * Slack);
        Assert.False(rig.Animator.Animating);
        Assert.False(rig.Animator.AnimationRoutine!.IsRunning);
        // A second cycle would be at its peak of 1.04 about now, so a value of 1 shows that none
        // began.
        rig.Step(0.4);
        Assert.Equal(1f, rig.Probe(), Tolerance);

        rig.Start();
        Assert.True(rig.Animator.Animating);
        Assert.Equal(1.04f, rig.Record(0.5).Max(p => p.Value), Tolerance);
    }

    [Theory]
    [InlineData(true, 1.04f)]
    [InlineData(false, 1f)]
    public void Only_an_animator_set_to_play_on_pause_moves_while_the_game_is_paused(bool onPause, float after)
    {
        using var rig = new AnimatorRig(nameof(TransformScaleAnimator));
        rig.Animator.AnimateOnPause = onPause;
        // With the time scale at zero, only an animator that ignores it can reach 1.04 within the
        // half second. The other must keep its highest value at 1.
        Time.TimeScale = 0f;
        rig.Start();
        Assert.Equal(after, rig.Record(0.5).Max(p => p.Value), Tolerance);
    }

    [Fact]
    public void A_start_delay_holds_the_first_cycle_back()
    {
        using var rig = new AnimatorRig(nameof(TransformScaleAnimator));
        ((TimedAnimator)rig.Animator).StartDelaySeconds = 0.5f;
        rig.Start();
        // The peak moves from 0.4 s to 0.5 + 0.4 = 0.9 s, and the scale stays at 1 until the delay
        // is nearly over.
        var curve = rig.Record(1);
        Assert.All(curve.Where(p => p.Time < 0.5 - Slack), p => Assert.Equal(1f, p.Value, Tolerance));
        Assert.Equal(0.9, curve.MaxBy(p => p.Value).Time, Slack);
    }

    [Fact]
    public void An_animator_that_starts_by_itself_picks_up_again_after_its_object_was_hidden()
    {
        using var rig = new AnimatorRig(nameof(TransformScaleAnimator));
        // The flag is set before the first frame is stepped, and this test makes no call to
        // StartAnimation.
        rig.Animator.AnimateOnStart = true;
        rig.Step(0.3);
        Assert.True(rig.Animator.Animating);

        // Hiding the object stops the animator and puts the scale back at once, with no frame in
        // between. Showing it starts the animator again just as promptly.
        rig.Animator.SceneObject.SetActive(false);
        Assert.False(rig.Animator.Animating);
        Assert.Equal(1f, rig.Probe(), Tolerance);
        rig.Animator.SceneObject.SetActive(true);
        Assert.True(rig.Animator.Animating);
        Assert.Equal(1.04f, rig.Record(0.5).Max(p => p.Value), Tolerance);
    }

    [Fact]
    public void Source_values_are_those_at_creation_and_every_stop_returns_there()
    {
        using var rig = new AnimatorRig(nameof(UIRectTransformScaleAnimator));
        rig.Start();
        rig.Step(0.2);
        // The scale is overwritten in mid-animation, so the stop has to restore the stored source
        // of 1, not the last value it finds.
        rig.Animator.Transform.LocalScale = new Vector3(3f);
        rig.Animator.StopAnimation();
        Assert.Equal(Vector3.One, rig.Animator.Transform.LocalScale);
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
