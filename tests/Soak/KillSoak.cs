namespace ZombieBeanRodeo.Soak;

/// <summary>
/// kill -9 at random moments of autoplay runs. After each kill the save must hold its hash and no counter
/// may be smaller than in the last save that completed before the run; the next start must load it clean.
/// </summary>
internal static class KillSoak
{
    private const string Section = "kill";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>Runs <paramref name="kills"/> kills over the lanes, each lane playing on its own save; returns the kills survived.</summary>
    public static int Run(SoakRun soak, int kills)
    {
        var prices = SaveState.Prices(soak.GameFolder);
        var survived = 0;
        Parallel.For(0, soak.Lanes, new ParallelOptions { MaxDegreeOfParallelism = soak.Lanes }, lane =>
        {
            var dataDir = soak.NewFolder($"kill-lane{lane}");
            var random = new Random(lane + 1);
            for (var kill = lane; kill < kills; kill += soak.Lanes)
            {
                var failure = OneKill(soak, dataDir, prices, random, kill);
                soak.Add(Section, $"kill {kill + 1}", failure);
                if (failure == null)
                {
                    Interlocked.Increment(ref survived);
                }
            }
        });
        return survived;
    }

    private static string? OneKill(SoakRun soak, string dataDir, int[] prices, Random random, int kill)
    {
        var before = SaveState.Read(dataDir, prices, out var problem);
        if (problem != null)
        {
            return $"before the run: {problem}";
        }

        // From the middle of start-up to well into play, where saves happen every few hundred milliseconds.
        var delay = TimeSpan.FromMilliseconds(random.Next(50, 2500));
        using (var game = new GameProcess(soak.GameFolder, ["--headless", "--autoplay", "--seed", (kill + 1).ToString(), "--data-dir", dataDir]))
        {
            Thread.Sleep(delay);
            if (game.HasExited)
            {
                return $"exited by itself before the kill at {delay.TotalMilliseconds} ms: {game.ExitProblem() ?? $"exit {game.ExitCode}"}";
            }

            game.Kill();
        }

        var afterKill = SaveState.Read(dataDir, prices, out problem);
        if (Trouble(dataDir, problem, afterKill, before) is { } trouble)
        {
            return $"after the kill at {delay.TotalMilliseconds} ms: {trouble}";
        }

        var report = Path.Combine(dataDir, "report.json");
        using var next = soak.RunToEnd(soak.GameFolder, Timeout, "--headless", "--frames", "10", "--data-dir", dataDir, "--report", report);
        var loaded = SaveState.Read(dataDir, prices, out problem);
        if (next.Hung || next.ExitCode != 0)
        {
            return $"next start: {next.ExitProblem() ?? $"exit {next.ExitCode}"} {next.Error.Trim()}";
        }

        if (SoakRun.ReportsHacked(report))
        {
            return "next start reports the save as hacked";
        }

        return Trouble(dataDir, problem, loaded, afterKill) is { } late ? $"next start: {late}" : null;
    }

    // A broken save, a counter smaller than before, or a save the game had to keep aside.
    private static string? Trouble(string dataDir, string? problem, SaveState now, SaveState before)
    {
        var wentBack = now.WentBackFrom(before).ToList();
        if (problem != null)
        {
            return problem;
        }

        if (wentBack.Count > 0)
        {
            return string.Join(", ", wentBack);
        }

        return SaveState.KeptAside(dataDir).Length > 0 ? "save kept aside as unreadable" : null;
    }
}
