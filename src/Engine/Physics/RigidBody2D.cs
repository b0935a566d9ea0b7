using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// Puts its object under the physics world's control. Colliders on the object and on its children
/// share this body. Settings made before the object first wakes are kept and applied then.
/// </summary>
public sealed partial class RigidBody2D : Component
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
}
