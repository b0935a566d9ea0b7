using System.Collections;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Engine.Sdk.Ads;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>
/// The one component that shows the ads SDK's ads: the banner (or the house banner in its place),
/// interstitials paced by game overs and a game-time timer, and rewarded videos for coins, an hour
/// without ads or continuing a run. Every request is tagged for the player's age range.
/// </summary>
public sealed partial class AdController : Component
{
    /// <summary>How the start of the ad-free hour is stored.</summary>
    public const string DateFormat = SaveDateText.Format;

    /// <summary>Minutes the ad-free hour lasts.</summary>
    public const double AdsTemporarilyDisabledMinutes = 60;

    public const string BannerDisabledMessage = "Ad Error - Must enable ad network banner ad.";
    public const string InterstitialDisabledMessage = "Ad Error - Must enable ad network interstitial ad.";
    public const string RewardBasedVideoDisabledMessage = "Ad Error - Must enable ad network reward based video ad.";

    private RewardBasedVideoAdType _rewardBasedVideoAdType = RewardBasedVideoAdType.Currency;
    private bool _rewardBasedVideoAdGameContinueRewarded;
    private bool _interstitialReady = true;
    private BannerView? _bannerView;
    private InterstitialAd? _interstitialAd;
    private RewardBasedVideoAd? _rewardBasedVideoAd;
    private IAdsSdk? _sdk;

    private static AdController? _instance;

    static AdController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static AdController? Instance => _instance;

    /// <summary>The ads SDK; the runtime's registered one unless set before the controller wakes.</summary>
    public IAdsSdk? Sdk
    {
        get => _sdk;
        set => _sdk = value;
    }

    /// <summary>The app id and ad unit ids.</summary>
    public AdNetworkIds Ids { get; } = new();

    /// <summary>Where the SDK banner sits.</summary>
    public AdPosition AdPosition { get; set; } = AdPosition.Bottom;

    /// <summary>Banner ads in use.</summary>
    public bool AdNetworkBannerAd { get; set; } = true;

    /// <summary>Interstitial ads in use.</summary>
    public bool AdNetworkInterstitialAd { get; set; } = true;

    /// <summary>Rewarded videos in use.</summary>
    public bool AdNetworkRewardBasedVideoAd { get; set; } = true;

    /// <summary>Least game time between two interstitial attempts, in seconds.</summary>
    public float SecondsUntilNextInterstitial { get; set; } = 120f;

    /// <summary>Coins a <see cref="RewardBasedVideoAdType.Currency"/> video pays; the game controller's settings check sets it.</summary>
    public int AdNetworkRewardBasedVideoRewardAmount { get; private set; } = 20;

    /// <summary>Whether the pacing timer lets the next interstitial try.</summary>
    public bool InterstitialReady => _interstitialReady;

    /// <summary>The kind of the rewarded video shown last.</summary>
    public RewardBasedVideoAdType CurrentRewardBasedVideoAdType => _rewardBasedVideoAdType;

    /// <summary>The SDK banner, once requested.</summary>
    public BannerView? BannerView => _bannerView;

    /// <summary>The interstitial of the latest request.</summary>
    public InterstitialAd? InterstitialAd => _interstitialAd;

    /// <summary>The shared rewarded video, once requested.</summary>
    public RewardBasedVideoAd? RewardBasedVideoAd => _rewardBasedVideoAd;

    /// <summary>Rewards the game paid out this launch.</summary>
    public int RewardsPaid { get; private set; }

    /// <summary>Sets the coins a coins video pays.</summary>
    public void SetAdNetworkRewardBasedVideoRewardAmount(int amount) => AdNetworkRewardBasedVideoRewardAmount = amount;

    /// <summary>The request for the age range: children get child-directed, PG ads; teenagers T ads under the age of consent.</summary>
    public static AdRequest BuildRequest(AgeRangeType ageRange) => ageRange switch
    {
        AgeRangeType.YoungerThanThirteen => new AdRequest().TagForChildDirected(true).AddExtra("max_ad_content_rating", "PG"),
        AgeRangeType.ThirteenToSeventeen => new AdRequest().AddExtra("tag_for_under_age_of_consent", "true").AddExtra("max_ad_content_rating", "T"),
        _ => new AdRequest(),
    };

    /// <summary>Creates and loads the ads in use; the age gate calls it once the age range is known.</summary>
    public void SetupAdNetwork()
    {
        if (AdNetworkBannerAd)
        {
            RequestBanner();
            HideBanner();
        }
        if (AdNetworkInterstitialAd)
        {
            RequestInterstitial();
            HideInterstitial();
        }
        if (AdNetworkRewardBasedVideoAd)
        {
            RequestRewardBasedVideo();
        }
    }

    /// <summary>A banner view at <see cref="AdPosition"/>, loading and hidden.</summary>
    public void RequestBanner()
    {
        if (_sdk is null)
        {
            return;
        }
        _bannerView?.Destroy();
        _bannerView = _sdk.CreateBanner(Ids.AndroidAdNetworkBannerId, AdPosition);
        _bannerView.OnAdLoaded += HandleBannerLoaded;
        _bannerView.OnAdOpening += HandleBannerOpened;
        _bannerView.OnAdClosed += HandleBannerClosed;
        _bannerView.LoadAd(CurrentRequest());
        _bannerView.Hide();
    }

    /// <summary>A fresh interstitial in place of the last one, loading.</summary>
    public void RequestInterstitial()
    {
        if (_sdk is null)
        {
            return;
        }
        _interstitialAd = _sdk.CreateInterstitial(Ids.AndroidAdNetworkInterstitialId);
        _interstitialAd.OnAdClosed += HandleInterstitialClosed;
        _interstitialAd.OnAdLeavingApplication += HandleOnAdLeftApplication;
        _interstitialAd.LoadAd(CurrentRequest());
    }

    /// <summary>Loads the shared rewarded video; its handlers are attached on the first call.</summary>
    public void RequestRewardBasedVideo()
    {
        if (_sdk is null)
        {
            return;
        }
        if (_rewardBasedVideoAd is null)
        {
            _rewardBasedVideoAd = _sdk.RewardBasedVideo;
            _rewardBasedVideoAd.OnAdRewarded += HandleRewardBasedVideoRewarded;
            _rewardBasedVideoAd.OnAdClosed += HandleRewardBasedVideoClosed;
            _rewardBasedVideoAd.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
            _rewardBasedVideoAd.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        }
        _rewardBasedVideoAd.LoadAd(CurrentRequest(), Ids.AndroidAdNetworkRewardBasedVideoId);
    }

    /// <summary>Shows the house banner when it is ready, else the SDK banner; not during the ad-free hour or offline.</summary>
    public void DisplayBanner()
    {
        if (!AdNetworkBannerAd)
        {
            Debug.LogError(BannerDisabledMessage);
            return;
        }
        if (AdsFree || !Online)
        {
            return;
        }
        if (HouseBanner.Instance?.DisplayBanner() == true)
        {
            return;
        }
        _bannerView?.Show();
    }

    /// <summary>Hides the house banner and the SDK banner.</summary>
    public void HideBanner()
    {
        if (!AdNetworkBannerAd)
        {
            return;
        }
        HouseBanner.Instance?.HideBanner();
        _bannerView?.Hide();
    }

    /// <summary>Shows an interstitial when the delay counter, the timer and the ad-free hour allow; any attempt that passes them spends the interval.</summary>
    public void DisplayInterstitial()
    {
        if (!AdNetworkInterstitialAd)
        {
            Debug.LogError(InterstitialDisabledMessage);
            return;
        }
        if (AdsFree || (SaveGameController.Instance?.SaveGameData.AdsDelayCounter ?? 0) > 0 || !_interstitialReady)
        {
            return;
        }
        StartRoutine(NextInterstitialTimer());
        if (_interstitialAd is { IsLoaded: true } interstitial && Online)
        {
            AudioController.Instance?.StopAudio();
            interstitial.Show();
        }
    }

    /// <summary>Only complains when interstitials are switched off.</summary>
    public void HideInterstitial()
    {
        if (!AdNetworkInterstitialAd)
        {
            Debug.LogError(InterstitialDisabledMessage);
        }
    }

    /// <summary>Shows a rewarded video for <paramref name="rewardBasedVideoAdType"/>; without one loaded the player is told, and a continue ends the run.</summary>
    public void DisplayRewardBasedVideo(RewardBasedVideoAdType rewardBasedVideoAdType)
    {
        if (!AdNetworkRewardBasedVideoAd)
        {
            Debug.LogError(RewardBasedVideoDisabledMessage);
            return;
        }
        var ui = UIController.Instance;
        if (!IsRewardBasedVideoAdLoaded())
        {
            if (rewardBasedVideoAdType == RewardBasedVideoAdType.GameContinue)
            {
                EndRun(ui);
            }
            (ui?.UIInfo as UIInfo)?.FailedToLoadRewardBasedVideoAd();
            return;
        }
        if (!Online)
        {
            return;
        }
        _rewardBasedVideoAdType = rewardBasedVideoAdType;
        AudioController.Instance?.StopAudio();
        _rewardBasedVideoAd!.Show();
    }

    /// <summary>False before the rewarded video exists, else whether one is loaded.</summary>
    public bool IsRewardBasedVideoAdLoaded() => _rewardBasedVideoAd?.IsLoaded ?? false;

    /// <summary>Loads again an interstitial or a rewarded video that is not loaded, when online.</summary>
    public void CheckInternetConnectionAndRequest()
    {
        if (!Online)
        {
            return;
        }
        if (AdNetworkInterstitialAd && _interstitialAd is { IsLoaded: false, IsLoading: false })
        {
            RequestInterstitial();
        }
        if (AdNetworkRewardBasedVideoAd && _rewardBasedVideoAd is { IsLoaded: false, IsLoading: false })
        {
            RequestRewardBasedVideo();
        }
    }

    /// <summary>Starts the hour without banners and interstitials, from now; nothing when it already runs.</summary>
    public void AdsTemporarilyDisabled()
    {
        if (SaveGameController.Instance is not { } save || save.SaveGameData.AdsTemporarilyDisabled)
        {
            return;
        }
        save.SaveGameData.AdsTemporarilyDisabled = true;
        save.SaveGameData.AdsTemporarilyDisabledTimeLeft = SaveDateText.Write(Now());
        save.SaveGame();
    }

    /// <summary>Whether the ad-free hour begun at <paramref name="start"/> is over at <paramref name="now"/>: the minutes, to whole seconds and halves to even, reach 60.</summary>
    public static bool AdsTemporarilyDisabledOver(DateTime start, DateTime now)
    {
        // The stored form has no fractions of a second, so neither does the time it is compared with.
        var wholeSeconds = new DateTime(now.Ticks - (now.Ticks % TimeSpan.TicksPerSecond), now.Kind);
        return Math.Round((wholeSeconds - start).TotalMinutes, MidpointRounding.ToEven) >= AdsTemporarilyDisabledMinutes;
    }

    /// <summary>The clock the ad-free hour reads; tests set another.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>The settings check: the ids lose pasted white space and control characters.</summary>
    public void ValidateSettings() => Ids.ValidateSettings();

    public void HandleBannerLoaded(object? sender, EventArgs args)
    {
    }

    public void HandleBannerOpened(object? sender, EventArgs args)
    {
    }

    public void HandleBannerClosed(object? sender, EventArgs args)
    {
    }

    public void HandleOnAdLeftApplication(object? sender, EventArgs args)
    {
    }

    /// <summary>A fresh interstitial for next time, and the sound back.</summary>
    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        RequestInterstitial();
        AudioController.Instance?.SetAudioToNormalValue();
    }

    /// <summary>Pays the reward of the kind shown.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, Reward reward)
    {
        RewardsPaid++;
        switch (_rewardBasedVideoAdType)
        {
            case RewardBasedVideoAdType.Currency:
                GameController.Instance?.AddCoin(AdNetworkRewardBasedVideoRewardAmount, 0.25f);
                break;
            case RewardBasedVideoAdType.AdsTemporarilyDisabled:
                AdsTemporarilyDisabled();
                break;
            case RewardBasedVideoAdType.GameContinue:
                _rewardBasedVideoAdGameContinueRewarded = true;
                UIController.Instance?.UIHide();
                UIController.Instance?.UIGameContinue?.GameContinue();
                break;
        }
    }

    /// <summary>The sound back (the game-over and continue screens see to it themselves), the next video loading, and a continue closed early ends the run.</summary>
    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        var ui = UIController.Instance;
        if (ui?.ActiveUI is not (UIController.UIType.GameOver or UIController.UIType.GameContinue))
        {
            AudioController.Instance?.SetAudioToNormalValue();
        }
        RequestRewardBasedVideo();
        if (_rewardBasedVideoAdType == RewardBasedVideoAdType.GameContinue && !_rewardBasedVideoAdGameContinueRewarded)
        {
            EndRun(ui);
        }
        _rewardBasedVideoAdGameContinueRewarded = false;
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args)
    {
    }

    /// <summary>A load that failed while a continue waited on it ends the run; the sound comes back.</summary>
    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        if (!Online)
        {
            return;
        }
        var ui = UIController.Instance;
        if (_rewardBasedVideoAdType == RewardBasedVideoAdType.GameContinue && ui?.ActiveUI == UIController.UIType.GameContinue)
        {
            EndRun(ui);
        }
        AudioController.Instance?.SetAudioToNormalValue();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
        _sdk ??= EngineRuntime.Current.GetService<IAdsSdk>();
        _sdk?.Initialize(Ids.AndroidAdNetworkAppId);
    }

    private static bool Online => Application.InternetReachability != InternetReachability.NotReachable;

    private static bool AdsFree => SaveGameController.Instance?.SaveGameData.AdsTemporarilyDisabled ?? false;

    private static AdRequest CurrentRequest() => BuildRequest(UIPrivacyController.Instance?.AgeRange ?? AgeRangeType.None);

    private static void EndRun(UIController? ui)
    {
        ui?.UIHide();
        ui?.DisplayUIGameOver();
    }

    /// <summary>Holds interstitials back for the interval of game time; a paused game does not count.</summary>
    private IEnumerator NextInterstitialTimer()
    {
        _interstitialReady = false;
        yield return new WaitForSeconds(SecondsUntilNextInterstitial);
        _interstitialReady = true;
    }
}
