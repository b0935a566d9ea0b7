namespace ZombieBeanRodeo.Game.Animation;

/// <summary>
/// Walks its target along a list of waypoints, each after its own pause, over its own time and ease;
/// a stop puts the target on the first waypoint. The list needs at least one entry with a marker.
/// </summary>
public abstract class WaypointAnimator<TData> : LoopingAnimator
    where TData : class, IAnimatorWaypoint
{
    private readonly List<TData> _waypoints = new();

    /// <summary>The waypoints in walking order.</summary>
    public List<TData> Waypoints => _waypoints;

    /// <inheritdoc />
    protected override float CycleTime
    {
        get
        {
            float total = 0f;
            foreach (var waypoint in _waypoints)
            {
                total += waypoint.DelayUntilStart + waypoint.Duration;
            }
            return total;
        }
    }

    /// <inheritdoc />
    protected override void AppendCycle(Sequence sequence)
    {
        foreach (var waypoint in _waypoints)
        {
            sequence.AppendInterval(waypoint.DelayUntilStart)
                .Append(MoveTo(waypoint, waypoint.Duration).SetEase(waypoint.EaseType));
        }
    }

    /// <inheritdoc />
    protected override Tween SnapTween() => MoveTo(First, 0f).SetEase(First.EaseType);

    /// <inheritdoc />
    protected override void SnapNow() => MoveTo(First, 0f).Complete();

    /// <summary>A move of the target to the waypoint's marker.</summary>
    protected abstract Tween MoveTo(TData waypoint, float duration);

    private TData First => _waypoints.Count > 0
        ? _waypoints[0]
        : throw new InvalidOperationException($"\"{Name}\" walks a list of waypoints and needs at least one.");
}
