using System.Numerics;

namespace ZombieBeanRodeo.Engine;

/// <summary>Vector helpers the game needs beyond System.Numerics.</summary>
public static class Vector2Extensions
{
    /// <summary>The unit vector in the same direction, or zero for a zero (or nearly zero) vector.</summary>
    public static Vector2 NormalizedOrZero(this Vector2 v)
    {
        var length = v.Length();
        return length > 1e-6f && float.IsFinite(length) ? v / length : Vector2.Zero;
    }

    /// <summary>The unit vector in the same direction, or zero for a zero (or nearly zero) vector.</summary>
    public static Vector3 NormalizedOrZero(this Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f && float.IsFinite(length) ? v / length : Vector3.Zero;
    }
}
