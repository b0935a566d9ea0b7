using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// The 2D physics world of one runtime, without gravity. Each fixed step brings colliders and bodies
/// in line with their components, teleports bodies whose transforms code moved, steps the
/// simulation, writes moved bodies back to their transforms, then delivers the contact callbacks
/// (enter once, stay each step, exit once) to the enabled components of both objects of every pair,
/// and to the object of a collider's rigid body when that is a parent.
/// Which pairs report: a trigger with anything unless both bodies are static (an object without a
/// rigid body counts as static); two solid colliders when at least one body is dynamic; in both
/// cases only when <see cref="Layers"/> lets the two objects' layers meet.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly World _world = new(AVector2.Zero);
    private readonly List<RigidBody2D> _rigidBodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<SceneObject, PhysicsBody> _implicitBodies = new();
    private int _nextColliderId;

    /// <summary>Which object layers meet in contacts; queries ignore it.</summary>
    public LayerCollisionMatrix Layers { get; } = new();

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

    // Sized once and reused: in steady play no step allocates.
    private readonly Dictionary<ContactKey, ContactPair> _pairs = new(256);
    private readonly List<ContactEvent> _events = new(256);
    private readonly Stack<Collision2D> _collisionPool = new();
    private readonly TriggerBroadphase _triggerBroadphase = new();
    private readonly List<(Collider2D A, Collider2D B)> _triggerPairs = new(256);

    /// <summary>Finds the pairs touching after the step and queues enter, stay and exit for each.</summary>
    private void GatherContacts()
    {
        var head = _world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (c.IsTouching && c.Enabled && c.FixtureA.Tag is Collider2D a && c.FixtureB.Tag is Collider2D b)
            {
                Touch(a, b, c);
            }
        }

        GatherTriggerOverlaps();
        foreach (var entry in _pairs)
        {
            if (entry.Value.SeenStep != StepCount)
            {
                QueueExit(entry.Value);
                _pairs.Remove(entry.Key);
            }
        }
    }

    private void Touch(Collider2D a, Collider2D b, Contact? contact)
    {
        var key = ContactKey.Of(a, b);
        var isTrigger = a.IsTrigger || b.IsTrigger;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var exists);
        if (exists && pair.SeenStep == StepCount)
        {
            return;
        }

        if (exists && (pair.Broken || pair.IsTrigger != isTrigger))
        {
            QueueExit(pair);
            exists = false;
        }

        if (!exists)
        {
            pair = new ContactPair
            {
                First = a.Id < b.Id ? a : b,
                Second = a.Id < b.Id ? b : a,
                IsTrigger = isTrigger,
            };
            if (!isTrigger)
            {
                pair.ForFirst = RentCollision(pair.First, pair.Second);
                pair.ForSecond = RentCollision(pair.Second, pair.First);
            }
        }

        pair.SeenStep = StepCount;
        if (!isTrigger && contact != null)
        {
            FillContacts(pair, contact);
        }

        _events.Add(new ContactEvent(exists ? ContactPhase.Stay : ContactPhase.Enter, pair.IsTrigger, pair.First, pair.Second, pair.ForFirst, pair.ForSecond));
    }

    private void QueueExit(in ContactPair pair)
    {
        pair.ForFirst?.ClearContacts();
        pair.ForSecond?.ClearContacts();
        _events.Add(new ContactEvent(ContactPhase.Exit, pair.IsTrigger, pair.First, pair.Second, pair.ForFirst, pair.ForSecond));
    }

    private static void FillContacts(in ContactPair pair, Contact contact)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        var count = contact.Manifold.PointCount;

        // Aether's normal points from fixture A to fixture B; each side gets the one pointing at itself.
        var towardsSecond = contact.FixtureA.Tag == pair.First ? normal.ToNumerics() : -normal.ToNumerics();
        var velocityFirst = VelocityOf(pair.First);
        var velocitySecond = VelocityOf(pair.Second);
        var p0 = points[0].ToNumerics();
        var p1 = points[1].ToNumerics();
        pair.ForFirst!.SetContacts(count, p0, p1, -towardsSecond, velocitySecond - velocityFirst);
        pair.ForSecond!.SetContacts(count, p0, p1, towardsSecond, velocityFirst - velocitySecond);
    }

    private static Vector2 VelocityOf(Collider2D collider) =>
        collider.Body is { } body ? body.Body.LinearVelocity.ToNumerics() : Vector2.Zero;

    /// <summary>
    /// Trigger fixtures make no contacts in the simulation (its overlap test allocates); each step
    /// the world finds what every trigger overlaps itself and tests the shapes exactly.
    /// </summary>
    private void GatherTriggerOverlaps()
    {
        _triggerBroadphase.Find(_colliders, Layers, _triggerPairs);
        for (var i = 0; i < _triggerPairs.Count; i++)
        {
            var (a, b) = _triggerPairs[i];
            Touch(a, b, null);
        }

        _triggerPairs.Clear();
    }

    /// <summary>Marks every pair of <paramref name="collider"/> to end at the next step.</summary>
    private void BreakPairsOf(Collider2D collider)
    {
        foreach (var key in _pairs.Keys)
        {
            if (key.First == collider.Id || key.Second == collider.Id)
            {
                CollectionsMarshal.GetValueRefOrNullRef(_pairs, key).Broken = true;
            }
        }
    }

    private Collision2D RentCollision(Collider2D collider, Collider2D other)
    {
        var collision = _collisionPool.Count > 0 ? _collisionPool.Pop() : new Collision2D();
        collision.Begin(collider, other);
        return collision;
    }

    private readonly List<Component> _receivers = new(16);

    /// <summary>Delivers the queued callbacks; a throwing component is logged and the others still run.</summary>
    private void DispatchEvents()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            DeliverToSide(e.Phase, e.IsTrigger, e.First, e.Second, e.ForFirst);
            DeliverToSide(e.Phase, e.IsTrigger, e.Second, e.First, e.ForSecond);
        }

        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Phase == ContactPhase.Exit && e.ForFirst != null)
            {
                _collisionPool.Push(e.ForFirst);
                _collisionPool.Push(e.ForSecond!);
            }
        }

        _events.Clear();
    }

    /// <summary>The collider's own object hears of the contact, and so does its rigid body's object when that is another one.</summary>
    private void DeliverToSide(ContactPhase phase, bool isTrigger, Collider2D self, Collider2D other, Collision2D? collision)
    {
        var target = self.SceneObject;
        Deliver(target, phase, isTrigger, other, collision);
        var bodyObject = self.AttachedRigidBody?.SceneObject;
        if (bodyObject != null && bodyObject != target)
        {
            Deliver(bodyObject, phase, isTrigger, other, collision);
        }
    }

    private void Deliver(SceneObject target, ContactPhase phase, bool isTrigger, Collider2D other, Collision2D? collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy || !HasListener(target))
        {
            return;
        }

        _receivers.Clear();
        target.GetComponents(_receivers);
        for (var i = 0; i < _receivers.Count; i++)
        {
            var component = _receivers[i];
            if (!component.HearsContacts || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Call(component, phase, isTrigger, other, collision);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }

        _receivers.Clear();
    }

    // Most objects in a crowd have no contact code at all: they cost one look at their components.
    private static bool HasListener(SceneObject target)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].HearsContacts)
            {
                return true;
            }
        }

        return false;
    }

    private static void Call(Component component, ContactPhase phase, bool isTrigger, Collider2D other, Collision2D? collision)
    {
        if (isTrigger)
        {
            switch (phase)
            {
                case ContactPhase.Enter: component.OnTriggerEnter2D(other); break;
                case ContactPhase.Stay: component.OnTriggerStay2D(other); break;
                default: component.OnTriggerExit2D(other); break;
            }

            return;
        }

        switch (phase)
        {
            case ContactPhase.Enter: component.OnCollisionEnter2D(collision!); break;
            case ContactPhase.Stay: component.OnCollisionStay2D(collision!); break;
            default: component.OnCollisionExit2D(collision!); break;
        }
    }

    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    private readonly List<Collider2D> _queryResults = new(64);

    /// <summary>Whether queries return trigger colliders too (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders in the world whose shape
    /// overlaps the circle, in the order they were created. A shape that just touches the circle's
    /// edge counts. Returns how many were found.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius >= 0f) || !float.IsFinite(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be finite and not negative.");
        }

        results.Clear();

        // Shapes changed since the last step are brought up to date first.
        SyncStructure();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsInWorld
                || (collider.IsTrigger && !QueriesHitTriggers)
                || (layerMask & (1 << collider.SceneObject.Layer)) == 0)
            {
                continue;
            }

            if (collider.OverlapsCircle(center, radius))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the rigid bodies of the colliders that
    /// overlap the circle, each once, in the order of their first collider: an object with a trigger
    /// and a solid collider is one body, not two hits. Colliders without a rigid body are skipped.
    /// </summary>
    public int OverlapCircleRigidBodies(Vector2 center, float radius, List<RigidBody2D> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        OverlapCircle(center, radius, _queryResults, layerMask);
        results.Clear();
        for (var i = 0; i < _queryResults.Count; i++)
        {
            var body = _queryResults[i].AttachedRigidBody;
            if (body != null && !results.Contains(body))
            {
                results.Add(body);
            }
        }

        _queryResults.Clear();
        return results.Count;
    }

    /// <summary>The colliders whose shape overlaps the circle, as a new array.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        OverlapCircle(center, radius, found, layerMask);
        return found.ToArray();
    }
}
