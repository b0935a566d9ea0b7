using System.Numerics;

namespace ZombieBeanRodeo.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    private readonly List<Collider2D> _queryResults = new(64);

    /// <summary>Whether queries return trigger colliders too (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders in the world whose shape
    /// overlaps the circle, in the order they were created. A shape that just touches the circle's
    /// edge counts. Returns how many were found.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius >= 0f) || !float.IsFinite(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be finite and not negative.");
        }

        results.Clear();

        // Shapes changed since the last step are brought up to date first.
        SyncStructure();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsInWorld
                || (collider.IsTrigger && !QueriesHitTriggers)
                || (layerMask & (1 << collider.SceneObject.Layer)) == 0)
            {
                continue;
            }

            if (collider.OverlapsCircle(center, radius))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the rigid bodies of the colliders that
    /// overlap the circle, each once, in the order of their first collider: an object with a trigger
    /// and a solid collider is one body, not two hits. Colliders without a rigid body are skipped.
    /// </summary>
    public int OverlapCircleRigidBodies(Vector2 center, float radius, List<RigidBody2D> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        OverlapCircle(center, radius, _queryResults, layerMask);
        results.Clear();
        for (var i = 0; i < _queryResults.Count; i++)
        {
            var body = _queryResults[i].AttachedRigidBody;
            if (body != null && !results.Contains(body))
            {
                results.Add(body);
            }
        }

        _queryResults.Clear();
        return results.Count;
    }

    /// <summary>The colliders whose shape overlaps the circle, as a new array.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        OverlapCircle(center, radius, found, layerMask);
        return found.ToArray();
    }
}
