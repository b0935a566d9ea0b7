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

    /// <summary>Gap between the centres of the icon buttons along the bottom row.</summary>
    private const float IconRowSpacing = 160f;

    private static (UIMainMenu Screen, Button Play) BuildMainMenu(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UIMainMenu>("UI Main Menu", canvas);
        AddImage(content, "Logo", sprites.Logo, Centre, new Vector2(0f, 175f), LogoSize);
        var play = AddButton(content, "Play Button", sprites.ButtonGreen, sprites.IconPlay, "Play", PlayButtonPosition, PlayButtonSize, () => UIController.Instance?.DisplayUIGame());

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

    /// <summary>A small dark caption under an icon button, so every icon says what it does; white was lost on the beige well.</summary>
    private static void AddCaptionBelow(Transform button, string caption)
    {
        var label = AddLabel(button, "Caption", caption, 24f, Alignment.Center, InkColor);
        label.Bold = true;
        Place(label.SceneObject, new Vector2(0.5f, 0f), new Vector2(0f, -40f), new Vector2(200f, 36f));
    }
}
