using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class MenuSceneBuilder
{
    /// <summary>Who made the game and the free assets it uses, with their licences.</summary>
    public const string CreditsText =
        "<b>Zombie Bean Rodeo</b>\nmade by the " + MakersName + "\n\n"
        + "Fonts: Leckerli One and Comfortaa\n(SIL Open Font License 1.1)\n\n"
        + "Art and sounds made for this game (CC0 1.0)";

    private static readonly Vector2 CreditsPanelSize = new(760f, 580f);

    private static UICredits BuildCredits(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UICredits>("UI Credits", canvas);
        screen.AndroidDeveloperName = MakersName;
        var (panel, _) = AddPanel(content, sprites, "Credits", CreditsPanelSize, new Vector2(0f, -10f));
        AddBody(panel, "Credits Text", CreditsText, 32f, new Vector2(50f, 160f), new Vector2(-50f, -80f));
        screen.StoreButton = AddButton(panel, "Store Button", sprites.ButtonBlue, sprites.IconStar, "Our games", new Vector2(-150f, -110f), PanelButtonSize, screen.VantrelGames).SceneObject;
        screen.SocialButton = AddButton(panel, "Social Button", sprites.ButtonBlue, sprites.IconHome, "Follow us", new Vector2(150f, -110f), PanelButtonSize, screen.VantrelGamesFacebook).SceneObject;
        AddButton(panel, "Back Button", sprites.ButtonGreen, sprites.IconCheck, "Back", new Vector2(0f, -215f), PanelButtonSize, () => UIController.Instance?.UIHide());
        return screen;
    }
}
