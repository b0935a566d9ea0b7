namespace ZombieBeanRodeo.Game.Animation;

/// <summary>One step of a world walk: where to go (a marker object), after what pause, how long and how.</summary>
public sealed class TransformWorldPositionAnimatorData : IAnimatorWaypoint
{
    /// <summary>The marker to move to; its local position is the target.</summary>
    public Transform? Position { get; set; }

    /// <inheritdoc />
    public float DelayUntilStart { get; set; }

    /// <inheritdoc />
    public float Duration { get; set; } = 1f;

    /// <inheritdoc />
    public Ease EaseType { get; set; } = Ease.Linear;
}
