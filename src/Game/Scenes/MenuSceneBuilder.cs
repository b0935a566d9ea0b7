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

    /// <summary>Builds the screens on the canvas of <paramref name="ui"/>; call it after <see cref="UISceneBuilder.Build"/>.</summary>
    public static MenuSceneReferences Build(UISceneReferences ui)
    {
        var sprites = new MenuSprites();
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

    private static Button BuildPauseButton(UIGame game, MenuSprites sprites)
    {
        // Beside the score badge in the HUD's top-left corner.
        var hud = game.UIAnimator.UIRectTransform ?? (RectTransform)game.Transform;
        return AddIconButton(hud, "Pause Button", sprites.ButtonBlue, sprites.IconPause, new Vector2(0f, 1f), new Vector2(276f, -20f), new Vector2(76f), () => UIController.Instance?.DisplayUIPause());
    }
}
