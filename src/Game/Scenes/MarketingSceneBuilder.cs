using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Game.Monetisation;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the house banner on its own canvas and the cross-promotion button on the main menu.</summary>
public static class MarketingSceneBuilder
{
    /// <summary>This game's id in the makers' ad network; the ad server's games.json lists it.</summary>
    public const int NetworkId = 4;

    /// <summary>The house banner's page size in canvas units.</summary>
    private static readonly Vector2 BannerSize = new(320f, 50f);

    /// <summary>Small enough to hide fully behind the right edge at its hidden place.</summary>
    private static readonly Vector2 CrossPromotionSize = new(80f, 80f);

    /// <summary>Right of the play button, clear of the icon row below it.</summary>
    private const float CrossPromotionHeight = -60f;

    /// <summary>Banners draw over every screen.</summary>
    private const int BannerSortingOrder = 100;

    /// <summary>Builds both; <paramref name="adServerURL"/> is where the feed and the promotion ask.</summary>
    public static (HouseBanner Banner, UIMarketingController Marketing) Build(MenuSceneReferences menus, string adServerURL)
    {
        return (BuildHouseBanner(adServerURL), BuildCrossPromotion(menus, adServerURL));
    }

    private static HouseBanner BuildHouseBanner(string adServerURL)
    {
        // Built switched off, so the banner's settings are in place when it wakes.
        var root = SceneObject.CreateUI("Advertisement Canvas");
        root.SetActive(false);
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        root.GetComponent<Canvas>()!.SortingOrder = BannerSortingOrder;
        root.AddComponent<CanvasScaler>();
        Stretch(root);

        var bannerObject = SceneObject.CreateUI("House Banner", root.Transform);
        Place(bannerObject, AdPosition.Bottom.Anchor(), Vector2.Zero, BannerSize);
        bannerObject.AddComponent<Image>().Enabled = false;
        bannerObject.AddComponent<WebView>();
        // The banner links out of the game: never for children, whatever shows it.
        bannerObject.AddComponent<ObjectDisabledOnUnderAge>();

        var banner = root.AddComponent<HouseBanner>();
        banner.AdServerURL = adServerURL;
        banner.AndroidMirevastId = NetworkId;
        banner.CustomBannerAdvertisementObject = bannerObject;
        root.SetActive(true);
        return banner;
    }

    private static UIMarketingController BuildCrossPromotion(MenuSceneReferences menus, string adServerURL)
    {
        var button = AddSlicedButton(menus.MainMenu.Transform, "Cross Promotion", null, new Vector2(1f, 0.5f), new Vector2(85f, CrossPromotionHeight), CrossPromotionSize,
            () => UIMarketingController.Instance?.CrossPromotionClicked());
        var picture = button.GetComponent<Image>()!;
        picture.Type = ImageType.Simple;
        button.SceneObject.AddComponent<CrossPromotion>().IconImage = picture;
        button.SceneObject.AddComponent<ObjectDisabledOnUnderAge>();
        button.SceneObject.SetActive(false);

        var holder = new SceneObject("Marketing");
        holder.SetActive(false);
        var marketing = holder.AddComponent<UIMarketingController>();
        marketing.AdServerURL = adServerURL;
        marketing.CurrentCrossPromotionType = UIMarketingController.CrossPromotionType.RightSide;
        marketing.CrossPromotionObject = button.SceneObject;
        holder.SetActive(true);
        return marketing;
    }
}
