namespace ZombieBeanRodeo.Game.World;

/// <summary>Small sums shared by the world's components.</summary>
public static class WorldMath
{
    /// <summary>A value that runs from 0 up to <paramref name="length"/> and back as <paramref name="t"/> grows.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        var cycle = t % (2f * length);
        if (cycle < 0f)
        {
            cycle += 2f * length;
        }
        return length - MathF.Abs(cycle - length);
    }

    /// <summary>The value moved towards 0 by <paramref name="step"/>: less when positive, more when negative.</summary>
    public static float SlowDown(float value, float step) => value > 0f ? value - step : value < 0f ? value + step : value;

    /// <summary>A rotation about the view axis by <paramref name="degrees"/>.</summary>
    public static Quaternion ZRotation(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    /// <summary>The sorting order that draws things lower on the field in front: -100 per unit of height, cut towards zero.</summary>
    public static int SortingOrderForHeight(float y) => -100 * (int)MathF.Truncate(y);
}
