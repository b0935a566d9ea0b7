namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Changes a UI element's size delta to the given one and back, then rests.</summary>
public sealed class UIRectTransformSizeDeltaAnimator : TimedAnimator
{
    private RectTransform? _rectTransform;
    private Vector2 _sourceSizeDelta;
    private Vector2 _animationSizeDelta;

    /// <summary>The size delta at creation.</summary>
    public Vector2 SourceSizeDelta => _sourceSizeDelta;

    /// <summary>The size delta at the peak of a cycle.</summary>
    public Vector2 AnimationSizeDelta
    {
        get => _animationSizeDelta;
        set => _animationSizeDelta = value;
    }

    private RectTransform Rect => _rectTransform
        ?? throw new InvalidOperationException($"\"{Name}\" animates a size and needs a UI rectangle.");

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence)
    {
        sequence.Append(Step(Rect.TweenSize(_animationSizeDelta, Duration)))
            .Append(Step(Rect.TweenSize(_sourceSizeDelta, Duration)));
    }

    /// <inheritdoc />
    protected override Tween SnapTo() => Rect.TweenSize(_sourceSizeDelta, 0f);

    /// <inheritdoc />
    protected override void SnapNow() => Rect.SizeDelta = _sourceSizeDelta;

    /// <inheritdoc />
    protected override void Awake()
    {
        _rectTransform = SceneObject.RectTransform;
        _sourceSizeDelta = _rectTransform?.SizeDelta ?? Vector2.Zero;
    }
}
