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

    /// <summary>Ends the edit of a text field; typed characters still arrive as text.</summary>
    SubmitText,

    /// <summary>Removes the character before the caret of a text field.</summary>
    EraseText,
}
