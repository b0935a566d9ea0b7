namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>A 2D collision shape on a scene object.</summary>
public abstract class Collider2D : Component
{
    /// <summary>A trigger reports overlaps but does not push.</summary>
    public bool IsTrigger { get; set; }
}
