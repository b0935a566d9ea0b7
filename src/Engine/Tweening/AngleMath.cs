using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Angles in degrees for rotation tweens.</summary>
internal static class AngleMath
{
    /// <summary>The signed turn in -180..180 from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return delta;
    }

    /// <summary>The end angles reached from <paramref name="start"/> by the shortest turn on each axis.</summary>
    public static Vector3 ShortestEnd(Vector3 start, Vector3 end) => new(
        start.X + DeltaAngle(start.X, end.X),
        start.Y + DeltaAngle(start.Y, end.Y),
        start.Z + DeltaAngle(start.Z, end.Z));
}
