namespace ZombieBeanRodeo.Engine.Input;

/// <summary>What the player means by a key, button or stick; game code reads these, never keys.</summary>
public enum InputAction
{
    Attack,
    Back,
    Pause,
    Confirm,
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,
    ToggleFullScreen,
    DebugOverlay,
}
