using System.Globalization;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;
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
        var now = AdController.Instance?.Now() ?? Time.LocalNow;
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

    /// <summary>The line's text once every mission in play is done.</summary>
    public const string MissionsCompleteText = "Missions Complete!";

    private const float CounterFlashIn = 0.01f;
    private const float CounterFlashHold = 0.1f;
    private const float CounterFlashOut = 0.4f;
    private const float BannerFlashHold = 1f;
    private const float BannerFlashOut = 1.5f;
    private const float BannerPunchDuration = 2.5f;
    private const int BannerPunchVibrato = 10;
    private const float BannerLeaveDuration = 0.3f;
    private static readonly Vector3 BannerPunch = new(0.1f, 0.1f, 0.1f);
    private static readonly Color FlashColor = ColorExtension.HexToColor("#57FF6DFF");

    private Color _missionCurrentCounterTextSourceColor;
    private Color _missionCompleteTextSourceColor;
    private RectTransform? _missionCompleteTextRectTransform;
    private Vector3 _bannerSourceScale = Vector3.One;
    private Action? _bannerLeft;

    /// <summary>The mission's text (a setting).</summary>
    public RichTextLabel? MissionContentText { get; set; }

    /// <summary>The mission's current counter (a setting).</summary>
    public RichTextLabel? MissionCurrentCounterText { get; set; }

    /// <summary>"/" and the mission's target (a setting).</summary>
    public RichTextLabel? MissionMaxCounterText { get; set; }

    /// <summary>The mission-complete wording (a setting); the banner is the ribbon it sits on, its parent.</summary>
    public RichTextLabel? MissionCompleteText { get; set; }

    /// <summary>Refreshes the mission line from the mission controller: the finished mission with its banner, all done, or the current one.</summary>
    public void UpdateMissionInfo()
    {
        if (MissionController.Instance is not { } missions)
        {
            return;
        }
        var current = missions.CurrentMissionType;
        if (missions.MissionCompleteDuringGameplay)
        {
            // The chain has moved on already, except from the table's last mission, which stays current.
            var finished = StaysCurrentWhenDone(missions, current) || current == MissionController.MissionType.Mission1 ? current : current - 1;
            ShowMissionLine(missions.GetMissionData(finished)?.Content ?? string.Empty, string.Empty, string.Empty, banner: true);
            return;
        }
        var data = missions.CurrentMissionData;
        if (missions.LastMissionType < current || data is null || data.CurrentCounter >= data.MaxCounter)
        {
            ShowMissionLine(MissionsCompleteText, string.Empty, string.Empty, banner: false);
            return;
        }
        ShowMissionLine(
            data.Content,
            data.CurrentCounter.ToString(CultureInfo.InvariantCulture),
            "/" + data.MaxCounter.ToString(CultureInfo.InvariantCulture),
            banner: false);
    }

    /// <summary>After a counted report: a short green flash of the counter, or the banner's punch, flash and sound after a completion.</summary>
    public void FlairMissionInfo()
    {
        if (MissionController.Instance is not { MissionCompleteDuringGameplay: true })
        {
            if (MissionCurrentCounterText is { } counter)
            {
                Flash(counter, _missionCurrentCounterTextSourceColor, CounterFlashIn, CounterFlashHold, CounterFlashOut);
            }
            return;
        }
        if (_missionCompleteTextRectTransform is { } banner)
        {
            // A banner still under way starts again from its own scale; after its punch it leaves the field.
            EngineRuntime.Current.Tweens.Kill(banner);
            banner.LocalScale = _bannerSourceScale;
            banner.SceneObject.SetActive(true);
            Sequence.Create()
                .Append(banner.PunchScale(BannerPunch, BannerPunchDuration, BannerPunchVibrato, elasticity: 0f))
                .Append(banner.TweenScale(Vector3.Zero, BannerLeaveDuration).SetEase(Ease.InBack))
                .AppendCallback(_bannerLeft ??= BannerLeft)
                .SetTarget(banner);
        }
        if (MissionCompleteText is { } text)
        {
            Flash(text, _missionCompleteTextSourceColor, CounterFlashIn, BannerFlashHold, BannerFlashOut);
        }
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.MissionComplete);
    }

    private void TakeMissionLineColours()
    {
        _missionCurrentCounterTextSourceColor = MissionCurrentCounterText?.Color ?? Color.White;
        _missionCompleteTextSourceColor = MissionCompleteText?.Color ?? Color.White;
        _missionCompleteTextRectTransform = MissionCompleteText?.Transform.Parent as RectTransform;
        _bannerSourceScale = _missionCompleteTextRectTransform?.LocalScale ?? Vector3.One;
    }

    private void BannerLeft()
    {
        if (_missionCompleteTextRectTransform is { } banner)
        {
            banner.SceneObject.SetActive(false);
            banner.LocalScale = _bannerSourceScale;
        }
    }

    // The last mission of the table stays current, at its target, once it is done.
    private static bool StaysCurrentWhenDone(MissionController missions, MissionController.MissionType current) =>
        (int)current + 1 >= (AssetController.Instance?.MissionAsset?.MissionDictionary.Count ?? 0)
        && missions.GetMissionData(current) is { } data && data.CurrentCounter >= data.MaxCounter;

    // The mission table highlights its numbers for the light mission cards; the HUD's dark strip needs gold.
    private const string CardHighlightTag = "<#8E2406FF>";
    private const string StripHighlightTag = "<#FFC83DFF>";

    private void ShowMissionLine(string content, string counter, string target, bool banner)
    {
        SetText(MissionContentText, content.Replace(CardHighlightTag, StripHighlightTag, StringComparison.OrdinalIgnoreCase));
        SetText(MissionCurrentCounterText, counter);
        SetText(MissionMaxCounterText, target);
        _missionCompleteTextRectTransform?.SceneObject.SetActive(banner);
    }

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void Flash(RichTextLabel label, Color source, float inTime, float hold, float outTime)
    {
        // A new flash replaces a running one; both end on the colour the label was made with.
        EngineRuntime.Current.Tweens.Kill(label);
        Sequence.Create()
            .Append(label.TweenColor(FlashColor, inTime))
            .AppendInterval(hold)
            .Append(label.TweenColor(source, outTime))
            .SetTarget(label);
    }
}
