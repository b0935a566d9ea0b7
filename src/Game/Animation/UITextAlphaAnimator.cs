namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Fades its object's label to a given alpha and back, then rests.</summary>
public sealed class UITextAlphaAnimator : TimedAnimator
{
    private RichTextLabel? _text;
    private float _sourceAlpha = 1f;
    private float _animationAlpha = 0.5f;

    /// <summary>The label's alpha at creation.</summary>
    public float SourceAlpha => _sourceAlpha;

    /// <summary>The alpha at the bottom of a fade.</summary>
    public float AnimationAlpha
    {
        get => _animationAlpha;
        set => _animationAlpha = value;
    }

    private RichTextLabel Text => _text
        ?? throw new InvalidOperationException($"\"{Name}\" fades a label and needs one on its object.");

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence)
    {
        sequence.Append(Step(Text.TweenAlpha(_animationAlpha, Duration)))
            .Append(Step(Text.TweenAlpha(_sourceAlpha, Duration)));
    }

    /// <inheritdoc />
    protected override Tween SnapTo() => Text.TweenAlpha(_sourceAlpha, 0f);

    /// <inheritdoc />
    protected override void SnapNow() => Text.Color = Text.Color.WithAlpha(_sourceAlpha);

    /// <inheritdoc />
    protected override void Awake()
    {
        _text = GetComponent<RichTextLabel>();
        _sourceAlpha = _text?.Color.A ?? 1f;
    }
}
