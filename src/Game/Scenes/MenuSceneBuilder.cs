using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Builds the menus on the UI canvas: the main menu, pause, options, credits and the two dialogs, plus
/// the HUD's pause control, and wires them into the UI controller.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>The makers' name in the credits and in the store's developer page.</summary>
    public const string MakersName = "Zombie Bean Rodeo team";

    /// <summary>The options layout this build uses: sliders give finer volumes than on/off icons.</summary>
    public const UIOptions.UIOptionsType OptionsLayout = UIOptions.UIOptionsType.Default;

    /// <summary>Warning words in the dialogs: a brick red that stands out on the cream panels.</summary>
    public static readonly Color DialogWarningColor = new(0.80f, 0.16f, 0.10f);

    /// <summary>Reward words in the dialogs: a leaf green.</summary>
    public static readonly Color DialogRewardColor = new(0.20f, 0.55f, 0.08f);

    /// <summary>The currency in the dialogs: the dark gold of the coin's rim.</summary>
    public static readonly Color DialogCurrencyColor = new(0.75f, 0.50f, 0.02f);

    /// <summary>The currency's name; the dialogs add the plural "s".</summary>
    public const string CurrencyName = "Coin";

    /// <summary>Builds the screens on the canvas of <paramref name="ui"/>; call it after <see cref="UISceneBuilder.Build"/>.</summary>
    public static MenuSceneReferences Build(UISceneReferences ui)
    {
        var sprites = new MenuSprites();
        SetDialogColours(GameController.Instance);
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

    // The controller's white defaults would vanish on the cream dialog panels.
    private static void SetDialogColours(GameController? game)
    {
        if (game is null)
        {
            return;
        }
        game.WarningColor = DialogWarningColor;
        game.RewardColor = DialogRewardColor;
        game.CurrentCurrencyColorType = GameController.CurrencyColorType.SetToColor;
        game.CurrencyColor = DialogCurrencyColor;
        if (game.CurrencyName.Length == 0)
        {
            game.CurrencyName = CurrencyName;
        }
    }

    private static Button BuildPauseButton(UIGame game, MenuSprites sprites)
    {
        // Beside the score badge in the HUD's top-left corner.
        var hud = game.UIAnimator.UIRectTransform ?? (RectTransform)game.Transform;
        return AddIconButton(hud, "Pause Button", sprites.ButtonBlue, sprites.IconPause, new Vector2(0f, 1f), new Vector2(276f, -20f), new Vector2(76f), () => UIController.Instance?.DisplayUIPause());
    }

    /// <summary>Who made the game and the free assets it uses, with their licences.</summary>
    public const string CreditsText =
        "<size=44>Zombie Bean Rodeo</size>\nmade by the " + MakersName + "\n\n"
        + "Fonts: Leckerli One and Comfortaa\n(SIL Open Font License 1.1)\n\n"
        + "Art and sounds made for this game (CC0 1.0)";

    private static readonly Vector2 CreditsPanelSize = new(760f, 580f);

    private static UICredits BuildCredits(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UICredits>("UI Credits", canvas);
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
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        screen.StoreButton = AddButton(links.Transform, "Store Button", sprites.ButtonBlue, sprites.IconStar, "Our games", Vector2.Zero, PanelButtonSize, screen.VantrelGames).SceneObject;
        screen.SocialButton = AddButton(links.Transform, "Social Button", sprites.ButtonBlue, sprites.IconHome, "Follow us", Vector2.Zero, PanelButtonSize, screen.VantrelGamesFacebook).SceneObject;
        AddButton(panel, "Back Button", sprites.ButtonGreen, sprites.IconCheck, "Back", new Vector2(0f, -215f), PanelButtonSize, () => UIController.Instance?.UIHide());
        return screen;
    }

    private static readonly Vector2 DialogPanelSize = new(640f, 380f);

    private static readonly Vector2 DialogButtonSize = new(220f, 92f);

    /// <summary>A little below the centre, so a dialog's ribbon sits under the ribbon of the screen it covers.</summary>
    private static readonly Vector2 DialogPanelPosition = new(0f, -40f);

    private static UIConfirm BuildConfirm(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, panel) = BuildDialog<UIConfirm>("UI Confirm", canvas, sprites);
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
        screen.ContentText = AddBody(panel, "Content", "", 32f, new Vector2(50f, 170f), new Vector2(-50f, -70f));
        return (screen, panel);
    }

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

    private static readonly Vector2 OptionsPanelSize = new(760f, 580f);

    private static readonly Vector2 VolumeSliderSize = new(320f, 40f);

    private static UIOptions BuildOptions(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UIOptions>("UI Options", canvas);
        screen.CurrentUIOptions = OptionsLayout;
        var (panel, _) = AddPanel(content, sprites, "Options", OptionsPanelSize, new Vector2(0f, -10f));

        AddRowCaption(panel, "Music", sprites.IconMusicOn, "Music", new Vector2(60f, 160f));
        screen.BackgroundMusicSlider = AddSlider(panel, "Music Slider", sprites, new Vector2(150f, 160f), VolumeSliderSize);
        screen.BackgroundMusicSlider.OnValueChanged.AddListener(screen.SetBackgroundMusicVolume);

        AddRowCaption(panel, "Effects", sprites.IconSoundOn, "Effects", new Vector2(60f, 70f));
        screen.SoundEffectsSlider = AddSlider(panel, "Effects Slider", sprites, new Vector2(150f, 70f), VolumeSliderSize);
        screen.SoundEffectsSlider.OnValueChanged.AddListener(screen.SetSoundEffectsVolume);

        AddRowCaption(panel, "Vibration", sprites.IconVibration, "Vibration", new Vector2(60f, -20f));
        screen.VibrateToggle = AddToggle(panel, "Vibration Toggle", sprites, new Vector2(150f, -20f));
        screen.VibrateToggle.OnValueChanged.AddListener(_ => screen.SwitchVibrate());

        AddRowCaption(panel, "Tutorial", sprites.IconCheck, "Tutorial", new Vector2(60f, -110f));
        screen.TutorialToggle = AddToggle(panel, "Tutorial Toggle", sprites, new Vector2(150f, -110f));
        screen.TutorialToggle.OnValueChanged.AddListener(_ => screen.SwitchTutorial());

        AddButton(panel, "Reset Button", sprites.ButtonRed, sprites.IconClose, "Reset", new Vector2(-150f, -215f), PanelButtonSize, screen.ConfirmResetGame);
        // Done leaves the way the back key does, which saves the changes.
        AddButton(panel, "Done Button", sprites.ButtonGreen, sprites.IconCheck, "Done", new Vector2(150f, -215f), PanelButtonSize, () => UIController.Instance?.UIHide());
        return screen;
    }

    private static readonly Vector2 PausePanelSize = new(520f, 400f);

    private static UIPause BuildPause(RectTransform canvas, MenuSprites sprites)
    {
        var (screen, content) = Screen<UIPause>("UI Pause", canvas);
        var (panel, _) = AddPanel(content, sprites, "Paused", PausePanelSize, Vector2.Zero);
        // Resume closes the pause the way the back key would; the main menu leaves the run.
        AddButton(panel, "Resume Button", sprites.ButtonGreen, sprites.IconPlay, "Resume", new Vector2(0f, 40f), PanelButtonSize, () => UIController.Instance?.UIHide());
        AddButton(panel, "Main Menu Button", sprites.ButtonOrange, sprites.IconHome, "Menu", new Vector2(0f, -90f), PanelButtonSize, () => UIController.Instance?.DisplayUIMainMenu());
        return screen;
    }

    /// <summary>Size of a square icon button on the menus.</summary>
    public static readonly Vector2 IconButtonSize = new(112f, 112f);

    /// <summary>Size of a wide captioned button on panels.</summary>
    public static readonly Vector2 PanelButtonSize = new(280f, 96f);

    private static readonly Vector2 RibbonSize = new(440f, 110f);

    /// <summary>The switch art is 192 by 96; three quarters of it sits well beside a row caption.</summary>
    private static readonly Vector2 ToggleSize = new(144f, 72f);

    /// <summary>A square nine-sliced button showing only an icon.</summary>
    internal static Button AddIconButton(Transform parent, string name, Sprite? background, Sprite? icon, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = AddSlicedButton(parent, name, background, anchor, position, size, onClick);
        // The icon sits a little high: the button's lip takes the bottom.
        AddImage(button.Transform, name + " Icon", icon, Centre, new Vector2(0f, 4f), size * 0.6f);
        return button;
    }

    /// <summary>A cream panel at the centre with a red ribbon carrying <paramref name="title"/> over its top edge.</summary>
    internal static (Transform Panel, RichTextLabel Title) AddPanel(Transform parent, MenuSprites sprites, string title, Vector2 size, Vector2 position)
    {
        var panel = AddImage(parent, "Panel", sprites.Panel, Centre, position, size, ImageType.Sliced).Transform;
        var ribbon = AddImage(panel, "Ribbon", sprites.Ribbon, new Vector2(0.5f, 1f), new Vector2(0f, RibbonSize.Y * 0.45f), RibbonSize);
        var label = AddLabel(ribbon.Transform, "Title", title, 40f, Alignment.Center, Color.White);
        label.Bold = true;
        var rect = Stretch(label.SceneObject);
        rect.OffsetMin = new Vector2(60f, 22f);
        rect.OffsetMax = new Vector2(-60f, -10f);
        return (panel, label);
    }

    /// <summary>A wrapped label filling <paramref name="parent"/> inside the given margins.</summary>
    internal static RichTextLabel AddBody(Transform parent, string name, string text, float fontSize, Vector2 offsetMin, Vector2 offsetMax)
    {
        var label = AddLabel(parent, name, text, fontSize, Alignment.Center, InkColor);
        // The rounded face reads better in sentences than the script face.
        label.Bold = true;
        label.WordWrap = true;
        label.AutoSize = true;
        label.FontSizeMin = fontSize * 0.6f;
        label.FontSizeMax = fontSize;
        var rect = Stretch(label.SceneObject);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return label;
    }

    /// <summary>A horizontal 0..1 slider: dark track, green fill and a knob.</summary>
    internal static Slider AddSlider(Transform parent, string name, MenuSprites sprites, Vector2 position, Vector2 size)
    {
        var track = AddImage(parent, name, sprites.SliderTrack, Centre, position, size, ImageType.Sliced);
        track.RaycastTarget = true;
        var fillArea = Stretch(SceneObject.CreateUI(name + " Fill Area", track.Transform));
        var fill = AddImage(fillArea, name + " Fill", sprites.SliderFill, Vector2.Zero, Vector2.Zero, Vector2.Zero, ImageType.Sliced);
        var handleArea = Stretch(SceneObject.CreateUI(name + " Handle Area", track.Transform));
        var handle = AddImage(handleArea, name + " Handle", sprites.SliderHandle, Centre, Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 0.6f));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }

    /// <summary>An on/off switch: the off picture, with the on picture shown over it while on.</summary>
    internal static Toggle AddToggle(Transform parent, string name, MenuSprites sprites, Vector2 position)
    {
        var off = AddImage(parent, name, sprites.ToggleOff, Centre, position, ToggleSize);
        off.RaycastTarget = true;
        var on = AddImage(off.Transform, name + " On", sprites.ToggleOn, Centre, Vector2.Zero, ToggleSize);
        var toggle = off.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = on;
        return toggle;
    }

    /// <summary>A row label with an icon on its left, for the options.</summary>
    private static void AddRowCaption(Transform parent, string name, Sprite? icon, string caption, Vector2 position)
    {
        if (icon is not null)
        {
            AddImage(parent, name + " Icon", icon, new Vector2(0f, 0.5f), position, new Vector2(64f));
        }
        var label = AddLabel(parent, name + " Caption", caption, 32f, Alignment.Left, InkColor);
        label.Bold = true;
        Place(label.SceneObject, new Vector2(0f, 0.5f), position + new Vector2(80f, 0f), new Vector2(220f, 60f));
    }
}
