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
public static class UISceneBuilder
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

    private static readonly Vector2 ContinuePanelSize = new(600f, 380f);
    private static readonly Vector2 ContinueBarSize = new(460f, 44f);
    private static readonly Vector2 ContinueButtonSize = new(260f, 96f);

    /// <summary>The bar's colours: the bright green of a full health bar on a dark leather track.</summary>
    private static readonly Color ContinueBarFill = new(0x68 / 255f, 0xFB / 255f, 0x2C / 255f);
    private static readonly Color ContinueBarTrack = new(0.35f, 0.22f, 0.12f);

    private static UIGameContinue BuildGameContinue(RectTransform canvas, UISprites sprites)
    {
        var (screen, content) = Screen<UIGameContinue>("UI Game Continue", canvas);
        var panel = AddImage(content, "Panel", sprites.Panel, Centre, Vector2.Zero, ContinuePanelSize, ImageType.Sliced).Transform;
        var title = AddLabel(panel, "Title", "Keep riding?", 52f, Alignment.Center, InkColor);
        title.Bold = true;
        Place(title.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(540f, 70f));
        var hint = AddLabel(panel, "Hint", "Watch a video to get back in the saddle.", 26f, Alignment.Center, InkColor);
        Place(hint.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(540f, 40f));

        AddImage(panel, "Bar Background", sprites.BarBackground, Centre, new Vector2(0f, 10f), ContinueBarSize, ImageType.Sliced).Color = ContinueBarTrack;
        var fill = AddImage(panel, "Bar Fill", sprites.BarFill, Centre, new Vector2(0f, 10f), ContinueBarSize - new Vector2(8f), ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = ContinueBarFill;
        AddImage(panel, "Bar Frame", sprites.BarFrame, Centre, new Vector2(0f, 10f), ContinueBarSize, ImageType.Sliced);

        AddButton(panel, "Yes Button", sprites.ButtonGreen, sprites.IconVideo, "Continue", new Vector2(-140f, -110f), ContinueButtonSize, screen.Yes);
        // There is no decline operation of its own: declining closes the offer like the back key.
        var no = AddButton(panel, "No Button", sprites.ButtonRed, sprites.IconClose, "No thanks", new Vector2(140f, -110f), ContinueButtonSize, () => UIController.Instance?.UIHide());

        screen.ProgressBarImage = fill;
        screen.NoButtonObject = no.SceneObject;
        return screen;
    }

    /// <summary>The panel at nine tenths of its drawn size, leaving room for the play-again control below it.</summary>
    private const float GameOverPanelScale = 0.9f;


    /// <summary>The drawn size of the game-over panel.</summary>
    private static readonly Vector2 GameOverPanelSize = new(640f, 560f);

    private static readonly Vector2 PlayAgainButtonSize = new(320f, 100f);

    /// <summary>The play-again and main-menu controls sit side by side under the panel, centred on it.</summary>
    private const float GameOverButtonOffset = 175f;

    /// <summary>The board drops in from above a little slower than a dialog, so the end of a run reads as an event.</summary>
    private const float GameOverDisplayDuration = 0.3f;

    private static UIGameOver BuildGameOver(RectTransform canvas, UISprites sprites)
    {
        var (screen, content) = Screen<UIGameOver>("UI Game Over", canvas);
        var animator = screen.SceneObject.GetComponent<UIAnimator>()!;
        animator.DisplayAnimationKind = UIAnimator.DisplayAnimationType.TopToCenter;
        animator.DisplayDuration = GameOverDisplayDuration;
        // The root's image covers the canvas even while the screen is hidden, so it stays clear:
        // its fade is only the short wait before the main-menu control returns.
        var rootImage = screen.SceneObject.AddComponent<Image>();
        rootImage.Color = Color.Clear;
        rootImage.RaycastTarget = false;

        var panelSize = GameOverPanelSize * GameOverPanelScale;
        var panel = AddImage(content, "Panel", sprites.GameOverPanel, Centre, new Vector2(0f, 40f), panelSize).Transform;

        // The cream area of the drawn panel: x 70..570 and y 170..470, from the top.
        var summary = AddLabel(panel, "Summary", "", 30f, Alignment.Center, InkColor);
        summary.WordWrap = true;
        summary.AutoSize = true;
        summary.FontSizeMin = 18f;
        summary.FontSizeMax = 30f;
        Place(summary.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -170f * GameOverPanelScale), new Vector2(500f, 230f) * GameOverPanelScale);
        screen.RunStats = BuildRunStats(panel, sprites);

        // Play again closes the summary the way the back key would, which starts a new run.
        AddButton(content, "Play Again Button", sprites.ButtonGreen, sprites.IconPlay, "Play again", new Vector2(GameOverButtonOffset, -285f), PlayAgainButtonSize, () => UIController.Instance?.UIHide());
        var mainMenu = AddButton(content, "Main Menu Button", sprites.ButtonOrange, sprites.IconHome, "Menu", new Vector2(-GameOverButtonOffset, -285f), PlayAgainButtonSize, () => UIController.Instance?.DisplayUIMainMenu());

        screen.ScoreText = summary;
        screen.MainMenuButton = mainMenu.SceneObject;
        return screen;
    }

    /// <summary>Under the summary, in the cream area's last 70 units: the run's score and coins; the stamp leans on the panel's corner.</summary>
    private static UIGameOverRunStats BuildRunStats(Transform panel, UISprites sprites)
    {
        var row = SceneObject.CreateUI("Run Stats", panel);
        Place(row, new Vector2(0.5f, 1f), new Vector2(0f, -400f * GameOverPanelScale), new Vector2(500f, 70f) * GameOverPanelScale);
        var stats = row.AddComponent<UIGameOverRunStats>();
        stats.ScoreLabel = AddStat(row.Transform, "Run Score", sprites.IconStar, -110f);
        stats.CoinLabel = AddStat(row.Transform, "Run Coins", sprites.IconCoin, 110f);

        var stamp = AddImage(panel, "New Best", sprites.Ribbon, new Vector2(1f, 1f), new Vector2(60f, -205f), new Vector2(260f, 66f));
        stamp.Transform.LocalEulerAngles = new Vector3(0f, 0f, -14f);
        var words = AddLabel(stamp.Transform, "New Best Text", "NEW BEST!", 30f, Alignment.Center, Color.White);
        words.Bold = true;
        var wordsRect = Stretch(words.SceneObject);
        wordsRect.OffsetMin = new Vector2(40f, 14f);
        wordsRect.OffsetMax = new Vector2(-40f, -6f);
        var pulse = stamp.SceneObject.AddComponent<UIRectTransformDoubleScaleAnimator>();
        pulse.AnimateOnPause = true;
        stamp.SceneObject.SetActive(false);
        stats.NewBestStamp = stamp.RectTransform;
        return stats;
    }

    private static RichTextLabel AddStat(Transform row, string name, Sprite? icon, float x)
    {
        AddImage(row, name + " Icon", icon, Centre, new Vector2(x - 60f, 0f), new Vector2(52f));
        var label = AddLabel(row, name, "0", 36f, Alignment.Left, InkColor);
        label.Bold = true;
        Place(label.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(x + 30f, 0f), new Vector2(130f, 56f));
        return label;
    }

    /// <summary>Size of a HUD counter badge: room for a star or coin and six digits with separators.</summary>
    private static readonly Vector2 CounterSize = new(240f, 76f);

    /// <summary>Dark leather tint of the counter badges, so white digits read over the bright field.</summary>
    private static readonly Color CounterTint = new(0.35f, 0.22f, 0.12f, 0.85f);

    /// <summary>Gap between a counter badge and the window's corner.</summary>
    private const float CounterMargin = 20f;

    private static (UIGame Game, UIViewScore Score, UIViewCoin Coin) BuildHud(RectTransform canvas, UISprites sprites)
    {
        var (game, content) = Screen<UIGame>("UI Game", canvas);
        var score = Counter<UIViewScore>(content, "Score", sprites, sprites.IconStar, new Vector2(0f, 1f), new Vector2(CounterMargin, -CounterMargin));
        var coin = Counter<UIViewCoin>(content, "Coin", sprites, sprites.IconCoin, new Vector2(1f, 1f), new Vector2(-CounterMargin, -CounterMargin));
        BuildMissionLine(game, content, sprites);
        return (game, score, coin);
    }

    private static T Counter<T>(RectTransform parent, string name, UISprites sprites, Sprite? icon, Vector2 corner, Vector2 position)
        where T : UICounterView, new()
    {
        var badge = AddImage(parent, name + " Counter", sprites.PanelInset, corner, position, CounterSize, ImageType.Sliced);
        badge.Color = CounterTint;
        float iconSize = CounterSize.Y - 16f;
        AddImage(badge.Transform, name + " Icon", icon, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(iconSize));
        var label = AddLabel(badge.Transform, name + " Text", "0", 40f, Alignment.Center, Color.White);
        label.Bold = true;
        var rect = Stretch(label.SceneObject);
        rect.OffsetMin = new Vector2(iconSize + 14f, 0f);
        rect.OffsetMax = new Vector2(-12f, 0f);
        var view = badge.SceneObject.AddComponent<T>();
        view.Text = label;
        return view;
    }

    /// <summary>The mission line's badge: the widest that fits between the score and pause controls and the coin counter.</summary>
    private static readonly Vector2 MissionLineSize = new(540f, 76f);

    /// <summary>Room on the badge's right for a counter and its target ("120/250").</summary>
    private const float MissionCounterWidth = 140f;

    /// <summary>The ribbon under the mission line, a little narrower than the line so it reads as its tag.</summary>
    private static readonly Vector2 MissionBannerSize = new(420f, 104f);

    /// <summary>The banner's wording.</summary>
    public const string MissionCompleteWording = "Mission Complete!";

    /// <summary>Gold of the counter digits, the colour the mission texts use for their numbers.</summary>
    private static readonly Color MissionCounterColor = new(1f, 0.784f, 0.239f);

    private static void BuildMissionLine(UIGame game, RectTransform content, UISprites sprites)
    {
        var badge = AddImage(content, "Mission Line", sprites.PanelInset, new Vector2(0.5f, 1f), new Vector2(0f, -CounterMargin), MissionLineSize, ImageType.Sliced);
        badge.Color = CounterTint;

        var text = AddLabel(badge.Transform, "Mission Content Text", string.Empty, 26f, Alignment.Left, Color.White);
        // Long mission texts take two lines at a smaller size rather than running over the counter.
        text.AutoSize = true;
        text.FontSizeMin = 16f;
        text.FontSizeMax = 26f;
        var textRect = Stretch(text.SceneObject);
        textRect.OffsetMin = new Vector2(20f, 6f);
        textRect.OffsetMax = new Vector2(-MissionCounterWidth - 8f, -6f);

        var counter = AddLabel(badge.Transform, "Mission Current Counter Text", string.Empty, 36f, Alignment.Right, MissionCounterColor);
        counter.Bold = true;
        counter.WordWrap = false;
        Place(counter.SceneObject, new Vector2(1f, 0.5f), new Vector2(-MissionCounterWidth / 2f - 12f, 0f), new Vector2(MissionCounterWidth / 2f, MissionLineSize.Y));

        var target = AddLabel(badge.Transform, "Mission Max Counter Text", string.Empty, 36f, Alignment.Left, Color.White);
        target.WordWrap = false;
        Place(target.SceneObject, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(MissionCounterWidth / 2f, MissionLineSize.Y));

        var banner = AddImage(content, "Mission Complete Banner", sprites.Ribbon, new Vector2(0.5f, 1f), new Vector2(0f, -CounterMargin - MissionLineSize.Y - 4f), MissionBannerSize);
        // The punch swells the ribbon from its middle.
        banner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        banner.RectTransform.AnchoredPosition -= new Vector2(0f, MissionBannerSize.Y / 2f);
        var wording = AddLabel(banner.Transform, "Mission Complete Text", MissionCompleteWording, 36f, Alignment.Center, Color.White);
        wording.Bold = true;
        wording.WordWrap = false;
        var wordingRect = Stretch(wording.SceneObject);
        // The ribbon's tails and lower fold take the edges: keep the words on its band.
        wordingRect.OffsetMin = new Vector2(60f, 26f);
        wordingRect.OffsetMax = new Vector2(-60f, -18f);
        banner.SceneObject.SetActive(false);

        game.MissionContentText = text;
        game.MissionCurrentCounterText = counter;
        game.MissionMaxCounterText = target;
        game.MissionCompleteText = wording;
    }

    /// <summary>Warm dark brown of the lettering on cream panels.</summary>
    internal static readonly Color InkColor = new(0.30f, 0.18f, 0.09f);

    /// <summary>Makes the object's rectangle cover its parent.</summary>
    internal static RectTransform Stretch(SceneObject uiObject)
    {
        var rect = uiObject.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle of the given size, anchored and pivoted at <paramref name="anchor"/> of its parent.</summary>
    internal static RectTransform Place(SceneObject uiObject, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = uiObject.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    internal static Image AddImage(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, ImageType type = ImageType.Simple)
    {
        var element = SceneObject.CreateUI(name, parent);
        Place(element, anchor, position, size);
        var image = element.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    internal static RichTextLabel AddLabel(Transform parent, string name, string text, float fontSize, Alignment alignment, Color color)
    {
        var element = SceneObject.CreateUI(name, parent);
        var label = element.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Space between a button's icon and its caption, as a share of the button's height.</summary>
    internal const float CaptionGap = 0.12f;

    /// <summary>A nine-sliced button with an icon on the left and a caption, calling <paramref name="onClick"/>.</summary>
    internal static Button AddButton(Transform parent, string name, Sprite? background, Sprite? icon, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var button = AddSlicedButton(parent, name, background, Centre, position, size, onClick);
        var element = button.SceneObject;
        float iconSize = size.Y * 0.55f;
        AddImage(element.Transform, name + " Icon", icon, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.35f, 4f), new Vector2(iconSize));
        var label = AddLabel(element.Transform, name + " Caption", caption, size.Y * 0.32f, Alignment.Center, Color.White);
        label.Bold = true;
        label.WordWrap = false;
        // A long caption shrinks rather than run into the icon.
        label.AutoSize = true;
        label.FontSizeMax = label.FontSize;
        label.FontSizeMin = label.FontSize * 0.7f;
        var rect = Stretch(label.SceneObject);
        rect.OffsetMin = new Vector2(size.Y * 0.35f + iconSize + size.Y * CaptionGap, 8f);
        rect.OffsetMax = new Vector2(-size.Y * 0.3f, 0f);
        return button;
    }

    /// <summary>A bare nine-sliced button anchored and pivoted at <paramref name="anchor"/>, calling <paramref name="onClick"/>.</summary>
    internal static Button AddSlicedButton(Transform parent, string name, Sprite? background, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var element = SceneObject.CreateUI(name, parent);
        Place(element, anchor, position, size);
        var image = element.AddComponent<Image>();
        image.Sprite = background;
        image.Type = ImageType.Sliced;
        var button = element.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    internal static readonly Vector2 Centre = new(0.5f, 0.5f);
}
