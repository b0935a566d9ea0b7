using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Tests.Core;

/// <summary>Saves written on the background writer: what a run leaves on disk and how a failure is told.</summary>
public sealed class SaveFileInBackgroundTests : IDisposable
{
    private readonly SaveFileFixture _fixture = new();
    private readonly BackgroundFileWriter _writer = new();

    public void Dispose()
    {
        _writer.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void Many_quick_saves_leave_the_last_record_whole_once_flushed()
    {
        var file = new SaveFile(_fixture.Folder, SaveFileFixture.Version, _fixture.Log.Add, _writer);
        file.LoadGame();
        for (var coin = 1; coin <= 50; coin++)
        {
            file.Data.Coin = coin;
            file.SaveGame();
        }

        file.Flush();
        var reread = _fixture.Load();

        Assert.False(file.SaveFailed);
        Assert.False(reread.Hacked);
        Assert.Equal(50, reread.Data.Coin);
        Assert.Empty(_fixture.Log);
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_by_the_flush_and_erasing_waits_for_the_disk()
    {
        var blocker = Path.Join(_fixture.Folder, "plain-file");
        File.WriteAllText(blocker, "");
        var file = new SaveFile(Path.Join(blocker, "data"), SaveFileFixture.Version, _fixture.Log.Add, _writer);

        file.Data.Coin = 3;
        file.SaveGame();
        file.Flush();
        Assert.True(file.SaveFailed);

        // Erasing needs the new file on disk before it reads it back: without one it runs on in memory.
        file.EraseGame();
        file.SaveGame();
        file.Flush();

        Assert.Equal(0, file.Data.Coin);
        Assert.False(file.Hacked);
        Assert.Single(_fixture.Log);
    }
}
