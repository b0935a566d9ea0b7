using System.Numerics;

namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>Named 2D vectors and single-component replacements.</summary>
public static class Vector2Extension
{
    /// <summary>(0, -1).</summary>
    public static readonly Vector2 down = new(0f, -1f);

    /// <summary>(-1, 0).</summary>
    public static readonly Vector2 left = new(-1f, 0f);

    /// <summary>(1, 1).</summary>
    public static readonly Vector2 one = new(1f, 1f);

    /// <summary>(1, 0).</summary>
    public static readonly Vector2 right = new(1f, 0f);

    /// <summary>(0, 1).</summary>
    public static readonly Vector2 up = new(0f, 1f);

    /// <summary>(0, 0).</summary>
    public static readonly Vector2 zero = new(0f, 0f);

    /// <summary>(0.5, 0.5).</summary>
    public static readonly Vector2 half = new(0.5f, 0.5f);

    /// <summary>(x, y, 0).</summary>
    public static Vector3 ToVector3(this Vector2 vector) => new(vector.X, vector.Y, 0f);

    /// <summary>The vector with x replaced.</summary>
    public static Vector2 NewX(this Vector2 vector, float x) => new(x, vector.Y);

    /// <summary>The vector with y replaced.</summary>
    public static Vector2 NewY(this Vector2 vector, float y) => new(vector.X, y);
}
