/*
 * Checks when the pause screen may open, what each input does there, and that time stops and
 * starts with it. Tests bring a MenuScene with a world into a run, send a key, gamepad button or
 * tap through Press, and compare the screen stack with Time.TimeScale: 0 while paused, 1
 * otherwise. Pausing is refused during the start and game-over delays and while it has been
 * switched off through SetPause.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Game.Scenes;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIPauseTests
{
    public enum PauseInput
    {
        Escape,
        GamepadBack,
        GamepadStart,
        PauseControl,
    }

    /// <summary>
    /// Sends one input the way a player would, through the host's input or a tap on the HUD's
    /// control, so the route from input to pause screen is tested too.
    /// </summary>
    private static void Press(MenuScene scene, PauseInput input)
    {
        switch (input)
        {
            case PauseInput.Escape:
                scene.Host.TapKey(Key.Escape);
                break;
            case PauseInput.GamepadBack:
                PressGamepad(scene, GamepadButtons.Back);
                break;
            case PauseInput.GamepadStart:
                PressGamepad(scene, GamepadButtons.Start);
                break;
            case PauseInput.PauseControl:
                scene.Tap(scene.Menus.PauseButton);
                break;
        }
    }

    /// <summary>
    /// Holds the button for one frame and lets go in the next. Without the second state the button
    /// would stay down, and a later press could not be told from the same one being held.
    /// </summary>
    private static void PressGamepad(MenuScene scene, GamepadButtons button)
    {
        scene.Host.Input.SetGamepad(new GamepadState(true, default, default, button));
        scene.Host.Step();
        scene.Host.Input.SetGamepad(new GamepadState(true, default, default, GamepadButtons.None));
        scene.Host.Step();
    }

    [Theory]
    [InlineData(PauseInput.Escape)]
    [InlineData(PauseInput.GamepadBack)]
    [InlineData(PauseInput.GamepadStart)]
    [InlineData(PauseInput.PauseControl)]
    public void In_a_run_each_pause_input_opens_the_pause_screen_and_stops_the_world(PauseInput input)
    {
        using var scene = new MenuScene(withWorld: true).InRun();
        Assert.True(scene.World!.GamePlaying);

        Press(scene, input);

        Assert.Equal("Display,Game,Pause", scene.Stack);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(PauseInput.Escape, false)]
    [InlineData(PauseInput.PauseControl, false)]
    [InlineData(PauseInput.Escape, true)]
    [InlineData(PauseInput.GamepadStart, true)]
    public void During_the_start_and_game_over_delays_a_pause_request_is_ignored(PauseInput input, bool gameOverDelay)
    {
        // InRun is not used here because it returns with the run already playing, when the start
        // delay is over.
        using var scene = new MenuScene(withWorld: true).AtMainMenu();
        scene.Controller.DisplayUIGame();
        scene.Host.Step(20);
        if (gameOverDelay)
        {
            // The start delay has to pass first, so that the game-over delay is the one being
            // tested.
            scene.Host.StepSeconds(WorldSceneBuilder.StartGameAnimationDelay);
            scene.World!.StartGameOverAnimation();
            scene.Host.Step();
            Assert.True(scene.World.GameOverAnimating);
        }
        else
        {
            Assert.True(scene.World!.StartGameAnimating);
        }

        Press(scene, input);

        Assert.Equal("Display,Game", scene.Stack);
        Assert.Equal(1f, Time.TimeScale);
        // The pause screen itself reports that pausing is off during both delays, which is why the
        // stack and the time scale stay as they were.
        Assert.False(scene.Menus.Pause.PauseEnabled);
    }

    /// <summary>
    /// SetPause blocks the controller's own DisplayUIPause call as well, not just the player's
    /// inputs.
    /// </summary>
    [Fact]
    public void Switched_off_pausing_ignores_requests_until_it_is_switched_on_again()
    {
        using var scene = new MenuScene(withWorld: true).InRun();
        scene.Menus.Pause.SetPause(false);

        scene.Controller.DisplayUIPause();
        Assert.Equal("Display,Game", scene.Stack);

        scene.Menus.Pause.SetPause(true);
        scene.Controller.DisplayUIPause();
        Assert.Equal("Display,Game,Pause", scene.Stack);
    }

    /// <summary>
    /// Resuming takes just the pause screen off the stack, while leaving also drops the game
    /// screen. Both must set the time scale back to 1, or the next screen would run with a stopped
    /// clock.
    /// </summary>
    [Theory]
    [InlineData("Resume Button", "Display,Game")]
    [InlineData("Main Menu Button", "Display,MainMenu")]
    public void The_pause_controls_resume_the_run_or_leave_for_the_main_menu_with_time_running_again(string control, string stackAfter)
    {
        using var scene = new MenuScene(withWorld: true).InRun();
        scene.Controller.DisplayUIPause();

        scene.Tap(scene.Menus.Pause, control);

        Assert.Equal(stackAfter, scene.Stack);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Escape opens the pause screen from a run but does not close it, whereas Start works both
    /// ways.
    /// </summary>
    [Fact]
    public void On_the_pause_screen_the_back_key_and_a_background_tap_do_nothing_and_Start_resumes()
    {
        using var scene = new MenuScene(withWorld: true).InRun();
        scene.Controller.DisplayUIPause();

        scene.Host.TapKey(Key.Escape);
        scene.Host.Tap(new System.Numerics.Vector2(40f, 40f));
        Assert.Equal("Display,Game,Pause", scene.Stack);

        PressGamepad(scene, GamepadButtons.Start);
        Assert.Equal("Display,Game", scene.Stack);
        Assert.Equal(1f, Time.TimeScale);
    }
}
