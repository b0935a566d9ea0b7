/*
 * Plays the menus with simulated presses and checks the selected control, the active screen and
 * the saved record after them. Most tests run once per device through MenuPad, so one script of
 * commands has to work on both the keyboard and the gamepad. A launch starts with nothing
 * selected, so the first Confirm only brings the selection up on Play and the second one presses
 * it. Settle follows a change of screen to let its animation finish before the next command or
 * check.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;
using static ZombieBeanRodeo.Game.UI.UIController;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>The whole "Game" scene played through with the keyboard alone or the gamepad alone.</summary>
public sealed class MenuNavigationSceneTests : IDisposable
{
    private readonly GameSceneRig _scene = new(seed: 5, autoplay: false);

    public void Dispose() => _scene.Dispose();

    private static UIController UI => UIController.Instance!;

    private static SaveGameData Record => SaveGameController.Instance!.SaveGameData;

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void The_first_press_shows_the_play_control_and_the_next_starts_a_run(MenuDevice device)
    {
        var pad = new MenuPad(_scene.Host, device);
        Assert.Null(pad.Highlighted);

        pad.Confirm();
        Assert.Equal("Play Button", pad.Selected);
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
        Assert.NotNull(pad.Highlighted);

        pad.Confirm();
        // Starting a run takes game time, so three seconds pass before the run is expected to be
        // playing.
        pad.Settle(3);
        Assert.Equal(UIType.Game, UI.ActiveUI);
        Assert.True(WorldController.Instance!.GamePlaying);
        // A run's controls take no selection: the arrows steer the cowboy.
        Assert.Null(pad.Highlighted);
    }

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void Game_over_leads_to_the_main_menu_and_from_there_into_a_new_run(MenuDevice device)
    {
        var pad = new MenuPad(_scene.Host, device);
        // The first press selects Play and the second presses it. Nobody steers afterwards, so the
        // run is left to be lost.
        pad.Confirm();
        pad.Confirm();
        Assert.True(_scene.Host.StepUntil(() => UI.ActiveUI == UIType.GameOver, 60 * 180));
        pad.Settle(3);

        // Game over opens by itself and not through a menu press, so a direction is pressed first
        // and has to land on Play Again.
        pad.Down();
        Assert.Equal("Play Again Button", pad.Selected);
        // MoveTo tests the name before each step, so the button may lie at most two presses to the
        // left.
        Assert.True(pad.MoveTo("Main Menu Button", pad.Left, 2));
        pad.Confirm();
        pad.Settle();
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
        Assert.Equal("Play Button", pad.Selected);

        pad.Confirm();
        pad.Settle(3);
        Assert.Equal(UIType.Game, UI.ActiveUI);
        // The lost run counts as one and the run just started as the second.
        Assert.Equal(2, GameController.Instance!.GamePlayCounter);
    }

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void A_finished_mission_is_claimed_from_the_mission_list(MenuDevice device)
    {
        var missions = MissionController.Instance!;
        var first = missions.GetMissionData(MissionController.MissionType.Mission1)!;
        // Setting the counter straight to its maximum finishes the mission without playing for it.
        missions.UpdateMissionCounter(MissionController.MissionType.Mission1, first.MaxCounter, MissionController.MissionCounterType.SetToCounter);
        // The coins are read after the mission is finished and before it is claimed, so the later
        // difference can only be the reward.
        int coins = Record.Coin;
        var pad = new MenuPad(_scene.Host, device);

        OpenFromMainMenu(pad, "Missions Button", UIType.Mission);
        Assert.Equal("Mission 1", pad.Selected);
        pad.Confirm();
        pad.Settle(2);

        Assert.Equal(1, Record.MissionClaimedCounterArray[0]);
        Assert.Equal(coins + first.RewardAmount, Record.Coin);
        pad.Back();
        pad.Settle();
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
        // Going back has to return the selection to the button that opened the screen, not to
        // Play.
        Assert.Equal("Missions Button", pad.Selected);
    }

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void A_shop_item_is_bought_then_equipped_and_the_pages_follow_the_selection(MenuDevice device)
    {
        // The coins are handed out before the shop opens, so the purchase below cannot fail for
        // lack of money.
        GameController.Instance!.AddCoin(100000, 0f);
        var pad = new MenuPad(_scene.Host, device);
        OpenFromMainMenu(pad, "Shop Button", UIType.Shop);
        Assert.Equal("Shop Item 1", pad.Selected);

        pad.Right();
        pad.Right();
        pad.Settle();
        Assert.Equal("Shop Item 3", pad.Selected);
        var shop = (UIShop)UI.UIShop!;
        // Item names count from one while pages and record arrays count from zero, so two steps
        // right from "Shop Item 1" give "Shop Item 3", page 2 and array index 2.
        Assert.Equal(2, shop.SnapScroll!.CurrentPage);

        // The same control does two things in turn. The first press buys item 2 and leaves item 0
        // equipped; only the second press equips it.
        pad.Confirm();
        Assert.True(Record.OwnShopItemArray[2]);
        Assert.Equal(0, Record.CurrentEquippedShopItem);
        pad.Confirm();
        Assert.Equal(2, Record.CurrentEquippedShopItem);

        pad.Back();
        pad.Settle();
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
    }

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void Options_change_by_steps_and_presses_and_are_saved_on_leaving(MenuDevice device)
    {
        var pad = new MenuPad(_scene.Host, device);
        OpenFromMainMenu(pad, "Options Button", UIType.Options);
        Assert.Equal("Music Slider", pad.Selected);
        // The stored volume is read first, so the check holds for any default that leaves room for
        // one step down.
        float music = Record.BackgroundMusicVolume;

        pad.Left();
        Assert.Equal("Music Slider", pad.Selected);
        // One press lowers the volume by a tenth while the selection stays on the slider. The
        // comparison rounds to three decimals because repeated float arithmetic is not exact.
        Assert.Equal(music - 0.1f, Record.BackgroundMusicVolume, 3);
        pad.Down();
        Assert.Equal("Effects Slider", pad.Selected);
        pad.Down();
        Assert.Equal("Vibration Toggle", pad.Selected);
        bool vibrate = Record.VibrateEnabled;
        pad.Confirm();
        Assert.Equal(!vibrate, Record.VibrateEnabled);
        pad.Down();
        pad.Down();
        Assert.Equal("Done Button", pad.Selected);
        pad.Confirm();
        pad.Settle();

        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
        var saved = File.ReadAllText(Path.Combine(_scene.DataDir, SaveFile.FileName));
        // The saved file is searched as text, so the key, the single space after the colon and the
        // lower-case word must match exactly. C# prints a bool as "True" or "False", hence the
        // lowering.
        Assert.Contains($"\"VibrateEnabled\": {(!vibrate).ToString().ToLowerInvariant()}", saved);
    }

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void The_quit_question_keeps_the_selection_on_its_own_buttons_and_yes_quits(MenuDevice device)
    {
        var pad = new MenuPad(_scene.Host, device);
        // Confirm puts the selection on Play before Back raises the question, which is why
        // answering No is expected to lead back to Play.
        pad.Confirm();
        pad.Back();
        pad.Settle();
        Assert.Equal(UIType.Confirm, UI.ActiveUI);
        Assert.Equal("Yes Button", pad.Selected);

        // Every way out of the dialog's two buttons leads nowhere behind it.
        foreach (var step in new Action[] { pad.Up, pad.Down, pad.Left, pad.Right, pad.Right })
        {
            step();
            // A step may stay put or cross to the other button, but it must not reach the menu
            // behind the dialog.
            Assert.Contains(pad.Selected, new[] { "Yes Button", "No Button" });
        }
        // The walk ends with two presses to the right, so it finishes on No whichever button the
        // earlier steps left selected.
        Assert.Equal("No Button", pad.Selected);
        pad.Confirm();
        pad.Settle();
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
        Assert.Equal("Play Button", pad.Selected);
        Assert.False(_scene.Host.Runtime.QuitRequested);

        pad.Back();
        pad.Settle();
        // The question comes back on the answer given last time.
        Assert.Equal("No Button", pad.Selected);
        // No is selected again at this point, so one press left reaches Yes.
        pad.Left();
        pad.Confirm();
        // Quitting shows as a flag on the runtime, so the test process keeps running and can read
        // the answer.
        Assert.True(_scene.Host.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void The_pause_screen_resumes_and_leaves_the_run(MenuDevice device)
    {
        var pad = new MenuPad(_scene.Host, device);
        pad.Confirm();
        pad.Confirm();
        // Four seconds let the run get under way before Back pauses it.
        pad.Settle(4);
        pad.Back();
        pad.Settle();
        Assert.Equal(UIType.Pause, UI.ActiveUI);
        Assert.Equal("Resume Button", pad.Selected);
        pad.Confirm();
        pad.Settle();
        Assert.Equal(UIType.Game, UI.ActiveUI);

        // The run is paused a second time to try the other way out, one step below Resume.
        pad.Back();
        pad.Settle();
        pad.Down();
        Assert.Equal("Main Menu Button", pad.Selected);
        pad.Confirm();
        pad.Settle();
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
    }

    /// <summary>
    /// The opener, the screen and its first control come from the row, so another screen can be
    /// covered by adding a row per device, provided its "Back Button" lies within three presses
    /// down.
    /// </summary>
    [Theory]
    [InlineData(MenuDevice.Keyboard, "Credits Button", UIType.Credits, "Store Button")]
    [InlineData(MenuDevice.Gamepad, "Credits Button", UIType.Credits, "Store Button")]
    public void A_screen_opens_on_its_first_control_and_its_back_control_returns(MenuDevice device, string opener, UIType screen, string first)
    {
        var pad = new MenuPad(_scene.Host, device);
        OpenFromMainMenu(pad, opener, screen);
        Assert.Equal(first, pad.Selected);
        Assert.True(pad.MoveTo("Back Button", pad.Down, 3));
        pad.Confirm();
        pad.Settle();
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
        Assert.Equal(opener, pad.Selected);
    }

    [Fact]
    public void The_mouse_takes_over_and_the_highlight_goes()
    {
        var pad = new MenuPad(_scene.Host, MenuDevice.Keyboard);
        pad.Confirm();
        Assert.NotNull(pad.Highlighted);

        // One frame of pointer movement is enough to clear both the highlight and the selection;
        // no click is made.
        _scene.Host.MouseMove(new Vector2(10f, 10f));
        _scene.Host.Step();
        Assert.Null(pad.Highlighted);
        Assert.Null(pad.Selected);

        // With nothing selected, a direction press has to bring the selection back on Play instead
        // of stepping away from it.
        pad.Right();
        Assert.Equal("Play Button", pad.Selected);
    }

    /// <summary>
    /// Walks from a fresh main menu to the named button, presses it and checks the screen it opens.
    /// Nothing may be selected beforehand, or the first Confirm would press that control instead of
    /// just showing the selection.
    /// </summary>
    private static void OpenFromMainMenu(MenuPad pad, string button, UIType screen)
    {
        pad.Confirm();
        // The searches run in order and stop at the first success. A failed search leaves the
        // selection where it ended, so the six steps left start from wherever the step down led,
        // and the six steps right start from the far end of those.
        Assert.True(pad.MoveTo(button, pad.Down, 1) || pad.MoveTo(button, pad.Left, 6) || pad.MoveTo(button, pad.Right, 6), $"{button} was never selected");
        pad.Confirm();
        pad.Settle();
        Assert.Equal(screen, UI.ActiveUI);
    }
}
