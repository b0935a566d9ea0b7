using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Soak;

/// <summary>
/// Broken and crafted saves. Each case: the game starts, plays a little, exits 0 or with a clear
/// message, mentions the save on standard error or in its log, and the player's file survives (kept in place or
/// aside), is left alone once hacked, or is repaired into range when its hash holds.
/// </summary>
internal static class SaveCorpus
{
    private const string Section = "save";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private enum Outcome
    {
        /// <summary>The original entry is still there, in place or kept aside under another name.</summary>
        Kept,
        /// <summary>Left exactly as it was, and the game says it was tampered with.</summary>
        Hacked,
        /// <summary>Loaded, and saved again with every number in range.</summary>
        Repaired,
    }

    // The JSON writer refuses to write a lone surrogate, so it is put into the text afterwards.
    private const string LoneSurrogate = "@lone-surrogate@";

    private sealed record Case(string Name, Outcome Outcome, Action<string, string> Plant);

    public static void Run(SoakRun soak, string seedSave)
    {
        var cases = Cases();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = soak.Lanes }, c =>
            soak.Add(Section, c.Name, RunCase(soak, c, seedSave)));
    }

    private static List<Case> Cases() =>
    [
        new("truncated", Outcome.Kept, (path, seed) => File.WriteAllText(path, seed[..(seed.Length / 2)])),
        new("garbage", Outcome.Kept, (path, _) => File.WriteAllBytes(path, RandomNumberGenerator.GetBytes(4096))),
        new("empty", Outcome.Kept, (path, _) => File.WriteAllBytes(path, [])),
        new("lone surrogate, edited by hand", Outcome.Kept, (path, seed) => File.WriteAllText(path, seed.Replace("\"Version\": \"1.0.0\"", "\"Version\": \"\\ud800\"", StringComparison.Ordinal))),
        new("lone surrogate, hash recomputed", Outcome.Kept, (path, seed) => File.WriteAllText(path, Crafted(seed, n => n["AdsTemporarilyDisabledTimeLeft"] = LoneSurrogate))),
        new("huge file (24 MB)", Outcome.Kept, (path, seed) => File.WriteAllText(path, seed.Insert(seed.IndexOf('{') + 1, new string(' ', 24 << 20)))),
        new("FIFO", Outcome.Kept, (path, _) => MakeFifo(path)),
        new("symlink to /dev/zero", Outcome.Kept, (path, _) => File.CreateSymbolicLink(path, "/dev/zero")),
        new("hand-edited coins", Outcome.Hacked, (path, seed) => File.WriteAllText(path, seed.Replace("\"Coin\": ", "\"Coin\": 9", StringComparison.Ordinal))),
        new("valid hash, negative coins and counters", Outcome.Repaired, (path, seed) => File.WriteAllText(path, Crafted(seed, n =>
        {
            n["Coin"] = -5000;
            n["HighScore"] = -3;
            n["GamePlayCounter"] = -1;
            n["MissionCounterArray"]![0] = -9;
            n["CurrentMissionType"] = -4;
        }))),
        new("valid hash, infinite and out-of-range volumes", Outcome.Repaired, (path, seed) => File.WriteAllText(path, Crafted(seed, n =>
        {
            n["BackgroundMusicVolume"] = 1e39;
            n["SoundEffectsVolume"] = -7.0;
        }))),
        new("valid hash, two million scores", Outcome.Repaired, (path, seed) => File.WriteAllText(path, Crafted(seed, n =>
            n["GameOverScoreList"] = new JsonArray(Enumerable.Range(0, 2_000_000).Select(i => (JsonNode)(i % 50)).ToArray())))),
    ];

    private static string? RunCase(SoakRun soak, Case c, string seedSave)
    {
        var dataDir = soak.NewFolder("save");
        var path = Path.Combine(dataDir, SaveState.FileName);
        c.Plant(path, seedSave);
        var before = Fingerprint(path);
        var report = Path.Combine(dataDir, "report.json");

        using var game = soak.RunToEnd(soak.GameFolder, Timeout, "--headless", "--autoplay", "--seed", "5", "--frames", "1800", "--data-dir", dataDir, "--report", report);
        var problems = new List<string?> { game.ExitProblem() };
        var log = SoakRun.LogText(game, dataDir);
        if (!log.Contains("save", StringComparison.OrdinalIgnoreCase) && !log.Contains(SaveState.FileName, StringComparison.Ordinal))
        {
            problems.Add("nothing about the save on standard error or in the log");
        }

        problems.Add(c.Outcome switch
        {
            Outcome.Kept => Directory.GetFileSystemEntries(dataDir, SaveState.FileName + "*").Any(e => Fingerprint(e) == before)
                ? null
                : "the player's file is gone (neither in place nor kept aside)",
            Outcome.Hacked => Fingerprint(path) != before ? "the hand-edited file was changed"
                : !SoakRun.ReportsHacked(report) ? "the report does not say the save was tampered with" : null,
            _ => Repaired(path),
        });
        return SoakRun.Join(problems);
    }

    // Every number back in its range after a load and a save.
    private static string? Repaired(string path)
    {
        if (!File.Exists(path))
        {
            return "no save after the run";
        }

        var text = File.ReadAllText(path);
        var save = JsonNode.Parse(text)!;
        if (save["HashOfContents"]?.GetValue<string>() != SaveGameHash.Compute(text))
        {
            return "the save written after the repair fails its hash";
        }

        var wrong = new List<string>();
        foreach (var name in new[] { "Coin", "HighScore", "GamePlayCounter", "CurrentMissionType" })
        {
            if (save[name]!.GetValue<int>() < 0)
            {
                wrong.Add($"{name} {save[name]}");
            }
        }

        if (save["MissionCounterArray"]!.AsArray().Any(n => n!.GetValue<int>() < 0))
        {
            wrong.Add("negative mission counter");
        }

        foreach (var name in new[] { "BackgroundMusicVolume", "SoundEffectsVolume" })
        {
            if (save[name]!.GetValue<double>() is not (>= 0 and <= 1))
            {
                wrong.Add($"{name} {save[name]}");
            }
        }

        var scores = save["GameOverScoreList"]!.AsArray().Count;
        if (scores > 10)
        {
            wrong.Add($"{scores} scores kept");
        }

        return wrong.Count == 0 ? null : "not repaired: " + string.Join(", ", wrong);
    }

    /// <summary>The seed save with <paramref name="edit"/> applied and a hash that holds.</summary>
    private static string Crafted(string seed, Action<JsonNode> edit)
    {
        var node = JsonNode.Parse(seed)!;
        edit(node);
        node["HashOfContents"] = "";
        var text = node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true })
            .Replace(LoneSurrogate, "\\ud800", StringComparison.Ordinal);
        var unsigned = $"\"{SaveGameHash.Marker}\": \"\"";
        return text.Replace(unsigned, $"\"{SaveGameHash.Marker}\": \"{SaveGameHash.Compute(text)}\"", StringComparison.Ordinal);
    }

    // What the entry is and holds, without opening anything that could block or never end.
    private static string Fingerprint(string path)
    {
        var kind = SoakRun.Kind(path);
        return kind switch
        {
            "regular file" or "regular empty file" => $"file {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))}",
            "symbolic link" => $"link {new FileInfo(path).LinkTarget}",
            _ => kind,
        };
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }
}
