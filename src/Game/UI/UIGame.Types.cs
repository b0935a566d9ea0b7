namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIGame
{
    /// <summary>Which reward-video button the game offers between runs.</summary>
    public enum DisplayRewardVasedVideoAdType
    {
        /// <summary>Coins for a video.</summary>
        Currency,

        /// <summary>An hour without ads for a video.</summary>
        AdsTemporarilyDisabled,
    }
}
