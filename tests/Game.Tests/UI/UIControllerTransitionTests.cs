/*
 * Checks the controller's screen transitions as tables: a starting stack, one operation, and the
 * screen calls, final stack, log messages or click sounds expected from it. Operations maps the
 * names in the rows to controller calls, and the shared scene records what the controller does to
 * the screens. Stacks are written from the bottom up and begin with the root entry Display, which
 * remains when no screen is open. Separate facts cover a missing screen, the history properties
 * and the switch that turns hiding off.
 */
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIControllerTransitionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every row, so no stack, call list or click
    /// count carries over. Audio is on because one theory counts clicks.
    /// </summary>
    private readonly UIScene _scene = new(withAudio: true);

    public UIControllerTransitionTests() => _scene.AddMissingScreens();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Attribute arguments must be constants, so rows carry a name in place of a delegate. A name
    /// used in a row but missing here fails with a KeyNotFoundException before any assertion runs.
    /// </summary>
    private static readonly Dictionary<string, Action<UIController>> Operations = new()
    {
        ["DisplayUIGame"] = c => c.DisplayUIGame(),
        ["DisplayUIMainMenu"] = c => c.DisplayUIMainMenu(),
        ["DisplayUIOptions"] = c => c.DisplayUIOptions(),
        ["DisplayUIShop"] = c => c.DisplayUIShop(),
        ["DisplayUIMission"] = c => c.DisplayUIMission(),
        ["DisplayUIPause"] = c => c.DisplayUIPause(),
        ["DisplayUITutorial"] = c => c.DisplayUITutorial(),
        ["DisplayUIRateGame"] = c => c.DisplayUIRateGame(),
        ["DisplayUIConfirm"] = c => c.DisplayUIConfirm(),
        ["DisplayUIInfo"] = c => c.DisplayUIInfo(),
        ["UIHide"] = c => c.UIHide(),
    };

    /// <summary>
    /// Calls are listed in the order they happen. Game and GameOver add no entries, so their
    /// changes show only in the stack: from "Game,GameOver", UIHide expects no calls but ends on
    /// "Display,Game". The flag passed to Hide depends on what lies below: Confirm gets True over
    /// MainMenu and False over GameOver. Opening the main menu from "Game,Pause" also removes Game,
    /// leaving "Display,MainMenu".
    /// </summary>
    [Theory]
    // Full screens replace each other: the old one's hide pops before the new one's display pushes.
    [InlineData("MainMenu", "DisplayUIGame", "MainMenu.Hide(False)", "Display,Game")]
    [InlineData("MainMenu", "DisplayUIShop", "MainMenu.Hide(False) Shop.Display(False)", "Display,Shop")]
    [InlineData("MainMenu", "DisplayUIMission", "MainMenu.Hide(False) Mission.Display(False)", "Display,Mission")]
    [InlineData("Options", "DisplayUIMainMenu", "Options.Hide(False) MainMenu.Display(False)", "Display,MainMenu")]
    [InlineData("", "DisplayUIMainMenu", "MainMenu.Display(False)", "Display,MainMenu")]
    [InlineData("", "DisplayUIGame", "", "Display,Game")]
    [InlineData("Game,Pause", "DisplayUIMainMenu", "Pause.Hide(True) MainMenu.Display(False)", "Display,MainMenu")]
    // Overlays and dialogs stack on the screen they cover.
    [InlineData("Game", "DisplayUIPause", "Pause.Display(True)", "Display,Game,Pause")]
    [InlineData("Game", "DisplayUITutorial", "Tutorial.Display(True)", "Display,Game,Tutorial")]
    [InlineData("Game,GameOver", "DisplayUIRateGame", "RateGame.Display(True)", "Display,Game,GameOver,RateGame")]
    [InlineData("Shop", "DisplayUIConfirm", "Confirm.Display(True)", "Display,Shop,Confirm")]
    [InlineData("", "DisplayUIInfo", "Info.Display(True)", "Display,Info")]
    [InlineData("Game,GameOver", "DisplayUIInfo", "Info.Display(True)", "Display,Game,GameOver,Info")]
    // Closing.
    [InlineData("Game", "UIHide", "Pause.Display(True)", "Display,Game,Pause")]
    [InlineData("Credits", "UIHide", "Credits.Hide(False) MainMenu.Display(False)", "Display,MainMenu")]
    [InlineData("Game,Pause", "UIHide", "Pause.Hide(True)", "Display,Game")]
    [InlineData("Game,Tutorial", "UIHide", "Tutorial.Hide(True)", "Display,Game")]
    [InlineData("MainMenu,Confirm", "UIHide", "Confirm.Hide(True)", "Display,MainMenu")]
    [InlineData("Game,GameOver,Confirm", "UIHide", "Confirm.Hide(False)", "Display,Game,GameOver")]
    [InlineData("Game,Pause,Info", "UIHide", "Info.Hide(False)", "Display,Game,Pause")]
    [InlineData("MainMenu,RateGame,Info", "UIHide", "Info.Hide(False)", "Display,MainMenu,RateGame")]
    [InlineData("MainMenu,RateGame", "UIHide", "RateGame.Hide(True)", "Display,MainMenu")]
    // A new run from the summary finds the HUD already under it.
    [InlineData("Game,GameOver", "UIHide", "", "Display,Game")]
    [InlineData("Game,GameOver", "DisplayUIGame", "", "Display,Game")]
    public void Each_operation_changes_screens_as_its_table_row_says(string from, string operation, string calls, string stack)
    {
        _scene.Open(from);

        Operations[operation](_scene.UI);

        Assert.Equal(calls, string.Join(" ", _scene.Calls));
        Assert.Equal(stack, _scene.Stack);
        // A transition in this table must be handled by a supported case, so the refusal message
        // may not appear even when the stack comes out right.
        Assert.Equal(0, _scene.LogCount(UIController.DisplayNotImplementedMessage));
    }

    /// <summary>
    /// A null message marks a refusal that has to stay silent; the other rows name the one message
    /// expected. The display and hide operations log different texts.
    /// </summary>
    [Theory]
    [InlineData("Game", "DisplayUIOptions", UIController.DisplayNotImplementedMessage)]
    [InlineData("Game", "DisplayUIGame", UIController.DisplayNotImplementedMessage)]
    [InlineData("Game,Pause", "DisplayUIConfirm", UIController.DisplayNotImplementedMessage)]
    [InlineData("Game", "DisplayUIRateGame", UIController.DisplayNotImplementedMessage)]
    [InlineData("MainMenu", "DisplayUIPause", UIController.DisplayNotImplementedMessage)]
    [InlineData("", "UIHide", UIController.HideNotImplementedMessage)]
    [InlineData("Privacy", "UIHide", UIController.HideNotImplementedMessage)]
    // Over a confirmation a message does nothing, and over a message the main menu only heals the player.
    [InlineData("MainMenu,Confirm", "DisplayUIInfo", null)]
    [InlineData("MainMenu,Info", "DisplayUIMainMenu", null)]
    public void An_unsupported_transition_changes_nothing_and_logs_where_it_should(string from, string operation, string? message)
    {
        _scene.Open(from);
        // Taken after Open and not built from the path, so the comparison holds for the empty path
        // too, where the stack is just the root.
        var before = _scene.Stack;

        Operations[operation](_scene.UI);

        Assert.Empty(_scene.Calls);
        Assert.Equal(before, _scene.Stack);
        // With a null message the two counts are added and must be 0, so neither text may be
        // logged. Otherwise the named message must appear exactly once, which also catches double
        // logging.
        Assert.Equal(message is null ? 0 : 1, message is null
            ? _scene.LogCount(UIController.DisplayNotImplementedMessage) + _scene.LogCount(UIController.HideNotImplementedMessage)
            : _scene.LogCount(message));
    }

    /// <summary>
    /// Refused operations still click: "Game" with DisplayUIOptions is rejected in the table above
    /// yet counts 1. Tutorial, rate and confirm requests stay silent even when they succeed.
    /// Closing the game over summary counts 2, while the other closes listed here count 1.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "DisplayUIGame", 1)]
    [InlineData("Game", "DisplayUIOptions", 1)]
    [InlineData("MainMenu,Confirm", "DisplayUIInfo", 1)]
    [InlineData("Game", "DisplayUITutorial", 0)]
    [InlineData("GameOver", "DisplayUIRateGame", 0)]
    [InlineData("Shop", "DisplayUIConfirm", 0)]
    [InlineData("Game", "DisplayUIConfirm", 0)]
    [InlineData("Pause", "UIHide", 1)]
    [InlineData("Display", "UIHide", 1)]
    [InlineData("Game,GameOver", "UIHide", 2)]
    public void The_click_plays_first_for_the_operations_that_have_one_even_when_they_are_refused(string from, string operation, int clicks)
    {
        _scene.Open(from);

        Operations[operation](_scene.UI);

        Assert.Equal(clicks, _scene.Clicks);
    }

    [Fact]
    public void A_screen_the_scene_lacks_makes_its_transitions_unsupported()
    {
        // Cleared after the constructor added the screens. UIHide on the HUD normally opens the
        // pause screen, so losing it breaks both calls below, and each logs its own kind of
        // message once.
        _scene.UI.UIPause = null;
        _scene.Open("Game");

        _scene.UI.DisplayUIPause();
        _scene.UI.UIHide();

        Assert.Equal("Display,Game", _scene.Stack);
        Assert.Equal(1, _scene.LogCount(UIController.DisplayNotImplementedMessage));
        Assert.Equal(1, _scene.LogCount(UIController.HideNotImplementedMessage));
    }

    [Fact]
    public void Options_and_back_leave_the_main_menu_with_the_history_of_the_last_push_and_pop()
    {
        _scene.UI.DisplayUIMainMenu();
        _scene.UI.DisplayUIOptions();

        _scene.UI.UIHide();

        Assert.Equal("Display,MainMenu", _scene.Stack);
        // The two properties record different things. UIHide pops Options, which becomes the
        // previously used screen, then pushes MainMenu onto the root, which makes Display the
        // previous one.
        Assert.Equal(UIController.UIType.Options, _scene.UI.PreviouslyUsedUI);
        Assert.Equal(UIController.UIType.Display, _scene.UI.PreviousUI);
    }

    [Fact]
    public void While_hiding_is_switched_off_no_control_leaves_the_screen()
    {
        _scene.Open("Mission");
        _scene.UI.DisableUIHide();

        _scene.UI.UIHide();
        // The blocked call must leave the stack alone; repeating it after EnableUIHide shows that
        // the switch, and not the Mission screen, was holding it back.
        Assert.Equal("Display,Mission", _scene.Stack);

        _scene.UI.EnableUIHide();
        _scene.UI.UIHide();
        Assert.Equal("Display,MainMenu", _scene.Stack);
    }
}
