using System.Diagnostics;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Tests.Shared;

/// <summary>Headless frames take no real time, so waiting on the network means stepping and letting the clock run.</summary>
internal static class NetworkWait
{
    /// <summary>Steps <paramref name="host"/> until <paramref name="done"/> holds; false if it did not within 20 s.</summary>
    public static bool StepUntil(this HeadlessHost host, Func<bool> done, TimeSpan? limit = null)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > (limit ?? TimeSpan.FromSeconds(20)))
            {
                return false;
            }
            host.Step();
            Thread.Sleep(2);
        }
        return true;
    }
}
