namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>Per-frame update time and allocation, kept in arrays that grow only by doubling.</summary>
public sealed class FrameStats
{
    private double[] _updateMs;
    private long[] _allocated;

    public FrameStats(int expectedFrames = 4096)
    {
        _updateMs = new double[Math.Max(16, expectedFrames)];
        _allocated = new long[_updateMs.Length];
    }

    public int Count { get; private set; }

    public void Record(double updateMs, long allocatedBytes)
    {
        if (Count == _updateMs.Length)
        {
            Array.Resize(ref _updateMs, Count * 2);
            Array.Resize(ref _allocated, Count * 2);
        }

        _updateMs[Count] = updateMs;
        _allocated[Count] = allocatedBytes;
        Count++;
    }

    /// <summary>The update time below which <paramref name="percent"/> of the frames fall.</summary>
    public double UpdateMsPercentile(double percent) => Percentile(_updateMs.AsSpan(0, Count).ToArray(), percent);

    public double AllocatedBytesMedian() =>
        Percentile(Array.ConvertAll(_allocated.AsSpan(0, Count).ToArray(), x => (double)x), 50);

    public double AllocatedBytesMean()
    {
        if (Count == 0)
        {
            return 0;
        }

        double sum = 0;
        for (var i = 0; i < Count; i++)
        {
            sum += _allocated[i];
        }

        return sum / Count;
    }

    private static double Percentile(double[] values, double percent)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        Array.Sort(values);
        var rank = Math.Clamp((int)Math.Ceiling(percent / 100.0 * values.Length) - 1, 0, values.Length - 1);
        return values[rank];
    }
}
