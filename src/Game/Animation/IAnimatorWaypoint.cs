namespace ZombieBeanRodeo.Game.Animation;

/// <summary>The timing of one step of a waypoint animator.</summary>
public interface IAnimatorWaypoint
{
    /// <summary>Pause in seconds before this step.</summary>
    float DelayUntilStart { get; }

    /// <summary>Length of this step in seconds.</summary>
    float Duration { get; }

    /// <summary>Ease of this step.</summary>
    Ease EaseType { get; }
}
