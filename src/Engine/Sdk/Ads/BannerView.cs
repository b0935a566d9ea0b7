namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>A banner strip at one place on the screen; it shows once it is both loaded and asked to show.</summary>
public sealed class BannerView : LoadableAd
{
    internal BannerView(StandInAdsSdk sdk, string adUnitId, AdPosition position)
        : base(sdk, AdFormat.Banner, adUnitId)
    {
        Position = position;
    }

    /// <summary>Where the strip sits.</summary>
    public AdPosition Position { get; }

    /// <summary>True while asked to show (it is on screen once loaded too).</summary>
    public bool IsVisible { get; private set; }

    /// <summary>True while the strip is actually on screen.</summary>
    public bool IsOnScreen => IsVisible && IsLoaded && !IsDestroyed;

    /// <summary>True once destroyed; it never shows again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Raised when a click opens the ad.</summary>
    public event EventHandler? OnAdOpening;

    /// <summary>Raised when the opened ad is done with and the game has the player back.</summary>
    public event EventHandler? OnAdClosed;

    /// <summary>Raised when a click sends the player to the browser.</summary>
    public event EventHandler? OnAdLeavingApplication;

    /// <summary>Loads a banner; the one shown stays until the new one is here.</summary>
    public void LoadAd(AdRequest request) => StartLoad(request);

    /// <summary>Shows the strip, now or as soon as it is loaded.</summary>
    public void Show()
    {
        IsVisible = true;
        Sdk.Overlay.Refresh(this);
    }

    /// <summary>Takes the strip off the screen; it stays loaded.</summary>
    public void Hide()
    {
        IsVisible = false;
        Sdk.Overlay.Refresh(this);
    }

    /// <summary>Takes the strip away for good.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Sdk.Overlay.Refresh(this);
    }

    /// <summary>A click on the strip: the ad opens in the browser.</summary>
    internal void Click()
    {
        if (Loaded is not { } ad || !IsOnScreen)
        {
            return;
        }
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        if (OpenLink(ad))
        {
            OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
        }
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    private protected override void Arrived() => Sdk.Overlay.Refresh(this);

    internal Rendering.Sprite? Picture => Loaded?.Picture;
}
