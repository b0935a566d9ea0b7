namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A step of the menu selection by keyboard or gamepad.</summary>
public enum MoveDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
