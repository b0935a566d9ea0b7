/*
 * Feeds hand-made MonoGame device states to DesktopInput and reads the result from the engine's
 * InputState. The Apply calls hand over what a device reports, and InputState.BeginFrame then
 * turns it into the frame's phases, presses and releases, so the tests apply first and begin the
 * frame second. DesktopInput remembers things between polls, such as the last wheel value and the
 * gamepad connection, so a test keeps one instance for all its frames. Positions go in with y from
 * the top and come out with y from the bottom.
 */
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ZombieBeanRodeo.Engine.Desktop.Input;
using ZombieBeanRodeo.Engine.Input;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Input;

public class DesktopInputTests
{
    private const int Height = 240;

    /// <summary>
    /// The wheel argument is a running total, as MonoGame reports it, not the movement since the
    /// last poll.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool left = false, int wheel = 0) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// Plays one frame. BeginFrame must come after ApplyMouse, or the new mouse state would only
    /// show a frame later.
    /// </summary>
    private static void Frame(InputState input, DesktopInput desktop, MouseState mouse, bool focus = true, int touches = 0)
    {
        desktop.ApplyMouse(input, mouse, Height, focus, touches);
        input.BeginFrame(0);
    }

    [Fact]
    public void LeftButtonIsFingerZeroThroughItsPhasesWithYFromTheBottom()
    {
        var input = new InputState();
        var desktop = new DesktopInput();
        Frame(input, desktop, Mouse(10, 40, left: true));
        var touch = input.GetTouch(0);
        Assert.Equal(DesktopInput.MouseFingerId, touch.FingerId);
        Assert.Equal(TouchPhase.Began, touch.Phase);
        // The height is 240, so 40 from the top becomes 240 - 40 = 200 from the bottom.
        Assert.Equal(new System.Numerics.Vector2(10f, 200f), touch.Position);
        Assert.True(input.GetMouseButtonDown(0));

        Frame(input, desktop, Mouse(15, 30, left: true));
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        // The mouse went up the screen from y 40 to 30, which is 200 to 210 from the bottom, so
        // the y movement is +10.
        Assert.Equal(new System.Numerics.Vector2(5f, 10f), input.GetTouch(0).DeltaPosition);

        Frame(input, desktop, Mouse(15, 30));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.True(input.GetMouseButtonUp(0));

        // The ended finger lasts for one frame and is gone in this one, but MousePosition keeps
        // following the mouse with no button held.
        Frame(input, desktop, Mouse(20, 30));
        Assert.Equal(0, input.TouchCount);
        Assert.Equal(new System.Numerics.Vector2(20f, 210f), input.MousePosition);
    }

    [Fact]
    public void NoFingerWithoutFocusOrWhileRealTouchesAreDown()
    {
        var input = new InputState();
        var desktop = new DesktopInput();
        Frame(input, desktop, Mouse(10, 10, left: true), focus: false);
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.GetMouseButton(0));

        // Focus is back and the button is down, so the one real touch is what holds the mouse
        // finger back here.
        Frame(input, desktop, Mouse(10, 10, left: true), touches: 1);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void WheelReportsNotchesSinceTheLastFrame()
    {
        var input = new InputState();
        var desktop = new DesktopInput();
        Frame(input, desktop, Mouse(0, 0, wheel: 600));
        // The first reading only sets the starting total; without that rule the game would see a
        // jump of five notches.
        Assert.Equal(0f, input.MouseScrollDelta);
        Frame(input, desktop, Mouse(0, 0, wheel: 840));
        // A notch is 120 units: (840 - 600) / 120 = 2, and below (720 - 840) / 120 = -1.
        Assert.Equal(2f, input.MouseScrollDelta);
        Frame(input, desktop, Mouse(0, 0, wheel: 720));
        Assert.Equal(-1f, input.MouseScrollDelta);
    }

    [Fact]
    public void TouchesBecomeFingersAfterTheMouse()
    {
        var input = new InputState();
        var desktop = new DesktopInput();
        var touches = new TouchCollection(new[] { new TouchLocation(3, TouchLocationState.Pressed, new XnaVector2(50f, 40f)) });
        // The return value is the number of touches still down: 1 here, and 0 once the collection
        // is empty.
        Assert.Equal(1, desktop.ApplyTouches(input, touches, Height));
        input.BeginFrame(0);
        var touch = input.GetTouch(0);
        Assert.NotEqual(DesktopInput.MouseFingerId, touch.FingerId);
        Assert.Equal(new System.Numerics.Vector2(50f, 200f), touch.Position);

        // A touch that is simply gone (no release seen) still ends.
        Assert.Equal(0, desktop.ApplyTouches(input, new TouchCollection(Array.Empty<TouchLocation>()), Height));
        input.BeginFrame(0);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
    }

    [Fact]
    public void KeysAndEscapeAsTheBackKey()
    {
        var input = new InputState();
        DesktopInput.ApplyKeyboard(input, new KeyboardState(Keys.A, Keys.NumPad5, Keys.Escape));
        input.BeginFrame(0);
        Assert.True(input.GetKey(Key.A));
        // Only NumPad5 was pressed, so the number pad feeds the same engine key as the digit row.
        Assert.True(input.GetKey(Key.D5));
        Assert.False(input.GetKey(Key.B));
        Assert.True(BackPressed(input));

        // The state lists the keys held now. A is held on, so it is no new press, while Escape is
        // missing and counts as released.
        DesktopInput.ApplyKeyboard(input, new KeyboardState(Keys.A));
        input.BeginFrame(0);
        Assert.True(input.GetKey(Key.A));
        Assert.False(input.GetKeyDown(Key.A));
        Assert.True(input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void GamepadButtonsStickAndHotPlug()
    {
        var input = new InputState();
        var desktop = new DesktopInput();
        var changes = new List<bool>();
        desktop.GamepadConnectionChanged += changes.Add;
        // A state built with this constructor counts as connected, whereas the default value
        // further down is disconnected and so plays the unplugging.
        var pad = new GamePadState(
            new GamePadThumbSticks(new XnaVector2(0.5f, 1f), XnaVector2.Zero),
            new GamePadTriggers(0f, 0f),
            new GamePadButtons(Buttons.A | Buttons.Back | Buttons.Start),
            new GamePadDPad());
        desktop.ApplyGamepad(input, pad);
        input.BeginFrame(0);
        Assert.True(input.Gamepad.Connected);
        Assert.True(input.Gamepad.IsDown(GamepadButtons.A) && input.Gamepad.IsDown(GamepadButtons.Start));
        Assert.False(input.Gamepad.IsDown(GamepadButtons.B));
        Assert.True(BackPressed(input));
        Assert.Equal(0.5f, input.Gamepad.LeftStick.X, 2);
        Assert.Equal(1f, input.Gamepad.LeftStick.Y, 2);

        desktop.ApplyGamepad(input, default);
        input.BeginFrame(0);
        Assert.False(input.Gamepad.Connected);
        // The event is raised once for plugging in and once for unplugging, in that order.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_key_event_between_two_polls_is_pressed_for_a_frame()
    {
        var input = new InputState();
        DesktopInput.KeyPressed(input, Keys.Space);
        // The poll finds no key held, yet the press heard before it must not be lost: Space is
        // down for this frame and released in the next.
        DesktopInput.ApplyKeyboard(input, new KeyboardState());
        input.BeginFrame(0);
        Assert.True(input.GetKeyDown(Key.Space));

        DesktopInput.ApplyKeyboard(input, new KeyboardState());
        input.BeginFrame(0);
        Assert.True(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void A_click_heard_between_two_polls_presses_and_lifts_the_mouse_finger()
    {
        var input = new InputState();
        var desktop = new DesktopInput();
        desktop.MouseButtonPressed(input, 0, new System.Numerics.Vector2(30f, 40f));
        // The button is up in all three polls, so the press comes from the event alone. It gives
        // one frame of Began, one of Ended and then no finger. The poll's y of 240 - 40 = 200 is
        // the click's 40 seen from the top.
        Frame(input, desktop, Mouse(30, Height - 40));
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        Frame(input, desktop, Mouse(30, Height - 40));
        Assert.True(input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Frame(input, desktop, Mouse(30, Height - 40));
        Assert.Equal(0, input.TouchCount);
    }

    /// <summary>
    /// Resolves the frame's input through a new InputActions, so nothing carries over from an
    /// earlier check. Escape and the gamepad's Back button are both tested through it.
    /// </summary>
    private static bool BackPressed(InputState input)
    {
        var actions = new InputActions();
        actions.Resolve(input, 0f);
        return actions.WasPressed(InputAction.Back);
    }
}
