using ZombieBeanRodeo.Engine.Sdk.Ads;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tools;

/// <summary>
/// The bot's side of the ads: it closes interstitials once it may, watches most rewarded videos to the end
/// (one in <see cref="EarlyCloseEvery"/> is closed early), takes two continue offers in three, and now and
/// then asks for a reward video from the main menu, saying yes to two offers in three.
/// </summary>
internal sealed class AutoplayAds
{
    /// <summary>One rewarded video in this many is closed before it pays.</summary>
    public const int EarlyCloseEvery = 4;

    /// <summary>Main-menu visits between two reward-video requests.</summary>
    public const int MenuVisitsPerVideo = 2;

    /// <summary>Real seconds the bot watches before closing a video early.</summary>
    private const float EarlyCloseAfter = 2f;

    private int _videosSeen;
    private int _offersSeen;
    private int _menuVisits;
    private bool _closingEarly;
    private float _shownAt = -1f;

    internal static AdOverlay? Overlay => EngineRuntime.Current.GetService<IAdsSdk>() is StandInAdsSdk sdk ? sdk.Overlay : null;

    /// <summary>Whether a full-screen ad covers the game now.</summary>
    public static bool Covering => Overlay is { IsShowingFullScreen: true };

    /// <summary>Deals with a full-screen ad on show, closing it through <paramref name="hands"/>; true while one covers the game, so the bot does nothing else.</summary>
    public bool WatchAd(AutoplayHands hands)
    {
        if (!Covering)
        {
            _shownAt = -1f;
            return false;
        }
        if (_shownAt < 0f)
        {
            _shownAt = Time.UnscaledElapsedTime;
            _closingEarly = AdController.Instance?.RewardBasedVideoAd?.IsShowing == true && ++_videosSeen % EarlyCloseEvery == 0;
        }
        var rewarded = AdController.Instance?.RewardBasedVideoAd?.IsShowing == true;
        if (!rewarded || (_closingEarly && Time.UnscaledElapsedTime - _shownAt >= EarlyCloseAfter))
        {
            // Interstitials close once their close control is there; a video closed now pays nothing.
            hands.CloseAd();
        }
        return true;
    }

    /// <summary>Whether to take the offer in front of the bot: two in three.</summary>
    public bool TakeOffer() => ++_offersSeen % 3 != 0;

    /// <summary>Whether this main-menu visit asks for a reward video.</summary>
    public bool WantsVideoAtMenu() => ++_menuVisits % MenuVisitsPerVideo == 0;

    /// <summary>The main menu's reward-video button that is offered now, if any.</summary>
    public static Button? OfferedVideoButton(UIController ui)
    {
        var game = ui.UIGame;
        var button = game?.OfferedRewardVideo == UIGame.DisplayRewardVasedVideoAdType.Currency
            ? game.RewardBasedVideoAdCurrencyButtonObject
            : game?.RewardBasedVideoAdAdsTemporarilyDisabledButtonObject;
        return button is { ActiveInHierarchy: true } ? button.GetComponent<Button>() : null;
    }
}
