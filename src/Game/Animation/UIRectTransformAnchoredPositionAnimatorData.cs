namespace ZombieBeanRodeo.Game.Animation;

/// <summary>One step of a UI walk: where to go (a marker rectangle), after what pause, how long and how.</summary>
public sealed class UIRectTransformAnchoredPositionAnimatorData : IAnimatorWaypoint
{
    /// <summary>The marker to move to; its anchored position is the target.</summary>
    public RectTransform? Position { get; set; }

    /// <inheritdoc />
    public float DelayUntilStart { get; set; }

    /// <inheritdoc />
    public float Duration { get; set; } = 1f;

    /// <inheritdoc />
    public Ease EaseType { get; set; } = Ease.Linear;
}
