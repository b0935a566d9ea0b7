using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ZombieBeanRodeo.Engine.Input;
using XnaGamePadButtons = Microsoft.Xna.Framework.Input.Buttons;
using XnaPlayerIndex = Microsoft.Xna.Framework.PlayerIndex;

namespace ZombieBeanRodeo.Engine.Desktop.Input;

/// <summary>
/// Reads MonoGame's mouse, touch, keyboard and gamepad state once a frame and writes it into the
/// engine's <see cref="InputState"/>, flipping y so that screen points start at the bottom-left.
/// </summary>
internal sealed class DesktopInput
{
    /// <summary>Finger id of the mouse; real touches are numbered after it.</summary>
    public const int MouseFingerId = 0;

    private static readonly (XnaGamePadButtons From, GamepadButtons To)[] ButtonPairs =
    {
        (XnaGamePadButtons.A, GamepadButtons.A), (XnaGamePadButtons.B, GamepadButtons.B),
        (XnaGamePadButtons.X, GamepadButtons.X), (XnaGamePadButtons.Y, GamepadButtons.Y),
        (XnaGamePadButtons.Start, GamepadButtons.Start), (XnaGamePadButtons.Back, GamepadButtons.Back),
        (XnaGamePadButtons.LeftShoulder, GamepadButtons.LeftShoulder), (XnaGamePadButtons.RightShoulder, GamepadButtons.RightShoulder),
        (XnaGamePadButtons.DPadUp, GamepadButtons.DPadUp), (XnaGamePadButtons.DPadDown, GamepadButtons.DPadDown),
        (XnaGamePadButtons.DPadLeft, GamepadButtons.DPadLeft), (XnaGamePadButtons.DPadRight, GamepadButtons.DPadRight),
    };

    private readonly bool[] _touchDown = new bool[InputState.MaxTouches];
    private int _lastScroll;
    private bool _scrollKnown;
    private bool _gamepadConnected;
    private bool _mouseFingerDown;

    /// <summary>Raised when a gamepad is plugged in (true) or out (false).</summary>
    public event Action<bool>? GamepadConnectionChanged;

    /// <summary>Copies this frame's device state into <paramref name="input"/>; <paramref name="height"/> is the drawing area's height in pixels.</summary>
    public void Poll(InputState input, int height, bool hasFocus)
    {
        ApplyKeyboard(input, Keyboard.GetState());
        var touches = ApplyTouches(input, TouchPanel.GetState(), height);
        ApplyMouse(input, Mouse.GetState(), height, hasFocus, touches);
        ApplyGamepad(input, GamePad.GetState(XnaPlayerIndex.One));
    }

    /// <summary>Writes the held keys.</summary>
    internal static void ApplyKeyboard(InputState input, KeyboardState keyboard)
    {
        // Several codes can map to one key: any of them held holds it.
        foreach (var pair in KeyMap.Pairs)
        {
            input.SetKey(pair.To, false);
        }

        foreach (var (from, to) in KeyMap.Pairs)
        {
            if (keyboard.IsKeyDown(from))
            {
                input.SetKey(to, true);
            }
        }
    }

    /// <summary>A key went down (from the window's key events, which see taps shorter than a frame).</summary>
    internal static void KeyPressed(InputState input, Keys key)
    {
        foreach (var (from, to) in KeyMap.Pairs)
        {
            if (from == key)
            {
                input.SetKey(to, true);
            }
        }
    }

    /// <summary>A character typed into the window, for text fields.</summary>
    internal static void TextTyped(InputState input, char c)
    {
        if (c == '\r')
        {
            c = '\n';
        }

        // Backspace and Enter reach text fields as characters; other control codes are noise.
        if (!char.IsControl(c) || c is '\b' or '\n')
        {
            input.AddText(c);
        }
    }

    /// <summary>
    /// A mouse button went down (from the window's events, which see clicks shorter than a frame);
    /// <paramref name="position"/> is in screen points with the origin at the bottom-left.
    /// </summary>
    internal void MouseButtonPressed(InputState input, int button, System.Numerics.Vector2 position)
    {
        input.SetMouseButton(button, true);
        if (button == 0)
        {
            input.SetMousePosition(position);
            input.SetPointer(MouseFingerId, position, true);
            // The next poll lifts the finger again if the button is already up.
            _mouseFingerDown = true;
        }
    }

    /// <summary>Writes real touches as fingers 1 and up; returns how many there are.</summary>
    internal int ApplyTouches(InputState input, TouchCollection touchState, int height)
    {
        var count = 0;
        Span<bool> seen = stackalloc bool[InputState.MaxTouches];
        foreach (var touch in touchState)
        {
            var slot = touch.Id % (InputState.MaxTouches - 1);
            var position = new System.Numerics.Vector2(touch.Position.X, height - touch.Position.Y);
            var down = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            input.SetPointer(slot + 1, position, down);
            _touchDown[slot] = down;
            seen[slot] = true;
            count++;
        }

        for (var i = 0; i < _touchDown.Length; i++)
        {
            if (_touchDown[i] && !seen[i])
            {
                // A touch that vanished without a release (focus loss) ends where it was.
                _touchDown[i] = false;
                input.SetPointer(i + 1, default, false);
            }
        }

        return count;
    }

    /// <summary>Writes the mouse: position, buttons, wheel, and the left button as finger 0 (unless real touches are down).</summary>
    internal void ApplyMouse(InputState input, MouseState mouse, int height, bool hasFocus, int touches)
    {
        var position = new System.Numerics.Vector2(mouse.X, height - mouse.Y);
        input.SetMousePosition(position);
        var left = hasFocus && mouse.LeftButton == ButtonState.Pressed;
        input.SetMouseButton(0, left);
        input.SetMouseButton(1, hasFocus && mouse.RightButton == ButtonState.Pressed);
        input.SetMouseButton(2, hasFocus && mouse.MiddleButton == ButtonState.Pressed);

        // SDL also reports touches as mouse presses; a real touch is already a finger of its own.
        var fingerDown = left && touches == 0;
        if (fingerDown || _mouseFingerDown)
        {
            input.SetPointer(MouseFingerId, position, fingerDown);
        }

        _mouseFingerDown = fingerDown;
        if (_scrollKnown)
        {
            input.AddScroll((mouse.ScrollWheelValue - _lastScroll) / 120f);
        }

        _lastScroll = mouse.ScrollWheelValue;
        _scrollKnown = true;
    }

    /// <summary>Writes the first gamepad, noting when it is plugged in or out.</summary>
    internal void ApplyGamepad(InputState input, GamePadState pad)
    {
        if (pad.IsConnected != _gamepadConnected)
        {
            _gamepadConnected = pad.IsConnected;
            EngineLog.Log(pad.IsConnected ? "Gamepad connected." : "Gamepad disconnected.");
            GamepadConnectionChanged?.Invoke(pad.IsConnected);
        }

        if (!pad.IsConnected)
        {
            input.SetGamepad(default);
            return;
        }

        var buttons = GamepadButtons.None;
        foreach (var (from, to) in ButtonPairs)
        {
            if (pad.IsButtonDown(from))
            {
                buttons |= to;
            }
        }

        var left = pad.ThumbSticks.Left;
        var right = pad.ThumbSticks.Right;
        input.SetGamepad(new GamepadState(true, new System.Numerics.Vector2(left.X, left.Y), new System.Numerics.Vector2(right.X, right.Y), buttons));
    }
}
