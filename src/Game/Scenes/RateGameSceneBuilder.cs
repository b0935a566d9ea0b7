using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.MenuSceneBuilder;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the rate-the-game request: the game's icon, the question, five stars over a slider, and refuse and submit controls.</summary>
public static class RateGameSceneBuilder
{
    /// <summary>Where a rating below three stars goes.</summary>
    public const string FeedbackEmailAddress = "feedback@zombiebeanrodeo.example";

    /// <summary>
    /// The desktop build's store page. None is published yet, so a good rating only closes the request;
    /// set it here when the game has a store page.
    /// </summary>
    public const string DesktopStoreURL = "";

    private static readonly Vector2 PanelSize = new(720f, 560f);
    private static readonly Vector2 StarSize = new(84f);
    private const float StarSpacing = 104f;
    private static readonly Vector2 SliderSize = new(520f, 40f);

    // A rating is given in five steps or so from the keyboard or a gamepad: one star about every step.
    private const float SliderStep = 0.15f;

    /// <summary>Builds the screen on <paramref name="canvas"/> and hands it to the UI controller.</summary>
    public static UIRateGame Build(RectTransform canvas, UIController controller, GameController? game)
    {
        var sprites = new MenuSprites();
        // White, so the lit and unlit colours show as they are.
        var star = UISprites.Load("icons", "IconStarWhite");
        if (game is not null)
        {
            game.DesktopStoreURL = DesktopStoreURL;
            if (game.DefaultIconSprite is null && CatalogueFile.ReadSprite("characters/Bean0.png", 100f) is { } icon)
            {
                // The cowboy is the game's face.
                game.SetDefaultIcon(icon);
            }
        }

        var (screen, content) = Screen<UIRateGame>("UI Rate Game", canvas);
        screen.FeedbackEmailAddress = FeedbackEmailAddress;
        var (panel, _) = AddPanel(content, sprites, "Rate us", PanelSize, Vector2.Zero);
        var stars = SceneObject.CreateUI("Star Layout", panel);
        Stretch(stars);
        screen.AndroidObject = stars;

        screen.AndroidIconImage = AddImage(stars.Transform, "Icon", null, Centre, new Vector2(-230f, 150f), new Vector2(120f));
        screen.AndroidIconImage.PreserveAspect = true;
        screen.AndroidTitleText = AddBody(stars.Transform, "Title", "", 38f, new Vector2(220f, 360f), new Vector2(-40f, -80f));
        for (var i = 0; i < 5; i++)
        {
            screen.AndroidStarImages[i] = AddImage(stars.Transform, $"Star {i + 1}", star, Centre,
                new Vector2((i - 2) * StarSpacing, 40f), StarSize);
        }
        var slider = AddSlider(stars.Transform, "Star Slider", sprites, new Vector2(0f, -50f), SliderSize);
        slider.NavigationStep = SliderStep;
        screen.AndroidStarSlider = slider;

        AddButton(stars.Transform, "Not Now Button", sprites.ButtonRed, sprites.IconClose, "Not now", new Vector2(-160f, -180f), PanelButtonSize, screen.No);
        var submit = AddIconButton(stars.Transform, "Submit Button", sprites.ButtonGreen, sprites.IconCheck, Centre, new Vector2(260f, -180f), new Vector2(96f), screen.Yes);
        screen.AndroidSubmitButton = submit;
        screen.AndroidSubmitButtonTextButton = SubmitLabelButton(stars.Transform, screen);

        controller.UIRateGame = screen;
        return screen;
    }

    // "Submit" in the star colour beside the tick: greyed with it until a star is lit.
    private static Button SubmitLabelButton(Transform parent, UIRateGame screen)
    {
        var label = AddLabel(parent, "Submit Label", "Submit", 36f, Alignment.Center, InkColor);
        label.Bold = true;
        label.RaycastTarget = true;
        Place(label.SceneObject, Centre, new Vector2(120f, -180f), new Vector2(170f, 80f));
        var button = label.SceneObject.AddComponent<Button>();
        // The tick beside it is the same control for the keyboard and the gamepad.
        button.Navigable = false;
        button.OnClick.AddListener(screen.Yes);
        return button;
    }
}
