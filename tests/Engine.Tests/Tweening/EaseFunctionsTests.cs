/*
 * Checks the easing curves by their shared properties and by known values. Names built from the
 * family list are parsed into enum members, so one test body covers the In, Out and InOut forms of
 * a family. Curves that need a look along their whole length go through Sample, which evaluates
 * them at evenly spaced times from 0 to 1.
 */
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

public class EaseFunctionsTests
{
    /// <summary>
    /// Absorbs float rounding in the curves and in the times that the loops add up step by step.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static readonly string[] Families =
    {
        "Sine", "Quad", "Cubic", "Quart", "Quint", "Expo", "Circ", "Back", "Elastic", "Bounce",
    };

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Read from the enum itself, so a newly added ease is put through the endpoint test
        // without a change here.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    public static TheoryData<string> AllFamilies()
    {
        var data = new TheoryData<string>();
        foreach (string family in Families)
        {
            data.Add(family);
        }

        return data;
    }

    [Fact]
    public void EveryFamilyComesAsInOutAndInOut()
    {
        var names = Enum.GetNames<Ease>();
        Assert.Contains("Linear", names);
        foreach (string family in Families)
        {
            Assert.Contains("In" + family, names);
            Assert.Contains("Out" + family, names);
            Assert.Contains("InOut" + family, names);
        }

        // Linear plus three forms of ten families makes 31 names. A member outside this pattern
        // would fail here, though the checks above would miss it.
        Assert.Equal(1 + (3 * Families.Length), names.Length);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EndpointsAreExactAndOutOfRangeTimeIsClamped(Ease ease)
    {
        // No tolerance here: a tween must land exactly on its start and end values, even when a
        // long frame carries the time past 1.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllFamilies))]
    public void OutIsInMirroredAndInOutIsPointSymmetric(string family)
    {
        Ease easeIn = Enum.Parse<Ease>("In" + family);
        Ease easeOut = Enum.Parse<Ease>("Out" + family);
        Ease inOut = Enum.Parse<Ease>("InOut" + family);
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out is In turned by half a turn about the middle: InQuad(0.5) is 0.25, so
            // OutQuad(0.5) is 0.75.
            Assert.Equal(1f - EaseFunctions.Evaluate(easeIn, 1f - t), EaseFunctions.Evaluate(easeOut, t), Tolerance);
            // InOut is its own mirror image, which also fixes its middle at 0.5.
            Assert.Equal(1f - EaseFunctions.Evaluate(inOut, 1f - t), EaseFunctions.Evaluate(inOut, t), Tolerance);
        }

        Assert.Equal(0.5f, EaseFunctions.Evaluate(inOut, 0.5f), Tolerance);
    }

    // Back and elastic use a wider overshoot and period in their InOut form, so they are left out.
    [Theory]
    [InlineData("Sine")]
    [InlineData("Quad")]
    [InlineData("Cubic")]
    [InlineData("Quart")]
    [InlineData("Quint")]
    [InlineData("Expo")]
    [InlineData("Circ")]
    [InlineData("Bounce")]
    public void FirstHalfOfInOutIsTheInCurveAtDoubleSpeed(string family)
    {
        Ease easeIn = Enum.Parse<Ease>("In" + family);
        Ease inOut = Enum.Parse<Ease>("InOut" + family);
        for (float t = 0.025f; t < 0.5f; t += 0.025f)
        {
            // Half the time and half the height: InQuad(0.5) / 2 = 0.125, which is
            // InOutQuad(0.25).
            Assert.Equal(EaseFunctions.Evaluate(easeIn, 2f * t) / 2f, EaseFunctions.Evaluate(inOut, t), Tolerance);
        }
    }

    /// <summary>
    /// The values follow from the usual formulas. InExpo at 0.5 is 2^-5 = 0.03125, InBack is
    /// 2.70158 * 0.125 - 1.70158 * 0.25 = -0.0876975, and OutElastic at 0.1 is 1 + 0.5 * sin(30°) =
    /// 1.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.25f, 0.47265625f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void KnownValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), Tolerance);
    }

    [Fact]
    public void BackOvershootsByTheStandardAmount()
    {
        float lowest = Sample(Ease.InBack).Min();
        float highest = Sample(Ease.OutBack).Max();

        // The classic 1.70158 overshoot dips about 10 % below the start.
        Assert.InRange(lowest, -0.1003f, -0.0995f);
        // OutBack mirrors InBack, so its peak lies as far above 1 as the dip lies below 0.
        Assert.InRange(highest, 1.0995f, 1.1003f);
    }

    [Theory]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void BounceStaysWithinTheRange(Ease ease)
    {
        // Unlike back and elastic, a bounce turns around at the limit and must not cross it.
        Assert.All(Sample(ease), value => Assert.InRange(value, 0f, 1f));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.OutCirc)]
    public void PlainCurvesNeverGoBack(Ease ease)
    {
        float[] values = Sample(ease);
        for (int i = 1; i < values.Length; i++)
        {
            // Equal neighbours are allowed, since flat stretches can round to the same float.
            Assert.True(values[i] >= values[i - 1], $"{ease} falls at sample {i}");
        }
    }

    private static float[] Sample(Ease ease)
    {
        const int count = 2000;
        var values = new float[count + 1];
        // The loop includes count itself, so both ends are sampled, 2001 values in all. Each time
        // is divided out afresh, so no rounding error builds up along the way.
        for (int i = 0; i <= count; i++)
        {
            values[i] = EaseFunctions.Evaluate(ease, i / (float)count);
        }

        return values;
    }
}
