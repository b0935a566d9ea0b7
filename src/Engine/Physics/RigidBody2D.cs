using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// Puts its object under the physics world's control. Colliders on the object and on its children
/// share this body. Settings made before the object first wakes are kept and applied then.
/// </summary>
public sealed class RigidBody2D : Component
{
    // A body frozen on both axes must not give way in contacts: it weighs this much more.
    private const float FrozenMassFactor = 1e6f;

    private PhysicsWorld2D? _world;
    private RigidBodyType2D _bodyType = RigidBodyType2D.Dynamic;
    private float _mass = 1f;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private bool _simulated = true;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _hasMoveTarget;
    private Vector2 _moveTarget;

    internal PhysicsBody? Handle { get; private set; }

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidBodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
            {
                return;
            }

            _bodyType = value;
            if (Handle != null)
            {
                Handle.Body.BodyType = ToAether(value);
                ApplyConstraints();
            }
        }
    }

    /// <summary>Mass in kilograms; the colliders' areas do not change it. Must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive finite number.");
            }

            _mass = value;
            RefreshMass();
        }
    }

    /// <summary>Linear damping: each step multiplies the velocity by 1 / (1 + drag × step). 0: none.</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set => _linearDrag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Angular damping, applied like <see cref="LinearDrag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Axes along which the body may not move or turn.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value)
            {
                return;
            }

            _constraints = value;
            ApplyConstraints();
        }
    }

    /// <summary>False takes the body and its colliders out of the world (with exit callbacks).</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            SyncEnabled();
        }
    }

    /// <summary>Linear velocity in units per second; frozen axes read and stay zero.</summary>
    public Vector2 Velocity
    {
        get => Handle == null ? _velocity : Handle.Body.LinearVelocity.ToNumerics();
        set
        {
            _velocity = MaskFrozen(value);
            if (Handle != null && _bodyType != RigidBodyType2D.Static)
            {
                Handle.Body.LinearVelocity = _velocity.ToAether();
                WakeUp();
            }
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise positive).</summary>
    public float AngularVelocity
    {
        get => Handle == null ? _angularVelocity : Handle.Body.AngularVelocity * (180f / MathF.PI);
        set
        {
            _angularVelocity = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0 ? 0f : value;
            if (Handle != null && _bodyType != RigidBodyType2D.Static)
            {
                Handle.Body.AngularVelocity = _angularVelocity * (MathF.PI / 180f);
                WakeUp();
            }
        }
    }

    /// <summary>The body's position in the plane; setting it teleports the body and its transform.</summary>
    public Vector2 Position
    {
        get => Handle == null ? Transform.Position.XY() : Handle.Body.Position.ToNumerics();
        set
        {
            if (Handle != null)
            {
                Handle.Teleport(value);
            }
            else
            {
                Transform.Position = new Vector3(value, Transform.Position.Z);
            }
        }
    }

    /// <summary>The body's angle in degrees.</summary>
    public float Rotation => (Handle == null ? PlaneMath.ZAngle(Transform.Rotation) : Handle.Body.Rotation) * (180f / MathF.PI);

    /// <summary>True while the world has put the body to rest.</summary>
    public bool IsSleeping => Handle != null && Handle.Body.Enabled && !Handle.Body.Awake;

    /// <summary>Wakes a resting body.</summary>
    public void WakeUp()
    {
        if (Handle != null && Handle.Body.Enabled && _bodyType != RigidBodyType2D.Static)
        {
            Handle.Body.Awake = true;
        }
    }

    /// <summary>Puts the body to rest until something touches or moves it.</summary>
    public void Sleep()
    {
        if (Handle != null && Handle.Body.Enabled)
        {
            Handle.Body.Awake = false;
        }
    }

    protected internal override void Awake()
    {
        _world = SceneObject.Runtime.Physics;
        Handle = _world.AddRigidBody(this, ToAether(_bodyType));
        var body = Handle.Body;
        ApplyConstraints();
        if (_bodyType != RigidBodyType2D.Static)
        {
            body.LinearVelocity = _velocity.ToAether();
            body.AngularVelocity = _angularVelocity * (MathF.PI / 180f);
        }
    }

    protected internal override void OnEnable() => SyncEnabled();

    protected internal override void OnDisable() => SyncEnabled();

    protected internal override void OnDestroy()
    {
        if (_world != null && Handle != null)
        {
            _world.RemoveRigidBody(this);
            Handle = null;
        }
    }

    /// <summary>Puts the body in or out of the world to match its flags.</summary>
    internal void SyncEnabled()
    {
        var want = WantsSimulation;
        if (Handle != null && Handle.Body.Enabled != want)
        {
            Handle.Body.Enabled = want;
        }
    }

    internal static BodyType ToAether(RigidBodyType2D type) => type switch
    {
        RigidBodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidBodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    private Vector2 _velocityBeforeMove;

    private bool FreezeX => (_constraints & RigidbodyConstraints2D.FreezePositionX) != 0;

    private bool FreezeY => (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0;

    /// <summary>Pushes a dynamic body: a force over the next step, or an impulse that changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Handle == null || _bodyType != RigidBodyType2D.Dynamic || !float.IsFinite(force.X) || !float.IsFinite(force.Y))
        {
            return;
        }

        var body = Handle.Body;
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(force.ToAether());
            body.LinearVelocity = MaskFrozen(body.LinearVelocity.ToNumerics()).ToAether();
        }
        else
        {
            body.ApplyForce(MaskFrozen(force).ToAether());
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    /// <summary>True when the body should be in the world now.</summary>
    internal bool WantsSimulation => _simulated && IsActiveAndEnabled;

    /// <summary>Before a step: a pending move becomes the velocity for this step; frozen axes stand still.</summary>
    internal void BeforeStep(float dt)
    {
        var body = Handle!.Body;
        if (_bodyType == RigidBodyType2D.Dynamic && body.Awake)
        {
            // Our own damping: the simulation's (1 - drag × step) turns negative for big drags.
            if (_linearDrag > 0f)
            {
                body.LinearVelocity *= 1f / (1f + (_linearDrag * dt));
            }

            if (_angularDrag > 0f)
            {
                body.AngularVelocity *= 1f / (1f + (_angularDrag * dt));
            }
        }

        if (_hasMoveTarget)
        {
            _velocityBeforeMove = body.LinearVelocity.ToNumerics();
            if (_bodyType == RigidBodyType2D.Static)
            {
                Handle.Teleport(_moveTarget);
                _hasMoveTarget = false;
            }
            else
            {
                body.LinearVelocity = MaskFrozen((_moveTarget - body.Position.ToNumerics()) / dt).ToAether();
                body.Awake = true;
            }
        }
        else if (_constraints != RigidbodyConstraints2D.None && _bodyType == RigidBodyType2D.Dynamic)
        {
            body.LinearVelocity = MaskFrozen(body.LinearVelocity.ToNumerics()).ToAether();
        }
    }

    /// <summary>After a step: undo motion along frozen axes and end a move.</summary>
    internal void AfterStep()
    {
        var handle = Handle!;
        var body = handle.Body;
        if (_hasMoveTarget)
        {
            _hasMoveTarget = false;
            body.LinearVelocity = _velocityBeforeMove.ToAether();
        }

        if ((FreezeX || FreezeY) && _bodyType == RigidBodyType2D.Dynamic)
        {
            var p = body.Position.ToNumerics();
            var kept = new Vector2(FreezeX ? handle.BodyPosition.X : p.X, FreezeY ? handle.BodyPosition.Y : p.Y);
            if (kept != p)
            {
                body.SetTransform(kept.ToAether(), body.Rotation);
            }

            body.LinearVelocity = MaskFrozen(body.LinearVelocity.ToNumerics()).ToAether();
        }
    }

    /// <summary>Sets the world's mass data from <see cref="Mass"/> after fixtures or constraints changed.</summary>
    internal void RefreshMass()
    {
        if (Handle == null || _bodyType != RigidBodyType2D.Dynamic)
        {
            return;
        }

        var body = Handle.Body;
        var (areaMass, inertia) = AreaMassData(Handle);
        var mass = FreezeX && FreezeY ? _mass * FrozenMassFactor : _mass;
        body.Mass = mass;
        if (!body.FixedRotation && areaMass > 0f && inertia > 0f)
        {
            body.Inertia = inertia * (mass / areaMass);
        }
    }

    private readonly List<Fixture> _weighing = new(2);

    /// <summary>
    /// The mass and inertia the body's shapes give at unit density, triggers included: their shapes
    /// join the body just while the sum is taken, so a trigger weighs as a solid shape of its size.
    /// </summary>
    private (float Mass, float Inertia) AreaMassData(PhysicsBody handle)
    {
        var body = handle.Body;
        var triggers = handle.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            _weighing.Add(body.CreateFixture(triggers[i].TriggerShape!));
        }

        body.ResetMassData();
        var mass = body.Mass;
        var inertia = body.Inertia;
        if (_weighing.Count == 0)
        {
            return (mass, inertia);
        }

        var center = body.LocalCenter;
        for (var i = 0; i < _weighing.Count; i++)
        {
            body.Remove(_weighing[i]);
        }

        _weighing.Clear();
        body.LocalCenter = center;
        return (mass, inertia);
    }

    private void ApplyConstraints()
    {
        if (Handle == null)
        {
            return;
        }

        var body = Handle.Body;
        body.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        RefreshMass();
        if (_bodyType == RigidBodyType2D.Dynamic)
        {
            body.LinearVelocity = MaskFrozen(body.LinearVelocity.ToNumerics()).ToAether();
        }
    }

    private Vector2 MaskFrozen(Vector2 v) => new(FreezeX ? 0f : v.X, FreezeY ? 0f : v.Y);
}
