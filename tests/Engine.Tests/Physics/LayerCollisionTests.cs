/*
 * Checks that the world's layer table decides which colliders get contacts, that a change of layer
 * or table takes effect at the next step, and that overlap queries do not consult the table. Most
 * tests start from SceneWithTable, place overlapping objects, step, and read the ContactLog of one
 * of them. The table is reached through the world of each new scene, and one test works on it
 * alone, checking its masks and range checks.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;
using static ZombieBeanRodeo.Engine.Tests.Physics.PhysicsScene;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

public class LayerCollisionTests
{
    // Layers 1 and 2 do not meet, nor does 4 with itself; every other pair does.
    private static PhysicsScene SceneWithTable()
    {
        var scene = new PhysicsScene();
        // One call bars the pair both ways, which the (1, 2) and (2, 1) rows below rely on.
        scene.World.Layers.IgnoreLayerCollision(1, 2);
        scene.World.Layers.IgnoreLayerCollision(4, 4);
        return scene;
    }

    [Theory]
    [InlineData(1, 2, true, false)]
    [InlineData(2, 1, true, false)]
    [InlineData(1, 2, false, false)]
    [InlineData(4, 4, true, false)]
    [InlineData(4, 4, false, false)]
    [InlineData(1, 3, true, true)]
    [InlineData(1, 3, false, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 2, false, true)]
    [InlineData(4, 1, true, true)]
    public void Overlapping_colliders_report_only_when_their_layers_meet(int moverLayer, int standLayer, bool trigger, bool meets)
    {
        // The row (4, 1) shows that a layer barred from itself still meets others, and (1, 1) that
        // a layer barred from another still meets itself.
        var scene = SceneWithTable();
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger, RigidBodyType2D.Static);
        stand.Layer = standLayer;
        // The circle reaches left to x = 0.35 and the box's face is at 0.5, so they overlap by
        // 0.15 from the start.
        var mover = Circle("mover", new Vector2(0.6f, 0f), 0.25f, trigger: false, RigidBodyType2D.Dynamic);
        mover.Layer = moverLayer;
        scene.Step(3);

        var kind = trigger ? "Trigger" : "Collision";
        // Three steps give one Enter and then a Stay for each of the other two.
        string[] expected = meets ? [$"{kind}Enter mover", $"{kind}Stay mover", $"{kind}Stay mover"] : [];
        Assert.Equal(expected, stand.GetComponent<ContactLog>()!.Entries);
        Assert.Equal(meets ? 1 : 0, scene.World.ContactPairCount);

        // A solid pair that does not meet does not push either: the overlapping circle stays put.
        var moved = mover.Transform.Position.X != 0.6f;
        // A trigger does not push, so only a solid pair that meets may shift the circle. The
        // comparison is exact: an unpushed circle must keep its x of 0.6 unchanged.
        Assert.Equal(!trigger && meets, moved);
    }

    [Fact]
    public void A_layer_or_table_change_ends_a_trigger_pair_at_the_next_step_and_undoing_it_begins_a_new_one()
    {
        var scene = SceneWithTable();
        // Both bodies are kinematic, so contacts do not move them and only the layers can begin or
        // end the pair.
        var stand = Box("stand", Vector2.Zero, Vector2.One, trigger: true, RigidBodyType2D.Kinematic);
        stand.Layer = 1;
        var mover = Box("mover", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), trigger: false, RigidBodyType2D.Kinematic);
        mover.Layer = 3;
        var log = stand.GetComponent<ContactLog>()!;

        // Layer 1 meets 3 (Enter), is barred from 2 (Exit), meets 3 again (Enter), loses 3 through
        // the table (Exit) and gets it back (Enter). Each change needs a step of its own, as
        // callbacks come only from stepping.
        scene.Step();
        mover.Layer = 2;
        scene.Step();
        mover.Layer = 3;
        scene.Step();
        scene.World.Layers.IgnoreLayerCollision(1, 3);
        scene.Step();
        scene.World.Layers.IgnoreLayerCollision(1, 3, ignore: false);
        scene.Step();

        Assert.Equal(["TriggerEnter mover", "TriggerExit mover", "TriggerEnter mover", "TriggerExit mover", "TriggerEnter mover"], log.Entries);
    }

    [Fact]
    public void Solid_pairs_follow_a_layer_change_of_a_body_at_rest()
    {
        var scene = SceneWithTable();
        var floor = Box("floor", Vector2.Zero, new Vector2(4f, 1f));
        floor.Layer = 1;
        // The crate's bottom is at 0.7 - 0.25 = 0.45 and the floor's top at 0.5, so they touch in
        // the first step.
        var crate = Box("crate", new Vector2(0f, 0.7f), new Vector2(0.5f, 0.5f), trigger: false, RigidBodyType2D.Dynamic);
        crate.Layer = 3;
        var log = floor.GetComponent<ContactLog>()!;
        scene.Step(2);
        Assert.Equal(["CollisionEnter crate", "CollisionStay crate"], log.Entries);

        // With the log emptied, only what follows the layer change is left: one Exit over two
        // steps, and no new Enter.
        log.Clear();
        crate.Layer = 2;
        scene.Step(2);
        Assert.Equal(["CollisionExit crate"], log.Entries);
    }

    [Fact]
    public void The_table_is_symmetric_and_checks_its_layers()
    {
        var layers = new PhysicsScene().World.Layers;
        layers.IgnoreLayerCollision(5, 9);
        Assert.True(layers.GetIgnoreLayerCollision(9, 5));
        // Bit m of MaskOf(n) is set when layers n and m meet, so barring 5 and 9 clears bit 9 in
        // one mask and bit 5 in the other.
        Assert.Equal(0, layers.MaskOf(5) & (1 << 9));
        Assert.Equal(0, layers.MaskOf(9) & (1 << 5));
        Assert.False(layers.GetIgnoreLayerCollision(5, 5));

        // The pair is given in reverse order, yet the full mask of layer 5 must come back.
        layers.IgnoreLayerCollision(9, 5, ignore: false);
        Assert.Equal(PhysicsWorld2D.AllLayers, layers.MaskOf(5));

        Assert.Throws<ArgumentOutOfRangeException>(() => layers.IgnoreLayerCollision(-1, 0));
        // Layers run from 0 to LayerCount - 1, so LayerCount itself is already out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.IgnoreLayerCollision(0, LayerCollisionMatrix.LayerCount));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.GetIgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void Queries_take_their_own_mask_and_ignore_the_table()
    {
        var scene = SceneWithTable();
        // Layer 1 now ignores even itself, and the query must still find the box on it.
        scene.World.Layers.IgnoreLayerCollision(1, 1);
        var box = Box("box", Vector2.Zero, Vector2.One);
        box.Layer = 1;
        scene.Step();

        Assert.Equal(1, Physics2D.OverlapCircle(Vector2.Zero, 0.1f, new List<Collider2D>()));
    }
}
