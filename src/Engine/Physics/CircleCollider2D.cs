using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>A circle collider; under a non-uniform scale it takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units (before the transform's scale).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A circle collider's radius must be finite and not negative.");
            }

            if (_radius != value)
            {
                _radius = value;
                ShapeChanged();
            }
        }
    }

    internal override Shape? CreateShape(Vector2 position, float angle, Vector2 scale)
    {
        var radius = ScaledRadius(scale);
        if (radius < MinExtent)
        {
            return null;
        }

        return new CircleShape(radius, 1f) { Position = ShapeCenter(position, angle, scale).ToAether() };
    }

    internal override Bounds2D ComputeBounds(Vector2 position, float angle, Vector2 scale)
    {
        var center = ShapeCenter(position, angle, scale);
        var reach = new Vector2(ScaledRadius(scale));
        return new Bounds2D(center - reach, center + reach);
    }

    internal override bool OverlapsCircle(Vector2 center, float radius, Vector2 position, float angle, Vector2 scale)
    {
        var reach = radius + ScaledRadius(scale);
        return Vector2.DistanceSquared(center, ShapeCenter(position, angle, scale)) <= reach * reach;
    }

    private float ScaledRadius(Vector2 scale) => _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
