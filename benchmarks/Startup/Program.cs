/*
 * Publishes both programs unless told not to, finds their executables, and launches them in turn
 * through FirstFrame, which takes each time from the marker line the child prints. The medians of
 * all runs give the printed ratio, and PeakMemory then watches one long game session. Publishing
 * has to come before the executable lookup, which throws when a file is missing. Bad options end
 * with exit code 2 and a completed benchmark with 0, whatever the ratio; a failed publish, a
 * missing frame or a timeout surfaces as an exception.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using ZombieBeanRodeo.Benchmarks;

// Start-up of the shipped package against a bare MonoGame program that opens the same window, run side by
// side (interleaved), then the peak memory of a window session with the bot playing.
//   dotnet run --project benchmarks/Startup -c Release -- [--runs 7] [--minutes 10] [--no-publish]
// --minutes 0 skips the memory session.
var settings = StartupSettings.Parse(args);
if (settings == null)
{
    Console.Error.WriteLine("usage: Startup [--runs N] [--minutes M] [--no-publish]");
    return 2;
}

var root = RepositoryRoot();
// One name serves as the game's publish profile, the bare program's runtime identifier and the
// last folder of both output paths. The game's publish passes no output folder, so its profile has
// to write to the package path below.
var profile = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "win-x64"
    : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "osx-arm64" : "linux-x64";
var packageDir = Path.Combine(root, "artifacts", "package", profile);
var bareDir = Path.Combine(root, "artifacts", "bench", "BareWindow", profile);
if (!settings.NoPublish)
{
    Publish(root, "src/ZombieBeanRodeo", $"-p:PublishProfile={profile}");
    Publish(root, "benchmarks/BareWindow", $"-c Release -r {profile} --self-contained -p:PublishReadyToRun=true -o \"{bareDir}\"");
}

var game = Executable(packageDir, "ZombieBeanRodeo");
var bare = Executable(bareDir, "BareWindow");
var environment = WindowEnvironment();
Console.WriteLine($"package {packageDir}: {PackageSize.Describe(packageDir)}");

var gameTimes = new List<double>();
var bareTimes = new List<double>();
for (var run = 1; run <= settings.Runs; run++)
{
    var bareMs = FirstFrame.Measure(bare, [], environment);
    // A new folder per run keeps data saved by one run from reaching the next. It is deleted at
    // the end of the iteration, when Measure has already waited for the game to exit.
    using var data = new ScratchFolder();
    var gameMs = FirstFrame.Measure(game, ["--frames", "5", "--data-dir", data.Path], environment);
    bareTimes.Add(bareMs);
    gameTimes.Add(gameMs);
    Console.WriteLine($"run {run}: bare {bareMs:0} ms, game {gameMs:0} ms");
}

var bareMedian = Median(bareTimes);
var gameMedian = Median(gameTimes);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"first frame, median of {settings.Runs}: game {gameMedian:0} ms, bare MonoGame {bareMedian:0} ms, ratio {gameMedian / bareMedian:0.00}x"));

if (settings.Minutes > 0)
{
    using var data = new ScratchFolder();
    // Minutes become frames at 60 a second, so the default 10 gives 36000. The time limit is three
    // times the length plus one minute, 31 minutes here, which lets a machine that draws more
    // slowly still finish.
    var frames = (int)Math.Round(settings.Minutes * 60 * 60);
    var session = PeakMemory.Measure(game, ["--autoplay", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data.Path], environment,
        TimeSpan.FromMinutes(settings.Minutes * 3 + 1));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"window session with --autoplay, {frames} frames: {session.Seconds:0} s, exit code {session.ExitCode}, peak memory (VmHWM) {session.PeakBytes / 1048576.0:0.0} MiB"));
}

return 0;

static double Median(List<double> values)
{
    // Sorts a copy, so the caller's list keeps its run order. Seven values give index 3; four give
    // the mean of indexes 1 and 2. The list must not be empty, which holds because Runs is above
    // zero.
    var sorted = values.Order().ToArray();
    var middle = sorted.Length / 2;
    return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "ZombieBeanRodeo.sln")))
        {
            return dir.FullName;
        }
    }

    throw new DirectoryNotFoundException("Run the benchmark from inside the repository.");
}

static void Publish(string root, string project, string arguments)
{
    Console.WriteLine($"dotnet publish {project} {arguments}");
    using var publish = Process.Start(new ProcessStartInfo("dotnet", $"publish {project} {arguments} -nologo -v quiet")
    {
        WorkingDirectory = root,
    })!;
    publish.WaitForExit();
    if (publish.ExitCode != 0)
    {
        throw new InvalidOperationException($"dotnet publish {project} failed with exit code {publish.ExitCode}.");
    }
}

static string Executable(string folder, string name)
{
    var path = Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
    return File.Exists(path) ? path : throw new FileNotFoundException($"{path} is missing: publish first (run without --no-publish).");
}

// Both programs open their windows the same way: on the display when there is one, else SDL's offscreen driver.
static Dictionary<string, string> WindowEnvironment()
{
    var environment = new Dictionary<string, string> { ["ZOMBIEBEANRODEO_MARK_FIRST_FRAME"] = "1" };
    // The offscreen driver is set only when no display and no driver are named; a driver the
    // caller chose reaches the children through the inherited environment.
    if (OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
    {
        environment["SDL_VIDEODRIVER"] = "offscreen";
    }

    return environment;
}
