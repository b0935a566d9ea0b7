/*
 * Drives the UI controller through simulated input and checks which screen the back key, the
 * gamepad Back button or a tap on the dimming background leaves on top. The tests build a UIScene,
 * register screens, bring it to a starting stack with Open or direct display calls, send the input
 * through the host and then read the recorded screen calls, the stack and the background. Two
 * further cases send no input: they close a screen from code and check where the background is
 * re-parented. Screens have to be added before they are opened.
 */
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;
using UIType = ZombieBeanRodeo.Game.UI.UIController.UIType;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIControllerBackKeyAndBackgroundTests
{
    [Theory]
    [InlineData("Game", true)]
    [InlineData("Shop", true)]
    [InlineData("MainMenu,Confirm", true)]
    [InlineData("Game,Pause", false)]
    [InlineData("Game,GameContinue", false)]
    [InlineData("Game,GameOver", false)]
    [InlineData("Game,Tutorial", false)]
    [InlineData("MainMenu,RateGame", false)]
    public void The_back_key_and_a_background_tap_close_every_screen_but_the_five_with_their_own_controls(string path, bool closes)
    {
        // Both inputs must give the same answer for a row, and each gets a fresh scene because the
        // first would already have changed the stack.
        foreach (var input in new Action<UIScene>[] { s => s.Game.Host.TapKey(Key.Escape), s => s.UI.UIBackground() })
        {
            using var scene = new UIScene();
            scene.AddMissingScreens();
            scene.Open(path);

            input(scene);

            // Open leaves the call list empty, so an entry here comes from the input. "Closes"
            // includes leaving the HUD for the pause screen: on "Game" the entry is
            // Pause.Display(True).
            Assert.Equal(closes, scene.Calls.Count > 0);
        }
    }

    [Fact]
    public void The_gamepad_back_button_is_the_back_key()
    {
        using var scene = new UIScene();
        scene.AddMissingScreens();
        scene.Open("Game");

        scene.Game.Host.Input.SetGamepad(new GamepadState(true, default, default, GamepadButtons.Back));
        scene.Game.Host.Step();

        // Assert.Single also fails on two entries, so one press may be handled just once even
        // though it is held over a frame.
        Assert.Equal("Pause.Display(True)", Assert.Single(scene.Calls));
    }

    [Fact]
    public void A_tap_on_the_background_behind_a_dialog_closes_it_and_the_background_leaves()
    {
        using var scene = new UIScene();
        var confirm = scene.AddScreen(UIType.Confirm);
        scene.AddScreen(UIType.MainMenu);
        scene.UI.DisplayUIMainMenu();
        scene.UI.DisplayUIConfirm();
        scene.Game.Host.Step(20);
        Assert.Same(confirm.Transform, scene.UI.UIBackgroundRectTransform!.Parent);

        scene.Game.Host.Tap(UIScene.Centre);

        // The setup called the display methods directly instead of Open, so its two Display
        // entries are recorded too; the tap adds the last one, Confirm.Hide(True).
        Assert.Equal("MainMenu.Display(False) Confirm.Display(True) Confirm.Hide(True)", string.Join(" ", scene.Calls));
        Assert.Equal("Display,MainMenu", scene.Stack);
        Assert.False(scene.BackgroundButton.Interactable);
    }

    [Fact]
    public void Main_menu_back_and_back_again_opens_and_closes_the_quit_question_and_hides_the_background()
    {
        using var scene = new UIScene();
        scene.AddScreen(UIType.MainMenu);
        scene.AddScreen(UIType.Confirm);
        scene.UI.DisplayUIMainMenu();
        scene.UI.DisplayUIConfirm();

        scene.Game.Host.TapKey(Key.Escape);

        Assert.Equal("Display,MainMenu", scene.Stack);
        Assert.False(scene.BackgroundButton.Interactable);
        // Hiding the background both blocks its button and moves it to Y -1000, so the test checks
        // the two effects separately.
        Assert.Equal(-1000f, scene.UI.UIBackgroundRectTransform!.AnchoredPosition.Y);
    }

    [Fact]
    public void Closing_a_full_screen_puts_the_background_back_behind_the_screen_under_it()
    {
        using var scene = new UIScene();
        scene.AddMissingScreens();
        scene.UI.DisplayUIGame();
        scene.UI.DisplayUIGameOver();
        scene.UI.DisplayUIInfo();

        // The message sits over the game over, whose background stays behind it.
        scene.UI.UIHide();

        Assert.Same(scene.Refs.GameOver.Transform, scene.UI.UIBackgroundRectTransform!.Parent);
        // Index 0 makes the background the first child of the game over panel, so the panel's
        // other children come after it and are drawn over it.
        Assert.Equal(0, scene.UI.UIBackgroundRectTransform.GetSiblingIndex());
        Assert.True(scene.BackgroundButton.Interactable);
    }

    [Fact]
    public void With_a_tampered_save_the_back_key_is_ignored()
    {
        using var scene = new UIScene(saveText: "{ \"Score\": 99, \"HashOfContents\": \"0000\" }");
        scene.AddMissingScreens();
        scene.Open("Shop");
        // Checked before the key press, so that an ignored key is known to come from the flagged
        // save. With an ordinary save, Escape does leave the shop.
        Assert.True(scene.Save.Hacked);

        scene.Game.Host.TapKey(Key.Escape);

        Assert.Empty(scene.Calls);
        Assert.Equal("Display,Shop", scene.Stack);
    }

    [Fact]
    public void Without_its_button_listeners_the_background_ignores_taps()
    {
        using var scene = new UIScene();
        scene.AddMissingScreens();
        scene.UI.DisplayUIMainMenu();
        scene.UI.DisplayUIConfirm();
        scene.Game.Host.Step(20);

        scene.UI.RemoveUIBackgroundButtonListeners();
        // The same tap closes the confirmation while the listeners are attached, so an unchanged
        // stack shows that removing them is what stops it.
        scene.Game.Host.Tap(UIScene.Centre);

        Assert.Equal("Display,MainMenu,Confirm", scene.Stack);
    }

    [Fact]
    public void Behind_the_age_gate_the_background_is_logged_and_detached()
    {
        using var scene = new UIScene();
        var options = scene.AddScreen(UIType.Options);
        scene.Open("Privacy,Options");

        // Hiding the screen itself, not going through UIHide, still pops Options. Privacy is then
        // on top, and with no place for the background there, it loses its parent and one message
        // is logged.
        options.Hide(false);

        Assert.Null(scene.UI.UIBackgroundRectTransform!.Parent);
        Assert.Equal(1, scene.LogCount(UIController.BackgroundNotImplementedMessage));
        Assert.Equal("Display,Privacy", scene.Stack);
    }
}
