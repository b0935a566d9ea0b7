/*
 * Checks LogHistogram's percentile estimates against exact ones, and its handling of zeros,
 * extremes and NaN. The last test runs FrameStats over a million frames and requires that
 * recording allocates nothing.
 */
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Hosting;

public class LogHistogramTests
{
    [Fact]
    public void PercentilesOfAKnownDistributionStayWithinHalfABucket()
    {
        // Frame times shaped like a real run: a log-normal bulk around 2 ms with a long tail.
        var random = new Random(1234);
        var values = new double[200_000];
        var histogram = new LogHistogram(0.001, 60_000, 1.01);
        for (var i = 0; i < values.Length; i++)
        {
            // Box-Muller turns two uniform numbers into a normal one. NextDouble can return 0 but
            // not 1, so 1 - NextDouble keeps the logarithm finite.
            var normal = Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble());
            values[i] = Math.Exp(Math.Log(2) + 0.8 * normal);
            histogram.Add(values[i]);
        }

        Array.Sort(values);
        // An estimate in the geometric middle of its bucket is off by at most the root of the
        // ratio: sqrt(1.01) - 1 is about 0.5 %.
        var tolerance = Math.Sqrt(histogram.Ratio) - 1 + 1e-9;
        foreach (var percent in new[] { 0.1, 1, 10, 50, 90, 99, 99.9, 100 })
        {
            // Nearest rank, counted from 1: 0.1 % of 200,000 is rank 200, at index 199.
            var exact = values[Math.Max(0, (int)Math.Ceiling(percent / 100 * values.Length) - 1)];
            var estimate = histogram.Percentile(percent);
            Assert.True(Math.Abs(estimate / exact - 1) <= tolerance, $"p{percent}: {estimate} against exact {exact}");
        }
    }

    [Theory]
    // values, percent, expected, tolerance
    [InlineData(new double[0], 50, 0.0, 0.0)]
    [InlineData(new[] { 0.0, 0.0, 0.0, 7.0, 9.0 }, 50, 0.0, 0.0)]
    [InlineData(new[] { 0.0, 0.0, 7.0, 9.0, 9.0 }, 60, 7.0, 0.04)]
    [InlineData(new[] { 1.0, 5e20 }, 100, 5e20, 0.0)]
    [InlineData(new[] { 4.0, double.NaN, double.NaN }, 100, 4.0, 0.0)]
    [InlineData(new[] { -3.0, 2.0 }, 50, 0.0, 0.0)]
    public void ZerosExtremesAndNaNAreCountedAsTheyAre(double[] values, double percent, double expected, double tolerance)
    {
        var histogram = new LogHistogram(1, 1e12, 1.01);
        foreach (var value in values)
        {
            histogram.Add(value);
        }

        // For five values, 60 % is rank 3, the 7.0. 5e20 lies above the histogram's range and
        // still comes back exactly.
        Assert.Equal(expected, histogram.Percentile(percent), tolerance);
    }

    [Fact]
    public void FrameStatsKeepNoPerFrameMemory()
    {
        var stats = new FrameStats();
        // The first call is made before measuring, so one-time costs stay out of the count.
        stats.Record(1, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 1_000_000; i++)
        {
            stats.Record(i % 17, i % 3 == 0 ? 0 : 128);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(stats.AllocatedBytesMedian(), 127, 128);
        // 333,334 of the million loop frames record 0 bytes, and the call before the loop adds one
        // more frame to the divisor.
        Assert.Equal(128.0 * (1_000_000 - 333_334) / 1_000_001, stats.AllocatedBytesMean(), 1e-6);
    }
}
