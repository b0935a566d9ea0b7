using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class MenuSceneBuilder
{
    /// <summary>The logo at about six tenths of its drawn 1024 by 512 leaves the lower half of a 720-line canvas to the controls.</summary>
    private static readonly Vector2 LogoSize = new(636f, 318f);

    private static readonly Vector2 PlayButtonSize = new(340f, 120f);

    /// <summary>Beside the cowboy, who stands at the middle of the field on the main menu wearing his look.</summary>
    private static readonly Vector2 PlayButtonPosition = new(330f, -60f);

    private static readonly Vector2 TipsSize = new(340f, 110f);

    /// <summary>Long enough to read a tip twice.</summary>
    private const float TipSeconds = 4f;

    private static readonly string[] Tips =
    [
        "Tip: a full charge drops a bomb that blasts every bean in reach!",
        "Tip: flying barrels and cacti knock beans out too.",
        "Tip: beans that reach the water drown, and still score.",
        "Tip: pick up the coins before they fade away.",
        "Tip: claim mission rewards to buy a new look in the shop.",
    ];

    /// <summary>Gap between the centres of the icon buttons along the bottom row.</summary>
    private const float IconRowSpacing = 160f;

    private static (UIMainMenu Screen, Button Play) BuildMainMenu(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UIMainMenu>("UI Main Menu", canvas);
        var logo = AddImage(content, "Logo", sprites.Logo, Centre, new Vector2(0f, 175f), LogoSize);
        var play = AddButton(content, "Play Button", sprites.ButtonGreen, sprites.IconPlay, "Play", PlayButtonPosition, PlayButtonSize, () => UIController.Instance?.DisplayUIGame());
        AddMainMenuMotion(logo.RectTransform, play, sprites);
        AddTips(content, sprites);

        var row = new (string Name, Sprite? Background, Sprite? Icon, Action OnClick)[]
        {
            ("Options", sprites.ButtonBlue, sprites.IconSettings, () => UIController.Instance?.DisplayUIOptions()),
            ("Missions", sprites.ButtonOrange, sprites.IconMissions, () => UIController.Instance?.DisplayUIMission()),
            ("Shop", sprites.ButtonGreen, sprites.IconShop, () => UIController.Instance?.DisplayUIShop()),
            ("Credits", sprites.ButtonBlue, sprites.IconStar, () => UIController.Instance?.DisplayUICredits()),
            ("Quit", sprites.ButtonRed, sprites.IconClose, () => (UIController.Instance?.UIConfirm as UIConfirm)?.QuitApplication()),
        };
        // A darker well under the icons keeps their captions readable on the sand.
        AddImage(content, "Icon Row", sprites.PanelInset, Centre, new Vector2(0f, -230f), new Vector2(IconRowSpacing * row.Length + 60f, 200f), ImageType.Sliced);
        float x = -IconRowSpacing * (row.Length - 1) / 2f;
        foreach (var (name, background, icon, onClick) in row)
        {
            var button = AddIconButton(content, name + " Button", background, icon, Centre, new Vector2(x, -205f), IconButtonSize, onClick);
            AddCaptionBelow(button.Transform, name);
            x += IconRowSpacing;
        }
        return (screen, play);
    }

    /// <summary>The menu is never still: the logo breathes, the play control pulses twice, and shines run over both.</summary>
    private static void AddMainMenuMotion(RectTransform logo, Button play, MenuSprites sprites)
    {
        var breath = FeelSceneBuilder.AddIdle<UIRectTransformScaleAnimator>(logo.SceneObject);
        breath.AnimationScale = new Vector2(1.03f, 1.03f);
        breath.Duration = 1.1f;
        breath.NextAnimationDelay = 0.2f;
        breath.Ease = Ease.InOutSine;
        FeelSceneBuilder.AddIdle<UIRectTransformDoubleScaleAnimator>(play.SceneObject).StartDelaySeconds = 0.3f;
        // The logo's lettering band and the play control's face; the rims stay dark.
        FeelSceneBuilder.AddShine(logo, sprites.Shine, UIController.UIType.MainMenu, new Vector2(0.62f, 0.5f), 3.5f);
        FeelSceneBuilder.AddShine((RectTransform)play.Transform, sprites.Shine, UIController.UIType.MainMenu, new Vector2(0.92f, 0.78f), 2.5f);
    }

    /// <summary>Across from the play control, a card of tips that changes every few seconds.</summary>
    private static void AddTips(RectTransform content, MenuSprites sprites)
    {
        var card = AddImage(content, "Tips", sprites.PanelInset, Centre, new Vector2(-PlayButtonPosition.X, PlayButtonPosition.Y), TipsSize, ImageType.Sliced);
        var tip = AddBody(card.Transform, "Tip", Tips[0], 24f, new Vector2(18f, 10f), new Vector2(-18f, -10f));
        var change = tip.SceneObject.AddComponent<UIChangeText>();
        change.TextList.AddRange(Tips);
        change.TextShownDelay = TipSeconds;
        change.DisplayOn = UIController.UIType.MainMenu;
        var pulse = FeelSceneBuilder.AddIdle<UIRectTransformScaleAnimator>(card.SceneObject);
        pulse.AnimationScale = new Vector2(1.02f, 1.02f);
        pulse.NextAnimationDelay = TipSeconds - (2 * pulse.Duration);
    }

    /// <summary>A small dark caption under an icon button, so every icon says what it does; white was lost on the beige well.</summary>
    private static void AddCaptionBelow(Transform button, string caption)
    {
        var label = AddLabel(button, "Caption", caption, 24f, Alignment.Center, InkColor);
        label.Bold = true;
        Place(label.SceneObject, new Vector2(0.5f, 0f), new Vector2(0f, -40f), new Vector2(200f, 36f));
    }
}
