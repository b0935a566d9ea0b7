using System.Numerics;

namespace ZombieBeanRodeo.Engine.Input;

/// <summary>The first connected gamepad as of this frame.</summary>
public readonly record struct GamepadState(bool Connected, Vector2 LeftStick, Vector2 RightStick, GamepadButtons Buttons)
{
    public bool IsDown(GamepadButtons button) => (Buttons & button) == button && button != GamepadButtons.None;
}
