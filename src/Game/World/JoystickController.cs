using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// The on-screen stick that steers the cowboy: a base rectangle with a knob child. Each frame of the
/// in-game screen it picks the touch (or mouse, keys, gamepad stick) that holds it and turns the
/// offset from the base centre into two axes between -1 and 1.
/// </summary>
public sealed partial class JoystickController : Component
{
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

    static JoystickController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one joystick of the scene.</summary>
    public static JoystickController? Instance { get; private set; }

    /// <summary>Current horizontal axis, -1 to 1.</summary>
    public float XAxis { get; set; }

    /// <summary>Current vertical axis, -1 to 1.</summary>
    public float YAxis { get; set; }

    /// <summary>The axis shaping.</summary>
    public JoystickType CurrentJoystickType
    {
        get => _joystickType;
        set => _joystickType = value;
    }

    /// <summary>Whether a holding touch may move any distance from the base.</summary>
    public bool BoundlessJoystick
    {
        get => _boundlessJoystick;
        set => _boundlessJoystick = value;
    }

    /// <summary>Whether a touch must begin on the base to take the stick.</summary>
    public bool RestrictInputStartToBase
    {
        get => _restrictInputStartToBase;
        set => _restrictInputStartToBase = value;
    }

    /// <summary>Diameter in canvas units of the area where a touch may begin.</summary>
    public float BaseRadius
    {
        get => _baseRadius;
        set => _baseRadius = value;
    }

    /// <summary>Diameter in canvas units within which a holding touch keeps the stick.</summary>
    public float InputRadius
    {
        get => _inputRadius;
        set => _inputRadius = value;
    }

    /// <summary>Diameter in canvas units of the knob's travel.</summary>
    public float KnobMovementRadius
    {
        get => _knobMovementRadius;
        set => _knobMovementRadius = value;
    }

    /// <summary>The knob rectangle.</summary>
    public RectTransform? JoystickKnobRectTransform
    {
        get => _joystickKnobRectTransform;
        set => _joystickKnobRectTransform = value;
    }

    /// <summary>An optional marker placed on the chosen touch point each frame.</summary>
    public RectTransform? DebugTouchLocationRectTransform
    {
        get => _debugTouchLocationRectTransform;
        set => _debugTouchLocationRectTransform = value;
    }

    /// <summary>Whether the stick responds at all.</summary>
    public bool JoystickEnabled => _joystickEnabled;

    /// <summary>Whether a touch (or key, or stick) holds the stick.</summary>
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

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        _rectTransform = SceneObject.RectTransform;
    }

    /// <inheritdoc />
    protected override void Start() => RefreshRadii();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_joystickEnabled || !IsInGameScreen())
        {
            return;
        }
        RefreshRadii();
        SteerFromInputs();
    }

    // The settings are diameters in canvas units; the window can be resized, so the pixel radii
    // follow the canvas's scale factor every frame.
    private void RefreshRadii()
    {
        var scale = CanvasScaleFactor();
        _canvasScaleFactor = scale;
        _baseRadiusInPixels = scale * _baseRadius * 0.5f;
        _inputRadiusInPixels = scale * _inputRadius * 0.5f;
        _knobMovementRadiusInPixels = scale * _knobMovementRadius * 0.5f;
    }

    private void MoveKnob(Vector2 screenPoint)
    {
        if (_joystickKnobRectTransform is { } knob)
        {
            knob.Position = new Vector3(screenPoint, knob.Position.Z);
        }
    }
}
