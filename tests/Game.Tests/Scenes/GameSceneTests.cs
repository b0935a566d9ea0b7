/*
 * Drives a launched game, seeded with 5 and without autoplay, through its opening menu, the start
 * of a run and the loss of one. xUnit creates the class anew for each test, so every test launches
 * its own scene and Dispose deletes that launch's data folder. Buttons are pressed by invoking
 * their click event, which leaves pointer position and hit testing out of these checks.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>The whole "Game" scene as a launch builds it, driven headless.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly GameSceneRig _scene = new(seed: 5, autoplay: false);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void LaunchOpensTheMainMenuWithTheRunControlsHidden()
    {
        Assert.Equal(UIController.UIType.MainMenu, UIController.Instance!.ActiveUI);
        Assert.False(Joystick().SceneObject.ActiveInHierarchy);
        Assert.True(File.Exists(Path.Combine(_scene.DataDir, SaveFile.FileName)));
    }

    [Fact]
    public void PlayStartsARunWhereBeansComeAndTheControlsShow()
    {
        Click("Play Button");
        _scene.Host.StepSeconds(8);

        Assert.Equal(UIController.UIType.Game, UIController.Instance!.ActiveUI);
        Assert.True(WorldController.Instance!.GamePlaying);
        Assert.True(Joystick().SceneObject.ActiveInHierarchy);
        Assert.True(WorldController.Instance.ActiveEnemyCount > 0);
        Assert.Equal(0, EngineLog.ExceptionCount);
    }

    [Fact]
    public void AStandingCowboyLosesTheRunAndTheGameOverScreenOpens()
    {
        Click("Play Button");
        var over = _scene.Host.StepUntil(() => UIController.Instance!.ActiveUI == UIController.UIType.GameOver, 60 * 180);

        Assert.True(over);
        Assert.False(WorldController.Instance!.GamePlaying);
        Assert.Equal(1, GameController.Instance!.GameOverCounter);
        Assert.Equal(0, EngineLog.ExceptionCount);
    }

    /// <summary>
    /// Inactive objects are searched too, because the joystick is hidden on the main menu and the
    /// launch test must still find it.
    /// </summary>
    private JoystickController Joystick() => SceneObject.FindComponentOfType<JoystickController>(includeInactive: true)!;

    private void Click(string buttonName)
    {
        var buttons = new List<Button>();
        SceneObject.FindComponentsOfType(buttons);
        // Single throws unless exactly one of the found buttons bears the name, so a missing or
        // duplicated button stops the test here.
        buttons.Single(b => b.SceneObject.Name == buttonName).OnClick.Invoke();
        _scene.Host.Step();
    }
}
