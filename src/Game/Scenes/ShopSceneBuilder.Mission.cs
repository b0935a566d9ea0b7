/*
 * Builds the mission screen: a framed, vertically scrolling list with one card per mission, plus a
 * pool of coins. BuildMissionScreen starts from the inactive root that Screen makes, fills it
 * through the class's shared widget helpers and BuildMissionEntry, and wires the references before
 * Activate wakes it. The caller gets the screen and the pool, and sets the screen's place among
 * its siblings.
 */
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Shop;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class ShopSceneBuilder
{
    /// <summary>One mission card: wide enough for two lines of mission text beside the reward.</summary>
    public static readonly Vector2 MissionEntrySize = new(840f, 110f);

    /// <summary>Space between two mission cards.</summary>
    public const float MissionEntryGap = 12f;

    /// <summary>The framed well that holds the list, under the header.</summary>
    private static readonly Vector2 MissionPanelSize = new(920f, 540f);

    /// <summary>Twenty coins cover the biggest payout at once, so the pool never grows in play.</summary>
    public const int MissionCoinPoolAmount = 20;

    private static (UIMission Screen, UIMissionCoinPool Pool) BuildMissionScreen(RectTransform canvas, ShopSprites sprites, UIShopCoinCounter counter, RectTransform? coinIcon)
    {
        var (screen, content) = Screen<UIMission>("UI Mission", canvas, sprites);
        var panel = AddPicture(content, "Mission Panel", sprites.Panel, Centre, new Vector2(0f, -50f), MissionPanelSize, sliced: true);
        AddHeader(content, sprites, "MISSIONS");

        var view = Stretch(SceneObject.CreateUI("Mission Scroll View", panel.Transform));
        view.OffsetMin = new Vector2(24f, 24f);
        view.OffsetMax = new Vector2(-24f, -24f);
        var well = view.SceneObject.AddComponent<Image>();
        well.Sprite = sprites.PanelInset;
        well.Type = ImageType.Sliced;
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = MovementType.Elastic;

        // Anchored across the view's top edge with a top pivot, the list takes the view's width
        // and grows downward.
        var list = SceneObject.CreateUI("Missions", view).RectTransform!;
        list.AnchorMin = new Vector2(0f, 1f);
        list.AnchorMax = Vector2.One;
        list.Pivot = Top;
        int count = MissionAsset.MissionCount;
        // One gap above each card and one below the last: 4 missions need 4 * 122 + 12 = 500, just
        // over the 492 left inside the insets, so the list scrolls. BuildMissionEntry uses the
        // same spacing.
        list.SizeDelta = new Vector2(0f, (count * (MissionEntrySize.Y + MissionEntryGap)) + MissionEntryGap);
        scroll.Content = list;

        // Zero-size markers on the view's edges; as children of the view, not the list, they stay
        // put while the cards scroll.
        var top = Element("Band Top", view, Top, Vector2.Zero, Vector2.Zero);
        var bottom = Element("Band Bottom", view, new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < count; i++)
        {
            var entry = BuildMissionEntry(list, sprites, i);
            entry.TopBoundary = top;
            entry.BottomBoundary = bottom;
        }

        // Created after the content under the screen root, so the coins draw over the cards and
        // outside the scroll mask.
        var poolObject = SceneObject.CreateUI("Mission Coins", screen.Transform);
        var pool = poolObject.AddComponent<UIMissionCoinPool>();
        pool.TemplateObject = MissionCoinTemplate(sprites);
        pool.Amount = MissionCoinPoolAmount;

        screen.CoinCointainer = counter;
        screen.CoinRectTransform = coinIcon;
        screen.MissionContainerRectTransform = list;
        screen.CoinTemplate = pool;
        // Must come last, so the screen wakes with its references set.
        Activate(screen);
        return (screen, pool);
    }

    private static Prefab MissionCoinTemplate(ShopSprites sprites) => new("Mission Coin", parent =>
    {
        var coin = SceneObject.CreateUI("Mission Coin", parent);
        Place(coin, Centre, Vector2.Zero, new Vector2(56f));
        var image = coin.AddComponent<Image>();
        image.Sprite = sprites.IconCoin;
        image.PreserveAspect = true;
        // Coins let taps through to the controls beneath them.
        image.RaycastTarget = false;
        return coin;
    });
}
