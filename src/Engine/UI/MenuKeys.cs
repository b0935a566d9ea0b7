/*
 * Turns one frame's keys, buttons and left stick into one menu step plus confirm and back. Call
 * Read once per frame on the same instance, since stick steps come from comparing its direction
 * with the previous call's.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Reads the menu commands from keys and the gamepad until the input actions take this over.
/// </summary>
internal sealed class MenuKeys
{
    private const float StickThreshold = 0.5f;
    /// <summary>
    /// A held stick steps once; it must change direction or drop below the threshold before it
    /// steps again.
    /// </summary>
    private MoveDirection _stickBefore;

    public MenuCommands Read(InputState input)
    {
        var stick = StickDirection(input.Gamepad.LeftStick);
        bool stickStep = stick != _stickBefore;
        // Stored even when a key wins below, so a stick pushed in that same frame gives no late
        // step while held.
        _stickBefore = stick;
        // The first match wins: Up and Right pressed together give Up.
        var navigate = Pressed(input, Key.Up, Key.W, GamepadButtons.DPadUp) ? MoveDirection.Up
            : Pressed(input, Key.Down, Key.S, GamepadButtons.DPadDown) ? MoveDirection.Down
            : Pressed(input, Key.Left, Key.A, GamepadButtons.DPadLeft) ? MoveDirection.Left
            : Pressed(input, Key.Right, Key.D, GamepadButtons.DPadRight) ? MoveDirection.Right
            : stickStep ? stick
            : MoveDirection.None;
        bool confirm = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetGamepadButtonDown(GamepadButtons.A);
        return new MenuCommands(navigate, confirm, input.BackKeyDown);
    }

    private static bool Pressed(InputState input, Key arrow, Key letter, GamepadButtons pad) =>
        input.GetKeyDown(arrow) || input.GetKeyDown(letter) || input.GetGamepadButtonDown(pad);

    private static MoveDirection StickDirection(Vector2 stick)
    {
        // Length, not each axis, is tested: (0.4, 0.4) measures about 0.57 and counts.
        if (stick.Length() < StickThreshold)
        {
            return MoveDirection.None;
        }
        // Ties go to the vertical: (0.5, 0.5) gives Up.
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y))
        {
            return stick.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        }
        // The stick's y grows upwards, as the screen's does.
        return stick.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}
