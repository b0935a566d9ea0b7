/*
 * Builds the credits screen: one panel with the credits text, a row of two outgoing links and a
 * Back button. The screen component is created first because the link buttons call its methods.
 * The links share a parent object, so the age rule and the layout act on that row alone and Back
 * stays outside both.
 */
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class MenuSceneBuilder
{
    /// <summary>Who made the game and the free assets it uses, with their licences.</summary>
    public const string CreditsText =
        "<size=44>Zombie Bean Rodeo</size>\nmade by the " + MakersName + "\n\n"
        + "Fonts: Leckerli One and Comfortaa\n(SIL Open Font License 1.1)\n\n"
        + "Art and sounds made for this game (CC0 1.0)";

    private static readonly Vector2 CreditsPanelSize = new(760f, 580f);

    private static UICredits BuildCredits(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UICredits>("UI Credits", canvas);
        // The same constant is written into the credits text, so the two names can't drift apart.
        screen.AndroidDeveloperName = MakersName;
        var (panel, _) = AddPanel(content, sprites, "Credits", CreditsPanelSize, new Vector2(0f, -10f));
        AddBody(panel, "Credits Text", CreditsText, 30f, new Vector2(50f, 250f), new Vector2(-50f, -70f));
        // A row that closes up around a link whose address is not set.
        var links = SceneObject.CreateUI("Links", panel);
        // Links out of the game are not for children.
        links.AddComponent<ObjectDisabledOnUnderAge>();
        Place(links, Centre, new Vector2(0f, -105f), new Vector2(640f, PanelButtonSize.Y));
        var row = links.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30f;
        row.ChildAlignment = Alignment.Center;
        // The row only positions its children: with control and expansion off, both buttons keep
        // PanelButtonSize and stay grouped at the centre.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // The position is zero because the layout group places the button; the screen keeps the
        // object so the link can be switched off.
        screen.StoreButton = AddButton(links.Transform, "Store Button", sprites.ButtonBlue, sprites.IconStar, "Our games", Vector2.Zero, PanelButtonSize, screen.VantrelGames).SceneObject;
        screen.SocialButton = AddButton(links.Transform, "Social Button", sprites.ButtonBlue, sprites.IconHome, "Follow us", Vector2.Zero, PanelButtonSize, screen.VantrelGamesFacebook).SceneObject;
        AddButton(panel, "Back Button", sprites.ButtonGreen, sprites.IconCheck, "Back", new Vector2(0f, -215f), PanelButtonSize, () => UIController.Instance?.UIHide());
        return screen;
    }
}
