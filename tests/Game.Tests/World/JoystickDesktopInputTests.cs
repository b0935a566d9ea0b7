/*
 * Checks how keys, the gamepad stick, the mouse and a finger share one joystick. Keys and the
 * gamepad feed the same axes that a finger does, and the knob is expected to follow them. When
 * several sources are held at once, the one that changed last steers, so the order of presses,
 * moves and Step calls in these tests is what they check. A new host and rig are built per test
 * case.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Game.World;
using static ZombieBeanRodeo.Game.World.JoystickController;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class JoystickDesktopInputTests
{
    /// <summary>
    /// Loose enough for the rounded 0.70711, which stands for one over the square root of two.
    /// </summary>
    private static readonly VectorComparer Close = new(1e-3f);
    private readonly HeadlessHost _host = new();
    private readonly JoystickRig _rig;

    public JoystickDesktopInputTests()
    {
        _rig = new JoystickRig(_host);
    }

    public static TheoryData<Key[], float, float> KeySteering => new()
    {
        { new[] { Key.Right }, 1f, 0f },
        { new[] { Key.A }, -1f, 0f },
        { new[] { Key.W }, 0f, 1f },
        { new[] { Key.Down }, 0f, -1f },
        // Diagonals reach the knob's edge, so they become unit vectors like a far finger.
        { new[] { Key.Up, Key.D }, 0.70711f, 0.70711f },
        { new[] { Key.Left, Key.Right }, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(KeySteering))]
    public void Arrow_keys_and_wasd_hold_the_stick_and_move_the_knob(Key[] keys, float x, float y)
    {
        // The keys all go down before the single Step, so a pair is read as one combined direction
        // and not as two successive ones.
        foreach (var key in keys)
        {
            _host.PressKey(key);
        }
        _host.Step();

        // Left and Right together add up to zero, and a zero direction does not hold the stick
        // even though keys are down.
        Assert.Equal(x != 0f || y != 0f, _rig.Joystick.HasInput());
        Assert.Equal(new Vector2(x, y), _rig.Axes, Close);
        Assert.Equal(new Vector2(x, y) * JoystickRig.Radius, _rig.KnobOffset, new VectorComparer(0.01f));
    }

    [Fact]
    public void The_knob_shows_the_keys_as_they_steer_whatever_the_kind_of_stick()
    {
        // The kind shapes a finger on the stick; the keys already give their own eight ways.
        _rig.Joystick.CurrentJoystickType = JoystickType.DPad;
        // A finger on a DPad stick would be forced to one straight direction. Up and Left must
        // still come out as a diagonal, both on the stick and in the runtime's Move action.
        _host.PressKey(Key.Up);
        _host.PressKey(Key.Left);
        _host.Step();

        Assert.Equal(new Vector2(-0.70711f, 0.70711f), _rig.Axes, Close);
        Assert.Equal(new Vector2(-0.70711f, 0.70711f), _host.Runtime.Actions.Move, Close);
    }

    [Fact]
    public void Releasing_the_keys_releases_the_stick()
    {
        _host.PressKey(Key.Right);
        _host.Step();
        _host.ReleaseKey(Key.Right);
        _host.Step();

        Assert.False(_rig.Joystick.HasInput());
        Assert.Equal(Vector2.Zero, _rig.KnobOffset, new VectorComparer(0.01f));
    }

    /// <summary>
    /// The last row has a length of about 0.14 and falls in the dead zone, so it reads as zero. A
    /// push of 0.5 comes through as 0.5, without rescaling.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    public void The_gamepad_left_stick_steers_outside_its_dead_zone(float sx, float sy, float x, float y)
    {
        _host.Input.SetGamepad(new GamepadState(true, new Vector2(sx, sy), Vector2.Zero, GamepadButtons.None));
        _host.Step();

        Assert.Equal(new Vector2(x, y), _rig.Axes, Close);
    }

    [Fact]
    public void Whichever_of_keys_and_finger_moved_last_steers()
    {
        _host.PressKey(Key.Right);
        _host.Step();

        // The key is still held, but the finger is newer, so its 15 / 30 = 0.5 replaces the key's
        // (1, 0).
        _rig.Touch(new Vector2(0f, 15f));
        Assert.Equal(new Vector2(0f, 0.5f), _rig.Axes, Close);

        _host.PressKey(Key.Left);
        _host.Step();
        // Left and right together cancel, so the finger keeps the stick.
        Assert.Equal(new Vector2(0f, 0.5f), _rig.Axes, Close);

        // Letting go of Right leaves Left alone. That changes the key direction from zero to (-1,
        // 0), so the keys become the latest mover although the finger is still down.
        _host.ReleaseKey(Key.Right);
        _host.Step();
        Assert.Equal(new Vector2(-1f, 0f), _rig.Axes, Close);

        // Lifting the finger that no longer steers must not reset the axes that the keys hold.
        _rig.Lift();
        Assert.Equal(new Vector2(-1f, 0f), _rig.Axes, Close);
    }

    [Fact]
    public void A_click_that_misses_the_stick_leaves_the_keys_in_charge()
    {
        _host.PressKey(Key.Up);
        _host.Step();

        // This point is 350 px right of and 250 px below the centre, well outside the 30 px
        // radius.
        _host.MouseMove(new Vector2(750f, 50f));
        _host.MouseDown();
        _host.Step();

        Assert.Equal(new Vector2(0f, 1f), _rig.Axes, Close);
    }

    [Fact]
    public void A_held_mouse_that_moves_on_the_stick_takes_it_back_from_the_keys()
    {
        _host.MouseMove(JoystickRig.Centre + new Vector2(0f, -15f));
        _host.MouseDown();
        _host.Step();
        // The mouse button stays down but the pointer rests, so the newer key press wins.
        _host.PressKey(Key.Right);
        _host.Step();
        Assert.Equal(new Vector2(1f, 0f), _rig.Axes, Close);

        // A move of only 3 px is enough to take the stick back: -18 / 30 = -0.6.
        _host.MouseMove(JoystickRig.Centre + new Vector2(0f, -18f));
        _host.Step();

        Assert.Equal(new Vector2(0f, -0.6f), _rig.Axes, Close);
    }
}
