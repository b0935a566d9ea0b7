using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;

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
}
