namespace ZombieBeanRodeo.Game.Animation;

/// <summary>A punch of the scale that dies away to the creation-time scale, then a rest.</summary>
public abstract class PunchScaleAnimator : ScaleTargetAnimator
{
    // The punch's last swing settles a moment after its length; the cycle leaves room for it.
    private const float SettleTime = 0.05f;

    private Vector3 _animationPunchScale = new(0.05f, 0.05f, 0.05f);
    private int _animationVibrato = 8;
    private float _animationElasticity = 1f;

    /// <summary>How far the punch swings the scale.</summary>
    public Vector3 AnimationPunchScale
    {
        get => _animationPunchScale;
        set => _animationPunchScale = value;
    }

    /// <summary>Swings of one punch.</summary>
    public int AnimationVibrato
    {
        get => _animationVibrato;
        set => _animationVibrato = value;
    }

    /// <summary>How far (0..1) each swing goes past the start on its way back.</summary>
    public float AnimationElasticity
    {
        get => _animationElasticity;
        set => _animationElasticity = value;
    }

    /// <inheritdoc />
    protected override float CycleTime => Duration + SettleTime + NextAnimationDelay;

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence) =>
        sequence.Append(Step(Transform.PunchScale(_animationPunchScale, Duration, _animationVibrato, _animationElasticity)));
}
