/*
 * Turns normalised time into eased progress through one entry point, Evaluate, which settles both
 * ends first and then picks a formula by ease. Many Out curves are the In curve mirrored, 1 - f(1
 * - t), and the InOut curves join two half-size curves at t = 0.5. Back and elastic results can
 * leave 0..1, so a caller that clamps them loses the overshoot. No state is kept between calls.
 */
namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>The Penner ease equations over normalised time.</summary>
public static class EaseFunctions
{
    /// <summary>Overshoot of the back eases.</summary>
    public const float BackOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Radians per unit of 10t, so one full wave takes 3 units, or 0.3 of the whole time.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Radians per unit of 20t; one wave takes 4.5 units, or 0.225 of the whole time.
    /// </summary>
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>Eased progress for <paramref name="t"/> in 0..1; exactly 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Clamping also pins the endpoints exactly, whatever rounding the curve has.
        if (!(t > 0f))
        {
            // NaN also lands here, because the negated comparison is true for it.
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // The exponential and elastic formulas rely on the returns above: InExpo near 0 gives
        // 2^-10, about 0.001, not 0. An unlisted ease value plays as linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Power(1f - t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => 1f - Power(1f - t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => 1f - Power(1f - t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - Power((-2f * t) + 2f, 2)) + 1f) / 2f,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * ElasticPeriod),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f
                ? (1f - OutBounce(1f - (2f * t))) / 2f
                : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Multiplies repeatedly, and is right only for exponents of 1 or more; 0 would return the
    /// value itself, not 1.
    /// </summary>
    private static float Power(float value, int exponent)
    {
        float result = value;
        for (int i = 1; i < exponent; i++)
        {
            result *= value;
        }

        return result;
    }

    /// <summary>
    /// The factor 2^(exponent - 1) makes both halves meet at 0.5. With exponent 3, t = 0.25 gives 4
    /// * 0.015625 = 0.0625, and t = 0.75 gives 1 - 0.125 / 2 = 0.9375.
    /// </summary>
    private static float InOutPower(float t, int exponent)
    {
        return t < 0.5f
            ? Power(2f, exponent - 1) * Power(t, exponent)
            : 1f - (Power((-2f * t) + 2f, exponent) / 2f);
    }

    /// <summary>
    /// Negative until t passes about 0.63, which is the pull back before the move: t = 0.5 gives
    /// about -0.088.
    /// </summary>
    private static float InBack(float t)
    {
        return ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t);
    }

    private static float InOutBack(float t)
    {
        const float overshoot = BackOvershoot * 1.525f;
        if (t < 0.5f)
        {
            // Stretches the first half to 0..1; the final division by 2 shrinks the result to
            // match.
            float u = 2f * t;
            return u * u * (((overshoot + 1f) * u) - overshoot) / 2f;
        }

        // Runs from -1 to 0 over the second half; at -1 the result is (-1 + 2) / 2 = 0.5, where
        // the first half ends.
        float v = (2f * t) - 2f;
        return ((v * v * (((overshoot + 1f) * v) + overshoot)) + 2f) / 2f;
    }

    private static float InOutElastic(float t)
    {
        // The 11.125 shift puts the wave at -1 when t = 0.5, so both branches give 0.5 there.
        float wave = MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    /// <summary>
    /// Four parabolas with one curvature. As 7.5625 is 2.75 squared, the first reaches 1 at t = 1 /
    /// 2.75; each later one is centred on its own span and dips less, to 0.75, 0.9375 and 0.984375,
    /// touching 1 at its edges.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float strength = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
        {
            return strength * t * t;
        }

        if (t < 2f / span)
        {
            t -= 1.5f / span;
            return (strength * t * t) + 0.75f;
        }

        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return (strength * t * t) + 0.9375f;
        }

        t -= 2.625f / span;
        return (strength * t * t) + 0.984375f;
    }
}
