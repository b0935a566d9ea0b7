/*
 * Tests the yes-or-no dialog in the full menu scene: its three questions, the screens it may open
 * over, and what each answer does. A test walks the controller to a screen, asks a question and
 * taps a button, then compares the stack of open screens, written bottom to top as a
 * comma-separated string. The reset test also follows the effects through the save file, the coin
 * and score displays, the option controls and the audio mixer.
 */
using System.Text.Json;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;
using ConfirmType = ZombieBeanRodeo.Game.UI.UIConfirm.ConfirmType;
using UIType = ZombieBeanRodeo.Game.UI.UIController.UIType;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIConfirmTests
{
    /// <summary>
    /// Pure colours make the expected markup easy to read: red is written as #FF0000FF and green as
    /// #00FF00FF, alpha included.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// A row holds the question, the stack expected once it is open, the title and the content.
    /// Options takes the main menu's place in the stack, while GameOver lies on top of Game.
    /// </summary>
    public static TheoryData<ConfirmType, string, string, string> Questions => new()
    {
        { ConfirmType.QuitApplication, "Display,MainMenu,Confirm", "Exit Game", "Would you like to <#FF0000FF>exit the game</color>?" },
        { ConfirmType.ResetGame, "Display,Options,Confirm", "Reset Game", "Are you sure you want to <#FF0000FF>reset the game</color>?" },
        { ConfirmType.MissionComplete, "Display,Game,GameOver,Confirm", "Mission Complete", "Would you like to claim your <#00FF00FF>mission reward</color> now?" },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void Each_question_writes_its_title_and_highlighted_content_and_opens_over_its_screen(ConfirmType kind, string stack, string title, string content)
    {
        using var scene = new MenuScene().AtMainMenu();
        // The colours are set before the question is asked, since its text is built with them at
        // that moment.
        scene.UI.GameController.WarningColor = Red;
        scene.UI.GameController.RewardColor = Green;
        var confirm = scene.Menus.Confirm;

        // Each question is asked from a screen that accepts it: quitting over the main menu,
        // resetting through the options screen's own method, and the reward over game over.
        switch (kind)
        {
            case ConfirmType.QuitApplication:
                confirm.QuitApplication();
                break;
            case ConfirmType.ResetGame:
                scene.Controller.DisplayUIOptions();
                scene.Menus.Options.ConfirmResetGame();
                break;
            case ConfirmType.MissionComplete:
                scene.Controller.DisplayUIGame();
                scene.Controller.DisplayUIGameOver();
                confirm.MissionComplete();
                break;
        }

        Assert.Equal(kind, confirm.Confirm);
        Assert.Equal(title, confirm.TitleText!.Text);
        Assert.Equal(content, confirm.ContentText!.Text);
        Assert.Equal(stack, scene.Stack);
        // The shared background moves under the topmost screen, here the dialog.
        Assert.Same(confirm.Transform, scene.Controller.UIBackgroundRectTransform!.Parent);
    }

    [Fact]
    public void A_question_asked_over_a_screen_that_takes_no_dialog_keeps_its_texts_but_stays_closed()
    {
        using var scene = new MenuScene().AtMainMenu();
        scene.Controller.DisplayUIGame();
        scene.Controller.DisplayUIPause();

        scene.Menus.Confirm.QuitApplication();

        // The pause screen refuses the dialog, so the stack is unchanged and the refusal is logged
        // once, although the title has already been written.
        Assert.Equal("Display,Game,Pause", scene.Stack);
        Assert.Equal("Exit Game", scene.Menus.Confirm.TitleText!.Text);
        Assert.Equal(1, scene.UI.LogCount(UIController.DisplayNotImplementedMessage));
    }

    [Theory]
    [InlineData("Yes Button", true, "Display,MainMenu,Confirm")]
    [InlineData("No Button", false, "Display,MainMenu")]
    public void The_back_key_on_the_main_menu_asks_to_quit_and_only_yes_closes_the_window(string answer, bool quits, string stackAfter)
    {
        using var scene = new MenuScene().AtMainMenu();
        scene.Host.TapKey(Key.Escape);
        Assert.Equal("Display,MainMenu,Confirm", scene.Stack);
        Assert.Equal(ConfirmType.QuitApplication, scene.Menus.Confirm.Confirm);

        // Tap steps 20 frames before it measures the button, so the dialog's entry animation is
        // over and the tap lands on it.
        scene.Tap(scene.Menus.Confirm, answer);

        // Yes only requests the quit and leaves the dialog open; No closes it and requests
        // nothing.
        Assert.Equal(quits, scene.Host.Runtime.QuitRequested);
        Assert.Equal(stackAfter, scene.Stack);
    }

    [Fact]
    public void Yes_to_a_reset_zeroes_the_counters_resets_and_writes_the_save_and_returns_to_the_main_menu_with_the_defaults_shown()
    {
        // The saved values are chosen to differ from what the reset must leave, so a field it
        // skipped would show up below.
        using var scene = new MenuScene(withAudio: true, saved: record =>
        {
            record.Coin = 50;
            record.HighScore = 9;
            record.BackgroundMusicVolume = 0.3f;
            record.SoundEffectsVolume = 0.2f;
            record.VibrateEnabled = false;
            record.TutorialEnabled = false;
            record.OwnShopItemArray[3] = true;
        }).AtMainMenu();
        // A run in this launch, so there is a run counter to clear.
        scene.Controller.DisplayUIGame();
        scene.Controller.DisplayUIPause();
        scene.Controller.DisplayUIMainMenu();
        // A score of 7 gives the score display something to lose; the check for zero further down
        // would mean little otherwise.
        scene.UI.GameController.SetScore(7, 0f);
        scene.Controller.DisplayUIOptions();
        scene.Menus.Options.ConfirmResetGame();
        var coin = scene.UI.Refs.Coin;
        Assert.Equal(50, coin.Amount);

        scene.Tap(scene.Menus.Confirm, "Yes Button");

        Assert.Equal("Display,MainMenu", scene.Stack);
        Assert.Equal(0, scene.UI.GameController.GamePlayCounter);
        // The coin display counts down instead of jumping: just after the tap it is somewhere
        // between 50 and 0, and 0.3 seconds later it has arrived.
        Assert.InRange(coin.Amount, 1, 49);
        scene.Host.StepSeconds(0.3);
        Assert.Equal(0, coin.Amount);
        Assert.Equal(0, scene.UI.Refs.Score.Amount);

        // The file is read back from disk, which proves that the reset was written and not just
        // made in memory.
        using var saved = JsonDocument.Parse(scene.SavedText);
        var file = saved.RootElement;
        Assert.Equal(0, file.GetProperty("Coin").GetInt32());
        Assert.Equal(0, file.GetProperty("HighScore").GetInt32());
        Assert.False(file.GetProperty("OwnShopItemArray")[3].GetBoolean());
        Assert.Equal(1f, file.GetProperty("BackgroundMusicVolume").GetSingle());
        // The main menu counted its showing after the reset.
        Assert.Equal(1, file.GetProperty("GamePlayCounter").GetInt32());

        var options = scene.Menus.Options;
        // The controls are read without opening the options screen again, so the reset itself must
        // have updated them.
        Assert.Equal(1f, options.BackgroundMusicSlider!.Value);
        Assert.Equal(1f, options.SoundEffectsSlider!.Value);
        Assert.True(options.VibrateToggle!.IsOn);
        Assert.True(options.TutorialToggle!.IsOn);
        var mixer = AudioController.Instance!.AudioMixer!;
        Assert.True(mixer.GetFloat(AudioController.BackgroundMusicVolumeParameter, out var music));
        // Full volume, 1 on the slider, is 0 on the mixer's parameter, so the two scales must not
        // be compared directly.
        Assert.Equal(0f, music, 0.01f);
    }

    [Fact]
    public void Yes_to_the_mission_question_closes_the_summary_and_the_HUD_and_opens_the_mission_list()
    {
        using var scene = new MenuScene().AtMainMenu();
        // Yes leads to the mission list, so a screen of that type is added for the controller to
        // open.
        scene.UI.AddScreen(UIType.Mission);
        scene.Controller.DisplayUIGame();
        scene.Controller.DisplayUIGameOver();
        scene.Menus.Confirm.MissionComplete();

        scene.Tap(scene.Menus.Confirm, "Yes Button");

        // The dialog, the summary and the HUD must all be gone; a run's screen left below the list
        // would show in this string.
        Assert.Equal("Display,Mission", scene.Stack);
        Assert.Equal(1f, Time.TimeScale);
        // The comparison is by order as well: the event for the question comes first, then the one
        // for the answer. Other screens' events are filtered out by the name's prefix.
        Assert.Equal(
            [AnalyticsEventName.UIConfirmMission, AnalyticsEventName.UIConfirmMissionYes],
            scene.Events.Names.Where(name => name.StartsWith("UIConfirm", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_to_the_mission_question_returns_to_the_summary_with_the_background_kept()
    {
        using var scene = new MenuScene().AtMainMenu();
        scene.Controller.DisplayUIGame();
        scene.Controller.DisplayUIGameOver();
        scene.Menus.Confirm.MissionComplete();

        scene.Tap(scene.Menus.Confirm, "No Button");

        Assert.Equal("Display,Game,GameOver", scene.Stack);
        // The background must be handed back to the summary, not hidden along with the dialog that
        // had taken it.
        Assert.Same(scene.UI.Refs.GameOver.Transform, scene.Controller.UIBackgroundRectTransform!.Parent);
    }
}
