namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>Where the stand-in ad network is and how it behaves.</summary>
public sealed class AdsSdkSettings
{
    /// <summary>The ad server whose /creative answers every load.</summary>
    public string ServerURL { get; set; } = "http://127.0.0.1:5080";

    /// <summary>When true every load fails at once, as with no network; for tests and trying the game without ads.</summary>
    public bool ForceLoadFailure { get; set; }

    /// <summary>Seconds an interstitial runs before its close control appears, when the network does not say.</summary>
    public int InterstitialCloseSeconds { get; set; } = 5;

    /// <summary>Seconds a rewarded video runs before it pays, when the network does not say.</summary>
    public int RewardedSeconds { get; set; } = 15;

    /// <summary>The largest answer of the ad network that is read.</summary>
    public int MaxAnswerBytes { get; set; } = 16 * 1024;
}
