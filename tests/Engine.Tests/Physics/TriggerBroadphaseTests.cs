/*
 * Compares the world's trigger pairs with a brute-force search over the same random field. One
 * step produces the reported pairs through the ContactLog components, and a double loop over all
 * colliders computes the expected ones from layers, body types and exact geometry. Both sides are
 * reduced to sorted sets of name pairs, so the order of callbacks does not matter.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;
using static ZombieBeanRodeo.Engine.Tests.Physics.PhysicsScene;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

public class TriggerBroadphaseTests
{
    // A crowded field of turned boxes, circles and one long wall on four layers, some not meeting:
    // the pairs the world reports must be exactly those a test of every pair finds.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Reported_trigger_pairs_are_exactly_the_overlapping_pairs_whose_layers_meet(int seed)
    {
        var scene = new PhysicsScene();
        scene.World.Layers.IgnoreLayerCollision(1, 1);
        scene.World.Layers.IgnoreLayerCollision(2, 3);
        // A fixed seed makes a failure repeatable, but adding or reordering random calls below
        // changes the whole field.
        var random = new Random(seed);
        var objects = new List<SceneObject>();
        for (var i = 0; i < 80; i++)
        {
            var position = new Vector2((float)random.NextDouble() * 10f, (float)random.NextDouble() * 4f);
            RigidBodyType2D? body = (i % 4) switch { 0 => null, 1 => RigidBodyType2D.Kinematic, _ => RigidBodyType2D.Dynamic };
            var trigger = i % 3 != 0;
            var obj = i % 2 == 0
                ? Box("b" + i, position, new Vector2(0.3f + (float)random.NextDouble(), 0.3f + (float)random.NextDouble()), trigger, body)
                : Circle("c" + i, position, 0.1f + ((float)random.NextDouble() * 0.5f), trigger, body);
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, (float)random.NextDouble() * 90f);
            obj.Layer = random.Next(4);
            if (obj.GetComponent<RigidBody2D>() is { } rigidBody)
            {
                // Frozen bodies are not pushed apart by solid contacts, so the geometry read after
                // the step is the geometry the world tested.
                rigidBody.Constraints = RigidbodyConstraints2D.FreezeAll;
            }

            objects.Add(obj);
        }

        // A wide static trigger: its box reaches far past where sorting by left edge alone would look.
        var wall = Box("wall", new Vector2(5f, 2f), new Vector2(12f, 0.2f), trigger: true);
        wall.Layer = 3;
        objects.Add(wall);
        scene.Step();

        var expected = new SortedSet<string>(StringComparer.Ordinal);
        var colliders = objects.Select(o => o.GetComponent<Collider2D>()!).ToList();
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var (a, b) = (colliders[i], colliders[j]);
                // A collider counts as static when it has no rigid body or a static one. Two such
                // colliders report nothing, even if they overlap.
                var bothStatic = a.AttachedRigidBody is not { BodyType: not RigidBodyType2D.Static }
                    && b.AttachedRigidBody is not { BodyType: not RigidBodyType2D.Static };
                if ((a.IsTrigger || b.IsTrigger)
                    && !bothStatic
                    && !scene.World.Layers.GetIgnoreLayerCollision(a.SceneObject.Layer, b.SceneObject.Layer)
                    && a.WorldGeometry().Overlaps(b.WorldGeometry()))
                {
                    expected.Add(a.SceneObject.Name + " " + b.SceneObject.Name);
                }
            }
        }

        var reported = new SortedSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var entry in objects[i].GetComponent<ContactLog>()!.Entries.Where(e => e.StartsWith("TriggerEnter ", StringComparison.Ordinal)))
            {
                var other = entry["TriggerEnter ".Length..];
                // A pair is logged on both sides; only the entry from the lower index is kept,
                // which matches the i < j naming of the expected set.
                if (objects.FindIndex(o => o.Name == other) > i)
                {
                    reported.Add(objects[i].Name + " " + other);
                }
            }
        }

        // Two empty sets would be equal, so the field must contain at least one pair.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, reported);
    }
}
