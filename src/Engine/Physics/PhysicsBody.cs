using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// One simulated body: a rigid body's, or the implicit static one of an object that has colliders
/// but no rigid body. Keeps the last pose exchanged with the transform so that code moves are seen.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(World world, SceneObject owner, RigidBody2D? rigidBody, BodyType type)
    {
        Owner = owner;
        RigidBody = rigidBody;
        var t = owner.Transform;
        TransformPosition = t.Position.XY();
        TransformAngle = PlaneMath.ZAngle(t.Rotation);
        Body = world.CreateBody(TransformPosition.ToAether(), TransformAngle, type);
        Body.Tag = this;

        // Bodies here are slow; the time-of-impact pass would only cost time and allocations.
        Body.IgnoreCCD = true;
        BodyPosition = TransformPosition;
        BodyAngle = TransformAngle;
    }

    public Body Body { get; }

    public SceneObject Owner { get; }

    /// <summary>Null for the implicit static body of an object without a rigid body.</summary>
    public RigidBody2D? RigidBody { get; }

    /// <summary>Colliders whose fixtures (or pending fixtures) live on this body.</summary>
    public int ColliderCount { get; set; }

    /// <summary>The triggers with a shape on this body; they weigh in its mass like solid shapes.</summary>
    public List<Collider2D> Triggers { get; } = new();

    /// <summary>The transform's pose when the body last exchanged it.</summary>
    public Vector2 TransformPosition { get; private set; }

    public float TransformAngle { get; private set; }

    /// <summary>The body's pose at the same moment.</summary>
    public Vector2 BodyPosition { get; private set; }

    public float BodyAngle { get; private set; }

    /// <summary>Teleports the body to the transform when code moved or turned the transform.</summary>
    public void PushTransform()
    {
        var t = Owner.Transform;
        var position = t.Position.XY();
        var angle = PlaneMath.ZAngle(t.Rotation);
        if (position == TransformPosition && angle == TransformAngle)
        {
            return;
        }

        // A transform at NaN or infinity would corrupt the broadphase: the body stays where it was.
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(angle))
        {
            return;
        }

        TransformPosition = position;
        TransformAngle = angle;
        SetBodyPose(position, angle);
    }

    /// <summary>Writes the body's pose back to the transform when the step moved it.</summary>
    public void PullTransform()
    {
        var position = Body.Position.ToNumerics();
        var angle = Body.Rotation;
        if (position == BodyPosition && angle == BodyAngle)
        {
            return;
        }

        var t = Owner.Transform;
        if (position != BodyPosition)
        {
            t.Position = new Vector3(position, t.Position.Z);
        }

        if (angle != BodyAngle)
        {
            t.Rotation = PlaneMath.FromZAngle(angle);
        }

        BodyPosition = position;
        BodyAngle = angle;

        // Read back what the transform made of it, so rounding through parents is not taken for a code move.
        TransformPosition = t.Position.XY();
        TransformAngle = PlaneMath.ZAngle(t.Rotation);
    }

    /// <summary>Moves the body and the transform together (a teleport by the rigid body's API).</summary>
    public void Teleport(Vector2 position)
    {
        var t = Owner.Transform;
        t.Position = new Vector3(position, t.Position.Z);
        TransformPosition = t.Position.XY();
        SetBodyPose(position, BodyAngle);
    }

    /// <summary>Puts the body at a pose without touching the transform (used to undo frozen motion).</summary>
    public void SetBodyPose(Vector2 position, float angle)
    {
        Body.SetTransform(position.ToAether(), angle);
        BodyPosition = position;
        BodyAngle = angle;
        if (Body.BodyType != BodyType.Static && Body.Enabled)
        {
            Body.Awake = true;
        }
    }
}
