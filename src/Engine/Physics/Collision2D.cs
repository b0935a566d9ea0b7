namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>A contact between two solid colliders, as seen from one of them.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>The collider of the object receiving the callback.</summary>
    public Collider2D Collider { get; }

    /// <summary>The collider it touched.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The object it touched.</summary>
    public SceneObject SceneObject => OtherCollider.SceneObject;
}
