namespace ZombieBeanRodeo.Game.Animation;

/// <summary>A touch ripple on a button: a circle grows from where the pointer went down and fades, on real time.</summary>
public sealed class UIButtonAndroidNativeAnimation : Component, IPointerDownHandler
{
    private Color _pressedColor = Color.White;
    private Image? _circleImage;
    private RectTransform? _circleRectTransform;
    private Button? _button;
    private float _animationDuration = 0.5f;

    /// <summary>Colour of the ripple circle.</summary>
    public Color PressedColor
    {
        get => _pressedColor;
        set => _pressedColor = value;
    }

    /// <summary>The ripple circle, a child image of the button.</summary>
    public Image? CircleImage
    {
        get => _circleImage;
        set
        {
            _circleImage = value;
            _circleRectTransform = value?.RectTransform;
        }
    }

    /// <summary>Seconds of one ripple.</summary>
    public float AnimationDuration
    {
        get => _animationDuration;
        set => _animationDuration = value;
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_button is not { } button || !button.IsInteractable() || _circleImage is null || _circleRectTransform is null
            || SceneObject.RectTransform is not { } rect || !rect.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }
        var circle = _circleRectTransform;
        var opaque = _circleImage.Color.WithAlpha(1f);
        // A new press starts a new ripple; the last one must not fight it.
        EngineRuntime.Current.Tweens.Kill(circle.SceneObject);
        circle.TweenAnchoredPosition(local, 0f).SetUnscaled();
        circle.TweenScale(0f, 0f).SetUnscaled();
        _circleImage.TweenColor(opaque, 0f).SetUnscaled();
        circle.TweenScale(1f, _animationDuration).SetUnscaled();
        _circleImage.TweenColor(opaque.WithAlpha(0f), _animationDuration).SetUnscaled();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _button = GetComponent<Button>();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (_circleImage is null || _circleRectTransform is null)
        {
            return;
        }
        _circleRectTransform.TweenAnchoredPosition(Vector2.Zero, 0f).SetUnscaled();
        _circleRectTransform.TweenScale(0f, 0f).SetUnscaled();
        _circleImage.Color = _pressedColor;
    }
}
