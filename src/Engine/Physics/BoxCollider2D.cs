using System.Numerics;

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

    internal override ShapeGeometry Geometry(Vector2 position, float angle, Vector2 scale) =>
        ShapeGeometry.Box(ShapeCenter(position, angle, scale), Vector2.Abs(_size * scale) * 0.5f, angle);
}
