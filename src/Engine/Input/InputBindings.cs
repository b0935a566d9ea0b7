using System.Numerics;

namespace ZombieBeanRodeo.Engine.Input;

/// <summary>A key that triggers an action, optionally only while <see cref="Modifiers"/> are held too.</summary>
public readonly record struct KeyBinding(InputAction Action, Key Key, ModifierKeys Modifiers = ModifierKeys.None);

/// <summary>A gamepad button that triggers an action.</summary>
public readonly record struct ButtonBinding(InputAction Action, GamepadButtons Button);

/// <summary>A key that pushes the move one way.</summary>
public readonly record struct MoveKeyBinding(Key Key, Vector2 Direction);

/// <summary>
/// The one table of which keys, buttons and sticks mean which action. Outside the desktop host
/// this is the only place that names a key or a button.
/// </summary>
public sealed class InputBindings
{
    public InputBindings(
        IReadOnlyList<KeyBinding> keys,
        IReadOnlyList<ButtonBinding> buttons,
        IReadOnlyList<MoveKeyBinding> moveKeys,
        bool leftStickMoves = true,
        bool leftStickNavigates = true)
    {
        Keys = keys;
        Buttons = buttons;
        MoveKeys = moveKeys;
        LeftStickMoves = leftStickMoves;
        LeftStickNavigates = leftStickNavigates;
    }

    /// <summary>The game's bindings.</summary>
    public static InputBindings Default { get; } = new(
        [
            new(InputAction.Attack, Key.Space),
            new(InputAction.Back, Key.Escape),
            new(InputAction.Pause, Key.P),
            new(InputAction.Confirm, Key.Enter),
            new(InputAction.Confirm, Key.Space),
            new(InputAction.NavigateUp, Key.Up),
            new(InputAction.NavigateDown, Key.Down),
            new(InputAction.NavigateDown, Key.Tab),
            new(InputAction.NavigateLeft, Key.Left),
            new(InputAction.NavigateRight, Key.Right),
            new(InputAction.ToggleFullScreen, Key.F11),
            new(InputAction.ToggleFullScreen, Key.Enter, ModifierKeys.Alt),
            new(InputAction.DebugOverlay, Key.F3),
            new(InputAction.SubmitText, Key.Enter),
            new(InputAction.EraseText, Key.Backspace),
        ],
        [
            new(InputAction.Attack, GamepadButtons.A),
            new(InputAction.Back, GamepadButtons.Back),
            new(InputAction.Back, GamepadButtons.B),
            new(InputAction.Pause, GamepadButtons.Start),
            new(InputAction.Confirm, GamepadButtons.A),
            new(InputAction.NavigateUp, GamepadButtons.DPadUp),
            new(InputAction.NavigateDown, GamepadButtons.DPadDown),
            new(InputAction.NavigateLeft, GamepadButtons.DPadLeft),
            new(InputAction.NavigateRight, GamepadButtons.DPadRight),
        ],
        [
            new(Key.Right, Vector2.UnitX), new(Key.D, Vector2.UnitX),
            new(Key.Left, -Vector2.UnitX), new(Key.A, -Vector2.UnitX),
            new(Key.Up, Vector2.UnitY), new(Key.W, Vector2.UnitY),
            new(Key.Down, -Vector2.UnitY), new(Key.S, -Vector2.UnitY),
        ]);

    public IReadOnlyList<KeyBinding> Keys { get; }

    /// <summary>The keys that hold each modifier of a chord; left and right count alike.</summary>
    public IReadOnlyList<(ModifierKeys Modifier, Key Key)> ModifierHolds { get; init; } =
    [
        (ModifierKeys.Alt, Key.LeftAlt), (ModifierKeys.Alt, Key.RightAlt),
        (ModifierKeys.Shift, Key.LeftShift), (ModifierKeys.Shift, Key.RightShift),
        (ModifierKeys.Control, Key.LeftControl), (ModifierKeys.Control, Key.RightControl),
    ];

    public IReadOnlyList<ButtonBinding> Buttons { get; }

    public IReadOnlyList<MoveKeyBinding> MoveKeys { get; }

    /// <summary>Whether the gamepad's left stick steers the move.</summary>
    public bool LeftStickMoves { get; }

    /// <summary>Whether the gamepad's left stick, pushed well over, navigates menus.</summary>
    public bool LeftStickNavigates { get; }

    /// <summary>Stick deflection below which the stick counts as centred.</summary>
    public float StickDeadZone { get; init; } = 0.2f;

    /// <summary>Stick deflection that counts as a navigation press.</summary>
    public float StickNavigateThreshold { get; init; } = 0.5f;

    /// <summary>Seconds a navigation key is held before it repeats.</summary>
    public float RepeatDelay { get; init; } = 0.4f;

    /// <summary>Seconds between repeats of a held navigation key.</summary>
    public float RepeatInterval { get; init; } = 0.1f;
}
