using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// A 2D collision shape on a scene object. It belongs to the nearest rigid body on its object or
/// its ancestors, else to an implicit static body of its own object. Shapes follow the transform's
/// scale. Changes (size, offset, scale, enabling) reach the world before the next step or query.
/// </summary>
public abstract class Collider2D : Component
{
    // Below this extent a shape would be degenerate; the collider then touches nothing.
    internal const float MinExtent = 1e-4f;

    private bool _isTrigger;
    private Vector2 _offset;
    private int _shapeVersion;

    internal PhysicsWorld2D? World { get; private set; }

    /// <summary>Unique within the world; orders contact pairs.</summary>
    internal int Id { get; private set; }

    /// <summary>The body the fixture lives on, or null while the collider is out of the world.</summary>
    internal PhysicsBody? Body { get; private set; }

    /// <summary>The simulation's fixture of a solid collider; triggers have none.</summary>
    internal Fixture? Fixture { get; private set; }

    /// <summary>
    /// A trigger's shape, kept outside the simulation: the world finds trigger overlaps itself, and a
    /// moving trigger in the simulation's broadphase would cost a query per step for nothing.
    /// </summary>
    internal Shape? TriggerShape { get; private set; }

    /// <summary>The collider has a shape on its body (it is not degenerate or detached).</summary>
    internal bool HasShape => Fixture != null || TriggerShape != null;

    /// <summary>The object's layer as of the last sync.</summary>
    internal int Layer { get; private set; }

    /// <summary>The same layer as one bit.</summary>
    internal int LayerBit => 1 << Layer;

    /// <summary>The layers this collider meets, as of the last sync.</summary>
    internal int MeetsLayers { get; private set; }

    /// <summary>A trigger reports overlaps but does not push.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>Shift of the shape's centre from the object's origin, in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset != value)
            {
                _offset = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public RigidBody2D? AttachedRigidBody => Body != null ? Body.RigidBody : SceneObject?.GetComponentInParent<RigidBody2D>();

    /// <summary>The world-space box around the shape at the transform's current pose.</summary>
    public Bounds2D Bounds
    {
        get
        {
            var pose = WorldPose();
            return Geometry(pose.Position, pose.Angle, pose.Scale).Bounds;
        }
    }

    /// <summary>True when the shape is in the world now (enabled, active, not zero-sized).</summary>
    public bool IsInWorld => HasShape && Body!.Body.Enabled;

    /// <summary>True when the shape at the transform's pose overlaps the circle; the edge counts.</summary>
    public bool OverlapsCircle(Vector2 center, float radius)
    {
        var pose = WorldPose();
        return Geometry(pose.Position, pose.Angle, pose.Scale).OverlapsCircle(center, radius);
    }

    /// <summary>Called by shapes when a size changes: the fixture is rebuilt before the next step.</summary>
    protected void ShapeChanged() => _shapeVersion++;

    /// <summary>The shape for an object placed at (position, angle, scale) in some frame, in that frame.</summary>
    internal abstract ShapeGeometry Geometry(Vector2 position, float angle, Vector2 scale);

    /// <summary>The shape's centre for an object at (position, angle, scale).</summary>
    internal Vector2 ShapeCenter(Vector2 position, float angle, Vector2 scale) =>
        position + PlaneMath.Rotate(_offset * scale, angle);

    internal (Vector2 Position, float Angle, Vector2 Scale) WorldPose()
    {
        var t = Transform;
        return (t.Position.XY(), PlaneMath.ZAngle(t.Rotation), t.LossyScale.XY());
    }

    protected internal override void Awake()
    {
        World = SceneObject.Runtime.Physics;
        Id = World.AddCollider(this);
    }

    // Leaving at once makes a disable and re-enable between two steps still end the pair.
    protected internal override void OnDisable() => Detach();

    protected internal override void OnDestroy()
    {
        if (World != null)
        {
            Detach();
            World.RemoveCollider(this);
        }
    }

    private int _attachEpoch = -1;
    private Transform? _parentAtAttach;
    private int _builtVersion = -1;
    private int _filterLayer = -1;
    private int _filterVersion = -1;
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

        // Out-of-range layers wrap the way a shift does, as the queries' layer masks do.
        var layer = SceneObject.Layer & (LayerCollisionMatrix.LayerCount - 1);
        if (HasShape && (layer != _filterLayer || world.Layers.Version != _filterVersion))
        {
            ApplyFilter(layer, world.Layers);
        }
    }

    /// <summary>Solid fixtures let the simulation drop pairs of layers that do not meet; the world filters triggers itself.</summary>
    private void ApplyFilter(int layer, LayerCollisionMatrix layers)
    {
        _filterLayer = layer;
        _filterVersion = layers.Version;
        Layer = layer;
        MeetsLayers = layers.MaskOf(layer);
        if (Fixture != null)
        {
            Fixture.CollisionCategories = (Category)LayerBit;
            Fixture.CollidesWith = (Category)MeetsLayers;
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

        RemoveShape(body);
        Body = null;
        _builtVersion = -1;
        World!.ColliderLeft(this, body);
    }

    private void Rebuild(Vector2 position, float angle, Vector2 scale)
    {
        var body = Body!;
        RemoveShape(body);
        _builtVersion = _shapeVersion;
        _filterLayer = -1;
        _builtPosition = position;
        _builtAngle = angle;
        _builtScale = scale;
        _bodyGeometry = Geometry(position, angle, scale);
        if (!_bodyGeometry.IsDegenerate)
        {
            if (_isTrigger)
            {
                TriggerShape = _bodyGeometry.ToAetherShape();
                body.Triggers.Add(this);
            }
            else
            {
                Fixture = body.Body.CreateFixture(_bodyGeometry.ToAetherShape());
                Fixture.Tag = this;
            }
        }

        body.RigidBody?.RefreshMass();
    }

    private void RemoveShape(PhysicsBody body)
    {
        if (Fixture != null)
        {
            body.Body.Remove(Fixture);
            Fixture = null;
        }

        if (TriggerShape != null)
        {
            body.Triggers.Remove(this);
            TriggerShape = null;
        }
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
