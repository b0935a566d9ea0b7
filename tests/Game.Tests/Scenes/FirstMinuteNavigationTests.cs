/*
 * Walks through the tutorial and the rate request of the built scene using one input device at a
 * time. A MenuPad turns moves, confirm and back into keyboard or gamepad input, and MoveTo reports
 * whether the selection reached a named control, so each step proves that the control can be
 * reached without a pointer. Settling after a confirm gives the screen change time to finish
 * before the state is read.
 */
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Tests.UI;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;
using static ZombieBeanRodeo.Game.UI.UIController;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>The tutorial and the rate request of the whole "Game" scene, with the keyboard alone or the gamepad alone.</summary>
public sealed class FirstMinuteNavigationTests : IDisposable
{
    /// <summary>
    /// The tutorial is switched on for this scene, since the first test depends on the first run
    /// opening it.
    /// </summary>
    private readonly GameSceneRig _scene = new(seed: 5, autoplay: false, tutorial: true);

    public void Dispose() => _scene.Dispose();

    private static UIController UI => UIController.Instance!;

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void The_first_run_opens_the_tutorial_whose_pages_and_close_control_are_reached_by_the_selection(MenuDevice device)
    {
        var pad = new MenuPad(_scene.Host, device);
        var tutorial = (UITutorial)UI.UITutorial!;
        var events = new MenuScene.RecordingAnalytics();
        // The recorder replaces the analytics service before the first confirm, so the events of
        // both screens are caught in order.
        AnalyticsController.Instance!.Service = events;
        pad.Confirm();
        pad.Confirm();
        pad.Settle();
        Assert.Equal(UIType.Tutorial, UI.ActiveUI);
        // The HUD opens the tutorial before it sends its own event.
        Assert.Equal(["UITutorial", "UIGame"], events.Names.Where(n => n is "UIGame" or "UITutorial"));
        // The selection moved into the tutorial with it.
        Assert.NotNull(pad.Highlighted);
        // The page control may lie on either side of the selection. Left is tried first, and right
        // only if that fails.
        Assert.True(pad.MoveTo("Next Tutorial Page", pad.Left) || pad.MoveTo("Next Tutorial Page", pad.Right));
        // The tutorial opens on index 0, so the loop starts at 1 and confirms once less than there
        // are pages. With four pages it visits 1, 2 and 3, and the step back below lands on 2,
        // which is the maximum minus two.
        for (var page = 1; page < tutorial.MaxTutorialPages; page++)
        {
            pad.Confirm();
            Assert.Equal(page, tutorial.CurrentTutorialPageIndex);
        }
        Assert.True(pad.MoveTo("Previous Tutorial Page", pad.Left));
        pad.Confirm();
        Assert.Equal(tutorial.MaxTutorialPages - 2, tutorial.CurrentTutorialPageIndex);

        Assert.True(pad.MoveTo("Close Tutorial", pad.Right));
        pad.Confirm();
        pad.Settle(3);
        Assert.Equal(UIType.Game, UI.ActiveUI);
        // Closing the tutorial must hand control back to the run, not just show the game screen
        // again.
        Assert.True(WorldController.Instance!.GamePlaying);
    }

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void The_rate_request_takes_its_stars_from_the_arrows_and_is_answered_from_the_selection(MenuDevice device)
    {
        var pad = new MenuPad(_scene.Host, device);
        for (var run = 0; run < 5; run++)
        {
            GameController.Instance!.IncrementGamePlayCounter();
        }
        var rate = (UIRateGame)UI.UIRateGame!;
        UI.DisplayUIRateGame();
        pad.Settle();
        Assert.Equal(UIType.RateGame, UI.ActiveUI);

        pad.Confirm();
        // The stars are a slider, so once it is selected, left and right change its value instead
        // of moving the selection. Three presses to the right light three stars.
        Assert.True(pad.MoveTo("Star Slider", pad.Up));
        pad.Right();
        pad.Right();
        pad.Right();
        Assert.Equal(3, rate.LitStars);
        // Back does not close the request: it is left through its own controls.
        pad.Back();
        pad.Settle();
        Assert.Equal(UIType.RateGame, UI.ActiveUI);

        // The selection has to leave the slider downwards first, because a press to the right on
        // it would change the stars.
        pad.Down();
        Assert.True(pad.MoveTo("Submit Button", pad.Right));
        pad.Confirm();
        pad.Settle();
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
        // Submitting also clears the stored flag, so the answer is kept in the save data and not
        // only on the screen.
        Assert.False(SaveGameController.Instance!.SaveGameData.UIRateGameEnabled);
    }
}
