namespace ZombieBeanRodeo.Game.Animation;

/// <summary>A timed animator of its object's scale: it keeps the creation-time scale and snaps back to it.</summary>
public abstract class ScaleTargetAnimator : TimedAnimator
{
    private Vector3 _sourceScale = Vector3.One;

    /// <summary>The local scale at creation, the value every stop returns to.</summary>
    public Vector3 SourceScale => _sourceScale;

    /// <inheritdoc />
    protected override Tween SnapTo() => Transform.TweenScale(_sourceScale, 0f);

    /// <inheritdoc />
    protected override void SnapNow() => Transform.LocalScale = _sourceScale;

    /// <inheritdoc />
    protected override void Awake() => _sourceScale = Transform.LocalScale;
}
