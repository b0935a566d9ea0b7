/*
 * Turns trigger and collision callbacks into text entries in the order they arrive, so that tests
 * can compare whole sequences, count one entry or look at the last. Trigger callbacks add their
 * entry directly, while collision callbacks go through Record, which also copies the collision's
 * values into LastCollision.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

/// <summary>Writes down every contact callback its object receives, as "Kind OtherName".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Entries { get; } = new();

    /// <summary>What the last collision callback carried (the object is reused by the world).</summary>
    public (string Other, string Own, RigidBody2D? Body, string Tag, int Points, Vector2 Point, Vector2 Normal)? LastCollision { get; private set; }

    public void Clear() => Entries.Clear();

    /// <summary>
    /// Compares the whole entry, so both the kind and the name must match exactly.
    /// </summary>
    public int Count(string entry) => Entries.Count(e => e == entry);

    protected internal override void OnTriggerEnter2D(Collider2D other) => Entries.Add("TriggerEnter " + other.SceneObject.Name);

    protected internal override void OnTriggerStay2D(Collider2D other) => Entries.Add("TriggerStay " + other.SceneObject.Name);

    protected internal override void OnTriggerExit2D(Collider2D other) => Entries.Add("TriggerExit " + other.SceneObject.Name);

    protected internal override void OnCollisionEnter2D(Collision2D collision) => Record("CollisionEnter", collision);

    protected internal override void OnCollisionStay2D(Collision2D collision) => Record("CollisionStay", collision);

    protected internal override void OnCollisionExit2D(Collision2D collision) => Record("CollisionExit", collision);

    private void Record(string kind, Collision2D collision)
    {
        Entries.Add(kind + " " + collision.SceneObject.Name);
        // An exit can come with no contact points. The default then gives a zero point and normal
        // instead of reading an element that is not there.
        var contact = collision.ContactCount > 0 ? collision.GetContact(0) : default;
        // SceneObject and RigidBody belong to the other side, while Collider is the listener's
        // own; the body is null if the other side has none.
        LastCollision = (collision.SceneObject.Name, collision.Collider.SceneObject.Name, collision.RigidBody,
            collision.SceneObject.Tag, collision.ContactCount, contact.Point, contact.Normal);
    }
}
