using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class ShopSceneBuilder
{
    /// <summary>
    /// One page of the shop list is one item card. The list's view is a single card wide and the shelf
    /// around it shows the neighbours, so the pages read as a carousel of about four cards.
    /// </summary>
    public static readonly Vector2 ShopPageSize = new(280f, 420f);

    /// <summary>An item card, a little smaller than its page so the cards stand apart.</summary>
    private static readonly Vector2 ShopCardSize = new(256f, 400f);

    /// <summary>The panel that frames the shelf of cards.</summary>
    private static readonly Vector2 ShopPanelSize = new(1160f, 470f);

    /// <summary>Room on each side of the shelf for a page button.</summary>
    private const float ShopShelfMargin = 110f;

    private static (UIShop Screen, UIScrollRectSnapScroll Pages) BuildShopScreen(RectTransform canvas, ShopSprites sprites, UIShopCoinCounter counter)
    {
        var (screen, content) = Screen<UIShop>("UI Shop", canvas, sprites);
        var panel = AddPicture(content, "Shop Panel", sprites.Panel, Centre, new Vector2(0f, -40f), ShopPanelSize, sliced: true);
        AddHeader(content, sprites, "SHOP");

        var shelf = Stretch(SceneObject.CreateUI("Shop Shelf", panel.Transform));
        // Side margins leave room for the page buttons beside the cards.
        shelf.OffsetMin = new Vector2(ShopShelfMargin, 20f);
        shelf.OffsetMax = new Vector2(-ShopShelfMargin, -20f);
        var well = shelf.SceneObject.AddComponent<Image>();
        well.Sprite = sprites.PanelInset;
        well.Type = ImageType.Sliced;
        shelf.SceneObject.AddComponent<RectMask2D>();

        var view = Element("Shop Scroll View", shelf, Centre, Vector2.Zero, ShopPageSize);
        view.Pivot = Centre;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Elastic;
        // The pages glide on their own after a drag; the view's own glide would fight them.
        scroll.Inertia = false;
        // The wheel turns whole pages through the snap list instead of sliding the cards.
        scroll.ScrollSensitivity = 0f;
        // A keyboard or gamepad selection turns the pages itself (each card is a page).
        scroll.KeepSelectionInView = false;
        var items = Element("Shop Items", view, Centre, Vector2.Zero, Vector2.Zero);
        items.Pivot = Centre;
        scroll.Content = items;
        for (int i = 0; i < ShopItemAsset.ShopItemCount; i++)
        {
            BuildShopItem(items, sprites, i);
        }

        var (previous, previousIcon) = AddIconButton(content, "Previous Page", sprites.ButtonBlue, sprites.IconPlay, Centre, new Vector2(-525f, -40f), new Vector2(88f, 88f), PreviousShopPage);
        previousIcon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var (next, nextIcon) = AddIconButton(content, "Next Page", sprites.ButtonBlue, sprites.IconPlay, Centre, new Vector2(525f, -40f), new Vector2(88f, 88f), NextShopPage);

        var pages = view.SceneObject.AddComponent<UIScrollRectSnapScroll>();
        pages.PreviousPageButton = previous;
        pages.NextPageButton = next;
        pages.PreviousPageButtonChildImage = previousIcon;
        pages.NextPageButtonChildImage = nextIcon;

        var note = AddPicture(content, "Shop Message", sprites.PanelInset, Centre, new Vector2(0f, -240f), new Vector2(820f, 84f), sliced: true);
        var message = note.SceneObject.AddComponent<UIShopMessage>();
        message.Text = AddText(note.Transform, "Shop Message Text", "", 26f, Color.White, Centre, Vector2.Zero, new Vector2(780f, 70f));
        message.Text.Bold = true;
        message.Text.WordWrap = true;
        note.SceneObject.SetActive(false);

        screen.ShopItemContainerTransform = items;
        screen.CoinCounter = counter;
        screen.FailedPurchaseMessage = message;
        screen.Celebration = BuildCelebration(content, sprites);
        Activate(screen);
        return (screen, pages);
    }

    /// <summary>A deep orange that reads on the cream cards and against the gold sparks.</summary>
    private static readonly Color CheerColor = new(0.85f, 0.33f, 0.05f, 1f);

    /// <summary>Eight sparks and a cheer, waiting hidden until a purchase moves them onto its card.</summary>
    private static UIShopCelebration BuildCelebration(RectTransform content, ShopSprites sprites)
    {
        var root = Element("Purchase Celebration", content, Centre, Vector2.Zero, Vector2.Zero);
        var celebration = root.SceneObject.AddComponent<UIShopCelebration>();
        for (int i = 0; i < 8; i++)
        {
            var spark = AddPicture(root, "Spark " + i, sprites.Spark, Centre, Vector2.Zero, new Vector2(72f));
            celebration.Sparks.Add(spark);
        }
        var cheer = AddText(root, "Cheer", UIShopCelebration.CheerText, 44f, CheerColor, Centre, Vector2.Zero, new Vector2(300f, 60f));
        cheer.Bold = true;
        celebration.Cheer = cheer;
        root.SceneObject.SetActive(false);
        return celebration;
    }

    private static void PreviousShopPage() => ShopPages()?.PreviousPage();

    private static void NextShopPage() => ShopPages()?.NextPage();

    private static UIScrollRectSnapScroll? ShopPages() => (UIController.Instance?.UIShop as UIShop)?.SnapScroll;

    private static ShopItem BuildShopItem(RectTransform items, ShopSprites sprites, int index)
    {
        var (card, image, button) = AddCard(items, $"Shop Item {index + 1}", sprites.Card, Centre, Vector2.Zero, ShopCardSize);

        var bottom = new Vector2(0.5f, 0f);
        var picture = AddPicture(card, "Picture", sprites.IconCoin, Top, new Vector2(0f, -22f), new Vector2(196f));
        var title = AddText(card, "Title", "", 26f, InkColor, Top, new Vector2(0f, -226f), new Vector2(236f, 40f));
        title.Bold = true;
        title.AutoSize = true;
        title.FontSizeMin = 16f;
        title.FontSizeMax = 26f;

        var tag = AddPicture(card, "Price Tag", sprites.PanelInset, bottom, new Vector2(0f, 72f), new Vector2(170f, 52f), sliced: true);
        AddPicture(tag.Transform, "Price Coin", sprites.IconCoin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(38f));
        var price = AddText(tag.Transform, "Price", "0", 28f, CoinColor, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(110f, 46f), Alignment.Right);
        price.Bold = true;
        var info = AddText(card, "Info", "", 20f, InkColor, bottom, new Vector2(0f, 24f), new Vector2(236f, 36f));
        info.Bold = true;

        var item = card.SceneObject.AddComponent<ShopItem>();
        item.TitleText = title;
        item.ItemImage = picture;
        item.PriceText = price;
        item.ItemInfoText = info;
        item.ItemButton = button;
        item.CardImage = image;
        item.EquippedCardSprite = sprites.CardHighlight;
        return item;
    }
}
