using System.Numerics;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// A contact between two solid colliders, as seen from one of them. The world reuses these objects:
/// read them inside the callback, do not keep them.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts = new ContactPoint2D[2];

    internal Collision2D()
    {
    }

    /// <summary>The collider of the object receiving the callback.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The collider it touched.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The object it touched.</summary>
    public SceneObject SceneObject => OtherCollider.SceneObject;

    /// <summary>The transform of the object it touched.</summary>
    public Transform Transform => OtherCollider.Transform;

    /// <summary>The rigid body of the object it touched, if any.</summary>
    public RigidBody2D? RigidBody { get; private set; }

    /// <summary>The velocity of the touched body relative to the receiving one (theirs minus ours).</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Number of contact points (0 on exit, else 1 or 2).</summary>
    public int ContactCount { get; private set; }

    /// <summary>The contact points of the last step.</summary>
    public ReadOnlySpan<ContactPoint2D> Contacts => _contacts.AsSpan(0, ContactCount);

    /// <summary>One contact point; <paramref name="index"/> below <see cref="ContactCount"/>.</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contact points.");
        }

        return _contacts[index];
    }

    internal void Begin(Collider2D collider, Collider2D otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RigidBody = otherCollider.AttachedRigidBody;
        ContactCount = 0;
        RelativeVelocity = Vector2.Zero;
    }

    internal void SetContacts(int count, Vector2 point0, Vector2 point1, Vector2 normal, Vector2 relativeVelocity)
    {
        ContactCount = count;
        _contacts[0] = new ContactPoint2D(point0, normal);
        _contacts[1] = new ContactPoint2D(point1, normal);
        RelativeVelocity = relativeVelocity;
    }

    internal void ClearContacts() => ContactCount = 0;
}
