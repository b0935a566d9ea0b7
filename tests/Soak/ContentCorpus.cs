using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace ZombieBeanRodeo.Soak;

/// <summary>
/// A copy of content/ with one file broken per case, played in the window (offscreen) so pictures,
/// sounds and fonts are all loaded: the game starts, runs its frames, exits 0 or with a clear message,
/// names the broken file on standard error or in its log, and the player's save still loads clean.
/// </summary>
internal static class ContentCorpus
{
    private const string Section = "content";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly string[] Loaded = ["sprites", "sounds", "fonts", "data"];
    // Licences and notes sit beside the fonts but are never read by the game.
    private static readonly string[] LoadedKinds = [".png", ".wav", ".ogg", ".ttf", ".json"];

    private sealed record Case(string Name, string File, Action<string> Break)
    {
        /// <summary>Whether the game reads the file at all; only then must it name the file when broken.</summary>
        public bool Read { get; init; } = true;
    }

    public static void Run(SoakRun soak, string seedSave)
    {
        var pristine = Path.Combine(soak.GameFolder, "content");
        var cases = Cases(pristine);
        var prices = SaveState.Prices(soak.GameFolder);
        var lanes = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = soak.Lanes }, c =>
        {
            // Each lane plays from its own copy of the game, so one broken file never meets another.
            if (!lanes.TryTake(out var game))
            {
                game = soak.NewFolder("game");
                SoakRun.CopyTree(soak.GameFolder, game);
            }

            try
            {
                soak.Add(Section, c.Name, RunCase(soak, game, pristine, c, seedSave, prices));
            }
            finally
            {
                lanes.Add(game);
            }
        });
    }

    private static List<Case> Cases(string content)
    {
        var cases = new List<Case>();
        foreach (var file in Loaded.SelectMany(d => Directory.EnumerateFiles(Path.Combine(content, d), "*", SearchOption.AllDirectories)).Where(f => LoadedKinds.Contains(Path.GetExtension(f))).Order(StringComparer.Ordinal))
        {
            var rel = Path.GetRelativePath(content, file);
            cases.Add(new($"{rel} garbage", rel, Garbage));
            var ext = Path.GetExtension(rel);
            if (ext is ".ttf" or ".json" || rel.StartsWith("sprites/ui/", StringComparison.Ordinal))
            {
                cases.Add(new($"{rel} missing", rel, File.Delete));
                cases.Add(new($"{rel} empty", rel, path => File.WriteAllBytes(path, [])));
            }

            if (ext == ".json")
            {
                cases.Add(new($"{rel} truncated", rel, path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^40])));
                cases.Add(new($"{rel} first list null", rel, path => EditJson(path, root => root.AsObject().First(p => p.Value is JsonArray).Key, (root, key) => root[key] = null)));
                cases.Add(new($"{rel} first row null", rel, path => EditJson(path, root => root.AsObject().First(p => p.Value is JsonArray).Key, (root, key) => root[key]![0] = null)));
            }
        }

        // Pictures made for the authoring tools only: breaking them must not hurt, but nothing reads them.
        var named = ReferencedNames(content);
        for (var i = 0; i < cases.Count; i++)
        {
            if (!named.Contains(Path.GetFileNameWithoutExtension(cases[i].File)))
            {
                cases[i] = cases[i] with { Name = cases[i].Name + " (not read by the game)", Read = false };
            }
        }

        cases.Add(new("sounds.json null clip", "data/sounds.json", path => EditRow(path, "SoundEffects", 0, row => row["Clip"] = null)));
        cases.Add(new("shopitems.json null sprite", "data/shopitems.json", path => EditRow(path, "ShopItems", 1, row => row["Sprite"] = null)));
        cases.Add(new("shopitems.json negative price", "data/shopitems.json", path => EditRow(path, "ShopItems", 1, row => row["Price"] = -500)));
        cases.Add(new("shopitems.json sprite outside content", "data/shopitems.json", path => EditRow(path, "ShopItems", 1, row => row["Sprite"] = "../../../../../../etc/passwd")));
        cases.Add(new("shopitems.json sprite /dev/zero", "data/shopitems.json", path => EditRow(path, "ShopItems", 2, row => row["Sprite"] = "/dev/zero")));
        cases.Add(new("missions.json negative reward", "data/missions.json", path => EditRow(path, "Missions", 0, row => row["RewardAmount"] = -1000)));
        return cases;
    }

    private static string? RunCase(SoakRun soak, string game, string pristine, Case c, string seedSave, int[] prices)
    {
        var content = Path.Combine(game, "content");
        Directory.Delete(content, recursive: true);
        SoakRun.CopyTree(pristine, content);
        c.Break(Path.Combine(content, c.File));

        var dataDir = soak.NewFolder("content-data");
        File.WriteAllText(Path.Combine(dataDir, SaveState.FileName), seedSave);
        var before = SaveState.Read(dataDir, prices, out _);
        var report = Path.Combine(dataDir, "report.json");
        // The window shows the logo for 4.1 s (246 frames) before the game's scene takes up its content: 240 frames of play after it.
        using var run = soak.RunToEnd(game, Timeout, "--autoplay", "--seed", "3", "--frames", "490", "--data-dir", dataDir, "--report", report);
        var problems = new List<string?> { run.ExitProblem() };
        if (c.Read && !SoakRun.LogText(run, dataDir).Contains(Path.GetFileName(c.File), StringComparison.Ordinal))
        {
            problems.Add($"{Path.GetFileName(c.File)} is not named on standard error or in the log");
        }

        var after = SaveState.Read(dataDir, prices, out var problem);
        var wentBack = after.WentBackFrom(before).ToList();
        if (problem != null || SaveState.KeptAside(dataDir).Length > 0 || SoakRun.ReportsHacked(report))
        {
            problems.Add($"the player's save suffered: {problem ?? "kept aside or reported hacked"}");
        }

        problems.Add(wentBack.Count > 0 ? "the player's save went back: " + string.Join(", ", wentBack) : null);
        return SoakRun.Join(problems);
    }

    // File names (without extension) that the game's code or its data tables mention.
    private static HashSet<string> ReferencedNames(string content)
    {
        var game = Path.GetDirectoryName(content)!;
        // String literals are UTF-16 at either byte alignment in an assembly.
        var code = string.Concat(Directory.GetFiles(game, "ZombieBeanRodeo*.dll").Select(File.ReadAllBytes)
            .SelectMany(b => new[] { System.Text.Encoding.Unicode.GetString(b), System.Text.Encoding.Unicode.GetString(b, 1, b.Length - 1) }));
        var tables = string.Concat(Directory.GetFiles(Path.Combine(content, "data"), "*.json").Select(File.ReadAllText));
        return Loaded.SelectMany(d => Directory.EnumerateFiles(Path.Combine(content, d), "*", SearchOption.AllDirectories))
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Where(name => code.Contains(name, StringComparison.Ordinal) || tables.Contains(name, StringComparison.Ordinal))
            .ToHashSet();
    }

    private static void Garbage(string path) =>
        File.WriteAllBytes(path, RandomNumberGenerator.GetBytes((int)Math.Max(64, new FileInfo(path).Length)));

    private static void EditRow(string path, string list, int index, Action<JsonNode> edit) =>
        EditJson(path, _ => list, (root, key) => edit(root[key]![index]!));

    private static void EditJson(string path, Func<JsonNode, string> pick, Action<JsonNode, string> edit)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        edit(root, pick(root));
        File.WriteAllText(path, root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
    }
}
