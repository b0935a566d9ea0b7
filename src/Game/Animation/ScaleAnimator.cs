namespace ZombieBeanRodeo.Game.Animation;

/// <summary>A gentle pulse of the scale: up to the peak, back to the creation-time scale, rest.</summary>
public abstract class ScaleAnimator : ScaleTargetAnimator
{
    private Vector2 _animationScale = new(1.04f, 1.04f);

    /// <summary>The x and y scale at the peak of a pulse.</summary>
    public Vector2 AnimationScale
    {
        get => _animationScale;
        set => _animationScale = value;
    }

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence)
    {
        sequence.Append(Step(Transform.TweenScale(new Vector3(_animationScale, SourceScale.Z), Duration)))
            .Append(Step(Transform.TweenScale(SourceScale, Duration)));
    }
}
