using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Builds the UI of the "Game" scene: the UI controller with its canvas, the shared UI background,
/// the HUD with its counters, the continue and game-over screens, the event system and the
/// fairness controller.
/// </summary>
public static partial class UISceneBuilder
{
    /// <summary>The layout size: the art is drawn for a 720-line window, so there one canvas unit is one pixel.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>
    /// The layout area always fits the window: the scale follows whichever of width and height is short,
    /// so a tall window keeps the full width of every screen and a wide one its full height.
    /// </summary>
    public const ScreenMatchMode ScreenMatch = ScreenMatchMode.Expand;

    /// <summary>A run that takes down twenty beans counts as a fair one for a casual player.</summary>
    public const int FairnessTargetScore = 20;

    /// <summary>The dim behind overlay screens: dark enough to push the field back, light enough to see the run.</summary>
    public static readonly Color BackgroundDim = new(0f, 0f, 0f, 0.6f);

    /// <summary>The screen a launch shows first: the main menu, the hub between runs.</summary>
    public const UIController.FirstUIType FirstUI = UIController.FirstUIType.MainMenu;

    /// <summary>Builds the UI under <paramref name="parent"/> and connects the counters to <paramref name="gameController"/>.</summary>
    public static UISceneReferences Build(Transform? parent, GameController gameController)
    {
        var sprites = new UISprites();
        var fairness = new SceneObject("Fairness Controller", parent).AddComponent<FairnessController>();
        fairness.TargetScore = FairnessTargetScore;

        var eventSystem = new SceneObject("EventSystem", parent).AddComponent<EventSystem>();

        // Everything waits inactive until it is wired: the controller must wake before the screens,
        // and it needs its background template when it does.
        var root = new SceneObject("UI", parent);
        root.SetActive(false);
        var controller = root.AddComponent<UIController>();
        controller.UIBackgroundTemplate = BackgroundTemplate(sprites);
        controller.SetFirstUI(FirstUI);
        // The window's shape at launch picks the age gate's layout; the canvas scales the same either way.
        controller.DeviceOrientation = Engine.Screen.Height > Engine.Screen.Width ? UIController.DeviceOrientationType.Portrait : UIController.DeviceOrientationType.Landscape;

        var canvasObject = SceneObject.CreateUI("Canvas", root.Transform);
        canvasObject.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.ScreenMatchMode = ScreenMatch;
        var canvas = canvasObject.RectTransform!;

        var (game, score, coin) = BuildHud(canvas, sprites);
        var controls = Stretch(SceneObject.CreateUI("Controls", canvas));
        var gameContinue = BuildGameContinue(canvas, sprites);
        var gameOver = BuildGameOver(canvas, sprites);

        controller.UIGame = game;
        controller.UIGameContinue = gameContinue;
        controller.UIGameOver = gameOver;
        gameController.UIViewScore = score;
        gameController.UIViewCoin = coin;
        // The coin counter shows the currency: its label's colour and its icon.
        gameController.CurrencyColorText = coin.Text;
        gameController.CurrencySprite = coin.Transform.Find("Coin Icon")?.SceneObject.GetComponent<Image>();

        root.SetActive(true);
        return new UISceneReferences(controller, canvas, controls, game, gameContinue, gameOver, score, coin, fairness, eventSystem);
    }

    private static Prefab BackgroundTemplate(UISprites sprites) => new(UIController.UIBackgroundName, parent =>
    {
        var background = SceneObject.CreateUI(UIController.UIBackgroundName, parent);
        var rect = Stretch(background);
        var image = background.AddComponent<Image>();
        image.Sprite = sprites.Background;
        image.Color = BackgroundDim;
        // It starts where a hidden background rests: below the screen and not tappable.
        var button = background.AddComponent<Button>();
        button.Interactable = false;
        // A tap target only: the keyboard and gamepad selection never stops on it.
        button.Navigable = false;
        rect.AnchoredPosition = new Vector2(0f, -UIAnimator.OffScreenDistance);
        UIAnimator.SetShown(rect, false);
        return background;
    });

    /// <summary>A screen root that covers the canvas, with its animator, its screen component and its content as first child.</summary>
    internal static (T Screen, RectTransform Content) Screen<T>(string name, RectTransform canvas)
        where T : UIScreen, new()
    {
        var root = SceneObject.CreateUI(name, canvas);
        Stretch(root);
        root.AddComponent<UIAnimator>();
        var screen = root.AddComponent<T>();
        var content = Stretch(SceneObject.CreateUI(name + " Content", root.Transform));
        return (screen, content);
    }
}
