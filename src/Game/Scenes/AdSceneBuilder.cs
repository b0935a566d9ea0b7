using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the ad controller and the reward-video buttons on the main menu that the HUD governs.</summary>
public static class AdSceneBuilder
{
    /// <summary>Where the SDK banner sits; the house banner takes the same place.</summary>
    public const AdPosition BannerPosition = AdPosition.Bottom;

    /// <summary>The reward-video button this game offers between runs.</summary>
    public const UIGame.DisplayRewardVasedVideoAdType OfferedRewardVideo = UIGame.DisplayRewardVasedVideoAdType.Currency;

    /// <summary>The game's ids in the stand-in ad network.</summary>
    public const string AppId = "zombie-bean-rodeo-desktop";

    private static readonly Vector2 RewardButtonSize = new(260f, 90f);

    /// <summary>The free top-left corner, clear of the logo; left of the cowboy is the tips card's place.</summary>
    private static readonly Vector2 RewardButtonPosition = new(-410f, 285f);

    public static AdController Build(UISceneReferences ui, MenuSceneReferences menus)
    {
        var holder = new SceneObject("Ad Controller");
        var ads = holder.AddComponent<AdController>();
        ads.AdPosition = BannerPosition;
        ads.Ids.AndroidAdNetworkAppId = AppId;
        ads.Ids.AndroidAdNetworkBannerId = AppId + "-banner";
        ads.Ids.AndroidAdNetworkInterstitialId = AppId + "-interstitial";
        ads.Ids.AndroidAdNetworkRewardBasedVideoId = AppId + "-rewarded";

        var sprites = new UISprites();
        var menu = menus.MainMenu.Transform.GetChild(0);
        var coins = AddButton(menu, "Reward Video Coins Button", sprites.ButtonGreen, sprites.IconVideo, "Free coins", RewardButtonPosition, RewardButtonSize,
            () => menus.Confirm.RewardBasedVideoAdCurrency());
        var adFree = AddButton(menu, "Reward Video No Ads Button", sprites.ButtonGreen, sprites.IconVideo, "No ads 1 h", RewardButtonPosition, RewardButtonSize,
            () => menus.Confirm.RewardBasedVideoAdsTemporarilyDisabled());
        ui.Game.OfferedRewardVideo = OfferedRewardVideo;
        ui.Game.RewardBasedVideoAdCurrencyButtonObject = coins.SceneObject;
        ui.Game.RewardBasedVideoAdAdsTemporarilyDisabledButtonObject = adFree.SceneObject;
        return ads;
    }
}
