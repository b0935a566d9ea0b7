using System.Numerics;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>
/// Draws the network's ads over the game on a canvas of their own: the banner strip and the full-screen
/// ads. A full-screen ad takes the keyboard and gamepad selection while it shows; Back and Confirm close
/// it once closing is allowed. Countdowns run on real time, so they run while the game is paused.
/// </summary>
public sealed class AdOverlay : Component
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 1000;

    private AdOverlayView _view = null!;
    private StandInAdsSdk _sdk = null!;
    private BannerView? _banner;
    private FullScreenAd? _showing;
    private LoadedAd? _showingAd;
    private float _seconds;
    private float _elapsed;
    private int _closedFrame = -1;

    /// <summary>True while a full-screen ad covers the game.</summary>
    public bool IsShowingFullScreen => _showing is not null;

    /// <summary>True while a full-screen ad shows or closed this frame, so the game leaves this frame's Back and Confirm alone.</summary>
    public bool TookInputThisFrame => _showing is not null || _closedFrame == Time.FrameCount;

    /// <summary>True when the full-screen ad on show may be closed now.</summary>
    public bool CanClose => _showing is not null && _view.CloseButton.SceneObject.ActiveSelf;

    /// <summary>Seconds left of the full-screen ad on show.</summary>
    public float SecondsLeft => _showing is null ? 0f : MathF.Max(0f, _seconds - _elapsed);

    /// <summary>What the overlay shows, for tests and the autoplay bot.</summary>
    internal AdOverlayView View => _view;

    /// <summary>Makes the overlay's object, which survives scene loads.</summary>
    internal static AdOverlay Create(StandInAdsSdk sdk)
    {
        var root = SceneObject.CreateUI("Ads Overlay");
        SceneObject.DontDestroyOnLoad(root);
        var overlay = root.AddComponent<AdOverlay>();
        overlay._sdk = sdk;
        overlay._view = AdOverlayView.Build(root, overlay);
        return overlay;
    }

    /// <summary>Closes the full-screen ad on show, when closing is allowed; the close control and Back end here.</summary>
    public void Close()
    {
        if (CanClose)
        {
            End(_elapsed >= _seconds);
        }
    }

    /// <summary>Puts <paramref name="banner"/> on screen or takes it off, by its state.</summary>
    internal void Refresh(BannerView banner)
    {
        if (banner.IsOnScreen)
        {
            if (_banner != banner || !_view.BannerStrip.ActiveSelf)
            {
                _sdk.CountShown(AdFormat.Banner);
            }
            _banner = banner;
            _view.ShowBanner(banner.Picture!, banner.Position);
        }
        else if (_banner == banner)
        {
            _view.BannerStrip.SetActive(false);
        }
    }

    /// <summary>Covers the game with <paramref name="ad"/> for <paramref name="seconds"/>.</summary>
    internal void ShowFullScreen(FullScreenAd owner, LoadedAd ad, int seconds)
    {
        _showing = owner;
        _showingAd = ad;
        _seconds = seconds;
        _elapsed = 0f;
        _view.ShowFullScreen(ad.Picture, owner.Format == AdFormat.Rewarded, owner.ClosableFromStart);
        Refresh();
        EventSystem.Current?.Navigation.BeginModal(_view.FullScreen.Transform, CanClose ? _view.CloseButton : null);
    }

    internal void BannerClicked() => _banner?.Click();

    internal void PictureClicked()
    {
        if (_showing is { } owner && _showingAd is { } ad)
        {
            owner.Click(ad);
        }
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (_showing is null)
        {
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        var ranOut = _elapsed >= _seconds;
        if (ranOut && _showing.Format == AdFormat.Rewarded)
        {
            End(ranToEnd: true);
            return;
        }
        if (ranOut && !CanClose)
        {
            _view.CloseButton.SceneObject.SetActive(true);
            EventSystem.Current?.Navigation.BeginModal(_view.FullScreen.Transform, _view.CloseButton);
        }
        Refresh();
        if (Input.Input.Actions.WasPressed(InputAction.Back))
        {
            Close();
        }
    }

    private void Refresh() => _view.ShowTime(_showing!.Format == AdFormat.Rewarded, SecondsLeft, _seconds, CanClose);

    private void End(bool ranToEnd)
    {
        var owner = _showing!;
        _showing = null;
        _showingAd = null;
        _closedFrame = Time.FrameCount;
        _view.FullScreen.SetActive(false);
        EventSystem.Current?.Navigation.EndModal(_view.FullScreen.Transform, null);
        owner.Finish(ranToEnd);
    }
}
