namespace ZombieBeanRodeo.Engine.Input;

/// <summary>A step of menu navigation this frame.</summary>
public enum NavigateDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
