/*
 * Builds the pause screen as a titled panel with two buttons and returns its UIPause for the
 * controller. Each handler looks up UIController.Instance when clicked, so a click without a
 * controller does nothing.
 */
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class MenuSceneBuilder
{
    private static readonly Vector2 PausePanelSize = new(520f, 400f);

    private static UIPause BuildPause(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UIPause>("UI Pause", canvas);
        var (panel, _) = AddPanel(content, sprites, "Paused", PausePanelSize, Vector2.Zero);
        // Resume closes the pause the way the back key would; the main menu leaves the run.
        AddButton(panel, "Resume Button", sprites.ButtonGreen, sprites.IconPlay, "Resume", new Vector2(0f, 40f), PanelButtonSize, () => UIController.Instance?.UIHide());
        // The button centres are 130 apart and each is 96 high, leaving a gap of 34.
        AddButton(panel, "Main Menu Button", sprites.ButtonOrange, sprites.IconHome, "Menu", new Vector2(0f, -90f), PanelButtonSize, () => UIController.Instance?.DisplayUIMainMenu());
        return screen;
    }
}
