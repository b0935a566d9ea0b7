/*
 * Checks how contacts found by a physics step reach the components of both objects: which
 * callbacks run, what the collision data says from each side, and who hears the contacts of a
 * child collider. The tests build objects with PhysicsScene's helpers, which attach a ContactLog,
 * run steps and then read the logs. Two small nested components, one that throws and one that
 * counts, show whether delivery survives a failing handler and passes over a disabled component.
 * The last test runs whole host frames instead of stepping the world directly.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;
using static ZombieBeanRodeo.Engine.Tests.Physics.PhysicsScene;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

public class CollisionCallbackTests
{
    private sealed class Throwing : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
    }

    private sealed class Silent : Component
    {
        public int Calls { get; private set; }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Calls++;
    }

    [Fact]
    public void Ball_hitting_a_border_wall_sees_its_tag_normal_and_body_and_both_sides_hear_the_contact()
    {
        var scene = new PhysicsScene();
        // The wall's left face is at x = -0.5, so a ball of radius 0.5 first touches it with its
        // centre at -1. The limit of -0.99 below leaves 0.01 for overlap.
        var wall = Box("wall", Vector2.Zero, new Vector2(1f, 4f));
        wall.Tag = "Border";
        var ball = Circle("ball", new Vector2(-2f, 0f), 0.5f, trigger: false, RigidBodyType2D.Dynamic);
        var body = ball.GetComponent<RigidBody2D>()!;
        body.Velocity = new Vector2(5f, 0f);
        var wallLog = wall.GetComponent<ContactLog>()!;
        var ballLog = ball.GetComponent<ContactLog>()!;
        scene.Step(30);

        Assert.Equal(1, ballLog.Count("CollisionEnter wall"));
        Assert.Equal(1, wallLog.Count("CollisionEnter ball"));
        Assert.True(ball.Transform.Position.X <= -0.99f, $"the ball went into the wall: x = {ball.Transform.Position.X}");

        // The ball's record describes the wall: its tag, and no body because the wall has no
        // RigidBody2D. The normal points from the wall towards the ball, which is -1 in x.
        var seenByBall = ballLog.LastCollision!.Value;
        Assert.Equal("Border", seenByBall.Tag);
        Assert.Equal("ball", seenByBall.Own);
        Assert.Null(seenByBall.Body);
        Assert.True(seenByBall.Points > 0);
        Assert.Equal(-1f, seenByBall.Normal.X, 3);
        Assert.Equal(-0.5f, seenByBall.Point.X, 1);

        // The same contact seen from the wall has the opposite normal and carries the ball's body.
        var seenByWall = wallLog.LastCollision!.Value;
        Assert.Same(body, seenByWall.Body);
        Assert.Equal(1f, seenByWall.Normal.X, 3);

        // Moving away ends the contact. The exit callback has no contact points left, hence the
        // count of 0.
        body.Velocity = new Vector2(-5f, 0f);
        scene.Step(10);
        Assert.Equal(0, ballLog.LastCollision!.Value.Points);
        Assert.Equal("CollisionExit ball", wallLog.Entries[^1]);
        Assert.Equal("CollisionExit wall", ballLog.Entries[^1]);
        Assert.Equal(1, wallLog.Count("CollisionExit ball"));
    }

    [Fact]
    public void Every_enabled_component_hears_a_contact_even_when_one_throws()
    {
        var scene = new PhysicsScene();
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger: true);
        // Added ahead of the two counters, so with delivery in the order of adding, an exception
        // that stopped it would leave late.Calls at 0.
        stand.AddComponent<Throwing>();
        var late = stand.AddComponent<Silent>();
        var disabled = stand.AddComponent<Silent>();
        disabled.Enabled = false;
        Circle("mover", Vector2.Zero, 0.25f, trigger: false, RigidBodyType2D.Dynamic);
        // The count is static and may already hold earlier exceptions, so only the difference is
        // checked.
        var before = EngineLog.ExceptionCount;
        scene.Step();

        Assert.Equal(["TriggerEnter mover"], stand.GetComponent<ContactLog>()!.Entries);
        Assert.Equal(1, late.Calls);
        Assert.Equal(0, disabled.Calls);
        Assert.Equal(before + 1, EngineLog.ExceptionCount);
    }

    [Fact]
    public void A_child_collider_moves_with_its_parents_body_and_both_objects_hear_its_contacts()
    {
        var scene = new PhysicsScene();
        var item = new SceneObject("item");
        item.AddComponent<ContactLog>();
        var body = item.AddComponent<RigidBody2D>();
        // The item cannot move and the border has no body. A solid pair like that would get no
        // contact, but a trigger still reports.
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        var checker = new SceneObject("checker", item.Transform);
        checker.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        checker.AddComponent<ContactLog>();
        var trigger = checker.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        var border = Box("border", new Vector2(0f, -1f), new Vector2(4f, 0.5f));
        scene.Step();

        Assert.Same(body, trigger.AttachedRigidBody);
        Assert.Equal(2, scene.World.BodyCount); // the item's and the border's: the checker has none of its own
        Assert.Equal(["TriggerEnter border"], checker.GetComponent<ContactLog>()!.Entries);
        Assert.Equal(["TriggerEnter border"], item.GetComponent<ContactLog>()!.Entries);
        // The border hears the name of the object that holds the collider, not of the parent that
        // owns the body.
        Assert.Equal(["TriggerEnter checker"], border.GetComponent<ContactLog>()!.Entries);

        // The checker keeps its offset of -1, so moving the item to y = 3 puts the trigger's
        // centre at y = 2, clear of the border.
        MoveTo(item, 0f, 3f);
        scene.Step();
        Assert.Equal("TriggerExit border", checker.GetComponent<ContactLog>()!.Entries[^1]);
        Assert.Equal(new Vector2(0f, 2f), trigger.Bounds.Center);
    }

    [Fact]
    public void The_frame_loop_runs_the_steps_and_delivers_callbacks()
    {
        var scene = new PhysicsScene();
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger: true);
        Circle("mover", Vector2.Zero, 0.25f, trigger: false, RigidBodyType2D.Dynamic);
        scene.Host.Step(30);

        Assert.True(scene.World.StepCount >= 24, $"only {scene.World.StepCount} steps in half a second");
        Assert.Equal("TriggerEnter mover", stand.GetComponent<ContactLog>()!.Entries[0]);
        // The first step gives the Enter and each later one a Stay. The number of fixed steps
        // comes from the world, since it need not equal the number of frames.
        Assert.Equal(scene.World.StepCount - 1, stand.GetComponent<ContactLog>()!.Count("TriggerStay mover"));
    }
}
