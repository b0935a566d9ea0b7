/*
 * Drives a joystick with simulated fingers and a mouse on a headless host, then reads back its
 * axes, direction and knob position. Raw host calls such as TouchMove and MouseDown need a Step
 * before the stick reflects them, while the rig's Touch and Lift run that frame themselves. xUnit
 * creates a new instance of the class per test case, so held fingers and changed settings do not
 * leak between cases. Offsets are in pixels from the screen centre, with positive y pointing up.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;
using static ZombieBeanRodeo.Game.World.JoystickController;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class JoystickControllerTests
{
    /// <summary>
    /// The expected axes are rounded to five decimals: 60 / 63.2456 is written as 0.94868. The
    /// comparison therefore needs some slack.
    /// </summary>
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost _host = new();
    private readonly JoystickRig _rig;

    /// <summary>
    /// The field initialiser has already created the host when this body runs. The rig then sizes
    /// the screen, shows the in-game screen and steps one frame, so tests start with a stick that
    /// is ready for input.
    /// </summary>
    public JoystickControllerTests()
    {
        _rig = new JoystickRig(_host);
    }

    // Near: (15, 24) lies within the 30 px knob radius, so the axes are the offset / 30 = (0.5, 0.8).
    // Far: (-60, -20) lies outside, so the axes are a unit vector (-0.949, -0.316) before shaping.
    public static TheoryData<JoystickType, bool, float, float, float, float, JoystickDirection> Shaping => new()
    {
        { JoystickType.Basic, false, 15, 24, 0.5f, 0.8f, JoystickDirection.None },
        { JoystickType.Basic, true, -60, -20, -0.94868f, -0.31623f, JoystickDirection.None },
        { JoystickType.BasicBoundless, true, 15, 24, 0.5f, 0.8f, JoystickDirection.None },
        { JoystickType.Horizontal, false, 15, 24, 0.5f, 0f, JoystickDirection.None },
        // The full distance (63 px) decides: the constrained offset (-60, 0) becomes a unit vector.
        { JoystickType.HorizontalBoundless, true, -60, -20, -1f, 0f, JoystickDirection.None },
        { JoystickType.Horizontal, false, 24, 15, 0.8f, 0f, JoystickDirection.None },
        { JoystickType.Vertical, false, 15, 24, 0f, 0.8f, JoystickDirection.None },
        { JoystickType.VerticalBoundless, true, -60, -20, 0f, -1f, JoystickDirection.None },
        { JoystickType.DPad, false, 15, 24, 0f, 1f, JoystickDirection.Up },
        { JoystickType.DPad, false, 24, 15, 1f, 0f, JoystickDirection.Right },
        { JoystickType.DPad, false, 0, 0, 0f, -1f, JoystickDirection.Down },
        { JoystickType.DPadBoundless, true, -60, -20, -1f, 0f, JoystickDirection.Left },
        { JoystickType.DPadPlusDiagonal, false, 15, 24, 0.7f, 0.7f, JoystickDirection.DiagonalUpRight },
        { JoystickType.DPadPlusDiagonal, false, -15, 24, -0.7f, 0.7f, JoystickDirection.DiagonalUpLeft },
        { JoystickType.DPadPlusDiagonal, false, 15, -24, 0.7f, -0.7f, JoystickDirection.DiagonalDownRight },
        { JoystickType.DPadPlusDiagonal, false, -15, -24, -0.7f, -0.7f, JoystickDirection.DiagonalDownLeft },
        // |y| = 0.316 is not above 0.4: a straight direction.
        { JoystickType.DPadPlusDiagonalBoundless, true, -60, -20, -1f, 0f, JoystickDirection.Left },
        { JoystickType.DPadPlusDiagonalBoundless, true, 0, 10, 0f, 1f, JoystickDirection.Up },
    };

    [Theory]
    [MemberData(nameof(Shaping))]
    public void A_touch_is_shaped_by_the_kind_and_moves_the_knob_with_the_axes(
        JoystickType type, bool boundless, float dx, float dy, float x, float y, JoystickDirection direction)
    {
        // Both settings must be in place before the touch, because Touch runs the frame that
        // shapes the axes. The far rows need the boundless flag: their offset is about 63 px, and
        // a bounded stick drops a finger beyond 30 px.
        _rig.Joystick.CurrentJoystickType = type;
        _rig.Joystick.BoundlessJoystick = boundless;

        _rig.Touch(new Vector2(dx, dy));

        // This holds even for the row at (0, 0): a finger exactly on the centre counts as input,
        // and the DPad kind reports it as Down.
        Assert.True(_rig.Joystick.HasInput());
        Assert.Equal(x, _rig.Joystick.GetXAxis(), Tolerance);
        Assert.Equal(y, _rig.Joystick.GetYAxis(), Tolerance);
        Assert.Equal(direction, _rig.Joystick.GetJoystickDirection());
        // The knob follows the shaped axes and not the finger. A DPad touch at (15, 24) gives the
        // axes (0, 1), so the knob sits at (0, 30). The tolerance here is in pixels, hence wider
        // than the one for the axes.
        Assert.Equal(new Vector2(x, y) * JoystickRig.Radius, _rig.KnobOffset, new VectorComparer(0.01f));
    }

    [Fact]
    public void The_base_centre_is_the_middle_of_the_screen()
    {
        Assert.Equal(JoystickRig.Centre, _rig.Joystick.BaseCenter);
    }

    [Fact]
    public void A_touch_outside_the_input_radius_of_a_bounded_stick_resets_it()
    {
        // The finger first takes the stick at 10 px, so that the later move tests losing a held
        // stick and not merely failing to take it.
        _rig.Touch(new Vector2(10f, 0f));
        Assert.True(_rig.Joystick.HasInput());

        // The default input diameter of 3 units gives 3 * 20 / 2 = 30 px, so 31 px is just
        // outside. The finger stays down, yet the stick lets go and the knob returns to the
        // centre.
        _host.TouchMove(0, JoystickRig.Centre + new Vector2(31f, 0f));
        _host.Step();

        Assert.False(_rig.Joystick.HasInput());
        Assert.Equal(Vector2.Zero, _rig.Axes);
        Assert.Equal(Vector2.Zero, _rig.KnobOffset, new VectorComparer(0.01f));
    }

    [Fact]
    public void A_boundless_stick_follows_its_finger_anywhere_with_a_unit_vector()
    {
        _rig.Joystick.BoundlessJoystick = true;
        _rig.Touch(new Vector2(10f, 0f));

        // 250 px is far past the 30 px radius but still on the 600 px high screen. The offset is
        // divided by its own length, which gives exactly (0, 1).
        _host.TouchMove(0, JoystickRig.Centre + new Vector2(0f, 250f));
        _host.Step();

        Assert.True(_rig.Joystick.HasInput());
        Assert.Equal(new Vector2(0f, 1f), _rig.Axes);
    }

    [Fact]
    public void With_a_restricted_start_a_finger_that_lands_off_the_base_never_takes_the_stick()
    {
        _rig.Joystick.RestrictInputStartToBase = true;
        // InputRadius is used as a diameter in canvas units: 10 * 20 / 2 = 100 px. The touch at 40
        // px below is thus inside the input area but off the 30 px base, so only the restricted
        // start can refuse it.
        _rig.Joystick.InputRadius = 10f;

        _rig.Touch(new Vector2(40f, 0f));
        // The finger slides onto the base and is still refused, because the place where it landed
        // decides.
        _host.TouchMove(0, JoystickRig.Centre + new Vector2(5f, 0f));
        _host.Step();
        Assert.False(_rig.Joystick.HasInput());

        // The refused finger has to go first, so that finger 1 is the only candidate for the
        // stick.
        _rig.Lift();
        _rig.Touch(new Vector2(5f, 0f), finger: 1);
        // Held now: the input radius (100 px) and not the base radius (30 px) applies.
        _host.TouchMove(1, JoystickRig.Centre + new Vector2(80f, 0f));
        _host.Step();
        Assert.True(_rig.Joystick.HasInput());
        Assert.Equal(new Vector2(1f, 0f), _rig.Axes);
    }

    [Fact]
    public void With_several_fingers_down_the_one_nearest_the_centre_steers()
    {
        // Both fingers go down before the one Step, so the same frame sees both. Finger 0 is 28 px
        // away and finger 1 is 15 px away; the closer one wins despite its higher number, giving
        // 15 / 30 = 0.5 upwards.
        _host.TouchDown(0, JoystickRig.Centre + new Vector2(-28f, 0f));
        _host.TouchDown(1, JoystickRig.Centre + new Vector2(0f, 15f));
        _host.Step();

        Assert.Equal(new Vector2(0f, 0.5f), _rig.Axes, new VectorComparer(Tolerance));
    }

    [Fact]
    public void The_mouse_steers_while_held_and_releases_the_stick_when_let_go()
    {
        // The pointer is placed before the button goes down, so the press lands on the stick. An
        // offset of 15 px over the 30 px radius gives 0.5.
        _host.MouseMove(JoystickRig.Centre + new Vector2(-15f, 0f));
        _host.MouseDown();
        _host.Step();
        Assert.Equal(new Vector2(-0.5f, 0f), _rig.Axes, new VectorComparer(Tolerance));

        _host.MouseUp();
        _host.Step();
        Assert.False(_rig.Joystick.HasInput());
        Assert.Equal(0f, _rig.Joystick.GetXAxis());
    }

    [Fact]
    public void The_stick_stands_still_off_the_in_game_screen()
    {
        // Pause now covers the in-game screen that the rig pushed. The same touch at 15 px would
        // otherwise give an x axis of 0.5.
        _rig.Screens.PushUI(UIController.UIType.Pause);

        _rig.Touch(new Vector2(15f, 0f));

        Assert.False(_rig.Joystick.HasInput());
        Assert.Equal(Vector2.Zero, _rig.Axes);
    }

    [Fact]
    public void A_disabled_stick_ignores_touches_and_reports_no_axes()
    {
        // The stick is held first, so disabling it has to drop live input. The finger then moves
        // while still within reach, which must not bring the axes back.
        _rig.Touch(new Vector2(15f, 0f));

        _rig.Joystick.DisableJoystick();
        _host.TouchMove(0, JoystickRig.Centre + new Vector2(20f, 0f));
        _host.Step();

        Assert.False(_rig.Joystick.HasInput());
        Assert.Equal(0f, _rig.Joystick.GetXAxis());
        Assert.Equal(Vector2.Zero, _rig.KnobOffset, new VectorComparer(0.01f));
    }
}
