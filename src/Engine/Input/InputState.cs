using System.Numerics;
using System.Text;

namespace ZombieBeanRodeo.Engine.Input;

/// <summary>
/// What the host reported as held, and what the game reads this frame. Hosts write raw state at any
/// time; <see cref="BeginFrame"/> turns it into this frame's touches, presses and releases.
/// </summary>
public sealed class InputState
{
    public const int MaxTouches = 10;
    private const int MouseButtons = 3;

    private readonly bool[] _keysRaw = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysPrevious = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _mouseRaw = new bool[MouseButtons];
    private readonly bool[] _mouse = new bool[MouseButtons];
    private readonly bool[] _mousePrevious = new bool[MouseButtons];
    private readonly Pointer[] _pointers = new Pointer[MaxTouches];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly StringBuilder _textRaw = new();
    private GamepadState _gamepadRaw;
    private GamepadState _gamepadPrevious;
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

    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKey(Key key) => _keys[(int)key];
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_keysPrevious[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _keysPrevious[(int)key];
    public bool GetMouseButton(int button) => (uint)button < MouseButtons && _mouse[button];
    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && _mouse[button] && !_mousePrevious[button];
    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && !_mouse[button] && _mousePrevious[button];
    public bool GetGamepadButtonDown(GamepadButtons button) => Gamepad.IsDown(button) && !_gamepadPrevious.IsDown(button);
    public bool GetGamepadButtonUp(GamepadButtons button) => !Gamepad.IsDown(button) && _gamepadPrevious.IsDown(button);

    /// <summary>The back key went down this frame: Escape or the gamepad's Back.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape) || GetGamepadButtonDown(GamepadButtons.Back);

    // Host side.
    public void SetKey(Key key, bool down) => _keysRaw[(int)key] = down;
    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button < MouseButtons)
        {
            _mouseRaw[button] = down;
        }
    }

    public void SetMousePosition(Vector2 position) => _mouseRawPosition = position;
    public void AddScroll(float delta) => _scrollRaw += delta;
    public void AddText(char c) => _textRaw.Append(c);
    public void SetGamepad(GamepadState state) => _gamepadRaw = state;

    /// <summary>Reports a finger (or the mouse as finger 0) as down at <paramref name="position"/>, or lifted.</summary>
    public void SetPointer(int fingerId, Vector2 position, bool down)
    {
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

        if (!down)
        {
            return;
        }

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
        for (var i = 0; i < MaxTouches; i++)
        {
            _pointers[i].Down = false;
        }
    }

    /// <summary>Makes the reported state this frame's state.</summary>
    public void BeginFrame(double realTime)
    {
        var ignore = realTime < IgnoreUntil;
        Array.Copy(_keys, _keysPrevious, _keys.Length);
        Array.Copy(_mouse, _mousePrevious, _mouse.Length);
        for (var i = 0; i < _keys.Length; i++)
        {
            _keys[i] = !ignore && _keysRaw[i];
        }

        for (var i = 0; i < MouseButtons; i++)
        {
            _mouse[i] = !ignore && _mouseRaw[i];
        }

        MousePosition = _mouseRawPosition;
        MouseScrollDelta = ignore ? 0f : _scrollRaw;
        _scrollRaw = 0f;
        _gamepadPrevious = Gamepad;
        Gamepad = ignore ? _gamepadRaw with { Buttons = GamepadButtons.None, LeftStick = Vector2.Zero } : _gamepadRaw;
        TextEntered = _textRaw.Length == 0 || ignore ? string.Empty : _textRaw.ToString();
        _textRaw.Clear();
        BuildTouches(ignore);
    }

    private void BuildTouches(bool ignore)
    {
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

            var delta = p.Position - p.LastPosition;
            p.LastPosition = p.Position;
            if (ignore || (!MultiTouchEnabled && TouchCount > 0))
            {
                continue;
            }

            _touches[TouchCount++] = new Touch(p.FingerId, p.Position, delta, phase);
        }
    }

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
