using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// The application-wide controller for what belongs to no single screen: frame rate and multi-touch,
/// score and coins, launch counters, pause and resume, vibration, camera shake, store addresses,
/// the currency's name and colours, and the build type.
/// </summary>
public sealed partial class GameController : Component
{
    private UIViewCoin? _uiViewCoin;
    private UIViewScore? _uiViewScore;
    private TargetFrameRateType _targetFrameRate = TargetFrameRateType.SixtyFramesPerSecond;
    private bool _multiTouchEnabled = true;
    private int _gamePlayCounter;
    private int _gameOverCounter;
    private bool _shakingCamera;

    private static GameController? _instance;

    static GameController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static GameController? Instance => _instance;

    /// <summary>The coin counter that every coin change refreshes.</summary>
    public UIViewCoin? UIViewCoin
    {
        get => _uiViewCoin;
        set => _uiViewCoin = value;
    }

    /// <summary>The score counter that every score change refreshes.</summary>
    public UIViewScore? UIViewScore
    {
        get => _uiViewScore;
        set => _uiViewScore = value;
    }

    /// <summary>The frame-rate policy applied before the first frame.</summary>
    public TargetFrameRateType TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value;
    }

    /// <summary>Whether the engine reports more than one touch, applied before the first frame.</summary>
    public bool MultiTouchEnabled
    {
        get => _multiTouchEnabled;
        set => _multiTouchEnabled = value;
    }

    /// <summary>Runs started since launch.</summary>
    public int GamePlayCounter => _gamePlayCounter;

    /// <summary>Game-over screens since launch.</summary>
    public int GameOverCounter => _gameOverCounter;

    /// <summary>Which kind of build this is (the shipped one unless a launch says otherwise); the age gate and the continue offer depend on it.</summary>
    public BuildType Build { get; set; } = BuildType.PublishBuild;

    /// <summary>The currency's picture.</summary>
    public Image? CurrencySprite { get; set; }

    /// <summary>The label whose text colour is the currency colour under <see cref="CurrencyColorType.MatchCurrencyTextColor"/>.</summary>
    public RichTextLabel? CurrencyColorText { get; set; }

    /// <summary>The shop item whose price a coins video pays under <see cref="CurrencyRewardVideoAdRewardAmountType.MatchShopItemTypePrice"/>.</summary>
    public Shop.ShopController.ShopItemType CurrencyRewardVideoAdShopItemType { get; set; } = Shop.ShopController.ShopItemType.ShopItem2;

    /// <summary>The currency's display name, singular.</summary>
    public string CurrencyName { get; set; } = "";

    /// <summary>How the currency colour is chosen.</summary>
    public CurrencyColorType CurrentCurrencyColorType { get; set; } = CurrencyColorType.MatchCurrencyTextColor;

    /// <summary>The currency colour under <see cref="CurrencyColorType.SetToColor"/>.</summary>
    public Color CurrencyColor { get; set; } = Color.White;

    /// <summary>How the coin reward of a rewarded video is chosen.</summary>
    public CurrencyRewardVideoAdRewardAmountType CurrentCurrencyRewardVideoAdRewardAmountType { get; set; } =
        CurrencyRewardVideoAdRewardAmountType.MatchShopItemTypePrice;

    /// <summary>The coin reward of a rewarded video under <see cref="CurrencyRewardVideoAdRewardAmountType.SetToAmount"/>.</summary>
    public int CurrencyRewardVideoAdRewardAmount { get; set; } = 25;

    /// <summary>Highlight colour for reward words in dialogs.</summary>
    public Color RewardColor { get; set; } = Color.White;

    /// <summary>Highlight colour for warning words in dialogs.</summary>
    public Color WarningColor { get; set; } = Color.White;

    /// <summary>The game's icon, shown by the rate-the-game screen.</summary>
    public Sprite? DefaultIconSprite { get; private set; }

    /// <summary>Sets the game's icon.</summary>
    public void SetDefaultIcon(Sprite sprite) => DefaultIconSprite = sprite;

    /// <summary>Engine time scale 0: the world stops, UI animations on unscaled time go on.</summary>
    public void PauseGame() => Time.TimeScale = 0f;

    /// <summary>Engine time scale 1.</summary>
    public void ResumeGame() => Time.TimeScale = 1f;

    /// <summary>One device vibration, only when the player left vibration on.</summary>
    public void Vibrate()
    {
        if (SaveGameController.Instance?.SaveGameData.VibrateEnabled == true)
        {
            Device.Vibrate();
        }
    }

    /// <summary>True when the device reports any internet reachability.</summary>
    public bool CheckInternetAvailability() => Application.InternetReachability != InternetReachability.NotReachable;

    /// <summary>The number with the current culture's thousands separators and no decimals.</summary>
    public string NumberToStringCommaNumber(int number) => string.Format("{0:n0}", number);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        switch (_targetFrameRate)
        {
            case TargetFrameRateType.SixtyFramesPerSecond:
                EngineRuntime.Current.TargetFrameRate = 60;
                EngineRuntime.Current.VSyncCount = 0;
                break;
            case TargetFrameRateType.ThirtyFramesPerSecond:
                EngineRuntime.Current.TargetFrameRate = 30;
                EngineRuntime.Current.VSyncCount = 2;
                break;
        }
        Input.MultiTouchEnabled = _multiTouchEnabled;
    }
}
