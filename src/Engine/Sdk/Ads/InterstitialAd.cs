namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>A full-screen ad between runs; its close control appears after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(StandInAdsSdk sdk, string adUnitId)
        : base(sdk, AdFormat.Interstitial, adUnitId)
    {
    }

    internal override bool ClosableFromStart => false;

    internal override int DefaultSeconds => Sdk.Settings.InterstitialCloseSeconds;

    /// <summary>Loads the ad.</summary>
    public void LoadAd(AdRequest request) => StartLoad(request);
}
