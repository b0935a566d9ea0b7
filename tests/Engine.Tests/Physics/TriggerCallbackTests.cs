/*
 * Checks which contact callbacks objects receive, in what order and how often, by comparing the
 * text entries of their ContactLog. Contacts are worked out during a step, so a test changes
 * something, steps, and then reads the log. Logs are often cleared between phases, so that an
 * assertion sees only the entries caused by the latest change. An entry names the object on the
 * other side of the contact.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;
using static ZombieBeanRodeo.Engine.Tests.Physics.PhysicsScene;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

public class TriggerCallbackTests
{
    /// <summary>
    /// Any other code, "none" included, gives null, which builds the object without a rigid body.
    /// </summary>
    private static RigidBodyType2D? Body(string code) => code switch
    {
        "dynamic" => RigidBodyType2D.Dynamic,
        "kinematic" => RigidBodyType2D.Kinematic,
        "static" => RigidBodyType2D.Static,
        _ => null,
    };

    [Theory]
    [InlineData("dynamic", true, "none", false, true)]
    [InlineData("dynamic", false, "none", true, true)]
    [InlineData("kinematic", true, "none", false, true)]
    [InlineData("kinematic", false, "static", true, true)]
    [InlineData("kinematic", true, "kinematic", false, true)]
    [InlineData("dynamic", true, "dynamic", true, true)]
    [InlineData("none", true, "dynamic", false, true)] // a static trigger moved by code
    [InlineData("none", false, "kinematic", true, true)]
    [InlineData("none", true, "none", false, false)]
    [InlineData("kinematic", false, "none", false, false)]
    public void Overlap_enters_once_stays_each_step_and_exits_on_separation(
        string mover, bool moverTrigger, string stand, bool standTrigger, bool reported)
    {
        // The first step runs with the two apart, so nothing may be logged yet. Three overlapping
        // steps then give one enter and two stays. Of the two steps after separation, the first
        // gives the exit and the second must add nothing.
        var scene = new PhysicsScene();
        var standObj = Box("stand", Vector2.Zero, Vector2.One, standTrigger, Body(stand));
        var moverObj = Circle("mover", new Vector2(3f, 0f), 0.25f, moverTrigger, Body(mover));
        scene.Step();
        MoveTo(moverObj, 0.5f, 0f);
        scene.Step(3);
        MoveTo(moverObj, 3f, 0f);
        scene.Step(2);

        // One trigger among the two colliders is enough to turn the contact into a trigger
        // contact.
        var kind = moverTrigger || standTrigger ? "Trigger" : "Collision";
        string[] expectedStand = reported
            ? [$"{kind}Enter mover", $"{kind}Stay mover", $"{kind}Stay mover", $"{kind}Exit mover"]
            : [];
        string[] expectedMover = reported
            ? [$"{kind}Enter stand", $"{kind}Stay stand", $"{kind}Stay stand", $"{kind}Exit stand"]
            : [];
        Assert.Equal(expectedStand, standObj.GetComponent<ContactLog>()!.Entries);
        Assert.Equal(expectedMover, moverObj.GetComponent<ContactLog>()!.Entries);
    }

    [Fact]
    public void Trigger_beside_a_solid_collider_on_one_object_reports_each_on_its_own()
    {
        // The item's near face starts at x = 1. The sensor's radius of 1.5 reaches it, while the
        // player's solid box ends at 0.25.
        var scene = new PhysicsScene();
        var player = Box("player", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: false, RigidBodyType2D.Kinematic);
        var sensor = player.AddComponent<CircleCollider2D>();
        sensor.Radius = 1.5f;
        sensor.IsTrigger = true;
        var item = Box("item", new Vector2(1.5f, 0f), new Vector2(1f, 1f), trigger: false, RigidBodyType2D.Dynamic);
        // Freezing keeps the item where the test puts it, even once the solid shapes overlap.
        item.GetComponent<RigidBody2D>()!.Constraints = RigidbodyConstraints2D.FreezeAll;
        scene.Step();

        // Only the wide trigger reaches the item.
        var log = player.GetComponent<ContactLog>()!;
        Assert.Equal(["TriggerEnter item"], log.Entries);
        Assert.Equal(["TriggerEnter player"], item.GetComponent<ContactLog>()!.Entries);

        log.Clear();
        // At 0.7 the item's near face is at 0.2, inside the solid box's edge at 0.25, so now both
        // colliders touch it.
        MoveTo(item, 0.7f, 0f);
        scene.Step();
        Assert.Contains("TriggerStay item", log.Entries);
        Assert.Contains("CollisionEnter item", log.Entries);
        // The new solid contact enters once, while the sensor's contact carries on as a stay and
        // must not enter a second time.
        Assert.Equal(1, log.Count("CollisionEnter item"));
        Assert.Equal(0, log.Count("TriggerEnter item"));
    }

    [Fact]
    public void Disabling_a_collider_or_deactivating_its_object_ends_the_contact_and_enabling_restarts_it()
    {
        var scene = new PhysicsScene();
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger: true);
        var mover = Circle("mover", Vector2.Zero, 0.25f, trigger: false, RigidBodyType2D.Dynamic);
        var standLog = stand.GetComponent<ContactLog>()!;
        var moverLog = mover.GetComponent<ContactLog>()!;
        // Sets up the contact that the following phases end and restart; each phase relies on the
        // state left by the one before.
        scene.Step();
        Assert.Equal(["TriggerEnter mover"], standLog.Entries);

        standLog.Clear();
        stand.GetComponent<BoxCollider2D>()!.Enabled = false;
        // Two steps are run to show that the exit is sent once and not repeated.
        scene.Step(2);
        Assert.Equal(["TriggerExit mover"], standLog.Entries);

        standLog.Clear();
        stand.GetComponent<BoxCollider2D>()!.Enabled = true;
        scene.Step();
        Assert.Equal(["TriggerEnter mover"], standLog.Entries);

        // Off and on again between two steps still ends the pair and begins a new one.
        standLog.Clear();
        stand.GetComponent<BoxCollider2D>()!.Enabled = false;
        stand.GetComponent<BoxCollider2D>()!.Enabled = true;
        scene.Step();
        // Comparing only the enabled state at step time would miss this change, as the collider is
        // on at both steps. The exit must also come before the new enter.
        Assert.Equal(["TriggerExit mover", "TriggerEnter mover"], standLog.Entries);

        // A deactivated object leaves the world: only the other side hears the exit.
        standLog.Clear();
        moverLog.Clear();
        mover.SetActive(false);
        scene.Step(2);
        Assert.Equal(["TriggerExit mover"], standLog.Entries);
        Assert.Empty(moverLog.Entries);

        standLog.Clear();
        mover.SetActive(true);
        scene.Step(2);
        // Only the first entry is compared, because the second step may add stays after it.
        Assert.Equal("TriggerEnter mover", standLog.Entries[0]);
        Assert.Equal("TriggerEnter stand", moverLog.Entries[0]);
    }

    /// <summary>
    /// Holds the handler and its counter, so that the derived class can receive contacts without
    /// declaring anything itself.
    /// </summary>
    private abstract class CountingBase : Component
    {
        public int Entered { get; private set; }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Entered++;
    }

    /// <summary>
    /// Deliberately empty: a search for handlers among only the methods declared on the concrete
    /// type would find none here.
    /// </summary>
    private sealed class InheritsTheHandler : CountingBase
    {
    }

    [Fact]
    public void A_handler_inherited_from_a_base_component_still_hears_its_contacts()
    {
        var scene = new PhysicsScene();
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger: true);
        var heir = stand.AddComponent<InheritsTheHandler>();
        Circle("mover", Vector2.Zero, 0.25f, trigger: false, RigidBodyType2D.Dynamic);
        scene.Step();

        Assert.Equal(1, heir.Entered);
    }

    [Fact]
    public void Destroying_an_object_sends_the_exit_to_the_other_side()
    {
        var scene = new PhysicsScene();
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger: true);
        var mover = Circle("mover", Vector2.Zero, 0.25f, trigger: false, RigidBodyType2D.Dynamic);
        scene.Step();
        // The host step completes the destruction. The log is cleared after it, so the exit has to
        // arrive with the next physics step, and it still carries the destroyed object's name.
        SceneObject.Destroy(mover);
        scene.Host.Step();
        var log = stand.GetComponent<ContactLog>()!;
        log.Clear();
        scene.Step();

        Assert.True(mover.IsDestroyed);
        Assert.Equal(["TriggerExit mover"], log.Entries);
        // The pair must also be dropped from the world, not just reported as ended.
        Assert.Equal(0, scene.World.ContactPairCount);
    }

    [Fact]
    public void Box_size_offset_and_scale_changes_at_run_time_move_the_shape()
    {
        var scene = new PhysicsScene();
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger: true);
        // The mover's left edge is at 1.75. A width of 5 reaches 2.5, and an offset of 2 spans 1.5
        // to 2.5, so both touch it. Halving the scale also halves the offset, leaving the box
        // between 0.75 and 1.25, out of reach.
        Circle("mover", new Vector2(2f, 0f), 0.25f, trigger: false, RigidBodyType2D.Dynamic);
        var box = stand.GetComponent<BoxCollider2D>()!;
        var log = stand.GetComponent<ContactLog>()!;

        // Each change, then the entry it must produce on the next step.
        (Action Change, string Expected)[] steps =
        [
            (() => box.Size = new Vector2(5f, 1f), "TriggerEnter mover"),
            (() => box.Size = Vector2.One, "TriggerExit mover"),
            (() => box.Offset = new Vector2(2f, 0f), "TriggerEnter mover"),
            (() => stand.Transform.LocalScale = Vector3.Zero, "TriggerExit mover"),
            (() => stand.Transform.LocalScale = Vector3.One, "TriggerEnter mover"),
            (() => stand.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f), "TriggerExit mover"),
        ];
        // Starts from a known state without contact, so the first change must produce an enter.
        // The changes then alternate between enter and exit, and their order matters.
        scene.Step();
        foreach (var (change, expected) in steps)
        {
            log.Clear();
            change();
            scene.Step();
            // Stays are filtered out; exactly one other entry must remain.
            Assert.Equal(expected, Assert.Single(log.Entries, e => !e.StartsWith("TriggerStay")));
        }
    }
}
