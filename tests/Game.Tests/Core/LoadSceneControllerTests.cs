/*
 * Measures when the startup screen gives way to the game scene: not before the logo's minimum
 * time, and not before the scene's background preparation is done. The constructor registers both
 * scenes and loads the startup scene, whose controller starts the load. Tests then step the host's
 * clock and use a gate to decide when the preparation may finish. The clock counts stepped frames
 * while the preparation runs in real time, so tests wait for it with SpinUntil before measuring.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Scenes;

namespace ZombieBeanRodeo.Game.Tests.Core;

public sealed class LoadSceneControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    /// <summary>
    /// Open from the start, so a preparation runs straight through unless a test closes the gate.
    /// </summary>
    private readonly ManualResetEventSlim _preparationMayFinish = new(initialState: true);

    public LoadSceneControllerTests()
    {
        var scenes = _game.Host.Runtime.Scenes;
        // A small stand-in for the game, so only the loader's timing is measured.
        scenes.Register(LoadSceneController.GameSceneName, _ => new SceneObject("Game Marker"));
        scenes.RegisterPreparation(LoadSceneController.GameSceneName, () =>
        {
            // Blocks the preparation, not the frame loop, so frames can go on being stepped while
            // the gate is closed.
            _preparationMayFinish.Wait();
        });
        scenes.Register(StartupScene.Name, scene => StartupScene.Build(scene));
        scenes.LoadSceneNow(StartupScene.Name);
    }

    private string ActiveScene => _game.Host.Runtime.Scenes.ActiveScene.Name;

    private double Seconds => _game.Host.Runtime.Clock.ElapsedTime;

    [Fact]
    public void AFastLoadWaitsForTheLogosFourPointOneSeconds()
    {
        var logo = LoadSceneController.Instance!.VantrelLogoImage!;
        Assert.Equal(0f, logo.Color.A);
        _game.Host.Step();
        Assert.True(logo.Color.A > 0f, "the fade starts on the first frame");
        // Headless frames take no time, so let the quick preparation really finish first.
        Assert.True(SpinWait.SpinUntil(() => !LoadSceneController.Instance!.Async!.IsPreparing, TimeSpan.FromSeconds(10)));

        _game.Host.StepSeconds(LoadSceneController.LogoFadeSeconds + 0.05);
        Assert.Equal(1f, logo.Color.A, 3);
        Assert.True(LoadSceneController.Instance!.Async!.Progress >= SceneLoadOperation.HeldProgress, "the load is ready long before the logo's time");

        // Subtracting the time already elapsed brings the clock to about 0.05 seconds before the
        // minimum, where the finished load must still be held back.
        _game.Host.StepSeconds(LoadSceneController.MinimumDisplaySeconds - 0.05 - Seconds);
        Assert.Equal(StartupScene.Name, ActiveScene);

        Assert.True(_game.Host.StepUntil(() => ActiveScene == LoadSceneController.GameSceneName, 30));
        Assert.InRange(Seconds, LoadSceneController.MinimumDisplaySeconds, LoadSceneController.MinimumDisplaySeconds + 0.1);
        AssertTheLogoIsGone();
    }

    [Fact]
    public void ASlowLoadSwitchesAsSoonAsItIsReady()
    {
        // Has to come before the first step, or the preparation could pass the open gate and the
        // load would not be slow.
        _preparationMayFinish.Reset();
        _game.Host.StepSeconds(6.0);
        Assert.Equal(StartupScene.Name, ActiveScene);
        Assert.True(LoadSceneController.Instance!.Async!.Progress < SceneLoadOperation.HeldProgress);

        _preparationMayFinish.Set();
        Assert.True(SpinWait.SpinUntil(() => !LoadSceneController.Instance!.Async!.IsPreparing, TimeSpan.FromSeconds(10)));
        // Six seconds have passed, beyond the minimum display time, so from here only the switch
        // itself may take time.
        var readyAt = Seconds;
        Assert.True(_game.Host.StepUntil(() => ActiveScene == LoadSceneController.GameSceneName, 30));
        // A frame or two for the finished work to be seen and the scene built, not another wait.
        Assert.InRange(Seconds - readyAt, 0, 0.1);
        AssertTheLogoIsGone();
    }

    private void AssertTheLogoIsGone()
    {
        // One more frame lets the scene change settle before the old objects are looked up.
        // Finding the marker shows that the lookup works and the new scene is not empty.
        _game.Host.Step();
        Assert.Null(LoadSceneController.Instance);
        Assert.Null(SceneObject.Find("Load Scene Controller"));
        Assert.Null(SceneObject.Find("Logo"));
        Assert.NotNull(SceneObject.Find("Game Marker"));
    }

    public void Dispose()
    {
        // Opening the gate first releases a preparation still waiting when a test failed half way;
        // disposing the event does not wake waiters.
        _preparationMayFinish.Set();
        _preparationMayFinish.Dispose();
        _game.Dispose();
    }
}
