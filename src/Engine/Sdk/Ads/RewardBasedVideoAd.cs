namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>
/// The one rewarded video of the network: a countdown runs, it pays when the countdown ends and closes
/// itself then; closed early, it pays nothing.
/// </summary>
public sealed class RewardBasedVideoAd : FullScreenAd
{
    /// <summary>The reward type the stand-in network pays.</summary>
    public const string RewardType = "reward";

    internal RewardBasedVideoAd(StandInAdsSdk sdk)
        : base(sdk, AdFormat.Rewarded, "")
    {
    }

    /// <summary>Raised when the video has run to its end, just before it closes.</summary>
    public event EventHandler<Reward>? OnAdRewarded;

    internal override bool ClosableFromStart => true;

    internal override int DefaultSeconds => Sdk.Settings.RewardedSeconds;

    /// <summary>Loads a video for <paramref name="adUnitId"/>.</summary>
    public void LoadAd(AdRequest request, string adUnitId) => StartLoad(request, adUnitId);

    private protected override void Finished(bool ranToEnd)
    {
        if (ranToEnd)
        {
            Sdk.CountReward();
            OnAdRewarded?.Invoke(this, new Reward(RewardType, 1));
        }
    }
}
