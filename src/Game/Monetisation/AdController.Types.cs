namespace ZombieBeanRodeo.Game.Monetisation;

public sealed partial class AdController
{
    /// <summary>What a rewarded video pays for.</summary>
    public enum RewardBasedVideoAdType
    {
        /// <summary>Coins.</summary>
        Currency = 0,

        /// <summary>An hour without banners and interstitials.</summary>
        AdsTemporarilyDisabled = 1,

        /// <summary>Going on with the run that just ended.</summary>
        GameContinue = 2,
    }
}
