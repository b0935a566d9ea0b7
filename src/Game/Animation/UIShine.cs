using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Animation;

/// <summary>
/// Sweeps a shine picture across a control at intervals while one screen is shown: always from the
/// start, or back and forth (turned to face the way it goes, if asked).
/// </summary>
public sealed class UIShine : Component
{
    private static readonly Vector3 OutOfSight = new(1000f, 1000f, 0f);
    private static readonly Vector3 FacingBack = new(0f, 180f, 0f);

    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private float _shineDuration = 0.6f;
    private float _shineDelay = 3f;
    private UIController.UIType _uiScreen = UIController.UIType.MainMenu;
    private bool _loopBack;
    private bool _flipSprite;
    private float _shineTimer;
    private bool _tweenActive;
    private bool _moveBack;
    private readonly Action _endShine;

    public UIShine()
    {
        _endShine = EndShine;
    }

    /// <summary>Local position where a sweep starts.</summary>
    public Vector3 StartPosition
    {
        get => _startPosition;
        set => _startPosition = value;
    }

    /// <summary>Local position where a sweep ends; only its x is used.</summary>
    public Vector3 EndPosition
    {
        get => _endPosition;
        set => _endPosition = value;
    }

    /// <summary>Seconds of one sweep.</summary>
    public float ShineDuration
    {
        get => _shineDuration;
        set => _shineDuration = value;
    }

    /// <summary>Seconds between the end of one sweep and the next.</summary>
    public float ShineDelay
    {
        get => _shineDelay;
        set => _shineDelay = value;
    }

    /// <summary>The screen on which it shines.</summary>
    public UIController.UIType UIScreen
    {
        get => _uiScreen;
        set => _uiScreen = value;
    }

    /// <summary>Sweep back and forth instead of always from the start.</summary>
    public bool LoopBack
    {
        get => _loopBack;
        set => _loopBack = value;
    }

    /// <summary>Turn the picture round when sweeping back.</summary>
    public bool FlipSprite
    {
        get => _flipSprite;
        set => _flipSprite = value;
    }

    /// <summary>True while a sweep runs.</summary>
    public bool TweenActive => _tweenActive;

    /// <summary>Ends a sweep: out of sight in the one-way mode, then the wait for the next.</summary>
    public void EndShine()
    {
        if (!_loopBack)
        {
            Transform.LocalPosition = OutOfSight;
        }
        _tweenActive = false;
        _shineTimer = _shineDelay;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Transform.LocalPosition = _startPosition;
        _shineTimer = 0f;
        _tweenActive = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (UIController.Instance?.ActiveUI != _uiScreen)
        {
            return;
        }
        _shineTimer -= Time.DeltaTime;
        if (_shineTimer > 0f || _tweenActive)
        {
            return;
        }
        _tweenActive = true;
        if (!_loopBack)
        {
            Transform.LocalPosition = _startPosition;
            Transform.TweenLocalPositionX(_endPosition.X, _shineDuration).OnComplete(_endShine);
        }
        else if (_moveBack)
        {
            if (_flipSprite)
            {
                Transform.LocalEulerAngles = FacingBack;
            }
            Transform.TweenLocalPositionX(_startPosition.X, _shineDuration).OnComplete(_endShine);
            _moveBack = false;
        }
        else
        {
            if (_flipSprite)
            {
                Transform.LocalEulerAngles = Vector3.Zero;
            }
            Transform.TweenLocalPositionX(_endPosition.X, _shineDuration).OnComplete(_endShine);
            _moveBack = true;
        }
    }
}
