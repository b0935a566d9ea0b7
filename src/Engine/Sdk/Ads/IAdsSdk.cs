namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>The mobile ads SDK as the game uses it: set-up, a banner, interstitials and the one rewarded video.</summary>
public interface IAdsSdk
{
    /// <summary>Starts the SDK for the game's app id.</summary>
    void Initialize(string appId);

    /// <summary>A new banner of the standard size at <paramref name="position"/>, hidden until shown.</summary>
    BannerView CreateBanner(string adUnitId, AdPosition position);

    /// <summary>A new interstitial for <paramref name="adUnitId"/>, not loaded yet.</summary>
    InterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The single shared rewarded video.</summary>
    RewardBasedVideoAd RewardBasedVideo { get; }

    /// <summary>True while a full-screen ad shows or closed this frame: the game leaves this frame's Back alone.</summary>
    bool TookInputThisFrame { get; }
}
