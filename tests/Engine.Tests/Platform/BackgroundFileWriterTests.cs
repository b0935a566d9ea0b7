/*
 * Tests queued file writes against a real temporary folder, which is created for each test and
 * deleted in Dispose.
 */
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

public sealed class BackgroundFileWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-writer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_failed_path_keeps_its_failure_for_the_caller_and_other_paths_are_still_written()
    {
        // A plain file stands where the path needs a folder, so writing below it must fail.
        var blocked = Path.Join(_folder, "plain-file");
        File.WriteAllText(blocked, "");
        var bad = Path.Join(blocked, "below", "a.txt");
        var good = Path.Join(_folder, "good.txt");
        using var writer = new BackgroundFileWriter();

        writer.Write(bad, "lost");
        writer.Write(good, "first");
        writer.Write(good, "second");

        Assert.IsAssignableFrom<IOException>(writer.Flush(bad));
        // Flush has already handed the failure over, so it is not reported a second time.
        Assert.Null(writer.TakeFailure(bad));
        Assert.Null(writer.Flush(good));
        Assert.Equal("second", File.ReadAllText(good));
    }

    [Fact]
    public void Dispose_finishes_the_writes_asked_for_and_refuses_new_ones()
    {
        var path = Path.Join(_folder, "end.txt");
        var writer = new BackgroundFileWriter();
        // All twenty writes go to one path, so the last text must win once Dispose has waited for
        // them.
        for (var i = 0; i < 20; i++)
        {
            writer.Write(path, "text " + i);
        }

        writer.Dispose();

        Assert.Equal("text 19", File.ReadAllText(path));
        Assert.Throws<ObjectDisposedException>(() => writer.Write(path, "late"));
    }
}
