/*
 * Tags each message so Display can single out one kind.
 */
namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIInfo
{
    /// <summary>The kinds of message.</summary>
    public enum InfoType
    {
        /// <summary>
        /// Display disables OK for this kind, which is also the default before Setup.
        /// </summary>
        Hacked,
        FailedInternetConnection,
        VersionInfo,
        SentFeedback,
        FailedShopItemPurchase,
        FailedToLoadRewardBasedVideoAd,
    }
}
