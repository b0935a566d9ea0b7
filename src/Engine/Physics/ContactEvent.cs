namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>One callback to deliver to both sides of a pair after the step.</summary>
internal readonly record struct ContactEvent(
    ContactPhase Phase,
    bool IsTrigger,
    Collider2D First,
    Collider2D Second,
    Collision2D? ForFirst,
    Collision2D? ForSecond);
