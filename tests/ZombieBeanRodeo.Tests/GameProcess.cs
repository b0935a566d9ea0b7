using System.Diagnostics;

namespace ZombieBeanRodeo.Tests;

/// <summary>Runs the game's own program in a child process: a process opens only one game window, and other tests of this one hold theirs.</summary>
internal static class GameProcess
{
    /// <summary>Runs the game with <paramref name="arguments"/> in <paramref name="folder"/>; returns its exit code and standard error.</summary>
    public static (int Code, string Errors) Run(string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ZombieBeanRodeo.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSOFT_DRIVERS")))
        {
            start.Environment["ALSOFT_DRIVERS"] = "null";
        }

        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            child.Kill(entireProcessTree: true);
            return (-1, "the game did not end within three minutes");
        }

        output.Wait();
        return (child.ExitCode, errors.Result);
    }
}
