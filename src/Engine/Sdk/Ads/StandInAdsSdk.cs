namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>
/// Our stand-in for the ads SDK: ads load from the ad server's /creative over HTTP and show as overlays
/// drawn by our UI. It counts what it showed and paid, for the run report.
/// </summary>
public sealed class StandInAdsSdk : IAdsSdk
{
    private readonly Dictionary<AdFormat, int> _shown = new() { [AdFormat.Banner] = 0, [AdFormat.Interstitial] = 0, [AdFormat.Rewarded] = 0 };
    private RewardBasedVideoAd? _rewardBasedVideo;
    private AdOverlay? _overlay;

    public StandInAdsSdk(AdsSdkSettings? settings = null)
    {
        Settings = settings ?? new AdsSdkSettings();
        Loader = new AdLoader(Settings);
    }

    /// <summary>Where the network is and how it behaves; a change holds from the next load on.</summary>
    public AdsSdkSettings Settings { get; }

    /// <summary>The app id it was started with; null before <see cref="Initialize"/>.</summary>
    public string? AppId { get; private set; }

    /// <summary>Ads put on screen so far, by format.</summary>
    public IReadOnlyDictionary<AdFormat, int> Shown => _shown;

    /// <summary>Rewarded videos that ran to their end and paid.</summary>
    public int RewardsPaid { get; private set; }

    /// <inheritdoc />
    public RewardBasedVideoAd RewardBasedVideo => _rewardBasedVideo ??= new RewardBasedVideoAd(this);

    /// <inheritdoc />
    public bool TookInputThisFrame => _overlay is { IsDestroyed: false } overlay && overlay.TookInputThisFrame;

    /// <summary>The overlay the ads show on, made at its first use.</summary>
    public AdOverlay Overlay => _overlay is { IsDestroyed: false } overlay ? overlay : _overlay = AdOverlay.Create(this);

    internal AdLoader Loader { get; }

    /// <inheritdoc />
    public void Initialize(string appId) => AppId = appId;

    /// <inheritdoc />
    public BannerView CreateBanner(string adUnitId, AdPosition position) => new(this, adUnitId, position);

    /// <inheritdoc />
    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, adUnitId);

    internal void CountShown(AdFormat format) => _shown[format]++;

    internal void CountReward() => RewardsPaid++;
}
