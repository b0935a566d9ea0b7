using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ZombieBeanRodeo.Engine.Physics;

public sealed partial class RigidBody2D
{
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
        body.ResetMassData();
        var areaMass = body.Mass;
        var inertia = body.Inertia;
        var mass = FreezeX && FreezeY ? _mass * FrozenMassFactor : _mass;
        body.Mass = mass;
        if (!body.FixedRotation && areaMass > 0f && inertia > 0f)
        {
            body.Inertia = inertia * (mass / areaMass);
        }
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
