/*
 * Hands the queued contact events to component callbacks, in the order they were queued and with
 * the pair's First side before its Second. DispatchEvents passes each side to DeliverToSide, which
 * picks the receiving objects; Deliver filters their components and Call maps phase and kind to
 * one callback. Collision objects of ended pairs return to the pool once the whole queue is
 * delivered.
 */
namespace ZombieBeanRodeo.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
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
            // Enter and stay events share their collision objects with the live entry in _pairs,
            // so only an exit frees them; trigger events carry none.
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
        // Checked at each delivery, since an earlier callback in the same queue may have destroyed
        // or deactivated the object.
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        _receivers.Clear();
        target.GetComponents(_receivers);
        for (var i = 0; i < _receivers.Count; i++)
        {
            var component = _receivers[i];
            if (!component.IsActiveAndEnabled)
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

        // Drops the references so the reused list does not keep components alive between steps.
        _receivers.Clear();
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

        // Touch rents both collision objects for each solid pair, so collision is not null here.
        switch (phase)
        {
            case ContactPhase.Enter: component.OnCollisionEnter2D(collision!); break;
            case ContactPhase.Stay: component.OnCollisionStay2D(collision!); break;
            default: component.OnCollisionExit2D(collision!); break;
        }
    }
}
