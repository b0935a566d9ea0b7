using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace ZombieBeanRodeo.Soak;

/// <summary>One case's outcome: null failure means it held.</summary>
internal sealed record CaseResult(string Section, string Name, string? Failure);

/// <summary>The soak's scratch area, its copy of the game and the results so far.</summary>
internal sealed class SoakRun(string root, string gameFolder, int lanes)
{
    private int _folders;

    public string Root { get; } = root;

    /// <summary>The untouched copy of the built game that the kill, save and long runs start.</summary>
    public string GameFolder { get; } = gameFolder;

    public int Lanes { get; } = lanes;

    public ConcurrentBag<CaseResult> Results { get; } = new();

    /// <summary>A fresh folder inside the scratch area.</summary>
    public string NewFolder(string name)
    {
        var path = Path.Combine(Root, $"{name}-{Interlocked.Increment(ref _folders)}");
        Directory.CreateDirectory(path);
        return path;
    }

    public void Add(string section, string name, string? failure)
    {
        Results.Add(new CaseResult(section, name, failure));
        if (failure != null)
        {
            Console.Error.WriteLine($"  {section} / {name}: {failure}");
        }
    }

    /// <summary>Runs the game to its end (or kills it after <paramref name="timeout"/>).</summary>
    public GameProcess RunToEnd(string gameFolder, TimeSpan timeout, params string[] args)
    {
        var game = new GameProcess(gameFolder, args);
        game.WaitForExit(timeout);
        return game;
    }

    /// <summary>The --report file as JSON, or null when there is none or it is not JSON.</summary>
    public static JsonElement? Report(string path)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            return json.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a finished report says the save failed its hash check.</summary>
    public static bool ReportsHacked(string reportPath) =>
        Report(reportPath) is { } r && r.TryGetProperty("saveHacked", out var hacked) && hacked.ValueKind == JsonValueKind.True;

    /// <summary>Standard error and the log file together: where a problem must be mentioned.</summary>
    public static string LogText(GameProcess game, string dataDir)
    {
        var log = Path.Combine(dataDir, "Debug.dat");
        return game.Error + (File.Exists(log) && !IsLink(log) ? File.ReadAllText(log) : "");
    }

    /// <summary>The problems found, joined; null when there are none.</summary>
    public static string? Join(IEnumerable<string?> problems)
    {
        var found = problems.OfType<string>().ToList();
        return found.Count == 0 ? null : string.Join("; ", found);
    }

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>What a directory entry is, without opening it (a FIFO would block): "regular file", "fifo", "symbolic link"...</summary>
    public static string Kind(string path)
    {
        var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind;
    }

    /// <summary>Copies a folder tree (files only; the game's output holds no links).</summary>
    public static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
        }
    }
}
