/*
 * Turns what touches after a simulation step into queued enter, stay and exit events.
 * GatherContacts feeds the simulation's solid contacts, then the trigger overlaps found by its own
 * queries, through Touch, which keeps one entry per unordered pair in _pairs. An entry stamped
 * with the current StepCount is alive; the sweep at the end turns the rest into exits. StepCount
 * must therefore have advanced since the previous gathering, and _events must be delivered and
 * cleared before the next one.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace ZombieBeanRodeo.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    // Sized once and reused: in steady play no step allocates.
    private readonly Dictionary<ContactKey, ContactPair> _pairs = new(256);
    private readonly List<ContactEvent> _events = new(256);
    private readonly Stack<Collision2D> _collisionPool = new();
    private readonly QueryReportFixtureDelegate _triggerQuery;
    private Collider2D? _queryCollider;
    private ShapeGeometry _queryGeometry;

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

        // Triggers must be recorded before the sweep below, or each trigger pair still overlapping
        // would count as gone.
        GatherTriggerOverlaps();
        foreach (var entry in _pairs)
        {
            if (entry.Value.SeenStep != StepCount)
            {
                QueueExit(entry.Value);
                // Removing the current entry while enumerating is allowed for Dictionary on modern
                // .NET; adding one here would not be.
                _pairs.Remove(entry.Key);
            }
        }
    }

    private void Touch(Collider2D a, Collider2D b, Contact? contact)
    {
        var key = ContactKey.Of(a, b);
        var isTrigger = a.IsTrigger || b.IsTrigger;
        // The ref points into the dictionary's storage, so nothing may add to or remove from
        // _pairs until this method is done with it.
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var exists);
        // A pair can arrive twice in one step, as when two triggers each find the other; only the
        // first arrival queues an event.
        if (exists && pair.SeenStep == StepCount)
        {
            return;
        }

        if (exists && (pair.Broken || pair.IsTrigger != isTrigger))
        {
            // The exit goes out before the entry is overwritten, while it still holds the old
            // kind. A solid pair whose collider became a trigger gets a collision exit, then a
            // trigger enter.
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
        // Only the count is reset: RelativeVelocity keeps its value from the last touching step.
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
        // With First moving at 2 and Second at 5 along x, First reads a relative velocity of 3 and
        // Second reads -3. When count is 1, p1 is stored too but stays hidden behind ContactCount.
        pair.ForFirst!.SetContacts(count, p0, p1, -towardsSecond, velocitySecond - velocityFirst);
        pair.ForSecond!.SetContacts(count, p0, p1, towardsSecond, velocityFirst - velocitySecond);
    }

    private static Vector2 VelocityOf(Collider2D collider) =>
        collider.Body is { } body ? body.Body.LinearVelocity.ToNumerics() : Vector2.Zero;

    /// <summary>
    /// Trigger fixtures make no contacts in the simulation (its overlap test allocates); each step
    /// the world finds what every trigger overlaps through the broadphase and tests the shapes itself.
    /// As with solid contacts, two static bodies never pair.
    /// </summary>
    private void GatherTriggerOverlaps()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger || !trigger.IsInWorld)
            {
                continue;
            }

            _queryCollider = trigger;
            _queryGeometry = trigger.WorldGeometry();
            var bounds = _queryGeometry.Bounds;
            var box = new AABB(bounds.Min.ToAether(), bounds.Max.ToAether());
            _world.QueryAABB(_triggerQuery, ref box);
        }

        _queryCollider = null;
    }

    private bool ReportTriggerCandidate(Fixture fixture)
    {
        var trigger = _queryCollider!;
        var own = trigger.Fixture!.Body;
        if (fixture.Body == own
            || (fixture.Body.BodyType == BodyType.Static && own.BodyType == BodyType.Static)
            || fixture.Tag is not Collider2D other)
        {
            return true;
        }

        // The query matches bounding boxes only, so the actual shapes decide.
        if (_queryGeometry.Overlaps(other.WorldGeometry()))
        {
            Touch(trigger, other, null);
        }

        return true;
    }

    /// <summary>Marks every pair of <paramref name="collider"/> to end at the next step.</summary>
    private void BreakPairsOf(Collider2D collider)
    {
        foreach (var key in _pairs.Keys)
        {
            if (key.First == collider.Id || key.Second == collider.Id)
            {
                // Writing through the ref changes the value in place, leaving the enumeration
                // valid. The entry stays so that its exit can still be queued.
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
}
