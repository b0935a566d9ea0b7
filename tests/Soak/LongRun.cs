using System.Diagnostics;

namespace ZombieBeanRodeo.Soak;

/// <summary>
/// A long headless autoplay run with its resident memory sampled from /proc: the figure at the start
/// (once warmed up) and at the end must stay within 10 %. Also: the largest --frames starts normally.
/// </summary>
internal static class LongRun
{
    private const string Section = "long";
    private const double AllowedGrowth = 0.10;
    private static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(250);
    // Start-up loads content and compiles code; memory is measured from here on.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(10);

    /// <summary>Runs <paramref name="frames"/> frames; returns the RSS at start and end in kilobytes.</summary>
    public static (long Start, long End) Run(SoakRun soak, int frames)
    {
        HugeFrameCountStarts(soak);

        var dataDir = soak.NewFolder("long");
        var report = Path.Combine(dataDir, "report.json");
        using var game = new GameProcess(soak.GameFolder, ["--headless", "--autoplay", "--seed", "11", "--frames", frames.ToString(), "--data-dir", dataDir, "--report", report]);
        var clock = Stopwatch.StartNew();
        long start = 0, end = 0;
        while (!game.HasExited)
        {
            if (game.RssKilobytes() is { } rss)
            {
                end = rss;
                if (start == 0 && clock.Elapsed >= WarmUp)
                {
                    start = rss;
                }
            }

            Thread.Sleep(Sampling);
        }

        game.WaitForExit(TimeSpan.FromMinutes(1));
        var name = $"{frames} frames, RSS {start / 1024} MB -> {end / 1024} MB";
        soak.Add(Section, name, Problem(game, report, frames, start, end));
        return (start, end);
    }

    private static string? Problem(GameProcess game, string report, int frames, long start, long end)
    {
        if (game.ExitCode != 0)
        {
            return game.ExitProblem() ?? $"exit {game.ExitCode}: {game.Error.Trim()}";
        }

        if (start == 0)
        {
            return $"ended within the {WarmUp.TotalSeconds} s warm-up; no memory figure";
        }

        if (Math.Abs(end - start) > AllowedGrowth * start)
        {
            return $"memory not flat: {start} kB -> {end} kB";
        }

        var figures = SoakRun.Report(report);
        if (figures is not { } r || r.GetProperty("frames").GetInt32() != frames)
        {
            return "the report is missing or does not count every frame";
        }

        var exceptions = r.GetProperty("exceptionsLogged").GetInt32();
        return exceptions == 0 ? null : $"{exceptions} exceptions logged";
    }

    // The frame limit used to size per-frame arrays: the largest one must start and play like any other.
    private static void HugeFrameCountStarts(SoakRun soak)
    {
        var dataDir = soak.NewFolder("huge-frames");
        using var game = new GameProcess(soak.GameFolder, ["--headless", "--autoplay", "--frames", int.MaxValue.ToString(), "--data-dir", dataDir, "--report", Path.Combine(dataDir, "report.json")]);
        Thread.Sleep(TimeSpan.FromSeconds(5));
        var rss = game.RssKilobytes();
        var failure = game.HasExited ? $"stopped early: {game.ExitProblem() ?? $"exit {game.ExitCode}"} {game.Error.Trim()}"
            : rss > 1 << 20 ? $"{rss / 1024} MB after five seconds" : null;
        game.Kill();
        soak.Add(Section, $"--frames {int.MaxValue} starts", failure);
    }
}
