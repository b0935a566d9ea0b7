using System.Diagnostics.CodeAnalysis;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// Owns the UI canvas and decides which screen is shown: a stack of screen identifiers whose top is
/// the active screen, the shared UI background that moves behind whichever screen needs it, and the
/// transitions between screens. The back key and taps on the background both end in <see cref="UIHide"/>.
/// </summary>
public sealed partial class UIController : Component
{
    /// <summary>Logged when a transition is asked from a screen that does not lead there.</summary>
    public const string DisplayNotImplementedMessage = "The display for this UI is not implemented yet...";

    /// <summary>Logged when the active screen cannot be closed.</summary>
    public const string HideNotImplementedMessage = "The hide for this UI is not implemented yet...";

    /// <summary>Logged when the background would go back behind the age gate.</summary>
    public const string BackgroundNotImplementedMessage = "The UI background previous UI is not implemented yet...";

    /// <summary>The name of the background made from the template.</summary>
    public const string UIBackgroundName = "UI Background";

    private readonly Stack<UIType> _uiStack = new();
    private Canvas? _uiCanvas;
    private SceneObject? _uiBackgroundGO;
    private RectTransform? _uiBackgroundRectTransform;
    private DeviceOrientationType _deviceOrientationType = DeviceOrientationType.Portrait;
    private UIType _activeUI = UIType.Display;
    private UIType _previousUI = UIType.Display;
    private UIType _previouslyUsedUI = UIType.Display;
    private bool _uiHideEnabled = true;
    private FirstUIType _firstUI = FirstUIType.MainMenu;

    private static UIController? _instance;

    static UIController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static UIController? Instance => _instance;

    /// <summary>Builds the UI background: a screen-covering element with a button. Set before the controller is created.</summary>
    public Prefab? UIBackgroundTemplate { get; set; }

    /// <summary>Whether start-up hides every screen but the first.</summary>
    public bool HideAllExceptFirstUIOnLaunch { get; set; } = true;

    /// <summary>The canvas found among the controller's children.</summary>
    public Canvas? UICanvas => _uiCanvas;

    /// <summary>The shared UI background.</summary>
    public SceneObject? UIBackgroundGO => _uiBackgroundGO;

    /// <summary>The background's rectangle; screens move and re-parent it through this.</summary>
    public RectTransform? UIBackgroundRectTransform => _uiBackgroundRectTransform;

    /// <summary>The orientation the game is laid out for: a scene setting that leaves the canvas scaler alone (see <see cref="SetDeviceOrientation"/>).</summary>
    public DeviceOrientationType DeviceOrientation
    {
        get => _deviceOrientationType;
        set => _deviceOrientationType = value;
    }

    /// <summary>The open screens, the active one first.</summary>
    public IReadOnlyCollection<UIType> UIStack => _uiStack;

    /// <summary>The top of the stack.</summary>
    public UIType ActiveUI => _activeUI;

    /// <summary>The active screen just before the latest push.</summary>
    public UIType PreviousUI => _previousUI;

    /// <summary>The screen closed last (the active one just before the latest pop).</summary>
    public UIType PreviouslyUsedUI => _previouslyUsedUI;

    /// <summary>While false, <see cref="UIHide"/> does nothing.</summary>
    public bool UIHideEnabled => _uiHideEnabled;

    /// <summary>The first screen after start-up.</summary>
    public FirstUIType FirstUI => _firstUI;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
        _uiCanvas = GetComponentInChildren<Canvas>(includeInactive: true);
        if (_uiCanvas is not null)
        {
            _uiCanvas.WorldCamera = Camera.Main;
        }
        CreateUIBackground();
        PushUI(UIType.Display);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (HideAllExceptFirstUIOnLaunch)
        {
            HideAllUIExceptFirstUI();
        }
        // A tampered save locks the UI on its message for the rest of the launch.
        if (Hacked && _uiInfo is UIInfo info)
        {
            info.Hacked();
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The event system may come after the first screen opened.
        SyncNavigationScope();
        // The desktop has a back key on every platform, so only the tampered save and the five
        // screens that are left through their own controls hold it back, and any ad on screen:
        // the house banner ignores it, and a full-screen ad takes it for its own close.
        if (Input.Actions.WasPressed(InputAction.Back) && !Hacked && !LeftOnlyThroughOwnControls(_activeUI) && !AdOnScreen)
        {
            UIHide();
        }
    }

    /// <summary>Sets the first screen.</summary>
    public void SetFirstUI(FirstUIType firstUI) => _firstUI = firstUI;

    /// <summary>Sets the orientation and the matching reference resolution.</summary>
    public void SetDeviceOrientation(DeviceOrientationType deviceOrientationType)
    {
        _deviceOrientationType = deviceOrientationType;
        if (deviceOrientationType == DeviceOrientationType.Portrait)
        {
            SetCanvasScalerReferenceResolution(480, 320);
        }
        else
        {
            SetCanvasScalerReferenceResolution(320, 480);
        }
    }

    /// <summary>Scale with screen size from the given reference, matching width and height half and half.</summary>
    public void SetCanvasScalerReferenceResolution(int width, int height)
    {
        if (GetComponentInChildren<CanvasScaler>(includeInactive: true) is not { } scaler)
        {
            return;
        }
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(width, height);
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.MatchWidthOrHeight = 0.5f;
    }

    /// <summary>Switches <see cref="UIHide"/> on.</summary>
    public void EnableUIHide() => _uiHideEnabled = true;

    /// <summary>Switches <see cref="UIHide"/> off, so no control can leave the screen.</summary>
    public void DisableUIHide() => _uiHideEnabled = false;

    /// <summary>Switches the background's button off for good: taps on it do nothing from then on.</summary>
    public void RemoveUIBackgroundButtonListeners()
    {
        if (_uiBackgroundGO?.GetComponent<Button>() is { } button)
        {
            button.Enabled = false;
        }
    }

    /// <summary>The background's button: closes the active screen unless it is left only through its own controls.</summary>
    public void UIBackground()
    {
        if (!LeftOnlyThroughOwnControls(_activeUI))
        {
            UIHide();
        }
    }

    private static bool Hacked => SaveGameController.Instance?.Hacked ?? false;

    private static bool AdOnScreen =>
        Monetisation.HouseBanner.Instance?.CustomAdDisplaying == true || Monetisation.AdController.Instance?.Sdk?.TookInputThisFrame == true;

    private static bool LeftOnlyThroughOwnControls(UIType ui) =>
        ui is UIType.Pause or UIType.GameContinue or UIType.GameOver or UIType.Tutorial or UIType.RateGame;

    private void CreateUIBackground()
    {
        if (UIBackgroundTemplate is null || _uiCanvas is null)
        {
            return;
        }
        var background = UIBackgroundTemplate.Instantiate(_uiCanvas.Transform);
        background.Name = UIBackgroundName;
        background.Transform.SetAsFirstSibling();
        _uiBackgroundGO = background;
        _uiBackgroundRectTransform = background.RectTransform;
        background.GetComponent<Button>()?.OnClick.AddListener(UIBackground);
    }

    // Every transition names the screens it needs; one that is not in the scene leaves the
    // transition unsupported, so it logs and changes nothing, like an unlisted active screen.

    /// <summary>Opens the in-game HUD, which starts a run.</summary>
    public void DisplayUIGame()
    {
        PlayButtonClick();
        switch (_activeUI)
        {
            case UIType.MainMenu when Present(_uiMainMenu, _uiGame):
                _uiMainMenu.Hide(false);
                _uiGame.Display(false);
                break;
            case UIType.Display when Present(_uiGame):
                _uiGame.Display(false);
                break;
            case UIType.GameContinue when Present(_uiGameContinue, _uiGame):
                _uiGameContinue.Hide(true);
                _uiGame.Display(false);
                break;
            case UIType.GameOver when Present(_uiGameOver, _uiGame):
                _uiGameOver.Hide(true);
                _uiGame.Display(false);
                break;
            default:
                Debug.Log(DisplayNotImplementedMessage);
                break;
        }
    }

    /// <summary>Opens the main menu; the player's health is restored whatever the active screen.</summary>
    public void DisplayUIMainMenu()
    {
        PlayButtonClick();
        switch (_activeUI)
        {
            case UIType.Display when Present(_uiMainMenu):
                _uiMainMenu.Display(false);
                break;
            case UIType.Options when Present(_uiOptions, _uiMainMenu):
                _uiOptions.Hide(false);
                _uiMainMenu.Display(false);
                break;
            case UIType.Pause when Present(_uiPause, _uiGame, _uiMainMenu):
                _uiPause.Hide(true);
                _uiGame.Hide(false);
                _uiMainMenu.Display(false);
                break;
            case UIType.GameOver when Present(_uiGameOver, _uiGame, _uiMainMenu):
                _uiGameOver.Hide(true);
                _uiGame.Hide(false);
                _uiMainMenu.Display(false);
                break;
            case UIType.Info:
                break;
            default:
                Debug.Log(DisplayNotImplementedMessage);
                break;
        }
        ResetPlayerHealth();
    }

    /// <summary>Opens the options from the main menu.</summary>
    public void DisplayUIOptions() => DisplayFromMainMenu(_uiOptions);

    /// <summary>Opens the credits from the main menu.</summary>
    public void DisplayUICredits() => DisplayFromMainMenu(_uiCredits);

    /// <summary>Opens the shop from the main menu.</summary>
    public void DisplayUIShop() => DisplayFromMainMenu(_uiShop);

    /// <summary>Opens the mission list from the main menu.</summary>
    public void DisplayUIMission() => DisplayFromMainMenu(_uiMission);

    /// <summary>Opens the pause screen over the HUD.</summary>
    public void DisplayUIPause() => DisplayOver(_uiPause, click: true, UIType.Game);

    /// <summary>Opens the continue offer over the HUD.</summary>
    public void DisplayUIGameContinue() => DisplayOver(_uiGameContinue, click: true, UIType.Game);

    /// <summary>Opens the game-over summary over the HUD.</summary>
    public void DisplayUIGameOver() => DisplayOver(_uiGameOver, click: true, UIType.Game);

    /// <summary>Opens the tutorial over the HUD.</summary>
    public void DisplayUITutorial() => DisplayOver(_uiTutorial, click: false, UIType.Game);

    /// <summary>Opens the rate-the-game request.</summary>
    public void DisplayUIRateGame() =>
        DisplayOver(_uiRateGame, click: false, UIType.MainMenu, UIType.Credits, UIType.GameOver);

    /// <summary>Opens the yes/no dialog over the active screen.</summary>
    public void DisplayUIConfirm() => DisplayOver(_uiConfirm, click: false, DialogHosts);

    /// <summary>Opens the message dialog over the active screen; over the yes/no dialog it does nothing.</summary>
    public void DisplayUIInfo()
    {
        if (_activeUI == UIType.Confirm)
        {
            PlayButtonClick();
            return;
        }
        DisplayOver(_uiInfo, click: true, InfoHosts);
    }

    private static readonly UIType[] DialogHosts =
    [
        UIType.Game, UIType.MainMenu, UIType.Options, UIType.Credits, UIType.Shop, UIType.Mission, UIType.GameOver,
    ];

    private static readonly UIType[] InfoHosts = [UIType.Display, .. DialogHosts];

    private void DisplayFromMainMenu(UIScreen? target)
    {
        PlayButtonClick();
        if (_activeUI == UIType.MainMenu && Present(_uiMainMenu, target))
        {
            _uiMainMenu.Hide(false);
            target.Display(false);
            return;
        }
        Debug.Log(DisplayNotImplementedMessage);
    }

    private void DisplayOver(UIScreen? target, bool click, params UIType[] from)
    {
        if (click)
        {
            PlayButtonClick();
        }
        if (Array.IndexOf(from, _activeUI) >= 0 && Present(target))
        {
            target.Display(true);
            return;
        }
        Debug.Log(DisplayNotImplementedMessage);
    }

    private static bool Present([NotNullWhen(true)] UIScreen? a) => a is not null;

    private static bool Present([NotNullWhen(true)] UIScreen? a, [NotNullWhen(true)] UIScreen? b) => a is not null && b is not null;

    private static bool Present(
        [NotNullWhen(true)] UIScreen? a,
        [NotNullWhen(true)] UIScreen? b,
        [NotNullWhen(true)] UIScreen? c) => a is not null && b is not null && c is not null;

    /// <summary>Closes or backs out of the active screen: the back key, background taps and close controls end here.</summary>
    public void UIHide()
    {
        if (!_uiHideEnabled)
        {
            return;
        }
        PlayButtonClick();
        switch (_activeUI)
        {
            case UIType.Game when Present(_uiPause):
                _uiPause.Display(true);
                break;
            case UIType.MainMenu when _uiConfirm is UIConfirm confirm:
                confirm.QuitApplication();
                break;
            case UIType.Options or UIType.Credits or UIType.Shop or UIType.Mission
                when Present(ScreenOf(_activeUI), _uiMainMenu):
                ScreenOf(_activeUI)!.Hide(false);
                _uiMainMenu.Display(false);
                break;
            case UIType.Pause when Present(_uiPause):
                _uiPause.Hide(true);
                break;
            case UIType.GameContinue when Present(_uiGameContinue):
                _uiGameContinue.Hide(true);
                break;
            case UIType.GameOver:
                DisplayUIGame();
                break;
            case UIType.Tutorial when Present(_uiTutorial):
                _uiTutorial.Hide(true);
                break;
            case UIType.RateGame or UIType.Confirm or UIType.Info when Present(ScreenOf(_activeUI)):
                ScreenOf(_activeUI)!.Hide(DialogHidesBackground(_activeUI, _previousUI));
                break;
            default:
                Debug.Log(HideNotImplementedMessage);
                break;
        }
    }

    /// <summary>
    /// Whether closing a dialog also hides the background: not when the screen under it shows the
    /// background itself, so that it stays behind that screen.
    /// </summary>
    public static bool DialogHidesBackground(UIType dialog, UIType previousUI)
    {
        if (previousUI == dialog)
        {
            return true;
        }
        return previousUI is not (UIType.Pause or UIType.GameOver or UIType.Tutorial or UIType.RateGame
            or UIType.Confirm or UIType.Info);
    }

    private UIGame? _uiGame;
    private UIScreen? _uiMainMenu;
    private UIScreen? _uiOptions;
    private UIScreen? _uiCredits;
    private UIScreen? _uiShop;
    private UIScreen? _uiMission;
    private UIScreen? _uiPause;
    private UIGameContinue? _uiGameContinue;
    private UIGameOver? _uiGameOver;
    private UIScreen? _uiTutorial;
    private UIScreen? _uiRateGame;
    private UIScreen? _uiConfirm;
    private UIScreen? _uiInfo;
    private UIPrivacyController? _uiPrivacyController;

    /// <summary>The in-game HUD.</summary>
    public UIGame? UIGame { get => _uiGame; set => _uiGame = value; }

    /// <summary>The main menu.</summary>
    public UIScreen? UIMainMenu { get => _uiMainMenu; set => _uiMainMenu = value; }

    /// <summary>The options screen.</summary>
    public UIScreen? UIOptions { get => _uiOptions; set => _uiOptions = value; }

    /// <summary>The credits screen.</summary>
    public UIScreen? UICredits { get => _uiCredits; set => _uiCredits = value; }

    /// <summary>The coin shop.</summary>
    public UIScreen? UIShop { get => _uiShop; set => _uiShop = value; }

    /// <summary>The mission list.</summary>
    public UIScreen? UIMission { get => _uiMission; set => _uiMission = value; }

    /// <summary>The pause screen.</summary>
    public UIScreen? UIPause { get => _uiPause; set => _uiPause = value; }

    /// <summary>The continue offer after a lost run.</summary>
    public UIGameContinue? UIGameContinue { get => _uiGameContinue; set => _uiGameContinue = value; }

    /// <summary>The game-over summary.</summary>
    public UIGameOver? UIGameOver { get => _uiGameOver; set => _uiGameOver = value; }

    /// <summary>The tutorial pages.</summary>
    public UIScreen? UITutorial { get => _uiTutorial; set => _uiTutorial = value; }

    /// <summary>The rate-the-game request.</summary>
    public UIScreen? UIRateGame { get => _uiRateGame; set => _uiRateGame = value; }

    /// <summary>The yes/no dialog.</summary>
    public UIScreen? UIConfirm { get => _uiConfirm; set => _uiConfirm = value; }

    /// <summary>The message dialog.</summary>
    public UIScreen? UIInfo { get => _uiInfo; set => _uiInfo = value; }

    /// <summary>The age gate, reached through the controller by other parts.</summary>
    public UIPrivacyController? UIPrivacyController { get => _uiPrivacyController; set => _uiPrivacyController = value; }

    private UIScreen? ScreenOf(UIType type) => type switch
    {
        UIType.Game => _uiGame,
        UIType.MainMenu => _uiMainMenu,
        UIType.Options => _uiOptions,
        UIType.Credits => _uiCredits,
        UIType.Shop => _uiShop,
        UIType.Mission => _uiMission,
        UIType.Pause => _uiPause,
        UIType.GameContinue => _uiGameContinue,
        UIType.GameOver => _uiGameOver,
        UIType.Tutorial => _uiTutorial,
        UIType.RateGame => _uiRateGame,
        UIType.Confirm => _uiConfirm,
        UIType.Info => _uiInfo,
        _ => null,
    };

    private static void PlayButtonClick() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);

    private static void ResetPlayerHealth() => PlayerController.Instance?.ResetHealth();

    /// <summary>Makes <paramref name="activeUI"/> the active screen, remembering the one before.</summary>
    public void PushUI(UIType activeUI)
    {
        _previousUI = _activeUI;
        _uiStack.Push(activeUI);
        _activeUI = activeUI;
        SyncNavigationScope();
    }

    /// <summary>Closes the active screen on the stack, remembering it.</summary>
    public void PopUI()
    {
        _previouslyUsedUI = _activeUI;
        _uiStack.Pop();
        _activeUI = _uiStack.Peek();
        SyncNavigationScope();
    }

    /// <summary>Keyboard and gamepad reach only the controls of the active screen; a run's HUD takes none.</summary>
    private void SyncNavigationScope()
    {
        if (EventSystem.Current is { } events)
        {
            events.Navigation.Scope = _activeUI switch
            {
                UIType.Display or UIType.Game => null,
                UIType.Privacy => _uiPrivacyController?.Transform,
                _ => ScreenOf(_activeUI)?.Transform,
            };
        }
    }

    /// <summary>Puts every screen's content off screen at once.</summary>
    public void HideAllUI()
    {
        var animators = new List<UIAnimator>();
        SceneObject.FindComponentsOfType(animators, includeInactive: true);
        foreach (var animator in animators)
        {
            animator.HideUI();
        }
    }

    /// <summary>Hides every screen, then centres the first one without pushing it.</summary>
    public void HideAllUIExceptFirstUI()
    {
        HideAllUI();
        var first = _firstUI == FirstUIType.Game ? ScreenOf(UIType.Game) : ScreenOf(UIType.MainMenu);
        first?.UIAnimator.DisplayUI();
    }

    /// <summary>Hides every screen but the first, when start-up is set to.</summary>
    public void HideAllUIExceptFirstUIOnLaunch()
    {
        if (HideAllExceptFirstUIOnLaunch)
        {
            HideAllUIExceptFirstUI();
        }
    }

    /// <summary>Moves the background back behind the screen that was active before the latest push.</summary>
    public void SetUIBackgroundToPreviousUI()
    {
        if (_uiBackgroundRectTransform is not { } background)
        {
            return;
        }
        switch (_previousUI)
        {
            case UIType.Display:
                return;
            case UIType.Privacy:
                Debug.Log(BackgroundNotImplementedMessage);
                background.SetParent(null, worldPositionStays: false);
                background.SetAsFirstSibling();
                return;
            default:
                if (ScreenOf(_previousUI) is { } screen)
                {
                    background.SetParent(screen.Transform, worldPositionStays: false);
                    background.SetAsFirstSibling();
                }
                return;
        }
    }
}
