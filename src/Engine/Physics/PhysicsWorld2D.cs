using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// The 2D physics world of one runtime, without gravity. Each fixed step brings colliders and bodies
/// in line with their components, teleports bodies whose transforms code moved, steps the
/// simulation, writes moved bodies back to their transforms, then delivers the contact callbacks
/// (enter once, stay each step, exit once) to the enabled components of both objects of every pair,
/// and to the object of a collider's rigid body when that is a parent.
/// Which pairs report: a trigger with anything unless both bodies are static (an object without a
/// rigid body counts as static); two solid colliders when at least one body is dynamic.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly World _world = new(AVector2.Zero);
    private readonly List<RigidBody2D> _rigidBodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<SceneObject, PhysicsBody> _implicitBodies = new();
    private int _nextColliderId;

    public PhysicsWorld2D()
    {
        _triggerQuery = ReportTriggerCandidate;
    }

    /// <summary>Bodies in the world, implicit static ones included, enabled or not.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Pairs of colliders touching after the last step.</summary>
    public int ContactPairCount => _pairs.Count;

    /// <summary>Fixed steps run so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Bumped whenever a rigid body comes or goes, so colliders look for their body again.</summary>
    internal int AttachmentEpoch { get; private set; }

    /// <summary>Runs one fixed step and delivers its contact callbacks.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f))
        {
            return;
        }

        SyncStructure();
        PushTransforms();
        for (var i = 0; i < _rigidBodies.Count; i++)
        {
            if (_rigidBodies[i].Handle!.Body.Enabled)
            {
                _rigidBodies[i].BeforeStep(dt);
            }
        }

        _world.Step(dt);
        StepCount++;
        for (var i = 0; i < _rigidBodies.Count; i++)
        {
            if (_rigidBodies[i].Handle!.Body.Enabled)
            {
                _rigidBodies[i].AfterStep();
            }
        }

        PullTransforms();
        GatherContacts();
        DispatchEvents();
    }

    /// <summary>Puts bodies in or out of the world and rebuilds changed fixtures.</summary>
    private void SyncStructure()
    {
        for (var i = 0; i < _rigidBodies.Count; i++)
        {
            _rigidBodies[i].SyncEnabled();
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Sync();
        }
    }

    private void PushTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].Body.Enabled)
            {
                _bodies[i].PushTransform();
            }
        }
    }

    private void PullTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Body.Enabled && body.Body.BodyType != BodyType.Static)
            {
                body.PullTransform();
            }
        }
    }

    internal PhysicsBody AddRigidBody(RigidBody2D rigidBody, BodyType type)
    {
        var body = new PhysicsBody(_world, rigidBody.SceneObject, rigidBody, type);
        body.Body.Enabled = rigidBody.WantsSimulation;
        _rigidBodies.Add(rigidBody);
        _bodies.Add(body);
        AttachmentEpoch++;
        return body;
    }

    internal void RemoveRigidBody(RigidBody2D rigidBody)
    {
        var body = rigidBody.Handle!;
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Body == body)
            {
                _colliders[i].Detach();
            }
        }

        _world.Remove(body.Body);
        _bodies.Remove(body);
        _rigidBodies.Remove(rigidBody);
        AttachmentEpoch++;
    }

    internal int AddCollider(Collider2D collider)
    {
        _colliders.Add(collider);
        return ++_nextColliderId;
    }

    internal void RemoveCollider(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>The body a collider belongs to: the nearest rigid body up its tree, else its object's implicit one.</summary>
    internal PhysicsBody BodyFor(Collider2D collider)
    {
        var owner = collider.SceneObject;
        var rigidBody = owner.GetComponentInParent<RigidBody2D>();
        if (rigidBody?.Handle != null)
        {
            return rigidBody.Handle;
        }

        if (!_implicitBodies.TryGetValue(owner, out var body))
        {
            body = new PhysicsBody(_world, owner, null, BodyType.Static);
            _implicitBodies.Add(owner, body);
            _bodies.Add(body);
        }

        return body;
    }

    /// <summary>A collider's fixture left <paramref name="body"/>: its pairs end, an empty implicit body goes.</summary>
    internal void ColliderLeft(Collider2D collider, PhysicsBody body)
    {
        body.ColliderCount--;
        BreakPairsOf(collider);
        if (body.RigidBody == null && body.ColliderCount <= 0)
        {
            _implicitBodies.Remove(body.Owner);
            _bodies.Remove(body);
            _world.Remove(body.Body);
        }
        else
        {
            body.RigidBody?.RefreshMass();
        }
    }
}
