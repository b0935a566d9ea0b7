using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Flashes the colour of its object's graphic of type <typeparamref name="T"/> to another and back, then rests.</summary>
public abstract class ColorAnimator<T> : TimedAnimator
    where T : Graphic
{
    private T? _graphic;
    private Color _sourceColor = Color.White;
    private Color _animationColor = ColorExtension.Red;

    /// <summary>The colour at creation.</summary>
    public Color SourceColor => _sourceColor;

    /// <summary>The colour at the peak of a flash.</summary>
    public Color AnimationColor
    {
        get => _animationColor;
        set => _animationColor = value;
    }

    private T Graphic => _graphic
        ?? throw new InvalidOperationException($"\"{Name}\" flashes a colour and needs a {typeof(T).Name} on its object.");

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence)
    {
        sequence.Append(Step(Graphic.TweenColor(_animationColor, Duration)))
            .Append(Step(Graphic.TweenColor(_sourceColor, Duration)));
    }

    /// <inheritdoc />
    protected override Tween SnapTo() => Graphic.TweenColor(_sourceColor, 0f);

    /// <inheritdoc />
    protected override void SnapNow() => Graphic.Color = _sourceColor;

    /// <inheritdoc />
    protected override void Awake()
    {
        _graphic = GetComponent<T>();
        _sourceColor = _graphic?.Color ?? Color.White;
    }
}
