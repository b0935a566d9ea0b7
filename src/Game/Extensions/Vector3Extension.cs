using System.Numerics;

namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>Named 3D vectors and component replacements.</summary>
public static class Vector3Extension
{
    /// <summary>(0, 0, -1).</summary>
    public static readonly Vector3 back = new(0f, 0f, -1f);

    /// <summary>(0, -1, 0).</summary>
    public static readonly Vector3 down = new(0f, -1f, 0f);

    /// <summary>(0, 0, 1).</summary>
    public static readonly Vector3 forward = new(0f, 0f, 1f);

    /// <summary>(-1, 0, 0).</summary>
    public static readonly Vector3 left = new(-1f, 0f, 0f);

    /// <summary>(1, 1, 1).</summary>
    public static readonly Vector3 one = new(1f, 1f, 1f);

    /// <summary>(1, 0, 0).</summary>
    public static readonly Vector3 right = new(1f, 0f, 0f);

    /// <summary>(0, 1, 0).</summary>
    public static readonly Vector3 up = new(0f, 1f, 0f);

    /// <summary>(0, 0, 0).</summary>
    public static readonly Vector3 zero = new(0f, 0f, 0f);

    /// <summary>(x, y), dropping z.</summary>
    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>The vector with x replaced.</summary>
    public static Vector3 NewX(this Vector3 vector, float x) => vector with { X = x };

    /// <summary>The vector with y replaced.</summary>
    public static Vector3 NewY(this Vector3 vector, float y) => vector with { Y = y };

    /// <summary>The vector with z replaced.</summary>
    public static Vector3 NewZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>The vector with x and y replaced.</summary>
    public static Vector3 NewXY(this Vector3 vector, float x, float y) => new(x, y, vector.Z);

    /// <summary>The vector with x and z replaced.</summary>
    public static Vector3 NewXZ(this Vector3 vector, float x, float z) => new(x, vector.Y, z);

    /// <summary>The vector with y and z replaced.</summary>
    public static Vector3 NewYZ(this Vector3 vector, float y, float z) => new(vector.X, y, z);
}
