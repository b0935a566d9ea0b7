/*
 * Exercises the main menu through a MenuScene: how often it has been shown, the first-play event,
 * starting a run and clearing the world. The tests move between screens with the controller or
 * with taps, then compare the screen stack, the events and the JSON text of the save. The number
 * stored as GamePlayCounter rises with each showing of the menu, so a second scene built from the
 * first one's text carries the count on.
 */
using System.Text.Json;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIMainMenuTests
{
    /// <summary>
    /// Reads the count from the saved text and not from the live record, so a count that was raised
    /// but not written fails the test.
    /// </summary>
    private static int SavedCount(MenuScene scene)
    {
        using var document = JsonDocument.Parse(scene.SavedText);
        return document.RootElement.GetProperty("GamePlayCounter").GetInt32();
    }

    [Fact]
    public void The_first_showing_of_an_installation_sends_the_first_play_event_and_every_showing_is_counted_and_saved()
    {
        string savedText;
        using (var first = new MenuScene().AtMainMenu())
        {
            Assert.Equal([AnalyticsEventName.GameFirstPlay], first.Events.Names);
            Assert.Equal(1, SavedCount(first));
            savedText = first.SavedText;
        }

        using var second = new MenuScene(saveText: savedText).AtMainMenu();

        Assert.Empty(second.Events.Names);
        Assert.Equal(2, SavedCount(second));
    }

    /// <summary>
    /// Three showings in all: the first from AtMainMenu, then one after each UIHide.
    /// </summary>
    [Fact]
    public void Coming_back_from_the_options_and_the_credits_counts_each_return()
    {
        using var scene = new MenuScene().AtMainMenu();

        scene.Controller.DisplayUIOptions();
        scene.Controller.UIHide();
        scene.Controller.DisplayUICredits();
        scene.Controller.UIHide();

        Assert.Equal("Display,MainMenu", scene.Stack);
        Assert.Equal(3, SavedCount(scene));
    }

    [Fact]
    public void The_play_control_starts_a_run()
    {
        using var scene = new MenuScene(withWorld: true).AtMainMenu();

        scene.Tap(scene.Menus.PlayButton);

        Assert.Equal("Display,Game", scene.Stack);
        // This is the game controller's count of runs, separate from the saved member of the same
        // name.
        Assert.Equal(1, scene.UI.GameController.GamePlayCounter);
        Assert.True(scene.World!.StartGameAnimating);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_menu_clears_what_a_run_of_this_launch_left_in_the_world(bool runPlayed)
    {
        using var scene = new MenuScene(withWorld: true);
        if (runPlayed)
        {
            scene.InRun();
            scene.Controller.DisplayUIPause();
        }
        var leftover = new SceneObject("Leftover Bean");
        scene.World!.EnemyObjectList.Add(leftover);

        scene.Controller.DisplayUIMainMenu();

        Assert.Equal("Display,MainMenu", scene.Stack);
        // The leftover goes when a run came first and stays when none did.
        Assert.Equal(!runPlayed, scene.World.EnemyObjectList.Contains(leftover));
    }
}
