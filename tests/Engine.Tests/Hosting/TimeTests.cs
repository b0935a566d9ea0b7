/*
 * Checks the clocks that Time exposes and the figures FrameStats derives from frame times. Hosts
 * are driven either by RunFrame with a chosen duration or by Step, which advances 1/60 s per
 * frame.
 */
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Hosting;

public class TimeTests
{
    [Fact]
    public void LongFramesAreClampedAndTimeScaleOnlyAffectsScaledTime()
    {
        var host = new HeadlessHost();
        host.Loop.RunFrame(5.0);
        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime, 5);
        Assert.Equal(5.0, Time.RealtimeSinceStartup, 5);

        Time.TimeScale = 0f;
        host.Step(60);
        Assert.Equal(0f, Time.DeltaTime);
        // The 60 frames at scale 0 add nothing here but a full second to the unscaled clock, where
        // the five-second frame also counts only up to the maximum.
        Assert.Equal(Time.MaximumDeltaTime, Time.ElapsedTime, 4);
        Assert.Equal(Time.MaximumDeltaTime + 1f, Time.UnscaledElapsedTime, 3);
        Assert.Equal(61, Time.FrameCount);
    }

    [Fact]
    public void TimeSinceSceneLoadRestartsWithEachLoad()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("A", _ => { });
        host.Step(60);
        host.Runtime.Scenes.LoadScene("A");
        host.Step(30);
        // 30 frames are 0.5 s; the lower bound leaves room for the frame in which the load takes
        // effect.
        Assert.InRange(Time.TimeSinceSceneLoad, 0.45f, 0.5f);
        Assert.InRange(Time.ElapsedTime, 1.49f, 1.51f);
    }

    [Fact]
    public void FrameStatsGiveNearestRankPercentiles()
    {
        var stats = new FrameStats();
        foreach (var ms in new[] { 5.0, 1.0, 3.0, 2.0, 4.0 })
        {
            stats.Record(ms, (long)ms * 10);
        }

        // Histogram buckets are 1 % wide: the estimate sits within half a bucket of the exact rank.
        Assert.Equal(3.0, stats.UpdateMsPercentile(50), 3.0 * 0.005);
        // 99 % of five values is rank 4.95, rounded up to 5: the largest.
        Assert.Equal(5.0, stats.UpdateMsPercentile(99), 5.0 * 0.005);
        Assert.Equal(30.0, stats.AllocatedBytesMedian(), 1.0);
        Assert.Equal(30.0, stats.AllocatedBytesMean());
    }
}
