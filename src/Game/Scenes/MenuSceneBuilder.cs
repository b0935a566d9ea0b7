using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Builds the menus on the UI canvas: the main menu, pause, options, credits and the two dialogs, plus
/// the HUD's pause control, and wires them into the UI controller.
/// </summary>
public static partial class MenuSceneBuilder
{
    /// <summary>The makers' name in the credits and in the store's developer page.</summary>
    public const string MakersName = "Zombie Bean Rodeo team";

    /// <summary>The options layout this build uses: sliders give finer volumes than on/off icons.</summary>
    public const UIOptions.UIOptionsType OptionsLayout = UIOptions.UIOptionsType.Default;

    /// <summary>Warning words in the dialogs: a brick red that stands out on the cream panels.</summary>
    public static readonly Color DialogWarningColor = new(0.80f, 0.16f, 0.10f);

    /// <summary>Reward words in the dialogs: a leaf green.</summary>
    public static readonly Color DialogRewardColor = new(0.20f, 0.55f, 0.08f);

    /// <summary>The currency in the dialogs: the dark gold of the coin's rim.</summary>
    public static readonly Color DialogCurrencyColor = new(0.75f, 0.50f, 0.02f);

    /// <summary>The currency's name; the dialogs add the plural "s".</summary>
    public const string CurrencyName = "Coin";

    /// <summary>Builds the screens on the canvas of <paramref name="ui"/>; call it after <see cref="UISceneBuilder.Build"/>.</summary>
    public static MenuSceneReferences Build(UISceneReferences ui)
    {
        var sprites = new MenuSprites();
        SetDialogColours(GameController.Instance);
        var controller = ui.Controller;
        // Full screens first, then the overlays, then the dialogs, so each draws over what it covers.
        var (mainMenu, play) = BuildMainMenu(ui.Canvas, sprites);
        var options = BuildOptions(ui.Canvas, sprites);
        var credits = BuildCredits(ui.Canvas, sprites);
        var pause = BuildPause(ui.Canvas, sprites);
        var pauseButton = BuildPauseButton(ui.Game, sprites);
        var confirm = BuildConfirm(ui.Canvas, sprites);
        var info = BuildInfo(ui.Canvas, sprites);

        controller.UIMainMenu = mainMenu;
        controller.UIOptions = options;
        controller.UICredits = credits;
        controller.UIPause = pause;
        controller.UIConfirm = confirm;
        controller.UIInfo = info;
        // The screens may come after the controller placed the first one.
        controller.HideAllUIExceptFirstUIOnLaunch();
        return new MenuSceneReferences(mainMenu, pause, options, credits, confirm, info, play, pauseButton);
    }

    // The controller's white defaults would vanish on the cream dialog panels.
    private static void SetDialogColours(GameController? game)
    {
        if (game is null)
        {
            return;
        }
        game.WarningColor = DialogWarningColor;
        game.RewardColor = DialogRewardColor;
        game.CurrentCurrencyColorType = GameController.CurrencyColorType.SetToColor;
        game.CurrencyColor = DialogCurrencyColor;
        if (game.CurrencyName.Length == 0)
        {
            game.CurrencyName = CurrencyName;
        }
    }

    private static Button BuildPauseButton(UIGame game, MenuSprites sprites)
    {
        // Beside the score badge in the HUD's top-left corner.
        var hud = game.UIAnimator.UIRectTransform ?? (RectTransform)game.Transform;
        return AddIconButton(hud, "Pause Button", sprites.ButtonBlue, sprites.IconPause, new Vector2(0f, 1f), new Vector2(276f, -20f), new Vector2(76f), () => UIController.Instance?.DisplayUIPause());
    }
}
