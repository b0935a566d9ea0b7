/*
 * Checks which solid pairs get contacts when bodies are frozen, and that a collider can change
 * size without losing its fixture or its open contact. The first tests step a PhysicsScene with
 * overlapping boxes, made by Solid or Box, and read the contact logs and the world's pair count.
 * The reshape tests need no world: Parse turns short texts into ShapeGeometry values, an Aether
 * shape is reshaped in place, and the result is compared with one built afresh from the same
 * target.
 */
using System.Globalization;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using ZombieBeanRodeo.Engine.Physics;
using static ZombieBeanRodeo.Engine.Tests.Physics.PhysicsScene;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

/// <summary>Bodies that cannot move get no contacts with each other; colliders that change size keep their shapes.</summary>
public class PinnedBodyTests
{
    private const RigidbodyConstraints2D Free = RigidbodyConstraints2D.None;
    private const RigidbodyConstraints2D FrozenAll = RigidbodyConstraints2D.FreezeAll;
    /// <summary>
    /// A body frozen only in position can still turn, so it counts as movable and keeps its
    /// contacts, even with a fully frozen one.
    /// </summary>
    private const RigidbodyConstraints2D FrozenPosition = RigidbodyConstraints2D.FreezePosition;

    // null: an object without a rigid body (an implicit static one).
    public static TheoryData<RigidbodyConstraints2D?, RigidbodyConstraints2D?, bool> Pairs => new()
    {
        { FrozenAll, FrozenAll, false },
        { FrozenAll, null, false },
        { FrozenAll, Free, true },
        { FrozenPosition, FrozenAll, true },
        { Free, null, true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_overlapping_solid_boxes_touch_unless_neither_can_move(RigidbodyConstraints2D? first, RigidbodyConstraints2D? second, bool touch)
    {
        var scene = new PhysicsScene();
        var a = Solid("a", Vector2.Zero, first);
        // Unit boxes 0.5 apart overlap by half their width, so a missing contact can only come
        // from the constraints.
        Solid("b", new Vector2(0.5f, 0f), second);
        scene.Step(2);

        Assert.Equal(touch ? 1 : 0, a.GetComponent<ContactLog>()!.Count("CollisionEnter b"));
        // The pair count shows that a pinned pair is not kept in the world at all, rather than
        // kept without callbacks.
        Assert.Equal(touch ? 1 : 0, scene.World.ContactPairCount);
    }

    [Fact]
    public void A_frozen_item_set_free_touches_its_neighbour_at_once_and_loses_it_when_frozen_again()
    {
        var scene = new PhysicsScene();
        var item = Solid("item", Vector2.Zero, FrozenAll);
        Solid("neighbour", new Vector2(0.5f, 0f), FrozenAll);
        var log = item.GetComponent<ContactLog>()!;
        scene.Step(3);
        Assert.Empty(log.Entries);

        // Nothing moves it: only the change of constraints can bring the pair back.
        item.GetComponent<RigidBody2D>()!.Constraints = Free;
        // Exactly one Enter is expected over the two steps, as a pair begins only once.
        scene.Step(2);
        Assert.Equal(1, log.Count("CollisionEnter neighbour"));

        item.GetComponent<RigidBody2D>()!.Constraints = FrozenAll;
        // Freezing again has to close the open pair with an Exit; otherwise the listener would be
        // left believing it still touches.
        scene.Step(2);
        Assert.Equal("CollisionExit neighbour", log.Entries[^1]);
        Assert.Equal(0, scene.World.ContactPairCount);
    }

    [Fact]
    public void A_collider_growing_and_shrinking_keeps_its_fixture_and_its_contact()
    {
        var scene = new PhysicsScene();
        var wall = Box("wall", Vector2.Zero, Vector2.One);
        // The ball's near edge is at 0.6 - 0.2 = 0.4, inside the wall's face at 0.5.
        var ball = Circle("ball", new Vector2(0.6f, 0f), 0.2f, trigger: false, RigidBodyType2D.Dynamic);
        // The ball cannot be pushed away but can still turn, so the pair is allowed and only the
        // wall's size decides whether they touch.
        ball.GetComponent<RigidBody2D>()!.Constraints = FrozenPosition;
        var box = wall.GetComponent<BoxCollider2D>()!;
        scene.Step();
        // Kept to compare by reference. A replaced fixture would bring its contacts to an end and
        // begin new ones.
        var fixture = box.Fixture;
        Assert.NotNull(fixture);

        // The sizes go both up and down. Even at 1.1 the wall's face is at 0.55, past the ball's
        // edge at 0.4, so the contact should stay open throughout.
        foreach (var scale in new[] { 1.2f, 1.5f, 2f, 1.5f, 1.1f })
        {
            wall.Transform.LocalScale = new Vector3(scale, scale, 1f);
            scene.Step();
            Assert.Same(fixture, box.Fixture);
            Assert.Equal(scale, box.Bounds.Size.X, 4);
        }

        var log = ball.GetComponent<ContactLog>()!;
        Assert.Equal(1, log.Count("CollisionEnter wall"));
        Assert.Equal(0, log.Count("CollisionExit wall"));

        // Shrunk away from the ball, the same shape stops touching it.
        wall.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // At half size the wall's face is at 0.25, short of the ball's edge at 0.4.
        scene.Step(2);
        Assert.Equal("CollisionExit wall", log.Entries[^1]);
    }

    /// <summary>
    /// Both texts of a row name the same kind of shape, since reshaping in place is refused between
    /// kinds. The rows vary size, centre and angle.
    /// </summary>
    public static TheoryData<string, string> Reshapes => new()
    {
        { "circle 0.5 at 0,0", "circle 1.25 at 0.3,-0.2" },
        { "box 1x1 at 0,0 turned 0", "box 2x0.5 at 0.5,0 turned 0" },
        { "box 1x1 at 0,0 turned 0", "box 1.5x0.75 at -0.25,0.4 turned 0.7" },
        { "box 2x1 at 0.1,0 turned 0.3", "box 0.2x3 at 0,0 turned -1.2" },
    };

    [Theory]
    [MemberData(nameof(Reshapes))]
    public void A_shape_reshaped_in_place_matches_a_new_one(string from, string to)
    {
        var shape = Parse(from).ToAetherShape();
        var target = Parse(to);
        var fresh = target.ToAetherShape();

        // This overwrites the shape passed in and returns true when it could do so; the fresh
        // shape is the yardstick.
        Assert.True(target.ReshapeInPlace(shape));

        // Mass, inertia and centroid follow from size and position, so values left over from the
        // old shape would show here even if the outline were right.
        Assert.Equal(fresh.MassData.Mass, shape.MassData.Mass, 3);
        Assert.Equal(fresh.MassData.Inertia, shape.MassData.Inertia, 3);
        Assert.Equal(fresh.MassData.Centroid.X, shape.MassData.Centroid.X, 3);
        Assert.Equal(fresh.MassData.Centroid.Y, shape.MassData.Centroid.Y, 3);
        // The identity transform keeps the test points in the shape's own space. It is a local
        // because TestPoint takes it by reference.
        var identity = ATransform.Identity;
        for (var x = -2f; x <= 2f; x += 0.1f)
        {
            for (var y = -2f; y <= 2f; y += 0.1f)
            {
                var point = new AVector2(x, y);
                // The two answers differ only for points within 0.01 outside the edge. There
                // rounding could make the two shapes disagree, so those points are skipped.
                if (target.OverlapsCircle(new Vector2(x, y), 0f) == target.OverlapsCircle(new Vector2(x, y), 0.01f))
                {
                    Assert.Equal(fresh.TestPoint(ref identity, ref point), shape.TestPoint(ref identity, ref point));
                }
            }
        }
    }

    [Fact]
    public void A_circle_does_not_take_a_box_in_place()
    {
        Shape circle = Parse("circle 1 at 0,0").ToAetherShape();
        // Checked in both directions: false says that the given shape is of the wrong kind to take
        // the new geometry.
        Assert.False(Parse("box 1x1 at 0,0 turned 0").ReshapeInPlace(circle));
        Assert.False(Parse("circle 1 at 0,0").ReshapeInPlace(Parse("box 1x1 at 0,0 turned 0").ToAetherShape()));
    }

    private static SceneObject Solid(string name, Vector2 position, RigidbodyConstraints2D? constraints)
    {
        // Null gives no rigid body at all, whereas Free is a value and gives a dynamic body with
        // nothing frozen.
        var obj = Box(name, position, Vector2.One, trigger: false, constraints == null ? null : RigidBodyType2D.Dynamic);
        if (constraints is { } frozen)
        {
            obj.GetComponent<RigidBody2D>()!.Constraints = frozen;
        }

        return obj;
    }

    // "circle R at X,Y" or "box WxH at X,Y turned A" (radians).
    private static ShapeGeometry Parse(string text)
    {
        // "box 2x0.5 at 0.5,0 turned 0" splits so that word 1 is the size, word 3 the centre and
        // word 5 the angle. A circle has only four words, so it must return before word 5 is read.
        var words = text.Split(' ');
        var at = words[3].Split(',');
        // The invariant culture keeps "0.5" readable on machines whose decimal sign is a comma.
        var center = new Vector2(float.Parse(at[0], CultureInfo.InvariantCulture), float.Parse(at[1], CultureInfo.InvariantCulture));
        if (words[0] == "circle")
        {
            return ShapeGeometry.Circle(center, float.Parse(words[1], CultureInfo.InvariantCulture));
        }

        var size = words[1].Split('x');
        // The text gives full sides but Box takes half of them, so "2x1" becomes (1, 0.5).
        return ShapeGeometry.Box(center, new Vector2(float.Parse(size[0], CultureInfo.InvariantCulture), float.Parse(size[1], CultureInfo.InvariantCulture)) / 2f, float.Parse(words[5], CultureInfo.InvariantCulture));
    }
}
