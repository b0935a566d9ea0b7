/*
 * Checks how raw keys, gamepad and mouse become actions, navigation steps and a move vector. Tests
 * write input to a headless host, step it once and read Actions, which changes with the step and
 * not with the write. Input stays as written until it is changed, so a second step without new
 * input shows what merely being held does. FixedSource plays an additional move source whose
 * output the test sets by hand.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.Tests.Input;

public class InputActionsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no key or pad state carries
    /// over between cases.
    /// </summary>
    private readonly HeadlessHost _host = new();

    private InputActions Actions => _host.Runtime.Actions;

    /// <summary>
    /// Pad button A appears twice because one press raises both Attack and Confirm. Alt with Enter
    /// stands for either Alt key.
    /// </summary>
    public static TheoryData<Key[], GamepadButtons, InputAction> Presses => new()
    {
        { [Key.Escape], GamepadButtons.None, InputAction.Back },
        { [], GamepadButtons.Back, InputAction.Back },
        { [], GamepadButtons.B, InputAction.Back },
        { [Key.Space], GamepadButtons.None, InputAction.Attack },
        { [], GamepadButtons.A, InputAction.Attack },
        { [Key.Enter], GamepadButtons.None, InputAction.Confirm },
        { [], GamepadButtons.A, InputAction.Confirm },
        { [], GamepadButtons.Start, InputAction.Pause },
        { [Key.F11], GamepadButtons.None, InputAction.ToggleFullScreen },
        { [Key.LeftAlt, Key.Enter], GamepadButtons.None, InputAction.ToggleFullScreen },
        { [Key.RightAlt, Key.Enter], GamepadButtons.None, InputAction.ToggleFullScreen },
        { [Key.F3], GamepadButtons.None, InputAction.DebugOverlay },
        { [Key.Tab], GamepadButtons.None, InputAction.NavigateDown },
        { [], GamepadButtons.DPadLeft, InputAction.NavigateLeft },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Keys_and_buttons_press_their_action_for_one_frame(Key[] keys, GamepadButtons buttons, InputAction action)
    {
        foreach (var key in keys)
        {
            _host.PressKey(key);
        }
        _host.Input.SetGamepad(new GamepadState(true, Vector2.Zero, Vector2.Zero, buttons));
        _host.Step();
        Assert.True(Actions.WasPressed(action));
        Assert.True(Actions.IsHeld(action));

        // Nothing is released before this second step: the press is over after one frame, while
        // the hold goes on.
        _host.Step();
        Assert.False(Actions.WasPressed(action));
        Assert.True(Actions.IsHeld(action));
    }

    [Fact]
    public void Alt_enter_toggles_full_screen_without_confirming()
    {
        _host.PressKey(Key.LeftAlt);
        _host.PressKey(Key.Enter);
        _host.Step();

        Assert.True(Actions.WasPressed(InputAction.ToggleFullScreen));
        // Enter alone means Confirm, so the Alt chord has to take it away, or switching the screen
        // would also accept whatever is focused.
        Assert.False(Actions.IsHeld(InputAction.Confirm));
    }

    [Fact]
    public void A_key_tapped_between_two_frames_still_presses_its_action()
    {
        // Both events arrive before the step, so at frame time the key is already up. The action
        // must still be pressed for that frame, and its release moves to the next one.
        _host.PressKey(Key.Escape);
        _host.ReleaseKey(Key.Escape);
        _host.Step();
        Assert.True(Actions.WasPressed(InputAction.Back));

        _host.Step();
        Assert.True(Actions.WasReleased(InputAction.Back));
    }

    [Fact]
    public void A_held_navigation_key_repeats_after_a_delay()
    {
        var steps = new List<int>();
        _host.PressKey(Key.Down);
        for (var frame = 0; frame < 60; frame++)
        {
            _host.Step();
            // Navigate holds a direction just in the frames where a step is due and is None
            // between them, so the matching frames are the repeats.
            if (Actions.Navigate == NavigateDirection.Down)
            {
                steps.Add(frame);
            }
        }

        // Pressed at once, then after 0.4 s every 0.1 s: frames 0, 24, 30, 36...
        Assert.Equal([0, 24, 30, 36, 42, 48, 54], steps);
    }

    [Fact]
    public void The_stick_pushed_well_over_navigates_once_per_push()
    {
        // Y points up, so -0.9 means down; the small sideways 0.2 must not turn it into another
        // direction. Unlike a new push, holding the stick gives no second step in the next frame.
        var pad = new GamepadState(true, new Vector2(0.2f, -0.9f), Vector2.Zero, GamepadButtons.None);
        _host.Input.SetGamepad(pad);
        _host.Step();
        Assert.Equal(NavigateDirection.Down, Actions.Navigate);
        _host.Step();
        Assert.Equal(NavigateDirection.None, Actions.Navigate);
    }

    public static TheoryData<Key[], float, float> KeyMoves => new()
    {
        { [Key.Right], 1f, 0f },
        { [Key.A], -1f, 0f },
        { [Key.W], 0f, 1f },
        { [Key.Down], 0f, -1f },
        // A diagonal is no faster than a straight line.
        { [Key.Up, Key.D], 0.70711f, 0.70711f },
        { [Key.Right, Key.D], 1f, 0f },
        { [Key.Left, Key.Right], 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(KeyMoves))]
    public void Arrow_keys_and_wasd_move(Key[] keys, float x, float y)
    {
        foreach (var key in keys)
        {
            _host.PressKey(key);
        }
        _host.Step();

        Assert.Equal(x, Actions.Move.X, 3);
        Assert.Equal(y, Actions.Move.Y, 3);
        // Opposite keys cancel to zero and count as no move at all, yet the keyboard is still the
        // last device used.
        Assert.Equal(x != 0f || y != 0f, Actions.MoveHeld);
        Assert.Equal(InputDevice.Keyboard, Actions.LastDevice);
    }

    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    public void The_left_stick_moves_outside_its_dead_zone(float sx, float sy, float x, float y)
    {
        _host.Input.SetGamepad(new GamepadState(true, new Vector2(sx, sy), Vector2.Zero, GamepadButtons.None));
        _host.Step();

        // (0.1, 0.1) has a length of about 0.14 and is dropped as stick drift, while 0.5 comes
        // through unchanged, not rescaled from the zone's edge.
        Assert.Equal(new Vector2(x, y), Actions.Move);
    }

    [Fact]
    public void Whichever_source_moved_last_steers()
    {
        // The bot is registered but holds nothing yet, so its TryReadMove returns false and the
        // keys steer. A null MoveSource stands for the built-in input.
        var bot = new FixedSource();
        Actions.AddMoveSource(bot);
        _host.PressKey(Key.Right);
        _host.Step();
        Assert.Null(Actions.MoveSource);

        // Right is still down here; the bot wins because its move began later.
        bot.Hold(new Vector2(0f, 0.5f));
        _host.Step();
        Assert.Same(bot, Actions.MoveSource);
        Assert.Equal(new Vector2(0f, 0.5f), Actions.Move);

        // Left and right together cancel: the keys let go and the bot keeps the move.
        _host.PressKey(Key.Left);
        _host.Step();
        Assert.Equal(new Vector2(0f, 0.5f), Actions.Move);

        // With Right gone, Left no longer cancels out. The keys begin a move anew and so take over
        // from the bot.
        _host.ReleaseKey(Key.Right);
        _host.Step();
        Assert.Equal(new Vector2(-1f, 0f), Actions.Move);

        // The keys stay in charge while they hold, however long the bot holds still.
        _host.Step(3);
        Assert.Equal(new Vector2(-1f, 0f), Actions.Move);

        // The bot has been holding all along, so the move falls back to it as soon as the keys let
        // go.
        _host.ReleaseKey(Key.Left);
        _host.Step();
        Assert.Equal(new Vector2(0f, 0.5f), Actions.Move);

        Actions.RemoveMoveSource(bot);
        _host.Step();
        Assert.False(Actions.MoveHeld);
    }

    [Fact]
    public void A_source_may_hold_the_move_at_zero()
    {
        var stick = new FixedSource();
        Actions.AddMoveSource(stick);
        // Holding zero differs from holding nothing: the source claims the move and keeps it
        // still.
        stick.Hold(Vector2.Zero);
        _host.Step();

        Assert.True(Actions.MoveHeld);
        Assert.Equal(Vector2.Zero, Actions.Move);
    }

    [Fact]
    public void The_last_device_follows_mouse_keys_and_gamepad()
    {
        _host.MouseMove(new Vector2(10f, 10f));
        _host.Step();
        _host.MouseMove(new Vector2(20f, 10f));
        _host.Step();
        Assert.Equal(InputDevice.Pointer, Actions.LastDevice);

        _host.TapKey(Key.Tab);
        Assert.Equal(InputDevice.Keyboard, Actions.LastDevice);

        _host.Input.SetGamepad(new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.A));
        _host.Step();
        Assert.Equal(InputDevice.Gamepad, Actions.LastDevice);

        // Pad button A is still down in the stored state, so it is the fresh mouse movement, and
        // not a held button, that changes the device.
        _host.MouseMove(new Vector2(30f, 10f));
        _host.Step();
        Assert.Equal(InputDevice.Pointer, Actions.LastDevice);
    }

    /// <summary>
    /// Null means the source offers no move, and TryReadMove then returns false with a zero vector;
    /// any value, zero included, counts as held until Hold is called again.
    /// </summary>
    private sealed class FixedSource : IMoveSource
    {
        private Vector2? _move;

        public void Hold(Vector2? move) => _move = move;

        public bool TryReadMove(out Vector2 move)
        {
            move = _move ?? Vector2.Zero;
            return _move.HasValue;
        }
    }
}
