using System.Diagnostics;
using System.Text;

namespace ZombieBeanRodeo.Soak;

/// <summary>One run of the built game as a child process: no sound device, no display, output captured.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    public GameProcess(string gameFolder, IEnumerable<string> args)
    {
        var apphost = Path.Combine(gameFolder, "ZombieBeanRodeo");
        var info = File.Exists(apphost)
            ? new ProcessStartInfo(apphost)
            : new ProcessStartInfo("dotnet") { ArgumentList = { "exec", Path.Combine(gameFolder, "ZombieBeanRodeo.dll") } };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.RedirectStandardInput = true;
        info.UseShellExecute = false;
        info.WorkingDirectory = gameFolder;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["SDL_VIDEODRIVER"] = "offscreen";
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_error, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>Killed by <see cref="WaitForExit"/> because it did not end in time.</summary>
    public bool Hung { get; private set; }

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public string Error
    {
        get
        {
            lock (_error)
            {
                return _error.ToString();
            }
        }
    }

    /// <summary>Waits for the exit; false (and the process killed) when it took longer than <paramref name="timeout"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (_process.WaitForExit(timeout))
        {
            // Drains the output readers.
            _process.WaitForExit();
            return true;
        }

        Hung = true;
        Kill();
        return false;
    }

    /// <summary>kill -9: no chance to finish a write.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: false);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        _process.WaitForExit();
    }

    /// <summary>The resident set size in kilobytes from /proc, or null once the process is gone.</summary>
    public long? RssKilobytes()
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0]);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    /// <summary>Why the run does not count as a clean exit or a clear message; null when it does.</summary>
    public string? ExitProblem()
    {
        if (Hung)
        {
            return "hung until killed";
        }

        if (ExitCode >= 128 || ExitCode < 0)
        {
            return $"died with exit code {ExitCode}";
        }

        var error = Error;
        if (error.Contains("Unhandled exception", StringComparison.Ordinal) || error.Contains("\n   at ", StringComparison.Ordinal))
        {
            return $"stack trace on standard error (exit {ExitCode})";
        }

        return ExitCode != 0 && string.IsNullOrWhiteSpace(error) ? $"exit {ExitCode} without a message" : null;
    }

    public void Dispose() => _process.Dispose();

    private static void Append(StringBuilder target, string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (target)
        {
            // A runaway logger must not fill the soak's own memory.
            if (target.Length < 1 << 20)
            {
                target.AppendLine(line);
            }
        }
    }
}
