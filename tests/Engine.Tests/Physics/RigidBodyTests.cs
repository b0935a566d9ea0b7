/*
 * Exercises rigid bodies through the whole engine rather than by calling the solver directly. A
 * test creates a PhysicsScene first, because the Box and Circle helpers take no scene argument,
 * then sets state on the RigidBody2D and steps the simulation. Results are read back from the
 * transform, the body or the ContactLog on the object. Some assertions come before a step on
 * purpose, to show that a change acts at once, while others need the step to have run. Expected
 * values are built from Time.FixedDeltaTime, so they do not depend on a particular step length.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;
using static ZombieBeanRodeo.Engine.Tests.Physics.PhysicsScene;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

/// <summary>
/// Position checks use exact equality where nothing may move at all, and a tolerance where the
/// solver integrates a motion.
/// </summary>
public class RigidBodyTests
{
    [Theory]
    [InlineData(RigidbodyConstraints2D.None, true, true, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, false, true, true)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, true, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, true, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezePosition, false, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, false, false, false)]
    public void Constraints_hold_frozen_axes_still(RigidbodyConstraints2D constraints, bool movesX, bool movesY, bool turns)
    {
        // Velocity, spin and an impulse are all applied after the constraints are set, so a frozen
        // axis has to resist the three of them, and a free axis has to respond. The start position
        // (1, 2) is subtracted again in the checks below.
        var scene = new PhysicsScene();
        var obj = Box("body", new Vector2(1f, 2f), Vector2.One, trigger: false, RigidBodyType2D.Dynamic);
        var body = obj.GetComponent<RigidBody2D>()!;
        body.Constraints = constraints;
        body.Velocity = new Vector2(3f, 4f);
        body.AngularVelocity = 90f;
        body.AddForce(new Vector2(2f, 2f), ForceMode2D.Impulse);
        scene.Step(10);

        var p = obj.Transform.Position;
        // The 0.1 threshold separates real travel from rounding: ten steps at about 3 units per
        // second go well past it.
        Assert.Equal(movesX, MathF.Abs(p.X - 1f) > 0.1f);
        Assert.Equal(movesY, MathF.Abs(p.Y - 2f) > 0.1f);
        Assert.Equal(turns, MathF.Abs(PlaneAngle(obj)) > 0.1f);
        // Velocity is held to exactly zero on a frozen axis. A body whose position is merely reset
        // after the step, while its velocity survives, would fail here.
        Assert.Equal(movesX, body.Velocity.X != 0f);
        Assert.Equal(movesY, body.Velocity.Y != 0f);
    }

    [Fact]
    public void A_body_frozen_in_place_is_not_pushed_by_a_dynamic_body_running_into_it()
    {
        // The barrel is dynamic, so only its constraints keep it in place. The player has to cross
        // a gap of one unit at 6 units per second, and its slight upward speed makes the hit not
        // perfectly head-on.
        var scene = new PhysicsScene();
        var barrel = Box("barrel", Vector2.Zero, Vector2.One, trigger: false, RigidBodyType2D.Dynamic);
        barrel.GetComponent<RigidBody2D>()!.Constraints = RigidbodyConstraints2D.FreezeAll;
        var player = Circle("player", new Vector2(-2f, 0f), 0.5f, trigger: false, RigidBodyType2D.Dynamic);
        player.GetComponent<RigidBody2D>()!.Velocity = new Vector2(6f, 0.5f);
        scene.Step(40);

        Assert.Equal(Vector3.Zero, barrel.Transform.Position);
        // The barrel's left face is at -0.5 and the player's radius is 0.5, so they touch with the
        // player's centre at -1. The limit of -0.98 allows 0.02 of solver overlap.
        Assert.True(player.Transform.Position.X < -0.98f, $"the player sank into the barrel: x = {player.Transform.Position.X}");
        // One enter over 40 steps also shows that the contact did not break and start again while
        // the player pressed on.
        Assert.Equal(1, barrel.GetComponent<ContactLog>()!.Count("CollisionEnter player"));
    }

    [Theory]
    [InlineData(1f, 5f, 0f, false)]
    [InlineData(2f, 3f, -4f, false)]
    [InlineData(0.5f, 0f, 1f, false)]
    [InlineData(1f, 5f, 0f, true)] // a resting item set free by a blast weighs its own mass again
    public void An_impulse_changes_the_velocity_by_impulse_over_mass_at_once(float mass, float x, float y, bool freedFirst)
    {
        // With mass 2 and impulse (3, -4) the velocity must become (1.5, -2).
        var scene = new PhysicsScene();
        var obj = Circle("body", Vector2.Zero, 0.5f, trigger: false, RigidBodyType2D.Dynamic);
        var body = obj.GetComponent<RigidBody2D>()!;
        body.Mass = mass;
        // Freezing takes effect in the world during the step, so that step has to run before the
        // constraints are lifted. The impulse afterwards must divide by the mass set above, not by
        // a value left over from the frozen state.
        if (freedFirst)
        {
            body.Constraints = RigidbodyConstraints2D.FreezeAll;
            scene.Step();
            body.Constraints = RigidbodyConstraints2D.None;
        }

        var impulse = new Vector2(x, y);
        body.AddForce(impulse, ForceMode2D.Impulse);

        // Read before any step, so an impulse that is only queued for the next step would fail.
        AssertClose(impulse / mass, body.Velocity);
        scene.Step();
        // The body starts at the origin, so its position after one step is the distance travelled:
        // velocity times the step length.
        AssertClose(impulse / mass * Time.FixedDeltaTime, obj.Transform.Position.XY());
    }

    [Fact]
    public void A_trigger_weighs_in_its_body_as_a_solid_shape_of_its_size_would()
    {
        // The three bodies are built on the same spot. Layer 5 is set to ignore all layers, itself
        // included, so they cannot push each other and disturb the comparison.
        var scene = new PhysicsScene();
        for (var layer = 0; layer < LayerCollisionMatrix.LayerCount; layer++)
        {
            scene.World.Layers.IgnoreLayerCollision(5, layer);
        }

        // The nullable flag picks one of three builds: true adds a trigger circle, false adds the
        // same circle as a solid, and null leaves the box alone.
        RigidBody2D Build(string name, bool? triggerSide)
        {
            var obj = Box(name, Vector2.Zero, Vector2.One, trigger: false, RigidBodyType2D.Dynamic);
            obj.Layer = 5;
            if (triggerSide is { } trigger)
            {
                // The circle sits on a child object, yet counts towards the parent's body. Its
                // offset is uneven in x and y, so it shifts the centre of mass along both axes.
                var side = new SceneObject(name + " side", obj.Transform) { Layer = 5 };
                side.Transform.LocalPosition = new Vector3(1.5f, 0.5f, 0f);
                var circle = side.AddComponent<CircleCollider2D>();
                circle.Radius = 0.5f;
                circle.IsTrigger = trigger;
            }

            return obj.GetComponent<RigidBody2D>()!;
        }

        var withTrigger = Build("trigger", true);
        var withSolid = Build("solid", false);
        var bare = Build("bare", null);
        scene.Step();

        // The mass data is read from the solver's own bodies, after the step has put the colliders
        // into the world.
        var t = withTrigger.Handle!.Body;
        var s = withSolid.Handle!.Body;
        Assert.Equal(s.Mass, t.Mass, 5);
        Assert.Equal(s.Inertia, t.Inertia, 4);
        Assert.Equal(s.LocalCenter.X, t.LocalCenter.X, 5);
        Assert.Equal(s.LocalCenter.Y, t.LocalCenter.Y, 5);
        // Guards against an empty success: if the circle were ignored in both builds, they would
        // still match each other, but they would also match the bare box.
        Assert.NotEqual(bare.Handle!.Body.Inertia, t.Inertia, 2);
        Assert.NotEqual(bare.Handle.Body.LocalCenter.X, t.LocalCenter.X, 2);
    }

    [Fact]
    public void A_force_acts_over_one_step_only()
    {
        // A force of 10 on mass 2 gives an acceleration of 5, so one step adds 5 times the step
        // length to the velocity.
        var scene = new PhysicsScene();
        var body = Circle("body", Vector2.Zero, 0.5f, trigger: false, RigidBodyType2D.Dynamic).GetComponent<RigidBody2D>()!;
        body.Mass = 2f;
        body.AddForce(new Vector2(10f, 0f));
        scene.Step();
        var after = body.Velocity;
        scene.Step();

        AssertClose(new Vector2(10f * Time.FixedDeltaTime / 2f, 0f), after);
        // The second step must leave the velocity exactly as it was. A force that was not cleared
        // after the first step would double it.
        Assert.Equal(after, body.Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(5f)]
    public void Linear_drag_slows_a_body_by_one_over_one_plus_drag_times_step_each_step(float drag)
    {
        // The factor 1 / (1 + drag * step) is applied once per step, hence the power of 25. It
        // stays above zero for any positive drag, so drag can slow the body but not reverse it,
        // and a drag of 0 keeps the full speed of 4.
        var scene = new PhysicsScene();
        var body = Circle("body", Vector2.Zero, 0.5f, trigger: false, RigidBodyType2D.Dynamic).GetComponent<RigidBody2D>()!;
        body.LinearDrag = drag;
        body.Velocity = new Vector2(4f, 0f);
        scene.Step(25);

        var expected = 4f * MathF.Pow(1f / (1f + (drag * Time.FixedDeltaTime)), 25);
        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Fact]
    public void There_is_no_gravity_and_resting_bodies_stay_where_they_are()
    {
        // This runs the host's own loop instead of stepping physics directly, so the step count is
        // checked first. Without that, a simulation that did not run would also leave the body in
        // place.
        var scene = new PhysicsScene();
        var obj = Box("body", new Vector2(1f, 2f), Vector2.One, trigger: false, RigidBodyType2D.Dynamic);
        scene.Host.Step(120);

        Assert.True(scene.World.StepCount > 90);
        Assert.Equal(new Vector3(1f, 2f, 0f), obj.Transform.Position);
        Assert.Equal(Vector2.Zero, obj.GetComponent<RigidBody2D>()!.Velocity);
    }

    [Fact]
    public void Transforms_and_bodies_follow_each_other()
    {
        // The three parts build on each other: the teleport ends at x = 4, and the later move
        // starts from there.
        var scene = new PhysicsScene();
        var obj = Box("body", Vector2.Zero, Vector2.One, trigger: false, RigidBodyType2D.Dynamic);
        obj.Transform.Position = new Vector3(0f, 0f, 5f);
        var body = obj.GetComponent<RigidBody2D>()!;

        // Code moves the transform: the body is teleported before the step.
        MoveTo(obj, 4f, -3f);
        scene.Step();
        Assert.Equal(new Vector2(4f, -3f), body.Position);

        // The body moves: the transform follows after the step, keeping its depth.
        body.Velocity = new Vector2(1f / Time.FixedDeltaTime, 0f);
        // A velocity of one unit per step length moves the body exactly one unit, from 4 to 5.
        scene.Step();
        Assert.Equal(5f, obj.Transform.Position.X, 3);
        Assert.Equal(-3f, obj.Transform.Position.Y, 3);

        // Setting the body's position moves both at once.
        body.Position = new Vector2(-1f, 1f);
        // No step lies between the setter and this check, so the setter itself has to write the
        // transform.
        Assert.Equal(new Vector2(-1f, 1f), obj.Transform.Position.XY());
    }

    [Fact]
    public void A_transform_moved_to_an_invalid_place_leaves_the_body_and_the_world_working()
    {
        // The stand and the mover overlap five units away from the broken box. They show that a
        // NaN in one transform does not spread to contacts or positions elsewhere.
        var scene = new PhysicsScene();
        var broken = Box("broken", Vector2.Zero, Vector2.One, trigger: false, RigidBodyType2D.Dynamic);
        var stand = Box("stand", new Vector2(5f, 0f), Vector2.One, trigger: true);
        var mover = Circle("mover", new Vector2(5f, 0f), 0.25f, trigger: false, RigidBodyType2D.Dynamic);
        broken.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        scene.Step(3);

        // The body keeps its last valid position, the origin, instead of taking over the NaN.
        Assert.Equal(Vector2.Zero, broken.GetComponent<RigidBody2D>()!.Position);
        Assert.Equal("TriggerEnter mover", stand.GetComponent<ContactLog>()!.Entries[0]);
        Assert.True(float.IsFinite(mover.Transform.Position.X));
    }

    [Fact]
    public void MovePosition_reaches_the_target_in_one_step_and_keeps_the_old_velocity()
    {
        // The body was at rest before the call, so zero is the velocity it has to return to once
        // the target is reached.
        var scene = new PhysicsScene();
        var body = Box("lift", Vector2.Zero, Vector2.One, trigger: false, RigidBodyType2D.Kinematic).GetComponent<RigidBody2D>()!;
        body.MovePosition(new Vector2(1f, 0.5f));
        scene.Step();

        AssertClose(new Vector2(1f, 0.5f), body.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_when_asked()
    {
        // Sixty steps without motion are enough for the body to fall asleep.
        var scene = new PhysicsScene();
        var body = Box("body", Vector2.Zero, Vector2.One, trigger: false, RigidBodyType2D.Dynamic).GetComponent<RigidBody2D>()!;
        scene.Step(60);
        Assert.True(body.IsSleeping);

        body.WakeUp();
        // Checked before the next step, so waking takes effect immediately. The move that follows
        // shows that the woken body is simulated again.
        Assert.False(body.IsSleeping);
        body.Velocity = new Vector2(1f, 0f);
        scene.Step();
        Assert.True(body.Position.X > 0f);
    }

    [Fact]
    public void A_rigid_body_added_later_takes_over_the_objects_colliders()
    {
        // Built without a body type, the box starts with no RigidBody2D and its collider has
        // nothing attached.
        var scene = new PhysicsScene();
        var obj = Box("body", Vector2.Zero, Vector2.One);
        scene.Step();
        var collider = obj.GetComponent<BoxCollider2D>()!;
        Assert.Null(collider.AttachedRigidBody);

        var body = obj.AddComponent<RigidBody2D>();
        body.Velocity = new Vector2(2f, 0f);
        scene.Step();

        Assert.Same(body, collider.AttachedRigidBody);
        // The count of one shows that the collider moved over to the new body and that its earlier
        // static body is gone rather than left beside it.
        Assert.Equal(1, scene.World.BodyCount);
        Assert.True(collider.Bounds.Center.X > 0f);

        // Without its rigid body the collider falls back to a static body where the object stands.
        SceneObject.Destroy(body);
        // The host step lets the destruction take effect before the resting place is recorded.
        // Five more steps must then leave the object there, although its body was moving at 2
        // units per second.
        scene.Host.Step();
        var stoppedAt = obj.Transform.Position;
        scene.Step(5);
        Assert.Null(collider.AttachedRigidBody);
        Assert.True(collider.IsInWorld);
        Assert.Equal(1, scene.World.BodyCount);
        Assert.Equal(stoppedAt, obj.Transform.Position);
    }

    [Fact]
    public void A_body_taken_out_of_the_simulation_ends_its_contacts()
    {
        // The first step has to run so that a contact exists to be ended. The mover's collider
        // stays enabled; only its body leaves the simulation.
        var scene = new PhysicsScene();
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger: true);
        var body = Circle("mover", Vector2.Zero, 0.25f, trigger: false, RigidBodyType2D.Dynamic).GetComponent<RigidBody2D>()!;
        scene.Step();
        body.Simulated = false;
        scene.Step();

        Assert.Equal("TriggerExit mover", stand.GetComponent<ContactLog>()!.Entries[^1]);
        Assert.False(body.SceneObject.GetComponent<CircleCollider2D>()!.IsInWorld);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_sizes_and_masses_are_refused_with_a_clear_error(float value)
    {
        // Nothing below uses the scene, so it is created only for what its constructor sets up.
        _ = new PhysicsScene();
        var obj = new SceneObject("body");
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.AddComponent<RigidBody2D>().Mass = value);
        // Zero is tested for mass alone; this test makes no demand on a zero box size or radius.
        if (value != 0f)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => obj.AddComponent<BoxCollider2D>().Size = new Vector2(1f, value));
            Assert.Throws<ArgumentOutOfRangeException>(() => obj.AddComponent<CircleCollider2D>().Radius = value);
        }
    }

    /// <summary>
    /// Maps angles above 180 to negative ones, so 350 becomes -10 and a small clockwise turn is
    /// measured as small. The "is var z" pattern matches any value and only gives it a name.
    /// </summary>
    private static float PlaneAngle(SceneObject obj) => obj.Transform.EulerAngles.Z is var z && z > 180f ? z - 360f : z;

    /// <summary>
    /// A NaN in either vector makes the distance NaN, the comparison false and the assertion fail.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}

internal static class Vector3TestExtensions
{
    public static Vector2 XYOnly(this Vector3 v) => new(v.X, v.Y);
}
