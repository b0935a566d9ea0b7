using System.Diagnostics;

namespace ZombieBeanRodeo.Benchmarks;

/// <summary>The highest resident memory of a program over its whole run.</summary>
internal static class PeakMemory
{
    public readonly record struct Session(long PeakBytes, double Seconds, int ExitCode);

    public static Session Measure(string path, string[] arguments, IReadOnlyDictionary<string, string> environment, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        using var process = ChildProcess.Start(path, arguments, environment);
        // Output is drained so the program never blocks on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        long peak = 0;
        while (!process.WaitForExit(500))
        {
            peak = Math.Max(peak, HighWaterMark(process));
            if (clock.Elapsed > limit)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The session did not end within {limit.TotalMinutes:0} minutes.");
            }
        }

        return new Session(peak, clock.Elapsed.TotalSeconds, process.ExitCode);
    }

    // The kernel keeps the peak itself (VmHWM), so sampling misses no short spike.
    private static long HighWaterMark(Process process)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
                {
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    {
                        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0]) * 1024;
                    }
                }
            }

            process.Refresh();
            return process.PeakWorkingSet64;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            return 0; // the process ended between the wait and the read
        }
    }
}
