using System.Diagnostics;

namespace ZombieBeanRodeo.Benchmarks;

/// <summary>Starts a measured program with its output read by us and its errors passed through.</summary>
internal static class ChildProcess
{
    public static Process Start(string path, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var info = new ProcessStartInfo(path)
        {
            RedirectStandardOutput = true,
            WorkingDirectory = Path.GetDirectoryName(path)!,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }

        return Process.Start(info) ?? throw new InvalidOperationException($"{path} did not start.");
    }

    /// <summary>Waits for the program to end; one that hangs is killed and reported.</summary>
    public static void Finish(Process process, TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{process.StartInfo.FileName} did not end within {limit.TotalSeconds:0} s.");
        }
    }
}
