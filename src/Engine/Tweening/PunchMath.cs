namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>The curve of a punch: a swing out towards the punch and back that dies away.</summary>
internal static class PunchMath
{
    /// <summary>
    /// Fraction of the punch shown at progress <paramref name="t"/>: <paramref name="vibrato"/> full
    /// oscillations under a linear decay, so the end is exactly the start. Swings to the far side of
    /// the start are scaled by <paramref name="elasticity"/> (0: never past the start, 1: as far as out).
    /// </summary>
    public static float Offset(float t, int vibrato, float elasticity)
    {
        if (!(t > 0f) || t >= 1f)
        {
            return 0f;
        }

        float wave = MathF.Sin(2f * MathF.PI * Math.Max(1, vibrato) * t);
        if (wave < 0f)
        {
            wave *= Math.Clamp(elasticity, 0f, 1f);
        }

        return wave * (1f - t);
    }
}
