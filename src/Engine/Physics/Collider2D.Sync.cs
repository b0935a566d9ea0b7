using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ZombieBeanRodeo.Engine.Physics;

public abstract partial class Collider2D
{
    private int _attachEpoch = -1;
    private Transform? _parentAtAttach;
    private int _builtVersion = -1;
    private Vector2 _builtPosition;
    private float _builtAngle;
    private Vector2 _builtScale;
    private ShapeGeometry _bodyGeometry;

    /// <summary>The simulated shape in world space, from the body's pose after the step.</summary>
    internal ShapeGeometry WorldGeometry()
    {
        var body = Body!.Body;
        return _bodyGeometry.Placed(body.Position.ToNumerics(), body.Rotation);
    }

    /// <summary>Brings the fixture in line with the component: in or out of the world, right body, right shape.</summary>
    internal void Sync()
    {
        if (!IsActiveAndEnabled)
        {
            Detach();
            return;
        }

        var world = World!;
        if (Body == null || _attachEpoch != world.AttachmentEpoch || _parentAtAttach != Transform.Parent)
        {
            var target = world.BodyFor(this);
            if (target != Body)
            {
                Detach();
                Body = target;
                target.ColliderCount++;
            }

            _attachEpoch = world.AttachmentEpoch;
            _parentAtAttach = Transform.Parent;
        }

        var (position, angle, scale) = PlacementOnBody(Body);
        if (_builtVersion != _shapeVersion || position != _builtPosition || angle != _builtAngle || scale != _builtScale)
        {
            Rebuild(position, angle, scale);
        }
    }

    /// <summary>Takes the fixture out of the world; pairs it was in end at the next step.</summary>
    internal void Detach()
    {
        var body = Body;
        if (body == null)
        {
            return;
        }

        if (Fixture != null)
        {
            body.Body.Remove(Fixture);
            Fixture = null;
        }

        Body = null;
        _builtVersion = -1;
        World!.ColliderLeft(this, body);
    }

    private void Rebuild(Vector2 position, float angle, Vector2 scale)
    {
        var body = Body!;
        if (Fixture != null)
        {
            body.Body.Remove(Fixture);
            Fixture = null;
        }

        _builtVersion = _shapeVersion;
        _builtPosition = position;
        _builtAngle = angle;
        _builtScale = scale;
        _bodyGeometry = Geometry(position, angle, scale);
        if (!_bodyGeometry.IsDegenerate)
        {
            Fixture = body.Body.CreateFixture(_bodyGeometry.ToAetherShape());
            Fixture.Tag = this;
            if (_isTrigger)
            {
                // Triggers stay in the broadphase for the world's own overlap pass but never make contacts.
                Fixture.IsSensor = true;
                Fixture.CollisionCategories = Category.None;
                Fixture.CollidesWith = Category.None;
            }
        }

        body.RigidBody?.RefreshMass();
    }

    /// <summary>
    /// This object's pose in the body's frame, from the local values between it and the body's object,
    /// so that moving the body never makes a child's shape look changed.
    /// </summary>
    private (Vector2 Position, float Angle, Vector2 Scale) PlacementOnBody(PhysicsBody body)
    {
        var ownerTransform = body.Owner.Transform;
        var scale = Transform.LossyScale.XY();
        if (ownerTransform == Transform)
        {
            return (Vector2.Zero, 0f, scale);
        }

        var point = Vector2.Zero;
        var angle = 0f;
        for (var t = Transform; t != null && t != ownerTransform; t = t.Parent)
        {
            var localAngle = PlaneMath.ZAngle(t.LocalRotation);
            point = t.LocalPosition.XY() + PlaneMath.Rotate(point * t.LocalScale.XY(), localAngle);
            angle += localAngle;
        }

        return (point * ownerTransform.LossyScale.XY(), angle, scale);
    }
}
