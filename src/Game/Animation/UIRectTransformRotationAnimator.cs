namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Rocks a UI element: turns it to the given angles and back, the short way round, then rests.</summary>
public sealed class UIRectTransformRotationAnimator : TimedAnimator
{
    private Vector3 _sourceRotation;
    private Vector3 _animationRotation = new(0f, 0f, 35f);

    /// <summary>The world rotation at creation, as Euler angles in degrees.</summary>
    public Vector3 SourceRotation => _sourceRotation;

    /// <summary>The absolute Euler angles at the peak of a rock.</summary>
    public Vector3 AnimationRotation
    {
        get => _animationRotation;
        set => _animationRotation = value;
    }

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence)
    {
        sequence.Append(Step(Transform.TweenRotation(_animationRotation, Duration)))
            .Append(Step(Transform.TweenRotation(_sourceRotation, Duration)));
    }

    /// <inheritdoc />
    protected override Tween SnapTo() => Transform.TweenRotation(_sourceRotation, 0f);

    /// <inheritdoc />
    protected override void SnapNow() => Transform.EulerAngles = _sourceRotation;

    /// <inheritdoc />
    protected override void Awake() => _sourceRotation = Transform.EulerAngles;
}
