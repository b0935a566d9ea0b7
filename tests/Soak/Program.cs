/*
 * Reads the options, copies the built game into a temporary root and has the bot play one seed
 * save there, which the save and content cases start from. The long run goes on its own task while
 * the kill, save and content sections run one after another. Results gather in the shared SoakRun,
 * and Summary turns them into the printed table and the exit code: 0 when nothing failed, 1 when
 * something did. Bad options or a missing game end with 2 before the root is made.
 */
using System.Diagnostics;
using System.Reflection;
using ZombieBeanRodeo.Soak;

// The soak and fault suite: drives the built game as a child process, every case in its own scratch
// folder under one temporary folder that is removed at the end.
var kills = 500;
var longFrames = 1_080_000;
// A third of the processors, held to 1 to 6: 2 give 0, raised to 1; 8 give 2; 32 give 10, cut to
// 6. A value from --lanes skips this limit.
var lanes = Math.Clamp(Environment.ProcessorCount / 3, 1, 6);
var sections = new HashSet<string> { "kill", "save", "content", "long" };
var gameFolder = typeof(SoakRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "GameFolder").Value!;
var keep = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guards leave a missing, non-numeric or out-of-range value to the default branch, so
        // --kills -1 ends with exit code 2, while --kills 0 is accepted.
        case "--kills" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n >= 0:
            kills = n;
            i++;
            break;
        case "--long-frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var f) && f > 0:
            longFrames = f;
            i++;
            break;
        case "--lanes" when i + 1 < args.Length && int.TryParse(args[i + 1], out var l) && l > 0:
            lanes = l;
            i++;
            break;
        case "--only" when i + 1 < args.Length:
            sections = [.. args[++i].Split(',')];
            break;
        case "--game" when i + 1 < args.Length:
            gameFolder = args[++i];
            break;
        case "--keep":
            keep = true;
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete option {args[i]}.");
            Console.Error.WriteLine("Options: --kills N (500), --long-frames N (1080000), --lanes N, --only kill,save,content,long, --game DIR, --keep");
            return 2;
    }
}

if (!File.Exists(Path.Combine(gameFolder, "ZombieBeanRodeo.dll")))
{
    Console.Error.WriteLine($"No built game in {gameFolder}; build src/ZombieBeanRodeo or pass --game DIR.");
    return 2;
}

var root = Directory.CreateTempSubdirectory("zbr-soak-").FullName;
var clock = Stopwatch.StartNew();
try
{
    // A private copy of the game: content cases break files in copies of it, never in the build.
    var game = Path.Combine(root, "game");
    SoakRun.CopyTree(gameFolder, game);
    var soak = new SoakRun(root, game, lanes);
    Console.WriteLine($"Soak in {root} with {lanes} lanes.");

    var seedSave = SeedSave(soak);
    // Started ahead of the other sections so that it overlaps them; the completed task gives the
    // await below something to return when the section is off.
    var longRun = sections.Contains("long") ? Task.Run(() => LongRun.Run(soak, longFrames)) : Task.FromResult((0L, 0L));
    var survived = 0;
    if (sections.Contains("kill"))
    {
        Console.WriteLine($"kill -9 during autoplay: {kills} kills...");
        survived = KillSoak.Run(soak, kills);
    }

    if (sections.Contains("save"))
    {
        Console.WriteLine("Broken and crafted saves...");
        SaveCorpus.Run(soak, seedSave);
    }

    if (sections.Contains("content"))
    {
        Console.WriteLine("Broken content files...");
        ContentCorpus.Run(soak, seedSave);
    }

    if (sections.Contains("long"))
    {
        Console.WriteLine($"Waiting for the long run ({longFrames} frames)...");
    }

    // Awaited inside the try, so that the finally does not delete the root while this run still
    // uses it; an exception in the run surfaces here.
    var (rssStart, rssEnd) = await longRun;
    return Summary(soak, sections.Contains("kill") ? (survived, kills) : null, sections.Contains("long") ? (rssStart, rssEnd) : null, clock.Elapsed);
}
finally
{
    if (keep)
    {
        Console.WriteLine($"Kept {root}.");
    }
    else
    {
        Directory.Delete(root, recursive: true);
    }
}

// A save with real progress, made by the bot: the broken saves and the content cases start from it.
static string SeedSave(SoakRun soak)
{
    var dataDir = soak.NewFolder("seed");
    using var game = soak.RunToEnd(soak.GameFolder, TimeSpan.FromMinutes(2), "--headless", "--autoplay", "--seed", "2", "--frames", "30000", "--data-dir", dataDir);
    var path = Path.Combine(dataDir, SaveState.FileName);
    if (game.Hung || game.ExitCode != 0 || !File.Exists(path))
    {
        throw new InvalidOperationException($"The bot could not make a save to start from: {game.Error}");
    }

    return File.ReadAllText(path);
}

static int Summary(SoakRun soak, (int Survived, int Kills)? kills, (long Start, long End)? rss, TimeSpan elapsed)
{
    var results = soak.Results.ToList();
    Console.WriteLine();
    Console.WriteLine($"Soak summary ({elapsed.TotalMinutes:F1} min)");
    if (kills is { } k)
    {
        Console.WriteLine($"  kills survived: {k.Survived} of {k.Kills}");
    }

    foreach (var section in new[] { "save", "content", "long" })
    {
        // Cases finish in parallel and land in an unordered bag; sorting by name keeps the output
        // comparable between runs.
        var cases = results.Where(r => r.Section == section).OrderBy(r => r.Name, StringComparer.Ordinal).ToList();
        if (cases.Count == 0)
        {
            continue;
        }

        Console.WriteLine($"  {section}: {cases.Count(c => c.Failure == null)} of {cases.Count} held");
        foreach (var c in cases)
        {
            Console.WriteLine($"    {(c.Failure == null ? "held  " : "FAILED")} {c.Name}{(c.Failure == null ? "" : ": " + c.Failure)}");
        }
    }

    if (rss is { } r)
    {
        // Dividing by 1024 to get MB means both readings are in KB: 102400 and 112640 print as
        // 100.0 MB, 110.0 MB and +10.0 %. A start of 0 prints +0.0 instead of dividing by zero.
        Console.WriteLine($"  RSS of the long run: {r.Start / 1024.0:F1} MB at the start, {r.End / 1024.0:F1} MB at the end ({(r.Start == 0 ? 0 : 100.0 * (r.End - r.Start) / r.Start):+0.0;-0.0} %)");
    }

    // Counts over the whole bag, so a failure in a section the loop does not list still makes the
    // exit code 1.
    var failed = results.Count(c => c.Failure != null);
    Console.WriteLine(failed == 0 ? "  all held" : $"  {failed} failed");
    return failed == 0 ? 0 : 1;
}
