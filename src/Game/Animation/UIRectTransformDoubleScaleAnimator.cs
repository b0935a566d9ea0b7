namespace ZombieBeanRodeo.Game.Animation;

/// <summary>
/// A double pulse of a UI element: a small grow and back, a bigger grow and back, then a rest.
/// The two step lengths replace <see cref="TimedAnimator.Duration"/>, which it does not use.
/// </summary>
public sealed class UIRectTransformDoubleScaleAnimator : ScaleTargetAnimator
{
    private const float SettleTime = 0.05f;

    private Vector3 _animationFirstScale = new(1.04f, 1.04f, 1.04f);
    private Vector3 _animationSecondScale = new(1.08f, 1.08f, 1.08f);
    private float _firstScaleDuration = 0.2f;
    private float _secondScaleDuration = 0.2f;

    public UIRectTransformDoubleScaleAnimator()
    {
        NextAnimationDelay = 0.8f;
    }

    /// <summary>The scale of the first, smaller grow.</summary>
    public Vector3 AnimationFirstScale
    {
        get => _animationFirstScale;
        set => _animationFirstScale = value;
    }

    /// <summary>The scale of the second, bigger grow.</summary>
    public Vector3 AnimationSecondScale
    {
        get => _animationSecondScale;
        set => _animationSecondScale = value;
    }

    /// <summary>Seconds of each half of the first pulse.</summary>
    public float FirstScaleDuration
    {
        get => _firstScaleDuration;
        set => _firstScaleDuration = value;
    }

    /// <summary>Seconds of each half of the second pulse.</summary>
    public float SecondScaleDuration
    {
        get => _secondScaleDuration;
        set => _secondScaleDuration = value;
    }

    /// <inheritdoc />
    protected override float CycleTime =>
        (2f * _firstScaleDuration) + (2f * _secondScaleDuration) + SettleTime + NextAnimationDelay;

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence)
    {
        // The steps keep the default ease; the animator's ease shapes the whole double pulse.
        sequence.Append(Transform.TweenScale(_animationFirstScale, _firstScaleDuration))
            .Append(Transform.TweenScale(SourceScale, _firstScaleDuration))
            .Append(Transform.TweenScale(_animationSecondScale, _secondScaleDuration))
            .Append(Transform.TweenScale(SourceScale, _secondScaleDuration))
            .SetEase(Ease);
    }
}
