/*
 * Checks how a report path is vetted before a run and written after it. Unusable paths must end
 * the command line with a usage error and a one-line message, a write that fails after the check
 * must return false, and a passing check must leave an empty JSON object behind. xUnit builds a
 * new instance for each case, so each gets its own temporary folder, which Dispose removes.
 */
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Tests;

// The cases use /dev/full, /proc and Unix permissions.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReportFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose()
    {
        // A read-only folder made by a case must be writable again to be removed.
        foreach (var dir in Directory.EnumerateDirectories(_folder, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("/dev/full", "No space left")]
    [InlineData("under a file", "is a file, not a folder")]
    [InlineData("/proc/zbr-report.json", "cannot be written")]
    [InlineData("read-only folder", "cannot be written")]
    public void AnUnusableReportIsRefusedBeforeTheFirstFrame(string report, string expected)
    {
        var data = Path.Combine(_folder, "data");
        // Two of the labels differ in where the obstacle sits: "folder" makes r.json itself a
        // directory, while "under a file" gives r.json a plain file as its parent. The /dev and
        // /proc values pass through unchanged.
        var path = report switch
        {
            "folder" => Directory.CreateDirectory(Path.Combine(_folder, "r.json")).FullName,
            "under a file" => Path.Combine(CreateFile("plain"), "r.json"),
            "read-only folder" => Path.Combine(ReadOnlyFolder(), "r.json"),
            _ => report,
        };
        if (report == "read-only folder" && Environment.UserName == "root")
        {
            // Permissions do not stop root; the /proc case covers a folder nobody can write.
            return;
        }

        var error = new StringWriter();
        // The frame count is int.MaxValue, so a run that got past the report check could not reach
        // its end in any practical time.
        var code = CommandLine.Run(["--headless", "--frames", "2147483647", "--data-dir", data, "--report", path], TextWriter.Null, error);

        Assert.Equal(CommandLine.UsageError, code);
        // TrimEnd drops the closing line break, so the newline check below only catches breaks
        // inside the message.
        var message = error.ToString().TrimEnd();
        Assert.Contains(expected, message);
        Assert.DoesNotContain('\n', message);
        Assert.False(File.Exists(Path.Combine(data, "GameData.dat")), "the game ran although the report could not be written");
    }

    [Fact]
    public void AReportThatFailsAtTheEndSaysSoInOneLine()
    {
        var report = Path.Combine(_folder, "r.json");
        // Null means the path is usable. The check also leaves a file there, which has to go
        // before a directory can take the same name.
        Assert.Null(ReportFile.Check(report));
        // The file turns into a folder during the run.
        File.Delete(report);
        Directory.CreateDirectory(report);
        var host = new HeadlessHost();
        var error = new StringWriter();

        var written = Launcher.WriteReport(new LaunchOptions { ReportPath = report }, host.Runtime, new FrameStats(), 10, 1.0, TextWriter.Null, error);

        Assert.False(written);
        var message = error.ToString().TrimEnd();
        Assert.StartsWith($"The report could not be written to \"{report}\"", message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void TheCheckLeavesAnEmptyReportSoAnOldOneIsNotMistakenForThisRun()
    {
        var report = CreateFile("old.json");
        File.WriteAllText(report, "{\"frames\": 99}");

        Assert.Null(ReportFile.Check(report));

        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        // EnumerateObject throws unless the root is an object, so only {} passes; a zero-byte file
        // would already fail in Parse.
        Assert.Empty(json.RootElement.EnumerateObject());
    }

    private string CreateFile(string name)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, "x");
        return path;
    }

    private string ReadOnlyFolder()
    {
        var dir = Directory.CreateDirectory(Path.Combine(_folder, "locked")).FullName;
        // Without the write bit the folder can be listed and entered, but an ordinary user cannot
        // create r.json in it.
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return dir;
    }
}
