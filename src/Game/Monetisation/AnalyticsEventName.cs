namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>The names of the custom events the game sends through <see cref="AnalyticsController.CustomEvent"/>.</summary>
public static class AnalyticsEventName
{
    /// <summary>The very first main menu (no run played yet).</summary>
    public const string GameFirstPlay = "GameFirstPlay";
    /// <summary>The game goes to the background after exactly one run.</summary>
    public const string GameQuit = "GameQuit";
    /// <summary>Right after GameQuit, within 45 s of the game scene loading.</summary>
    public const string GameQuitBeforeEngagement = "GameQuitBeforeEngagement";
    /// <summary>The HUD is shown: a run starts.</summary>
    public const string UIGame = "UIGame";
    /// <summary>The continue offer is shown.</summary>
    public const string UIGameContinue = "UIGameContinue";
    /// <summary>A run is continued.</summary>
    public const string UIGameContinueYes = "UIGameContinueYes";
    /// <summary>The game-over screen is shown.</summary>
    public const string UIGameOver = "UIGameOver";
    /// <summary>The coins-for-a-video question opens.</summary>
    public const string UIConfirmRewardAd = "UIConfirmRewardAd";
    /// <summary>The player accepts the coins-for-a-video question.</summary>
    public const string UIConfirmRewardAdYes = "UIConfirmRewardAdYes";
    /// <summary>The mission-reward question opens after a run.</summary>
    public const string UIConfirmMission = "UIConfirmMission";
    /// <summary>The player accepts the mission-reward question.</summary>
    public const string UIConfirmMissionYes = "UIConfirmMissionYes";
    /// <summary>The mission screen is shown.</summary>
    public const string UIMission = "UIMission";
    /// <summary>A mission reward is claimed, fewer than three claimed in all.</summary>
    public const string UIMissionClaimed = "UIMissionClaimed";
    /// <summary>A mission reward is claimed, three or more claimed in all.</summary>
    public const string UIMissionMultipleClaimed = "UIMissionMultipleClaimed";
    /// <summary>The shop is shown.</summary>
    public const string UIShop = "UIShop";
    /// <summary>A shop item is bought, fewer than three owned in all.</summary>
    public const string UIShopItemBought = "UIShopItemBought";
    /// <summary>A shop item is bought, three or more owned in all.</summary>
    public const string UIShopItemMultipleBought = "UIShopItemMultipleBought";
    /// <summary>The cross-promotion button slides in.</summary>
    public const string UIMarketingCrossPromotionSaw = "UIMarketingCrossPromotionSaw";
    /// <summary>The cross-promotion button is tapped.</summary>
    public const string UIMarketingCrossPromotionClicked = "UIMarketingCrossPromotionClicked";
    /// <summary>The tutorial is shown.</summary>
    public const string UITutorial = "UITutorial";
}
