using System.Numerics;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>Queries on the current runtime's physics world.</summary>
public static class Physics2D
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = PhysicsWorld2D.AllLayers;

    private static PhysicsWorld2D World => EngineRuntime.Current.Physics;

    /// <summary>Whether queries return trigger colliders too.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>The colliders overlapping the circle (its edge included), in creation order.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) =>
        World.OverlapCircleAll(point, radius, layerMask);

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping the circle without allocating; returns the count.</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers) =>
        World.OverlapCircle(point, radius, results, layerMask);

    /// <summary>The rigid bodies overlapping the circle, each once (see <see cref="PhysicsWorld2D.OverlapCircleRigidBodies"/>).</summary>
    public static int OverlapCircleRigidBodies(Vector2 point, float radius, List<RigidBody2D> results, int layerMask = AllLayers) =>
        World.OverlapCircleRigidBodies(point, radius, results, layerMask);
}
