namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>
/// An ad that covers the screen until closed: an interstitial or a rewarded video. Showing uses the loaded
/// ad up; the next show needs a new load.
/// </summary>
public abstract class FullScreenAd : LoadableAd
{
    private protected FullScreenAd(StandInAdsSdk sdk, AdFormat format, string adUnitId)
        : base(sdk, format, adUnitId)
    {
    }

    /// <summary>True while on screen.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Raised when the ad covers the screen.</summary>
    public event EventHandler? OnAdOpening;

    /// <summary>Raised when the ad is closed and the game has the screen back.</summary>
    public event EventHandler? OnAdClosed;

    /// <summary>Raised when a click on the ad sends the player to the browser.</summary>
    public event EventHandler? OnAdLeavingApplication;

    /// <summary>Whether the close control is there from the start, rather than after the ad's seconds.</summary>
    internal abstract bool ClosableFromStart { get; }

    /// <summary>Seconds the ad runs: before closing (interstitial) or before paying (rewarded).</summary>
    internal abstract int DefaultSeconds { get; }

    /// <summary>Covers the screen with the loaded ad; nothing when none is loaded or another ad is showing.</summary>
    public void Show()
    {
        if (Loaded is not { } ad || Sdk.Overlay.IsShowingFullScreen)
        {
            return;
        }
        Loaded = null;
        IsShowing = true;
        var seconds = ad.Creative.Seconds > 0 ? ad.Creative.Seconds : DefaultSeconds;
        Sdk.Overlay.ShowFullScreen(this, ad, seconds);
        Sdk.CountShown(Format);
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The overlay closed: <paramref name="ranToEnd"/> when the ad ran its seconds first.</summary>
    internal void Finish(bool ranToEnd)
    {
        IsShowing = false;
        Finished(ranToEnd);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A click on the ad's picture.</summary>
    internal void Click(LoadedAd ad)
    {
        if (IsShowing && OpenLink(ad))
        {
            OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>Called as the overlay closes, before <see cref="OnAdClosed"/>.</summary>
    private protected virtual void Finished(bool ranToEnd)
    {
    }
}
