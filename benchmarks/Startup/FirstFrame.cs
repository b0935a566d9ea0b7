namespace ZombieBeanRodeo.Benchmarks;

/// <summary>Milliseconds from starting a program to its first presented frame, as the program itself reports it.</summary>
internal static class FirstFrame
{
    private const string Marker = "first-frame-presented ";

    public static double Measure(string path, string[] arguments, IReadOnlyDictionary<string, string> environment)
    {
        var started = DateTime.UtcNow.Ticks;
        using var process = ChildProcess.Start(path, arguments, environment);
        long? presented = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // The program stamps the clock itself, so reading the pipe late costs nothing.
            if (presented == null && line.StartsWith(Marker, StringComparison.Ordinal) && long.TryParse(line.AsSpan(Marker.Length), out var ticks))
            {
                presented = ticks;
            }
        }

        ChildProcess.Finish(process, TimeSpan.FromSeconds(60));
        if (presented == null)
        {
            throw new InvalidOperationException($"{Path.GetFileName(path)} ended (exit code {process.ExitCode}) without presenting a frame.");
        }

        return (presented.Value - started) / (double)TimeSpan.TicksPerMillisecond;
    }
}
