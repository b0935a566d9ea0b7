namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>
/// Per-frame update time and allocation. Kept as histograms of fixed size, so a run of any length
/// (even --frames 2147483647) costs the same few kilobytes; percentiles are within 1 % of exact.
/// </summary>
public sealed class FrameStats
{
    // 1 µs to a minute of update time, 1 byte to a terabyte per frame; 1 % wide buckets.
    private const double BucketRatio = 1.01;
    private readonly LogHistogram _updateMs = new(0.001, 60_000, BucketRatio);
    private readonly LogHistogram _allocated = new(1, 1e12, BucketRatio);
    private double _allocatedSum;
    private double _updateMsSum;

    public int Count { get; private set; }

    public void Record(double updateMs, long allocatedBytes)
    {
        _updateMs.Add(updateMs);
        _allocated.Add(allocatedBytes);
        _allocatedSum += allocatedBytes;
        _updateMsSum += updateMs;
        // A run longer than int.MaxValue frames keeps its figures; only the count stops.
        if (Count < int.MaxValue)
        {
            Count++;
        }
    }

    /// <summary>The update time below which <paramref name="percent"/> of the frames fall.</summary>
    public double UpdateMsPercentile(double percent) => _updateMs.Percentile(percent);

    /// <summary>The mean update time; it shows a cost that grows with the field where the percentiles hide it.</summary>
    public double UpdateMsMean() => _updateMs.Count == 0 ? 0 : _updateMsSum / _updateMs.Count;

    /// <summary>The median bytes allocated per frame, to the nearest byte (exactly 0 when most frames allocate nothing).</summary>
    public long AllocatedBytesMedian() => (long)Math.Round(_allocated.Percentile(50));

    public double AllocatedBytesMean() => _allocated.Count == 0 ? 0 : _allocatedSum / _allocated.Count;
}
