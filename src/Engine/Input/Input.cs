/*
 * Forwards static reads to the input state and the resolved actions of the engine runtime that is
 * current at the time of the call. It holds no input of its own, so a current runtime has to exist
 * before game code reads from here.
 */
using System.Numerics;

namespace ZombieBeanRodeo.Engine.Input;

/// <summary>This frame's input of the running engine.</summary>
public static class Input
{
    /// <summary>
    /// Looked up again on each access, so reads follow a change of the current runtime instead of
    /// sticking to an old one.
    /// </summary>
    private static InputState State => EngineRuntime.Current.Input;

    /// <summary>This frame's actions (move, attack, back, pause, confirm, navigate...): what game code reads.</summary>
    public static InputActions Actions => EngineRuntime.Current.Actions;

    public static int TouchCount => State.TouchCount;

    /// <summary>
    /// Indexes run from 0 to TouchCount - 1.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseScrollDelta => State.MouseScrollDelta;

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>Characters typed this frame.</summary>
    public static string TextEntered => State.TextEntered;

    /// <summary>
    /// A struct copy: one kept across frames does not update.
    /// </summary>
    public static GamepadState Gamepad => State.Gamepad;

    public static bool GetGamepadButtonDown(GamepadButtons button) => State.GetGamepadButtonDown(button);

    public static bool GetGamepadButtonUp(GamepadButtons button) => State.GetGamepadButtonUp(button);

    /// <summary>Whether more than one finger is reported.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        // Changes the current runtime's input state, not a setting held here.
        set => State.MultiTouchEnabled = value;
    }
}
