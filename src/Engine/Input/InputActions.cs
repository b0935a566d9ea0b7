using System.Numerics;

namespace ZombieBeanRodeo.Engine.Input;

/// <summary>
/// This frame's actions, resolved once per frame from the latched raw input through one
/// <see cref="InputBindings"/> table. The move goes to whichever source moved last: the keys, the
/// gamepad's stick or a registered <see cref="IMoveSource"/> (the on-screen stick, a bot, a replay).
/// </summary>
public sealed class InputActions
{
    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;
    private static readonly NavigateDirection[] NavigateOrder =
        [NavigateDirection.Up, NavigateDirection.Down, NavigateDirection.Left, NavigateDirection.Right];

    private readonly bool[] _held = new bool[ActionCount];
    private readonly bool[] _heldPrevious = new bool[ActionCount];
    private readonly float[] _navigateHeldFor = new float[4];
    private readonly List<MoveSlot> _slots = [new MoveSlot(null), new MoveSlot(null)];
    private int _current = -1;
    private Vector2 _mousePrevious;
    private bool _mouseKnown;
    private bool _stickWasCentred = true;

    private const int KeysSlot = 0;
    private const int StickSlot = 1;

    /// <summary>The table in use; a new table takes effect from the next frame.</summary>
    public InputBindings Bindings { get; set; } = InputBindings.Default;

    /// <summary>Where the player steers, each axis -1 to 1 and never longer than 1.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>Whether anything holds the move (a finger may hold the stick at its centre, so the move can be zero).</summary>
    public bool MoveHeld { get; private set; }

    /// <summary>The registered source that steers now; null when the keys, the stick or nothing do.</summary>
    public IMoveSource? MoveSource => _current >= 2 && MoveHeld ? _slots[_current].Source : null;

    /// <summary>One step of menu navigation this frame: a fresh press, or a repeat of a held one.</summary>
    public NavigateDirection Navigate { get; private set; }

    /// <summary>The device the player touched last: pointer, keyboard or gamepad.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>Whether the action is held this frame.</summary>
    public bool IsHeld(InputAction action) => _held[(int)action];

    /// <summary>Whether the action went down this frame.</summary>
    public bool WasPressed(InputAction action) => _held[(int)action] && !_heldPrevious[(int)action];

    /// <summary>Whether the action was let go this frame.</summary>
    public bool WasReleased(InputAction action) => !_held[(int)action] && _heldPrevious[(int)action];

    /// <summary>Lets <paramref name="source"/> steer the move from the next frame on.</summary>
    public void AddMoveSource(IMoveSource source)
    {
        if (_slots.FindIndex(slot => slot.Source == source) < 0)
        {
            _slots.Add(new MoveSlot(source));
        }
    }

    public void RemoveMoveSource(IMoveSource source)
    {
        var index = _slots.FindIndex(slot => slot.Source == source);
        if (index < 2)
        {
            return;
        }
        _slots.RemoveAt(index);
        if (_current == index)
        {
            _current = -1;
        }
        else if (_current > index)
        {
            _current--;
        }
    }

    /// <summary>Turns this frame's raw input into actions; <paramref name="realDelta"/> drives key repeat.</summary>
    public void Resolve(InputState input, float realDelta)
    {
        Array.Copy(_held, _heldPrevious, ActionCount);
        Array.Clear(_held);
        var bindings = Bindings;
        ResolveKeys(input, bindings);
        ResolveButtons(input, bindings);
        ResolveStickNavigation(input, bindings);
        ResolveNavigate(bindings, realDelta);
        ResolveLastDevice(input, bindings);
        ResolveMove(input, bindings);
    }

    private void ResolveKeys(InputState input, InputBindings bindings)
    {
        var keys = bindings.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            var binding = keys[i];
            if (input.GetKey(binding.Key) && ModifiersHeld(input, binding.Modifiers) && !ChordTakesKey(input, keys, binding))
            {
                _held[(int)binding.Action] = true;
            }
        }
    }

    // Alt+Enter is a chord of its own: while Alt is held, Enter alone means nothing.
    private static bool ChordTakesKey(InputState input, IReadOnlyList<KeyBinding> keys, KeyBinding plain)
    {
        if (plain.Modifiers != ModifierKeys.None)
        {
            return false;
        }
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i].Key == plain.Key && keys[i].Modifiers != ModifierKeys.None && ModifiersHeld(input, keys[i].Modifiers))
            {
                return true;
            }
        }
        return false;
    }

    private static bool ModifiersHeld(InputState input, ModifierKeys modifiers) =>
        ((modifiers & ModifierKeys.Alt) == 0 || input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt))
        && ((modifiers & ModifierKeys.Shift) == 0 || input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift))
        && ((modifiers & ModifierKeys.Control) == 0 || input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl));

    private void ResolveButtons(InputState input, InputBindings bindings)
    {
        var pad = input.Gamepad;
        if (!pad.Connected)
        {
            return;
        }
        var buttons = bindings.Buttons;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (pad.IsDown(buttons[i].Button))
            {
                _held[(int)buttons[i].Action] = true;
            }
        }
    }

    private void ResolveStickNavigation(InputState input, InputBindings bindings)
    {
        var pad = input.Gamepad;
        if (!bindings.LeftStickNavigates || !pad.Connected)
        {
            return;
        }
        var stick = pad.LeftStick;
        var threshold = bindings.StickNavigateThreshold;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < threshold)
        {
            return;
        }
        // The stronger axis decides, so a slightly diagonal push still steps one way.
        var action = MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? stick.X > 0f ? InputAction.NavigateRight : InputAction.NavigateLeft
            : stick.Y > 0f ? InputAction.NavigateUp : InputAction.NavigateDown;
        _held[(int)action] = true;
    }

    private void ResolveNavigate(InputBindings bindings, float realDelta)
    {
        Navigate = NavigateDirection.None;
        for (var i = 0; i < NavigateOrder.Length; i++)
        {
            var direction = NavigateOrder[i];
            var action = ActionOf(direction);
            if (!IsHeld(action))
            {
                _navigateHeldFor[i] = 0f;
                continue;
            }
            var before = _navigateHeldFor[i];
            var after = WasPressed(action) ? 0f : before + realDelta;
            _navigateHeldFor[i] = after;
            if (Navigate == NavigateDirection.None && (WasPressed(action) || RepeatFires(bindings, before, after)))
            {
                Navigate = direction;
            }
        }
    }

    // Fires once when the delay is reached, then once per interval crossed; a hair of slack keeps
    // summed frame times from slipping a repeat to the next frame.
    private static bool RepeatFires(InputBindings bindings, float before, float after)
    {
        const float Slack = 1e-4f;
        var delay = bindings.RepeatDelay - Slack;
        if (after < delay)
        {
            return false;
        }
        if (before < delay)
        {
            return true;
        }
        var interval = MathF.Max(1e-3f, bindings.RepeatInterval);
        return MathF.Floor((after - delay) / interval) > MathF.Floor((before - delay) / interval);
    }

    private static InputAction ActionOf(NavigateDirection direction) => direction switch
    {
        NavigateDirection.Up => InputAction.NavigateUp,
        NavigateDirection.Down => InputAction.NavigateDown,
        NavigateDirection.Left => InputAction.NavigateLeft,
        _ => InputAction.NavigateRight,
    };

    private void ResolveLastDevice(InputState input, InputBindings bindings)
    {
        var mouse = input.MousePosition;
        var mouseMoved = _mouseKnown && mouse != _mousePrevious;
        _mousePrevious = mouse;
        _mouseKnown = true;
        if (mouseMoved || input.GetMouseButtonDown(0) || input.GetMouseButtonDown(1) || input.MouseScrollDelta != 0f || AnyTouchActive(input))
        {
            LastDevice = InputDevice.Pointer;
        }
        if (input.AnyKeyDown)
        {
            LastDevice = InputDevice.Keyboard;
        }
        var pad = input.Gamepad;
        var stickCentred = !pad.Connected || pad.LeftStick.Length() < bindings.StickDeadZone;
        if (input.AnyGamepadButtonDown || (!stickCentred && _stickWasCentred))
        {
            LastDevice = InputDevice.Gamepad;
        }
        _stickWasCentred = stickCentred;
    }

    private static bool AnyTouchActive(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).Phase is TouchPhase.Began or TouchPhase.Moved)
            {
                return true;
            }
        }
        return false;
    }

    private void ResolveMove(InputState input, InputBindings bindings)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            var held = i switch
            {
                KeysSlot => ReadKeys(input, bindings, out slot.Value),
                StickSlot => ReadStick(input, bindings, out slot.Value),
                _ => ReadSource(slot.Source!, out slot.Value),
            };
            // A source takes over when it starts holding or changes while held.
            if (held && (!slot.Held || slot.Value != slot.Previous))
            {
                _current = i;
            }
            slot.Held = held;
            slot.Previous = slot.Value;
            _slots[i] = slot;
        }

        if (_current < 0 || !_slots[_current].Held)
        {
            _current = _slots.FindIndex(slot => slot.Held);
        }
        MoveHeld = _current >= 0;
        Move = MoveHeld ? Limit(_slots[_current].Value) : Vector2.Zero;
    }

    private static bool ReadKeys(InputState input, InputBindings bindings, out Vector2 move)
    {
        move = Vector2.Zero;
        var keys = bindings.MoveKeys;
        for (var i = 0; i < keys.Count; i++)
        {
            if (input.GetKey(keys[i].Key))
            {
                move += keys[i].Direction;
            }
        }
        // Two keys for one way (Right and D) push no harder than one.
        move = Vector2.Clamp(move, -Vector2.One, Vector2.One);
        return move != Vector2.Zero;
    }

    private static bool ReadStick(InputState input, InputBindings bindings, out Vector2 move)
    {
        var pad = input.Gamepad;
        move = bindings.LeftStickMoves && pad.Connected && pad.LeftStick.Length() >= bindings.StickDeadZone ? pad.LeftStick : Vector2.Zero;
        return move != Vector2.Zero;
    }

    private static bool ReadSource(IMoveSource source, out Vector2 move)
    {
        try
        {
            return source.TryReadMove(out move);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            move = Vector2.Zero;
            return false;
        }
    }

    private static Vector2 Limit(Vector2 move) => move.LengthSquared() > 1f ? Vector2.Normalize(move) : move;

    private struct MoveSlot(IMoveSource? source)
    {
        public readonly IMoveSource? Source = source;
        public Vector2 Value;
        public Vector2 Previous;
        public bool Held;
    }
}
