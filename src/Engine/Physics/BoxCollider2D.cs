using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>A rectangle collider; its size and offset may change at run time.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units (before the transform's scale).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X >= 0f) || !(value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box collider's size must be finite and not negative.");
            }

            if (_size != value)
            {
                _size = value;
                ShapeChanged();
            }
        }
    }

    internal override Shape? CreateShape(Vector2 position, float angle, Vector2 scale)
    {
        var half = HalfExtents(scale);
        if (half.X < MinExtent || half.Y < MinExtent)
        {
            return null;
        }

        var center = ShapeCenter(position, angle, scale);
        var vertices = PolygonTools.CreateRectangle(half.X, half.Y, center.ToAether(), angle);
        return new PolygonShape(vertices, 1f);
    }

    internal override Bounds2D ComputeBounds(Vector2 position, float angle, Vector2 scale)
    {
        var center = ShapeCenter(position, angle, scale);
        var half = HalfExtents(scale);
        var (sin, cos) = MathF.SinCos(angle);
        var reach = new Vector2(
            (MathF.Abs(cos) * half.X) + (MathF.Abs(sin) * half.Y),
            (MathF.Abs(sin) * half.X) + (MathF.Abs(cos) * half.Y));
        return new Bounds2D(center - reach, center + reach);
    }

    internal override bool OverlapsCircle(Vector2 center, float radius, Vector2 position, float angle, Vector2 scale)
    {
        var half = HalfExtents(scale);
        var local = PlaneMath.Rotate(center - ShapeCenter(position, angle, scale), -angle);
        var nearest = Vector2.Clamp(local, -half, half);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }

    private Vector2 HalfExtents(Vector2 scale) => Vector2.Abs(_size * scale) * 0.5f;
}
