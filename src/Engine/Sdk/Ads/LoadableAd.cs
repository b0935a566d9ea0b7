namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>
/// An ad that loads from the network: one load at a time counts (a newer one wins), and its outcome is
/// raised on the main thread as <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/>.
/// </summary>
public abstract class LoadableAd
{
    private int _load;

    private protected LoadableAd(StandInAdsSdk sdk, AdFormat format, string adUnitId)
    {
        Sdk = sdk;
        Format = format;
        AdUnitId = adUnitId;
    }

    /// <summary>Which kind of ad this is.</summary>
    public AdFormat Format { get; }

    /// <summary>The ad unit it loads for.</summary>
    public string AdUnitId { get; private set; }

    /// <summary>The request of the latest load.</summary>
    public AdRequest? LastRequest { get; private set; }

    /// <summary>True while a load is on its way.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>True when an ad is here and not yet used up.</summary>
    public bool IsLoaded => Loaded is not null;

    /// <summary>Raised when a load brought an ad.</summary>
    public event EventHandler? OnAdLoaded;

    /// <summary>Raised when a load failed: no server, no fill, a time-out or a broken answer.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    private protected StandInAdsSdk Sdk { get; }

    private protected LoadedAd? Loaded { get; set; }

    private protected void StartLoad(AdRequest request, string? adUnitId = null)
    {
        AdUnitId = adUnitId ?? AdUnitId;
        LastRequest = request;
        IsLoading = true;
        var load = ++_load;
        Sdk.Loader.Load(Format, AdUnitId, request, (ad, error) =>
        {
            if (load != _load)
            {
                return;
            }
            IsLoading = false;
            if (ad is null)
            {
                OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error ?? AdLoader.NoFillMessage));
                return;
            }
            Loaded = ad;
            Arrived();
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>Called when a new ad is here, before <see cref="OnAdLoaded"/>.</summary>
    private protected virtual void Arrived()
    {
    }

    /// <summary>Opens the ad's link, if it has one that may be opened; true when something opened.</summary>
    private protected static bool OpenLink(LoadedAd ad) => ad.Creative.ClickURL is { } link && Platform.Application.OpenUrl(link);
}
