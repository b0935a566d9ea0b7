using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>The path of a shake: random offsets that swing back and forth through the start.</summary>
internal static class ShakeMath
{
    /// <summary>Offsets needed for a shake: the start, one per shake, and the start again at the end.</summary>
    public static int PointCount(float duration, int vibrato)
    {
        int shakes = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        return shakes + 2;
    }

    /// <summary>
    /// Fills the offsets. Each shake turns about half a circle from the last, give or take
    /// <paramref name="randomness"/> degrees; with <paramref name="fadeOut"/> the shakes shrink linearly.
    /// Every component stays within its strength.
    /// </summary>
    public static void Fill(Span<Vector3> points, Vector3 strength, float randomness, bool fadeOut, Random random)
    {
        int shakes = points.Length - 2;
        float spread = Math.Clamp(randomness, 0f, 180f);
        float angle = random.NextSingle() * 360f;
        points[0] = Vector3.Zero;
        points[^1] = Vector3.Zero;
        for (int i = 1; i <= shakes; i++)
        {
            if (i > 1)
            {
                angle += 180f + (((random.NextSingle() * 2f) - 1f) * spread);
            }

            float size = fadeOut ? 1f - ((i - 1) / (float)shakes) : 1f;
            float radians = angle * (MathF.PI / 180f);
            float cos = MathF.Cos(radians);
            float sin = MathF.Sin(radians);

            // Depth follows the horizontal swing, so a shake about the view axis alone still swings.
            points[i] = new Vector3(cos * strength.X, sin * strength.Y, cos * strength.Z) * size;
        }
    }

    /// <summary>The offset at progress <paramref name="t"/> in 0..1, straight between neighbouring points.</summary>
    public static Vector3 Sample(ReadOnlySpan<Vector3> points, float t)
    {
        float position = Math.Clamp(t, 0f, 1f) * (points.Length - 1);
        int index = Math.Min((int)position, points.Length - 2);
        return Vector3.Lerp(points[index], points[index + 1], position - index);
    }
}
