/*
 * Checks the life of the save controller: the first load and save, the removal of a duplicate, the
 * reset of the static Instance and the log line for an unreadable save. xUnit makes a new class
 * instance for each test, so every test gets its own _game and disposes it afterwards.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Tests.Core;

public sealed class SaveGameControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_controller_loads_at_once_and_writes_the_first_save()
    {
        var controller = _game.Add<SaveGameController>();

        Assert.Same(controller, SaveGameController.Instance);
        Assert.True(File.Exists(_game.SavePath));
        Assert.Equal(GameTestHost.Version, controller.SaveGameData.Version);
        Assert.False(controller.Hacked);
    }

    [Fact]
    public void A_second_controller_removes_its_own_object_and_changes_nothing()
    {
        var first = _game.Add<SaveGameController>();
        first.SaveGameData.Coin = 5;
        var second = _game.Add<SaveGameController>("Duplicate");

        // A frame runs first, so a destruction put off until the end of the frame has happened by
        // the time of the checks.
        _game.Host.Step();

        Assert.Same(first, SaveGameController.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Equal(5, SaveGameController.Instance!.SaveGameData.Coin);
    }

    [Fact]
    public void A_new_runtime_forgets_the_controller()
    {
        _game.Add<SaveGameController>();

        // _game is still alive here, so it is the start of another host that clears Instance, not
        // the disposal of the old one.
        using var next = new GameTestHost();

        Assert.Null(SaveGameController.Instance);
    }

    [Fact]
    public void Keeping_a_broken_file_aside_is_written_to_the_log_file()
    {
        File.WriteAllText(_game.SavePath, "{ broken");
        // The log component must exist before the controller, which loads the save as soon as it
        // is added.
        _game.Add<DebugFile>();

        _game.Add<SaveGameController>();

        var line = Assert.Single(_game.LogLines);
        Assert.Contains(" - LogWarning: ", line);
        Assert.Contains("GameData.dat.unreadable-", line);
    }
}
