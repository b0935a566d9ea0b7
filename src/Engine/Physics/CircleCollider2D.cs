using System.Numerics;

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

    internal override ShapeGeometry Geometry(Vector2 position, float angle, Vector2 scale) =>
        ShapeGeometry.Circle(ShapeCenter(position, angle, scale), _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
}
