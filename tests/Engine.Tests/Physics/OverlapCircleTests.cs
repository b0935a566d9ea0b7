/*
 * Checks the circle overlap queries of Physics2D: which shapes count as overlapping, which
 * colliders are filtered out, the order of the results, and how rigid bodies are gathered from
 * colliders. Tests place objects with PhysicsScene and mostly query before any step, so the
 * queries have to work from current transforms and sizes. Physics2D is static and takes no world
 * as an argument, so a scene is built first even where its variable is not used again. The last
 * test checks collider bounds under rotation and scale.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;
using static ZombieBeanRodeo.Engine.Tests.Physics.PhysicsScene;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

public class OverlapCircleTests
{
    // Query: radius 2 around the origin. Shapes sit on the x axis.
    [Theory]
    [InlineData("circle", 1f, 3f, 0f, 1f, true)] // touches the edge exactly
    [InlineData("circle", 1f, 3.01f, 0f, 1f, false)]
    [InlineData("circle", 1f, 1f, 0f, 1f, true)] // inside
    [InlineData("circle", 0.5f, 3f, 0f, 2f, true)] // scaled radius reaches the edge
    [InlineData("circle", 0.5f, 3.01f, 0f, 2f, false)]
    [InlineData("box", 2f, 3f, 0f, 1f, true)] // face on the edge
    [InlineData("box", 2f, 3.01f, 0f, 1f, false)]
    [InlineData("box", 2f, 3.5f, 45f, 1f, false)] // corner at 3.5 - 1.414
    [InlineData("box", 2f, 3.3f, 45f, 1f, true)] // corner at 3.3 - 1.414
    [InlineData("box", 1f, 3f, 0f, 2f, true)] // scaled half width 1
    [InlineData("box", 4f, 0f, 0f, 1f, true)] // the circle lies inside the box
    public void Shapes_that_reach_the_circle_are_found_and_its_edge_counts(
        string shape, float size, float x, float degrees, float scale, bool found)
    {
        var scene = new PhysicsScene();
        // The size is a radius for a circle but a full side for a box. A box of side 2 turned by
        // 45 degrees reaches 1.414 from its centre: at x = 3.5 its corner is at 2.086, outside the
        // radius of 2, and at 3.3 it is at 1.886, inside.
        var obj = shape == "box"
            ? Box("shape", new Vector2(x, 0f), new Vector2(size, size))
            : Circle("shape", new Vector2(x, 0f), size);
        obj.Transform.EulerAngles = new Vector3(0f, 0f, degrees);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var hits = Physics2D.OverlapCircleAll(Vector2.Zero, 2f);

        Assert.Equal(found, hits.Contains(obj.GetComponent<Collider2D>()));
        // The length also rules out the same collider being returned twice.
        Assert.Equal(found ? 1 : 0, hits.Length);
    }

    [Fact]
    public void Only_colliders_in_the_world_and_on_the_mask_are_found_in_creation_order()
    {
        var scene = new PhysicsScene();
        var first = Circle("first", new Vector2(1f, 0f), 0.5f, trigger: false, RigidBodyType2D.Dynamic);
        var disabled = Circle("disabled", Vector2.Zero, 0.5f);
        // A disabled collider and an inactive object both lie at the centre of the query, so only
        // their state can keep them out.
        disabled.GetComponent<Collider2D>()!.Enabled = false;
        var inactive = Circle("inactive", Vector2.Zero, 0.5f);
        inactive.SetActive(false);
        var other = Circle("other layer", Vector2.Zero, 0.5f);
        other.Layer = 3;
        var trigger = Circle("trigger", Vector2.Zero, 0.5f, trigger: true);
        var last = Box("last", new Vector2(-1f, 0f), Vector2.One);

        // The list starts with an entry to show that the query replaces the contents. Appending
        // would leave "last" at the front as well as at the end.
        var results = new List<Collider2D> { last.GetComponent<Collider2D>()! };
        var count = Physics2D.OverlapCircle(Vector2.Zero, 1f, results);
        Assert.Equal(4, count);
        Assert.Equal(["first", "other layer", "trigger", "last"], results.Select(c => c.SceneObject.Name));

        // The mask holds all layers except 3, which drops "other layer" and keeps the order of the
        // rest.
        Assert.Equal(["first", "trigger", "last"], Physics2D.OverlapCircleAll(Vector2.Zero, 1f, ~(1 << 3)).Select(c => c.SceneObject.Name));

        // Triggers were found above; with this switch off the same query must leave them out.
        Physics2D.QueriesHitTriggers = false;
        Assert.DoesNotContain(trigger.GetComponent<Collider2D>()!, Physics2D.OverlapCircleAll(Vector2.Zero, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.OverlapCircleAll(Vector2.Zero, -1f));
    }

    [Fact]
    public void A_blast_query_gives_each_rigid_body_once_and_skips_colliders_without_one()
    {
        var scene = new PhysicsScene();
        var player = Box("player", new Vector2(1f, 0f), Vector2.One, trigger: false, RigidBodyType2D.Dynamic);
        // A second collider on the same body: the query meets the player twice but must list its
        // body once.
        var sensor = player.AddComponent<CircleCollider2D>();
        sensor.IsTrigger = true;
        var bean = Circle("bean", new Vector2(-1f, 0f), 0.5f, trigger: true, RigidBodyType2D.Dynamic);
        // Has a collider but no rigid body, so it counts among the colliders and not among the
        // bodies.
        Box("border", new Vector2(0f, -1f), new Vector2(4f, 0.5f));
        var item = Box("item", new Vector2(0f, 1f), Vector2.One, trigger: false, RigidBodyType2D.Dynamic);
        var bodies = new List<RigidBody2D>();

        var count = Physics2D.OverlapCircleRigidBodies(Vector2.Zero, 2f, bodies);

        Assert.Equal(3, count);
        Assert.Equal(["player", "bean", "item"], bodies.Select(b => b.SceneObject.Name));
        // The five colliders are the player's box and sensor, the bean, the border and the item.
        // They reduce to three bodies.
        Assert.Equal(5, Physics2D.OverlapCircleAll(Vector2.Zero, 2f).Length);
    }

    [Fact]
    public void A_query_sees_shapes_changed_since_the_last_step()
    {
        var scene = new PhysicsScene();
        // The box spans x 2.5 to 3.5, beyond the radius of 2.
        var obj = Box("grown", new Vector2(3f, 0f), Vector2.One);
        scene.Step();
        Assert.Empty(Physics2D.OverlapCircleAll(Vector2.Zero, 2f));

        // At width 2 it spans 2 to 4 and just touches the circle. No step follows, so the query
        // itself must pick up the new size.
        obj.GetComponent<BoxCollider2D>()!.Size = new Vector2(2f, 1f);
        Assert.Single(Physics2D.OverlapCircleAll(Vector2.Zero, 2f));
    }

    [Theory]
    [InlineData(0f, 1f, 2f, 4f, 1f)]
    [InlineData(90f, 1f, 2f, 1f, 4f)]
    [InlineData(0f, 2f, 2f, 8f, 2f)]
    public void Box_bounds_follow_rotation_and_scale(float degrees, float scale, float width, float expectedWidth, float expectedHeight)
    {
        // The collider needs a runtime to live in, though the test never reads the scene.
        _ = new PhysicsScene();
        // The box is twice the given width and 1 high. For width 2 that is 4 by 1, which a turn of
        // 90 degrees makes 1 by 4 and a scale of 2 makes 8 by 2.
        var obj = Box("box", new Vector2(1f, 1f), new Vector2(width * 2f, 1f));
        obj.Transform.EulerAngles = new Vector3(0f, 0f, degrees);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var bounds = obj.GetComponent<Collider2D>()!.Bounds;

        // Compared to four decimals because the turn goes through floating-point arithmetic.
        Assert.Equal(expectedWidth, bounds.Size.X, 4);
        Assert.Equal(expectedHeight, bounds.Size.Y, 4);
        Assert.Equal(1f, bounds.Center.X, 4);
        Assert.Equal(1f, bounds.Center.Y, 4);
    }
}
