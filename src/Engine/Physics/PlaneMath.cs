using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>Conversions between the engine's 3D transforms, System.Numerics and Aether's own vector type.</summary>
internal static class PlaneMath
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>Rotation about the view axis, in radians (the roll of the engine's z-x-y Euler order).</summary>
    public static float ZAngle(Quaternion q)
    {
        return MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
    }

    public static Quaternion FromZAngle(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        if (radians == 0f)
        {
            return v;
        }

        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
