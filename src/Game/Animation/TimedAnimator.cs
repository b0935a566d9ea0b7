namespace ZombieBeanRodeo.Game.Animation;

/// <summary>An attention animator with a start delay, a step length, a rest between cycles and one ease.</summary>
public abstract class TimedAnimator : LoopingAnimator
{
    private Ease _ease = Ease.OutSine;
    private float _startDelay;
    private float _duration = 0.4f;
    private float _nextAnimationDelay = 1f;

    /// <summary>Ease of every step tween.</summary>
    public Ease Ease
    {
        get => _ease;
        set => _ease = value;
    }

    /// <summary>Wait in seconds before the first cycle.</summary>
    public float StartDelaySeconds
    {
        get => _startDelay;
        set => _startDelay = value;
    }

    /// <summary>Length of one step in seconds.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    /// <summary>Rest in seconds after a cycle before the next.</summary>
    public float NextAnimationDelay
    {
        get => _nextAnimationDelay;
        set => _nextAnimationDelay = value;
    }

    /// <inheritdoc />
    protected override float StartDelay => _startDelay;

    /// <inheritdoc />
    protected override float CycleTime => (2f * _duration) + _nextAnimationDelay;

    /// <summary>A step tween of one cycle with the animator's ease.</summary>
    protected Tween Step(Tween tween) => tween.SetEase(_ease);

    /// <inheritdoc />
    protected override Tween SnapTween() => SnapTo().SetEase(_ease);

    /// <summary>A zero-length tween of the target back to its source value.</summary>
    protected abstract Tween SnapTo();
}
