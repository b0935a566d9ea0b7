namespace ZombieBeanRodeo.Game.Animation;

/// <summary>
/// Swaps its image's picture to a second one for the second half of every cycle. The colour tweens
/// leave the colour as it is: they only time the swaps.
/// </summary>
public sealed class UIImageSpriteAnimator : TimedAnimator
{
    private const float StopSwapTime = 0.01f;

    private Image? _image;
    private Color _sourceColor = Color.White;
    private Sprite? _sourceSprite;
    private Sprite? _animationSprite;

    // Made once, so a cycle adds no delegates of its own.
    private readonly Action _showAnimationSprite;
    private readonly Action _showSourceSprite;

    public UIImageSpriteAnimator()
    {
        _showAnimationSprite = AnimationSprite;
        _showSourceSprite = SourceSprite;
    }

    /// <summary>The picture shown during the second half of a cycle.</summary>
    public Sprite? AnimationSpriteImage
    {
        get => _animationSprite;
        set => _animationSprite = value;
    }

    /// <summary>The picture at creation.</summary>
    public Sprite? SourceSpriteImage => _sourceSprite;

    private Image Image => _image
        ?? throw new InvalidOperationException($"\"{Name}\" swaps a picture and needs an image on its object.");

    /// <summary>Shows the second picture.</summary>
    public void AnimationSprite() => Image.Sprite = _animationSprite;

    /// <summary>Shows the creation-time picture.</summary>
    public void SourceSprite() => Image.Sprite = _sourceSprite;

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence)
    {
        sequence.Append(Step(Image.TweenColor(_sourceColor, Duration)).OnComplete(_showAnimationSprite))
            .Append(Step(Image.TweenColor(_sourceColor, Duration)).OnComplete(_showSourceSprite));
    }

    /// <inheritdoc />
    protected override Tween SnapTo() => Image.TweenColor(_sourceColor, StopSwapTime).OnComplete(_showSourceSprite);

    // The first picture comes back with the short stop tween, not at once.
    /// <inheritdoc />
    protected override void SnapNow()
    {
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _sourceColor = _image?.Color ?? Color.White;
        _sourceSprite = _image?.Sprite;
    }
}
