using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The in-game HUD: shown for the whole of a run; showing it starts the run. It carries the mission line.</summary>
public sealed partial class UIGame : UIScreen
{
    private MissionController? _missions;
    private string? _adsFreeStartText;
    private DateTime _adsFreeStart;

    /// <summary>Which reward-video button this game offers between runs.</summary>
    public DisplayRewardVasedVideoAdType OfferedRewardVideo { get; set; } = DisplayRewardVasedVideoAdType.Currency;

    /// <summary>The coins-for-a-video button.</summary>
    public SceneObject? RewardBasedVideoAdCurrencyButtonObject { get; set; }

    /// <summary>The ad-free-hour button.</summary>
    public SceneObject? RewardBasedVideoAdAdsTemporarilyDisabledButtonObject { get; set; }

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Game;

    /// <summary>
    /// Counts the run, starts it in the world, makes the continue offer available again, puts the
    /// reward-video button away for the run, lets the missions count again (after the world's run-start
    /// resets), shows the current mission and the banner.
    /// </summary>
    protected override void OnDisplay()
    {
        GameController.Instance?.IncrementGamePlayCounter();
        (UIController.Instance?.UITutorial as UITutorial)?.DisplayTutorial();
        WorldController.Instance?.StartGame();
        UIController.Instance?.UIGameContinue?.GameContinueReset();
        OfferedButton?.SetActive(false);
        MissionController.Instance?.ResetMissionCompleteDuringGameplay();
        UpdateMissionInfo();
        AdController.Instance?.DisplayBanner();
        UIMarketingController.Instance?.UpdateCrossPromotionGame();
        UIMarketingController.Instance?.HideCrossPromotion();
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIGame);
    }

    /// <summary>The banner goes; the reward-video button comes back, the ad-free one only while ads are on.</summary>
    protected override void OnHide()
    {
        AdController.Instance?.HideBanner();
        OfferedButton?.SetActive(OfferedRewardVideo == DisplayRewardVasedVideoAdType.Currency || !AdsFree);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        TakeMissionLineColours();
    }

    /// <summary>Ends the ad-free hour once it has run, whether the HUD is shown or not; the offer returns on the main menu.</summary>
    protected override void Update()
    {
        if (OfferedRewardVideo != DisplayRewardVasedVideoAdType.AdsTemporarilyDisabled || SaveGameController.Instance is not { } save)
        {
            return;
        }
        var button = RewardBasedVideoAdAdsTemporarilyDisabledButtonObject;
        var record = save.SaveGameData;
        if (!record.AdsTemporarilyDisabled)
        {
            if (UIController.Instance?.ActiveUI == UIController.UIType.MainMenu && button is { ActiveSelf: false })
            {
                button.SetActive(true);
            }
            return;
        }
        if (button is { ActiveSelf: true })
        {
            button.SetActive(false);
        }
        // The start is read again only when it changes, so the check costs nothing most frames.
        if (_adsFreeStartText != record.AdsTemporarilyDisabledTimeLeft)
        {
            _adsFreeStartText = record.AdsTemporarilyDisabledTimeLeft;
            SaveDateText.TryRead(_adsFreeStartText, out _adsFreeStart);
        }
        var now = AdController.Instance?.Now() ?? DateTime.Now;
        if (AdController.AdsTemporarilyDisabledOver(_adsFreeStart, now))
        {
            record.AdsTemporarilyDisabled = false;
            save.SaveGame();
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // The buttons live on the main menu, which the scene builds after the HUD.
        var adFreeOffered = OfferedRewardVideo == DisplayRewardVasedVideoAdType.AdsTemporarilyDisabled;
        RewardBasedVideoAdCurrencyButtonObject?.SetActive(!adFreeOffered);
        RewardBasedVideoAdAdsTemporarilyDisabledButtonObject?.SetActive(adFreeOffered && !AdsFree);
        // The mission controller wakes with the scene; it tells the line about every counted report.
        _missions = MissionController.Instance;
        if (_missions is not null)
        {
            _missions.MissionCounterChanged += OnMissionCounterChanged;
        }
        UpdateMissionInfo();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_missions is not null)
        {
            _missions.MissionCounterChanged -= OnMissionCounterChanged;
        }
    }

    private SceneObject? OfferedButton => OfferedRewardVideo == DisplayRewardVasedVideoAdType.Currency
        ? RewardBasedVideoAdCurrencyButtonObject
        : RewardBasedVideoAdAdsTemporarilyDisabledButtonObject;

    private static bool AdsFree => SaveGameController.Instance?.SaveGameData.AdsTemporarilyDisabled ?? false;

    private void OnMissionCounterChanged()
    {
        UpdateMissionInfo();
        FlairMissionInfo();
    }
}
