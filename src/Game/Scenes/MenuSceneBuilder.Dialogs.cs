/*
 * Builds the yes/no dialog and the single-button message dialog. Both start in BuildDialog, which
 * makes the screen, panel and texts, and each then adds its own buttons to the returned panel.
 * Title and content start empty and are reached through the screen's TitleText and ContentText.
 */
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class MenuSceneBuilder
{
    private static readonly Vector2 DialogPanelSize = new(640f, 380f);

    private static readonly Vector2 DialogButtonSize = new(220f, 92f);

    /// <summary>A little below the centre, so a dialog's ribbon sits under the ribbon of the screen it covers.</summary>
    private static readonly Vector2 DialogPanelPosition = new(0f, -40f);

    private static UIConfirm BuildConfirm(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, panel) = BuildDialog<UIConfirm>("UI Confirm", canvas, sprites);
        // The pair mirrors around the centre: at x -130 and 130 with a width of 220, the buttons
        // span -240 to -20 and 20 to 240, leaving a gap of 40.
        AddButton(panel, "Yes Button", sprites.ButtonGreen, sprites.IconCheck, "Yes", new Vector2(-130f, -110f), DialogButtonSize, screen.Yes);
        AddButton(panel, "No Button", sprites.ButtonRed, sprites.IconClose, "No", new Vector2(130f, -110f), DialogButtonSize, screen.No);
        return screen;
    }

    private static UIInfo BuildInfo(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, panel) = BuildDialog<UIInfo>("UI Info", canvas, sprites);
        screen.OkButton = AddButton(panel, "OK Button", sprites.ButtonGreen, sprites.IconCheck, "OK", new Vector2(0f, -110f), DialogButtonSize, screen.Ok);
        return screen;
    }

    /// <summary>A dialog screen: a panel with the title on its ribbon and the content above the buttons.</summary>
    private static (T Screen, Transform Panel) BuildDialog<T>(string name, RectTransform canvas, MenuSprites sprites)
        where T : UIDialog, new()
    {
        var (screen, content) = Screen<T>(name, canvas);
        var (panel, title) = AddPanel(content, sprites, "", DialogPanelSize, DialogPanelPosition);
        screen.TitleText = title;
        // The bottom inset of 170 keeps the text clear of the buttons, which sit at y -110 in a
        // panel 380 high.
        screen.ContentText = AddBody(panel, "Content", "", 32f, new Vector2(50f, 170f), new Vector2(-50f, -70f));
        return (screen, panel);
    }
}
