/*
 * Keeps input in two layers: the setters change raw fields, and the getters read per-frame copies
 * that BeginFrame derives from them. BeginFrame moves the current key, mouse and gamepad state
 * into the previous-frame copies, builds the new state, then uses up the tap flags, scroll and
 * text, so the Down and Up getters hold for one frame only if it runs once per frame. Fingers keep
 * a slot in _pointers across frames, and BuildTouches turns those slots into the frame's touch
 * list. CaptureRaw and RestoreRaw copy the raw layer out and in, and belong before BeginFrame,
 * which empties part of it.
 */
using System.Numerics;
using System.Text;

namespace ZombieBeanRodeo.Engine.Input;

/// <summary>
/// What the host reported as held, and what the game reads this frame. Hosts write raw state at any
/// time; <see cref="BeginFrame"/> turns it into this frame's touches, presses and releases. A key,
/// button or mouse button pressed and let go between two frames is latched: it reads as held for
/// one frame and released on the next, so quick taps and clicks are never lost.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;
    private const int MouseButtons = 3;

    /// <summary>
    /// Indexed by the key's numeric value but sized by the number of enum members, so Key values
    /// have to run from 0 without gaps; a value at or above the count would throw in SetKey and
    /// GetKey.
    /// </summary>
    private readonly bool[] _keysRaw = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysPrevious = new bool[Enum.GetValues<Key>().Length];
    /// <summary>
    /// Set by a press and not cleared by the matching release, which is how BeginFrame still sees a
    /// key that is already up again.
    /// </summary>
    private readonly bool[] _keysPressedSince = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _mouseRaw = new bool[MouseButtons];
    private readonly bool[] _mousePressedSince = new bool[MouseButtons];
    private readonly bool[] _mouse = new bool[MouseButtons];
    private readonly bool[] _mousePrevious = new bool[MouseButtons];
    private readonly Pointer[] _pointers = new Pointer[MaxTouches];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly StringBuilder _textRaw = new();
    private GamepadState _gamepadRaw;
    private GamepadState _gamepadPrevious;
    /// <summary>
    /// Collects the buttons of each gamepad report since the last frame, because _gamepadRaw keeps
    /// just the latest report.
    /// </summary>
    private GamepadButtons _gamepadPressedSince;
    private Vector2 _mouseRawPosition;
    private float _scrollRaw;

    public int TouchCount { get; private set; }
    public Vector2 MousePosition { get; private set; }
    public float MouseScrollDelta { get; private set; }
    public GamepadState Gamepad { get; private set; }
    public string TextEntered { get; private set; } = string.Empty;
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Input is ignored until this real time (after the window regains focus).</summary>
    public double IgnoreUntil { get; set; }

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so a single comparison rejects both
    /// ends; entries at or past TouchCount are leftovers from earlier frames.
    /// </summary>
    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKey(Key key) => _keys[(int)key];
    /// <summary>
    /// True only on the frame where the key changes from up to down; a key released and pressed
    /// again between two frames reads as held throughout and gives no new edge.
    /// </summary>
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_keysPrevious[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _keysPrevious[(int)key];
    /// <summary>
    /// A button number outside 0 to 2 reads as not held instead of throwing, and SetMouseButton
    /// drops such numbers likewise.
    /// </summary>
    public bool GetMouseButton(int button) => (uint)button < MouseButtons && _mouse[button];
    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && _mouse[button] && !_mousePrevious[button];
    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && !_mouse[button] && _mousePrevious[button];
    public bool GetGamepadButtonDown(GamepadButtons button) => Gamepad.IsDown(button) && !_gamepadPrevious.IsDown(button);
    public bool GetGamepadButtonUp(GamepadButtons button) => !Gamepad.IsDown(button) && _gamepadPrevious.IsDown(button);

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyDown { get; private set; }

    /// <summary>Whether any gamepad button went down this frame.</summary>
    public bool AnyGamepadButtonDown => (Gamepad.Buttons & ~_gamepadPrevious.Buttons) != GamepadButtons.None;

    // Host side.
    public void SetKey(Key key, bool down)
    {
        _keysRaw[(int)key] = down;
        _keysPressedSince[(int)key] |= down;
    }

    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button < MouseButtons)
        {
            _mouseRaw[button] = down;
            _mousePressedSince[button] |= down;
        }
    }

    public void SetMousePosition(Vector2 position) => _mouseRawPosition = position;
    public void AddScroll(float delta) => _scrollRaw += delta;
    public void AddText(char c) => _textRaw.Append(c);
    public void SetGamepad(GamepadState state)
    {
        _gamepadRaw = state;
        _gamepadPressedSince |= state.Buttons;
    }

    /// <summary>Reports a finger (or the mouse as finger 0) as down at <paramref name="position"/>, or lifted.</summary>
    public void SetPointer(int fingerId, Vector2 position, bool down)
    {
        // A slot whose Ended phase was already reported is skipped, so the same finger id coming
        // down again takes a new slot and begins a new touch.
        for (var i = 0; i < MaxTouches; i++)
        {
            ref var p = ref _pointers[i];
            if (p.InUse && !p.Ended && p.FingerId == fingerId)
            {
                p.Position = position;
                p.Down = down;
                return;
            }
        }

        // A lift, or a hover move of the mouse, for a finger without a live slot must not start a
        // touch.
        if (!down)
        {
            return;
        }

        // With all ten slots in use the finger is dropped here; a later report of it as down tries
        // again.
        for (var i = 0; i < MaxTouches; i++)
        {
            ref var p = ref _pointers[i];
            if (!p.InUse)
            {
                p = new Pointer { InUse = true, FingerId = fingerId, Position = position, LastPosition = position, Down = true, Fresh = true };
                return;
            }
        }
    }

    /// <summary>Lifts every finger and key, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keysRaw);
        Array.Clear(_mouseRaw);
        Array.Clear(_keysPressedSince);
        Array.Clear(_mousePressedSince);
        _gamepadPressedSince = GamepadButtons.None;
        // The slots stay in use with Down off, so that BuildTouches can still report each live
        // finger as Ended before freeing it.
        for (var i = 0; i < MaxTouches; i++)
        {
            _pointers[i].Down = false;
        }
    }

    /// <summary>What the host has written since the last frame.</summary>
    public RawInput CaptureRaw()
    {
        // Reads without clearing anything. The slot number is stored with each finger because slot
        // order decides the order of the touches, and which one is reported when multi-touch is
        // off.
        var pointers = new List<RawPointer>();
        for (var i = 0; i < MaxTouches; i++)
        {
            var p = _pointers[i];
            if (p.InUse)
            {
                pointers.Add(new RawPointer(i, p.FingerId, p.Position.X, p.Position.Y, p.LastPosition.X, p.LastPosition.Y, p.Down, p.Fresh, p.Ended));
            }
        }

        return new RawInput
        {
            Keys = IndicesOf(_keysRaw),
            KeysTapped = IndicesOf(_keysPressedSince),
            Mouse = BitsOf(_mouseRaw),
            MouseTapped = BitsOf(_mousePressedSince),
            MouseX = _mouseRawPosition.X,
            MouseY = _mouseRawPosition.Y,
            Scroll = _scrollRaw,
            Text = _textRaw.ToString(),
            PadConnected = _gamepadRaw.Connected,
            PadSticks = [_gamepadRaw.LeftStick.X, _gamepadRaw.LeftStick.Y, _gamepadRaw.RightStick.X, _gamepadRaw.RightStick.Y],
            PadButtons = (int)_gamepadRaw.Buttons,
            PadTapped = (int)_gamepadPressedSince,
            Pointers = pointers.ToArray(),
            IgnoreUntil = IgnoreUntil,
        };
    }

    /// <summary>Puts back what a host had written, in place of whatever it wrote since.</summary>
    public void RestoreRaw(RawInput raw)
    {
        // Flags are cleared first because SetIndices only turns them on.
        Array.Clear(_keysRaw);
        Array.Clear(_keysPressedSince);
        SetIndices(_keysRaw, raw.Keys);
        SetIndices(_keysPressedSince, raw.KeysTapped);
        for (var i = 0; i < MouseButtons; i++)
        {
            _mouseRaw[i] = (raw.Mouse & (1 << i)) != 0;
            _mousePressedSince[i] = (raw.MouseTapped & (1 << i)) != 0;
        }

        _mouseRawPosition = new Vector2(raw.MouseX, raw.MouseY);
        _scrollRaw = raw.Scroll;
        _textRaw.Clear().Append(raw.Text);
        // A stick array of any length but four is read as both sticks centred, which keeps the
        // indexing below in range.
        var sticks = raw.PadSticks.Length == 4 ? raw.PadSticks : [0f, 0f, 0f, 0f];
        _gamepadRaw = new GamepadState(raw.PadConnected, new Vector2(sticks[0], sticks[1]), new Vector2(sticks[2], sticks[3]), (GamepadButtons)raw.PadButtons);
        _gamepadPressedSince = (GamepadButtons)raw.PadTapped;
        Array.Clear(_pointers);
        foreach (var p in raw.Pointers)
        {
            // A slot number outside the table is skipped, as SetIndices does with key indices, so
            // odd recorded data cannot throw here.
            if ((uint)p.Slot < MaxTouches)
            {
                _pointers[p.Slot] = new Pointer
                {
                    InUse = true, FingerId = p.FingerId, Position = new Vector2(p.X, p.Y), LastPosition = new Vector2(p.LastX, p.LastY),
                    Down = p.Down, Fresh = p.Fresh, Ended = p.Ended,
                };
            }
        }

        IgnoreUntil = raw.IgnoreUntil;
    }

    private static int[] IndicesOf(bool[] flags)
    {
        var indices = new List<int>();
        for (var i = 0; i < flags.Length; i++)
        {
            if (flags[i])
            {
                indices.Add(i);
            }
        }

        return indices.ToArray();
    }

    private static void SetIndices(bool[] flags, int[] indices)
    {
        foreach (var i in indices)
        {
            if ((uint)i < (uint)flags.Length)
            {
                flags[i] = true;
            }
        }
    }

    /// <summary>
    /// Bit i stands for flag i: buttons 0 and 2 held give 1 | 4 = 5, which RestoreRaw unpacks with
    /// the same shifts.
    /// </summary>
    private static int BitsOf(bool[] flags)
    {
        var bits = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            bits |= flags[i] ? 1 << i : 0;
        }

        return bits;
    }

    /// <summary>Makes the reported state this frame's state.</summary>
    public void BeginFrame(double realTime)
    {
        // Ignored frames still run every step below. Held keys read as released, which gives a
        // key-up edge, and a key still down when the time has passed gives a fresh key-down edge.
        var ignore = realTime < IgnoreUntil;
        Array.Copy(_keys, _keysPrevious, _keys.Length);
        Array.Copy(_mouse, _mousePrevious, _mouse.Length);
        AnyKeyDown = false;
        for (var i = 0; i < _keys.Length; i++)
        {
            // A tap since the last frame holds for this one frame if the key was up before it.
            _keys[i] = !ignore && (_keysRaw[i] || (_keysPressedSince[i] && !_keysPrevious[i]));
            AnyKeyDown |= _keys[i] && !_keysPrevious[i];
        }

        // Cleared on ignored frames too, so a tap made while input is ignored does not fire
        // afterwards.
        Array.Clear(_keysPressedSince);
        for (var i = 0; i < MouseButtons; i++)
        {
            _mouse[i] = !ignore && (_mouseRaw[i] || (_mousePressedSince[i] && !_mousePrevious[i]));
        }

        Array.Clear(_mousePressedSince);

        MousePosition = _mouseRawPosition;
        MouseScrollDelta = ignore ? 0f : _scrollRaw;
        _scrollRaw = 0f;
        // Has to come before Gamepad is replaced: the tap mask on the next line and the button
        // edges both compare with last frame's buttons, latched taps included.
        _gamepadPrevious = Gamepad;
        var tapped = _gamepadPressedSince & ~_gamepadPrevious.Buttons;
        _gamepadPressedSince = GamepadButtons.None;
        // Taps are added only while the pad is connected, so a pad unplugged right after a press
        // does not report it.
        Gamepad = ignore
            ? _gamepadRaw with { Buttons = GamepadButtons.None, LeftStick = Vector2.Zero }
            : _gamepadRaw with { Buttons = _gamepadRaw.Buttons | (_gamepadRaw.Connected ? tapped : GamepadButtons.None) };
        TextEntered = _textRaw.Length == 0 || ignore ? string.Empty : _textRaw.ToString();
        _textRaw.Clear();
        BuildTouches(ignore);
    }

    private void BuildTouches(bool ignore)
    {
        // Each finger advances one phase per frame. A tap down and up before frame 1 gives Began
        // in frame 1, Ended in frame 2, and its slot is freed in frame 3.
        TouchCount = 0;
        for (var i = 0; i < MaxTouches; i++)
        {
            ref var p = ref _pointers[i];
            if (!p.InUse)
            {
                continue;
            }

            if (p.Ended)
            {
                // p is a reference into _pointers, so this assignment frees the slot itself.
                p = default;
                continue;
            }

            TouchPhase phase;
            if (p.Fresh)
            {
                // A tap that went down and up within one frame still begins before it ends.
                phase = TouchPhase.Began;
                p.Fresh = false;
            }
            else if (!p.Down)
            {
                phase = TouchPhase.Ended;
            }
            else
            {
                phase = p.Position != p.LastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
            }

            if (phase == TouchPhase.Ended)
            {
                p.Ended = true;
            }

            // Can be non-zero on a Began touch: down at (100, 50) and moved to (110, 50) before
            // the frame gives a delta of (10, 0).
            var delta = p.Position - p.LastPosition;
            p.LastPosition = p.Position;
            // Checked only after phase and LastPosition have advanced, so a hidden finger that
            // shows up later brings no stale Began and no jump in its delta. With multi-touch off,
            // the first occupied slot wins.
            if (ignore || (!MultiTouchEnabled && TouchCount > 0))
            {
                continue;
            }

            _touches[TouchCount++] = new Touch(p.FingerId, p.Position, delta, phase);
        }
    }

    /// <summary>
    /// The default value means a free slot. Changes must go through a ref to the array element,
    /// since a plain local is a copy.
    /// </summary>
    private struct Pointer
    {
        public bool InUse;
        public bool Down;
        public bool Fresh;
        public bool Ended;
        public int FingerId;
        public Vector2 Position;
        public Vector2 LastPosition;
    }
}
