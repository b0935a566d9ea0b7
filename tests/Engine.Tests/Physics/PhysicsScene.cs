using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Physics;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

/// <summary>A fresh headless runtime with helpers to place bodies and run exact fixed steps.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld2D World => Host.Runtime.Physics;

    /// <summary>Runs <paramref name="steps"/> fixed steps of the world directly, without frames.</summary>
    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            World.Step(Time.FixedDeltaTime);
        }
    }

    /// <summary>An object with a box collider, a contact log and, if asked, a rigid body.</summary>
    public static SceneObject Box(string name, Vector2 position, Vector2 size, bool trigger = false, RigidBodyType2D? body = null) =>
        WithCollider<BoxCollider2D>(name, position, trigger, body, box => box.Size = size);

    /// <summary>An object with a circle collider, a contact log and, if asked, a rigid body.</summary>
    public static SceneObject Circle(string name, Vector2 position, float radius, bool trigger = false, RigidBodyType2D? body = null) =>
        WithCollider<CircleCollider2D>(name, position, trigger, body, circle => circle.Radius = radius);

    public static void MoveTo(SceneObject obj, float x, float y) => obj.Transform.Position = new Vector3(x, y, 0f);

    private static SceneObject WithCollider<T>(string name, Vector2 position, bool trigger, RigidBodyType2D? body, Action<T> shape)
        where T : Collider2D, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<ContactLog>();
        if (body is { } type)
        {
            obj.AddComponent<RigidBody2D>().BodyType = type;
        }

        var collider = obj.AddComponent<T>();
        shape(collider);
        collider.IsTrigger = trigger;
        return obj;
    }
}
