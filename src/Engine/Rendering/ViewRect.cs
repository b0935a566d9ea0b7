using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>An axis-aligned world rectangle, for culling what the camera cannot see.</summary>
internal readonly record struct ViewRect(Vector2 Min, Vector2 Max)
{
    /// <summary>Whether the unit square mapped by <paramref name="m"/> overlaps the rectangle.</summary>
    public bool Overlaps(in Matrix3x2 m)
    {
        var origin = m.Translation;
        var x = new Vector2(m.M11, m.M12);
        var y = new Vector2(m.M21, m.M22);
        var min = origin + Vector2.Min(Vector2.Zero, x) + Vector2.Min(Vector2.Zero, y);
        var max = origin + Vector2.Max(Vector2.Zero, x) + Vector2.Max(Vector2.Zero, y);
        return Overlaps(min, max);
    }

    /// <summary>Whether the box from <paramref name="min"/> to <paramref name="max"/> overlaps the rectangle.</summary>
    public bool Overlaps(Vector2 min, Vector2 max) =>
        min.X <= Max.X && max.X >= Min.X && min.Y <= Max.Y && max.Y >= Min.Y;
}
