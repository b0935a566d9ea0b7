namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>A pair of colliders touching, as the world tracks it from step to step.</summary>
internal struct ContactPair
{
    /// <summary>The collider with the lower id.</summary>
    public Collider2D First;

    public Collider2D Second;

    public bool IsTrigger;

    /// <summary>The step in which the pair was last seen touching.</summary>
    public int SeenStep;

    /// <summary>Set when one side left the world: the pair ends even if it touches again before the next step.</summary>
    public bool Broken;

    /// <summary>Solid pairs only: the contact as each side sees it.</summary>
    public Collision2D? ForFirst;

    public Collision2D? ForSecond;
}
