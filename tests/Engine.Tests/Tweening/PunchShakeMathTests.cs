/*
 * Checks the curve functions behind punch and shake effects as plain math, with no host, scene or
 * running tween. The punch test samples its curve densely and judges it by its extremes and its
 * count of positive peaks. The shake tests let ShakeMath.Fill write a point buffer from a seeded
 * Random, then look at the points themselves or at what ShakeMath.Sample reads between them.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

public class PunchShakeMathTests
{
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(5, 0.5f)]
    [InlineData(8, 1f)]
    [InlineData(10, 0f)]
    public void PunchSwingsVibratoTimesAndDiesAway(int vibrato, float elasticity)
    {
        float[] curve = Sample(t => PunchMath.Offset(t, vibrato, elasticity));

        Assert.Equal(0f, curve[0]);
        Assert.Equal(0f, curve[^1]);

        // The first swing reaches almost the whole punch: only the decay of a quarter swing is lost.
        Assert.InRange(curve.Max(), 1f - (1f / (4f * vibrato)) - 0.001f, 1f);
        Assert.Equal(vibrato, CountPeaks(curve));

        // Elasticity sets how far past the start the swing back goes.
        float deepest = curve.Min();
        // The first trough comes three quarters of a swing in, so the decay lost by then is 3 / (4
        // * vibrato). Vibrato 5 with elasticity 0.5 gives bounds of -0.5 and about -0.424;
        // elasticity 0 forbids any dip below zero.
        Assert.InRange(deepest, -elasticity, -elasticity * (1f - (3f / (4f * vibrato))) + 0.001f);
    }

    [Theory]
    [InlineData(0.5f, 10, 5)]
    [InlineData(1f, 10, 10)]
    [InlineData(0.05f, 10, 1)]
    [InlineData(2f, 0, 1)]
    public void ShakeHasVibratoShakesPerSecond(float duration, int vibrato, int shakes)
    {
        // The two extra points are the zero offsets at the ends. 0.05 s at 10 per second is half a
        // shake and vibrato 0 is none, yet one shake remains as the minimum.
        Assert.Equal(shakes + 2, ShakeMath.PointCount(duration, vibrato));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShakeOffsetsStayWithinStrengthAndStartAndEndAtZero(bool fadeOut)
    {
        var strength = new Vector3(2f, 1f, 3f);
        var points = new Vector3[12];
        ShakeMath.Fill(points, strength, 90f, fadeOut, new Random(7));

        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(Vector3.Zero, points[^1]);
        foreach (Vector3 point in points)
        {
            Assert.InRange(MathF.Abs(point.X), 0f, strength.X);
            Assert.InRange(MathF.Abs(point.Y), 0f, strength.Y);
            Assert.InRange(MathF.Abs(point.Z), 0f, strength.Z);
        }

        // Reading between the points catches interpolation that overshoots its neighbours.
        for (float t = 0f; t <= 1f; t += 0.01f)
        {
            Vector3 offset = ShakeMath.Sample(points, t);
            Assert.InRange(MathF.Abs(offset.X), 0f, strength.X);
            Assert.InRange(MathF.Abs(offset.Y), 0f, strength.Y);
        }
    }

    [Fact]
    public void FadeOutShrinksEveryShakeAndNoFadeKeepsFullStrength()
    {
        var strength = new Vector3(1f, 1f, 0f);
        var faded = new Vector3[10];
        var full = new Vector3[10];
        ShakeMath.Fill(faded, strength, 45f, fadeOut: true, new Random(3));
        ShakeMath.Fill(full, strength, 45f, fadeOut: false, new Random(3));

        for (int i = 1; i < faded.Length - 1; i++)
        {
            Assert.Equal(1f, full[i].Length(), 4);
            // Ten points hold eight shakes, so the length drops by an eighth per shake: 1 at i =
            // 1, 0.125 at i = 8.
            Assert.Equal(1f - ((i - 1) / 8f), faded[i].Length(), 4);
        }
    }

    [Fact]
    public void WithoutRandomnessEachShakeSwingsStraightBack()
    {
        var points = new Vector3[8];
        ShakeMath.Fill(points, new Vector3(1f, 1f, 0f), 0f, fadeOut: false, new Random(11));

        // Starts at 2 because point 0 is the zero end and gives no direction to compare with.
        for (int i = 2; i < points.Length - 1; i++)
        {
            Assert.Equal(-1f, Vector3.Dot(points[i], points[i - 1]), 4);
        }
    }

    private static float[] Sample(Func<float, float> curve)
    {
        const int count = 4000;
        var values = new float[count + 1];
        for (int i = 0; i <= count; i++)
        {
            values[i] = curve(i / (float)count);
        }

        return values;
    }

    private static int CountPeaks(float[] values)
    {
        int peaks = 0;
        for (int i = 1; i < values.Length - 1; i++)
        {
            // Strict on the right side alone, so a top made of equal samples counts once; the test
            // against zero leaves out flat stretches at rest.
            if (values[i] > 0f && values[i] >= values[i - 1] && values[i] > values[i + 1])
            {
                peaks++;
            }
        }

        return peaks;
    }
}
