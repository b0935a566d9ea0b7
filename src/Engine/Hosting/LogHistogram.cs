namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>
/// Counts values in buckets that grow by a fixed ratio, so a run of any length costs the same memory
/// and a percentile is off by at most half a bucket (relative). Zero is counted exactly; values
/// below zero (which frame figures never have) count as zero.
/// </summary>
public sealed class LogHistogram
{
    private readonly long[] _counts;
    private readonly double _lowest;
    private readonly double _logRatio;
    private long _zeros;
    private double _min = double.PositiveInfinity;
    private double _max = double.NegativeInfinity;

    /// <param name="lowest">The smallest positive value told apart from the ones below it.</param>
    /// <param name="highest">Values above this share the last bucket (the exact maximum is kept).</param>
    /// <param name="ratio">How much wider each bucket is than the one before, such as 1.01 for 1 %.</param>
    public LogHistogram(double lowest, double highest, double ratio)
    {
        if (!(lowest > 0) || !(highest > lowest) || !(ratio > 1))
        {
            throw new ArgumentOutOfRangeException(nameof(ratio), "The buckets need 0 < lowest < highest and a ratio above 1.");
        }

        _lowest = lowest;
        _logRatio = Math.Log(ratio);
        // One more bucket past the highest gathers everything above it.
        _counts = new long[BucketOf(highest) + 2];
        Ratio = ratio;
    }

    /// <summary>The ratio between neighbouring bucket edges; percentiles are within its square root of the exact value.</summary>
    public double Ratio { get; }

    public long Count { get; private set; }

    public void Add(double value)
    {
        if (double.IsNaN(value))
        {
            return;
        }

        Count++;
        _min = Math.Min(_min, value);
        _max = Math.Max(_max, value);
        if (value <= 0)
        {
            _zeros++;
            return;
        }

        _counts[Math.Min(BucketOf(value), _counts.Length - 1)]++;
    }

    /// <summary>The value below which <paramref name="percent"/> of the values fall (nearest rank); 0 when empty.</summary>
    public double Percentile(double percent)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = Math.Clamp((long)Math.Ceiling(percent / 100.0 * Count), 1, Count);
        if (rank <= _zeros)
        {
            return 0;
        }

        var seen = _zeros;
        var last = _counts.Length - 1;
        for (var i = 0; i < last; i++)
        {
            seen += _counts[i];
            if (seen >= rank)
            {
                // The bucket's geometric middle, never outside the values actually seen.
                return Math.Clamp(_lowest * Math.Exp((i - 0.5) * _logRatio), Math.Max(_min, 0), _max);
            }
        }

        // The overflow bucket has no upper edge: its best answer is the largest value seen.
        return _max;
    }

    // Bucket 0 holds everything up to lowest; bucket i holds (lowest * r^(i-1), lowest * r^i].
    private int BucketOf(double value) =>
        value <= _lowest ? 0 : (int)Math.Min(int.MaxValue - 1, Math.Ceiling(Math.Log(value / _lowest) / _logRatio));
}
