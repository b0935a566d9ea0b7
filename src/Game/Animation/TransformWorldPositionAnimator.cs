namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Walks a world object's position along its markers (each marker's local position).</summary>
public sealed class TransformWorldPositionAnimator : WaypointAnimator<TransformWorldPositionAnimatorData>
{
    /// <inheritdoc />
    protected override Tween MoveTo(TransformWorldPositionAnimatorData waypoint, float duration) =>
        Transform.TweenPosition(Marker(waypoint.Position).LocalPosition, duration);

    private Transform Marker(Transform? marker) => marker
        ?? throw new InvalidOperationException($"A waypoint of \"{Name}\" has no marker.");
}
