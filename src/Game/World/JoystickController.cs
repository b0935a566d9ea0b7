using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// The on-screen stick: a base rectangle with a knob child. It turns the touch (or the mouse) that
/// holds it on the in-game screen into a move of two axes between -1 and 1, shaped by its kind, and
/// offers that move to the input actions. Its knob also shows where the keys, the gamepad or the
/// bot steer when they hold the move.
/// </summary>
public sealed partial class JoystickController : Component, IMoveSource
{
    private const float DiagonalThreshold = 0.4f;
    private const float DiagonalAxis = 0.7f;

    private JoystickType _joystickType = JoystickType.Basic;
    private bool _boundlessJoystick;
    private bool _restrictInputStartToBase;
    private float _baseRadius = 3f;
    private float _inputRadius = 3f;
    private float _knobMovementRadius = 3f;
    private RectTransform? _joystickKnobRectTransform;
    private bool _playerIsTouchingJoystick;
    private JoystickDirection _joystickDirection = JoystickDirection.None;
    private RectTransform? _rectTransform;
    private float _canvasScaleFactor;
    private float _baseRadiusInPixels;
    private float _inputRadiusInPixels;
    private float _knobMovementRadiusInPixels;
    private float _distanceBetweenTouchAndJoystick;
    private bool _joystickEnabled = true;
    private RectTransform? _debugTouchLocationRectTransform;

    private static JoystickController? _instance;

    static JoystickController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one joystick of the scene.</summary>
    public static JoystickController? Instance => _instance;

    /// <summary>Current horizontal axis, -1 to 1.</summary>
    public float XAxis { get; set; }

    /// <summary>Current vertical axis, -1 to 1.</summary>
    public float YAxis { get; set; }

    /// <summary>The axis shaping.</summary>
    public JoystickType CurrentJoystickType { get => _joystickType; set => _joystickType = value; }

    /// <summary>Whether a holding touch may move any distance from the base.</summary>
    public bool BoundlessJoystick { get => _boundlessJoystick; set => _boundlessJoystick = value; }

    /// <summary>Whether a touch must begin on the base to take the stick.</summary>
    public bool RestrictInputStartToBase { get => _restrictInputStartToBase; set => _restrictInputStartToBase = value; }

    /// <summary>Diameter in canvas units of the area where a touch may begin.</summary>
    public float BaseRadius { get => _baseRadius; set => _baseRadius = value; }

    /// <summary>Diameter in canvas units within which a holding touch keeps the stick.</summary>
    public float InputRadius { get => _inputRadius; set => _inputRadius = value; }

    /// <summary>Diameter in canvas units of the knob's travel.</summary>
    public float KnobMovementRadius { get => _knobMovementRadius; set => _knobMovementRadius = value; }

    /// <summary>The knob rectangle.</summary>
    public RectTransform? JoystickKnobRectTransform { get => _joystickKnobRectTransform; set => _joystickKnobRectTransform = value; }

    /// <summary>An optional marker placed on the chosen touch point each frame.</summary>
    public RectTransform? DebugTouchLocationRectTransform { get => _debugTouchLocationRectTransform; set => _debugTouchLocationRectTransform = value; }

    /// <summary>Whether the stick responds at all.</summary>
    public bool JoystickEnabled => _joystickEnabled;

    /// <summary>Whether a touch holds the stick, or the knob shows another source's move.</summary>
    public bool PlayerIsTouchingJoystick => _playerIsTouchingJoystick;

    /// <summary>The base's centre in screen pixels.</summary>
    public Vector2 BaseCenter
    {
        get
        {
            var rect = Base.Rect;
            var centre = Base.TransformPoint(new Vector3(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f, 0f));
            return new Vector2(centre.X, centre.Y);
        }
    }

    private RectTransform Base => _rectTransform ??= SceneObject.RectTransform
        ?? throw new InvalidOperationException($"\"{Name}\" needs a UI object for a joystick.");

    /// <summary>The stick reads its pointer while the input actions resolve, so it goes before the input-fed controllers.</summary>
    protected override int UpdateOrder => UpdateOrders.InputFed;

    /// <summary>The horizontal axis while the stick is enabled and held, else 0.</summary>
    public float GetXAxis() => HasInput() ? XAxis : 0f;

    /// <summary>The vertical axis while the stick is enabled and held, else 0.</summary>
    public float GetYAxis() => HasInput() ? YAxis : 0f;

    /// <summary>Enabled and held.</summary>
    public bool HasInput() => _joystickEnabled && _playerIsTouchingJoystick;

    /// <summary>The snapped direction of the directional kinds.</summary>
    public JoystickDirection GetJoystickDirection() => _joystickDirection;

    /// <summary>Lets the stick respond again.</summary>
    public void EnableJoystick() => _joystickEnabled = true;

    /// <summary>Releases the stick and stops it responding.</summary>
    public void DisableJoystick()
    {
        ResetJoystick();
        _joystickEnabled = false;
    }

    /// <summary>Not held, knob on the base centre, both axes 0.</summary>
    public void ResetJoystick()
    {
        _playerIsTouchingJoystick = false;
        XAxis = 0f;
        YAxis = 0f;
        MoveKnob(BaseCenter);
    }

    /// <summary>Snaps the axes to the dominant direction: one axis ±1, the other 0.</summary>
    public void LinearMovement()
    {
        if (MathF.Abs(XAxis) > MathF.Abs(YAxis))
        {
            YAxis = 0f;
            XAxis = XAxis > 0f ? 1f : -1f;
        }
        else
        {
            XAxis = 0f;
            YAxis = YAxis > 0f ? 1f : -1f;
        }
    }

    /// <summary>The direction of the current axes; <see cref="JoystickDirection.None"/> for the non-directional kinds.</summary>
    public JoystickDirection CurrentJoystickDirection()
    {
        if (!IsDirectional(_joystickType))
        {
            return JoystickDirection.None;
        }
        // Exact comparisons hold: the shaping writes exactly these values.
        return (XAxis, YAxis) switch
        {
            (1f, _) => JoystickDirection.Right,
            (-1f, _) => JoystickDirection.Left,
            (_, 1f) => JoystickDirection.Up,
            (_, -1f) => JoystickDirection.Down,
            (DiagonalAxis, DiagonalAxis) => JoystickDirection.DiagonalUpRight,
            (DiagonalAxis, -DiagonalAxis) => JoystickDirection.DiagonalDownRight,
            (-DiagonalAxis, DiagonalAxis) => JoystickDirection.DiagonalUpLeft,
            (-DiagonalAxis, -DiagonalAxis) => JoystickDirection.DiagonalDownLeft,
            _ => JoystickDirection.None,
        };
    }

    /// <summary>The pointer's move, read by the input actions right after the raw input is latched.</summary>
    public bool TryReadMove(out Vector2 move)
    {
        move = Vector2.Zero;
        if (!IsActiveAndEnabled || !_joystickEnabled || !IsInGameScreen())
        {
            return false;
        }
        RefreshRadii();
        if (!SteerFromPointer())
        {
            return false;
        }
        move = new Vector2(XAxis, YAxis);
        return true;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this, surviveSceneLoads: false))
        {
            return;
        }
        _rectTransform = SceneObject.RectTransform;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Input.Actions.AddMoveSource(this);

    /// <inheritdoc />
    protected override void OnDisable() => Input.Actions.RemoveMoveSource(this);

    /// <inheritdoc />
    protected override void Start() => RefreshRadii();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_joystickEnabled || !IsInGameScreen())
        {
            return;
        }
        // The knob shows where the keys, the gamepad or the bot steer while they hold the move.
        var actions = Input.Actions;
        if (actions.MoveSource != this && actions.MoveHeld)
        {
            RefreshRadii();
            _playerIsTouchingJoystick = true;
            XAxis = actions.Move.X;
            YAxis = actions.Move.Y;
            MoveKnob(BaseCenter + actions.Move * _knobMovementRadiusInPixels);
            _joystickDirection = CurrentJoystickDirection();
        }
    }

    private static bool IsInGameScreen() => UIController.Instance?.ActiveUI == UIController.UIType.Game;

    // The settings are diameters in canvas units; the window can be resized, so the pixel radii
    // follow the scale factor of the UI controller's canvas (or the stick's own, in tools and tests).
    private void RefreshRadii()
    {
        var scale = (UIController.Instance?.UICanvas ?? GetComponentInParent<Canvas>())?.ScaleFactor ?? 1f;
        _canvasScaleFactor = scale;
        _baseRadiusInPixels = scale * _baseRadius * 0.5f;
        _inputRadiusInPixels = scale * _inputRadius * 0.5f;
        _knobMovementRadiusInPixels = scale * _knobMovementRadius * 0.5f;
    }

    // Touches first; with no finger down the mouse stands in for one. True when one holds the stick.
    private bool SteerFromPointer()
    {
        _distanceBetweenTouchAndJoystick = 0f;
        var centre = BaseCenter;
        Vector2 candidate;
        if (Input.TouchCount > 0)
        {
            candidate = NearestCountingTouch(centre);
        }
        else if (MouseCounts())
        {
            candidate = Input.MousePosition;
            _distanceBetweenTouchAndJoystick = Vector2.Distance(candidate, centre);
        }
        else
        {
            ResetJoystick();
            return false;
        }

        if (_debugTouchLocationRectTransform is { } marker)
        {
            marker.Position = new Vector3(candidate, marker.Position.Z);
        }

        if (!PassesRadiusTest())
        {
            ResetJoystick();
            return false;
        }
        Steer(candidate, _distanceBetweenTouchAndJoystick);
        return true;
    }

    // The first touch wins a tie; with none counting the distance stays huge so the radius test fails.
    private Vector2 NearestCountingTouch(Vector2 centre)
    {
        var candidate = Vector2.Zero;
        var best = float.MaxValue;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var counts = _playerIsTouchingJoystick || !_restrictInputStartToBase || touch.Phase == TouchPhase.Began;
            if (!counts)
            {
                continue;
            }
            var distance = Vector2.Distance(touch.Position, centre);
            if (distance < best)
            {
                best = distance;
                candidate = touch.Position;
            }
        }
        _distanceBetweenTouchAndJoystick = best;
        return candidate;
    }

    private bool MouseCounts() =>
        Input.GetMouseButtonDown(0)
        || (Input.GetMouseButton(0) && (!_restrictInputStartToBase || _playerIsTouchingJoystick));

    private bool PassesRadiusTest()
    {
        if (_restrictInputStartToBase && !_playerIsTouchingJoystick)
        {
            return _distanceBetweenTouchAndJoystick <= _baseRadiusInPixels;
        }
        return _boundlessJoystick || _distanceBetweenTouchAndJoystick <= _inputRadiusInPixels;
    }

    private static bool IsDirectional(JoystickType type) => type is JoystickType.DPad or JoystickType.DPadBoundless
        or JoystickType.DPadPlusDiagonal or JoystickType.DPadPlusDiagonalBoundless;

    // The distance is the full one, measured before the axis constraint moves the point.
    private void Steer(Vector2 candidate, float distance)
    {
        _playerIsTouchingJoystick = true;
        var centre = BaseCenter;
        if (_joystickType is JoystickType.Horizontal or JoystickType.HorizontalBoundless)
        {
            candidate.Y = centre.Y;
        }
        else if (_joystickType is JoystickType.Vertical or JoystickType.VerticalBoundless)
        {
            candidate.X = centre.X;
        }

        var offset = candidate - centre;
        var axes = distance <= _knobMovementRadiusInPixels ? offset / _knobMovementRadiusInPixels : Normalised(offset);
        XAxis = axes.X;
        YAxis = axes.Y;
        Shape();
        MoveKnob(centre + new Vector2(XAxis, YAxis) * _knobMovementRadiusInPixels);
        _joystickDirection = CurrentJoystickDirection();
    }

    private void Shape()
    {
        switch (_joystickType)
        {
            case JoystickType.DPad:
            case JoystickType.DPadBoundless:
                LinearMovement();
                break;
            case JoystickType.DPadPlusDiagonal:
            case JoystickType.DPadPlusDiagonalBoundless:
                if (MathF.Abs(XAxis) > DiagonalThreshold && MathF.Abs(YAxis) > DiagonalThreshold)
                {
                    XAxis = XAxis > 0f ? DiagonalAxis : -DiagonalAxis;
                    YAxis = YAxis > 0f ? DiagonalAxis : -DiagonalAxis;
                }
                else
                {
                    LinearMovement();
                }
                break;
        }
    }

    // A zero offset (held far away on a constrained axis) stays zero instead of dividing by zero.
    private static Vector2 Normalised(Vector2 offset) => offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset);

    private void MoveKnob(Vector2 screenPoint)
    {
        if (_joystickKnobRectTransform is { } knob)
        {
            knob.Position = new Vector3(screenPoint, knob.Position.Z);
        }
    }
}
