using System.Globalization;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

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

    /// <summary>
    /// Takes a world-space bar from a pool, places it at the target plus the offset and attaches it to the
    /// container, keeping that place; null when the pool has nothing to give.
    /// </summary>
    public SceneObject? GetWorldUIProgressBarFromPool(
        PoolController.PoolType poolType, Transform parentTransformContainer, Transform targetTransform, Vector3 targetBufferPosition)
    {
        if (PoolController.Instance?.GetPooledObject(poolType) is not { } bar)
        {
            return null;
        }
        bar.SetActive(true);
        bar.Transform.Position = targetTransform.Position + targetBufferPosition;
        bar.Transform.SetParent(parentTransformContainer, worldPositionStays: true);
        return bar;
    }

    private static SaveGameData Record => SaveGameController.Instance?.SaveGameData
        ?? throw new InvalidOperationException("Score and coins need the save controller in the scene.");

    /// <summary>Adds to the score without a limit, counts the score label there and sets the score missions to the new total; does not save.</summary>
    public void AddScore(int amount, float duration)
    {
        Record.Score += amount;
        _uiViewScore?.UpdateScoreText(duration);
        if (MissionController.Instance is { } missions)
        {
            missions.UpdateMissionGroupCounter(missions.ScoreMissionTypeGroupList, Record.Score, MissionController.MissionCounterType.SetToCounter);
        }
    }

    /// <summary>Sets the score, never below 0, and counts the score label there; does not save.</summary>
    public void SetScore(int amount, float duration)
    {
        Record.Score = Math.Max(0, amount);
        _uiViewScore?.UpdateScoreText(duration);
    }

    /// <summary>Adds coins without a limit, saves and counts the coin label there.</summary>
    public void AddCoin(int amount, float duration) => ChangeCoin(CoinTotal(Record.Coin, amount), duration);

    /// <summary>Coins plus an amount; a total past the largest number stops there instead of turning negative.</summary>
    public static int CoinTotal(int coins, int amount) => (int)Math.Clamp((long)coins + amount, int.MinValue, int.MaxValue);

    /// <summary>Takes coins away, never below 0, saves and counts the coin label there.</summary>
    public void RemoveCoin(int amount, float duration) => ChangeCoin(Math.Max(0, Record.Coin - amount), duration);

    /// <summary>Sets the coins, never below 0, saves and counts the coin label there.</summary>
    public void SetCoin(int amount, float duration) => ChangeCoin(Math.Max(0, amount), duration);

    /// <summary>Both launch counters back to 0.</summary>
    public void ResetGameCounters()
    {
        _gamePlayCounter = 0;
        _gameOverCounter = 0;
    }

    /// <summary>Counts a run started in this launch.</summary>
    public void IncrementGamePlayCounter() => _gamePlayCounter++;

    /// <summary>Counts a game-over screen in this launch.</summary>
    public void IncrementGameOverCounter() => _gameOverCounter++;

    private void ChangeCoin(int coins, float duration)
    {
        Record.Coin = coins;
        SaveGameController.Instance!.SaveGame();
        _uiViewCoin?.UpdateCoinText(duration);
    }

    /// <summary>True while a camera shake runs.</summary>
    public bool ShakingCamera => _shakingCamera;

    /// <summary>Shakes the main camera with fade-out; ignored while a shake runs, so shakes never overlap or restart.</summary>
    public void ShakeCamera(float duration, float strength, int vibrato, float randomness)
    {
        if (_shakingCamera || Camera.Main is not { } camera)
        {
            return;
        }
        _shakingCamera = true;
        camera.Transform.ShakePosition(duration, strength, vibrato, randomness, fadeOut: true).OnComplete(DoneShaking);
    }

    /// <summary>Marks the shake as over.</summary>
    public void DoneShaking() => _shakingCamera = false;

    /// <summary>The error logged when the Android store address is empty.</summary>
    public const string AndroidURLMissingMessage = "Build Error - Android store page URL not setup properly.\nWill fail android publish build.";

    /// <summary>The error logged when the iOS store address is empty.</summary>
    public const string IOSURLMissingMessage = "Build Error - iOS store page URL not setup properly.\nWill fail iOS publish build.";

    private int _appleID;

    /// <summary>The game's numeric id in the iOS store; never below 0 after the settings check.</summary>
    public int AppleID
    {
        get => _appleID;
        set => _appleID = value;
    }

    /// <summary>The Android store page of the game.</summary>
    public string AndroidURL { get; set; } = "";

    /// <summary>The iOS store page of the game.</summary>
    public string IOSURL { get; set; } = "";

    /// <summary>Scheme and host of the Android store.</summary>
    public string AndroidStoreHost { get; set; } = "https://play.google.com";

    /// <summary>Scheme and host of the iOS store.</summary>
    public string IOSStoreHost { get; set; } = "https://apps.apple.com";

    /// <summary>
    /// The desktop build's store page, a setting: the phone stores do not sell the desktop game, so the
    /// store addresses above are never opened here. Empty opens nothing.
    /// </summary>
    public string DesktopStoreURL { get; set; } = "";

    /// <summary>Clicks, then opens the game's store page.</summary>
    public void RateGame()
    {
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);
        OpenStorePage();
    }

    /// <summary>Opens the desktop build's store page, when one is set.</summary>
    public void OpenStorePage()
    {
        if (DesktopStoreURL.Length > 0)
        {
            Application.OpenUrl(DesktopStoreURL);
        }
    }

    /// <summary>Opens the Android store page, or logs an error when it is not set.</summary>
    public void TestAndroidURL() => OpenOrReport(AndroidURL, AndroidURLMissingMessage);

    /// <summary>Opens the iOS store page, or logs an error when it is not set.</summary>
    public void TestIOSURL() => OpenOrReport(IOSURL, IOSURLMissingMessage);

    /// <summary>
    /// The settings check: a negative Apple id becomes 0, both store addresses are made again from the
    /// project's name, the folder that holds the data folder <paramref name="dataPath"/>, and the coins
    /// video's amount is passed on.
    /// </summary>
    public void ValidateSettings(string dataPath)
    {
        _appleID = Math.Max(0, _appleID);
        AndroidURL = AndroidURL.RemoveWhiteSpaces();
        IOSURL = IOSURL.RemoveWhiteSpaces();
        var projectName = ProjectName(dataPath);
        AndroidURL = AndroidStoreURL(AndroidStoreHost, projectName);
        IOSURL = IOSStoreURL(IOSStoreHost, projectName, _appleID);
        ValidateRewardVideoAmount();
    }

    /// <summary>
    /// Gives the ad controller the coins a coins video pays: the set amount, or the price of the chosen shop
    /// item when the catalogue has it. The scene runs it once everything is built.
    /// </summary>
    public void ValidateRewardVideoAmount()
    {
        if (Monetisation.AdController.Instance is not { } ads)
        {
            return;
        }
        if (CurrentCurrencyRewardVideoAdRewardAmountType == CurrencyRewardVideoAdRewardAmountType.SetToAmount)
        {
            ads.SetAdNetworkRewardBasedVideoRewardAmount(CurrencyRewardVideoAdRewardAmount);
        }
        else if (AssetController.Instance?.ShopItemAsset?.Get((int)CurrencyRewardVideoAdShopItemType) is { } item)
        {
            ads.SetAdNetworkRewardBasedVideoRewardAmount(item.Price);
        }
    }

    /// <summary>The second-to-last component of a data path split at "/".</summary>
    public static string ProjectName(string dataPath)
    {
        var parts = dataPath.Split('/');
        return parts.Length >= 2 ? parts[^2] : dataPath;
    }

    /// <summary>The Android app-details page: the package is "com.vantrel." and the name in lower case without "-" and spaces.</summary>
    public static string AndroidStoreURL(string storeHost, string projectName) =>
        storeHost + "/store/apps/details?id=com.vantrel." + projectName.ToLowerInvariant().Replace("-", "").Replace(" ", "");

    /// <summary>The iOS store page: the name in lower case with spaces as "-", then the Apple id.</summary>
    public static string IOSStoreURL(string storeHost, string projectName, int appleID) =>
        storeHost + "/ca/app/" + projectName.ToLowerInvariant().Replace(" ", "-") + "/id" + appleID.ToString(CultureInfo.InvariantCulture) + "?mt=8";

    private static void OpenOrReport(string url, string missingMessage)
    {
        if (url.IsNullOrEmpty())
        {
            Debug.LogError(missingMessage);
            return;
        }
        Application.OpenUrl(url);
    }
}
