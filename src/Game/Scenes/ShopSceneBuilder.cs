using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the shop's purchase and equipment controller of the "Game" scene, and the mission and shop screens.</summary>
public static class ShopSceneBuilder
{
    /// <summary>Creates the controller under <paramref name="parent"/>.</summary>
    public static ShopController Build(Transform parent) =>
        new SceneObject("Shop Controller", parent).AddComponent<ShopController>();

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

        var list = SceneObject.CreateUI("Missions", view).RectTransform!;
        list.AnchorMin = new Vector2(0f, 1f);
        list.AnchorMax = Vector2.One;
        list.Pivot = Top;
        int count = MissionAsset.MissionCount;
        list.SizeDelta = new Vector2(0f, (count * (MissionEntrySize.Y + MissionEntryGap)) + MissionEntryGap);
        scroll.Content = list;

        var top = Element("Band Top", view, Top, Vector2.Zero, Vector2.Zero);
        var bottom = Element("Band Bottom", view, new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < count; i++)
        {
            var entry = BuildMissionEntry(list, sprites, i);
            entry.TopBoundary = top;
            entry.BottomBoundary = bottom;
        }

        var poolObject = SceneObject.CreateUI("Mission Coins", screen.Transform);
        var pool = poolObject.AddComponent<UIMissionCoinPool>();
        pool.TemplateObject = MissionCoinTemplate(sprites);
        pool.Amount = MissionCoinPoolAmount;

        screen.CoinCointainer = counter;
        screen.CoinRectTransform = coinIcon;
        screen.MissionContainerRectTransform = list;
        screen.CoinTemplate = pool;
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
        image.RaycastTarget = false;
        return coin;
    });

    /// <summary>Darkens a locked card behind its text, so the text and its coloured numbers stay readable.</summary>
    private static readonly Color LockedDim = new(0.30f, 0.20f, 0.12f, 0.3f);

    /// <summary>Claimed and locked cards stay solid: a see-through card shows the dark well through its text.</summary>
    private static readonly Color InactiveCardTint = new(0.9f, 0.88f, 0.85f, 1f);

    /// <summary>The reward in a deeper gold than the counters' coin colour, readable on the dimmed cards too.</summary>
    private static readonly Color RewardInk = new(0.70f, 0.38f, 0.0f);

    // The card's rows: the mission text from the top (two lines fit), the counter line at the bottom.
    private const float EntryPadding = 10f;
    private const float CounterLineHeight = 28f;
    private const float LineGap = 4f;
    private const float TextLeft = 106f;

    /// <summary>The claim note grows for a little under half a second and rests a third of one: eager, not frantic.</summary>
    private const float TapToClaimPulseSeconds = 0.35f;

    private const float TapToClaimPulseRest = 0.3f;

    private static Mission BuildMissionEntry(RectTransform list, ShopSprites sprites, int index)
    {
        float y = -(MissionEntryGap + (index * (MissionEntrySize.Y + MissionEntryGap)) + (MissionEntrySize.Y / 2f));
        var (card, _, button) = AddCard(list, $"Mission {index + 1}", sprites.Card, Top, new Vector2(0f, y), MissionEntrySize);
        var tint = button.Colors;
        tint.Disabled = InactiveCardTint;
        button.Colors = tint;

        var topLeft = new Vector2(0f, 1f);
        var bottomLeft = Vector2.Zero;
        var bottomRight = new Vector2(1f, 0f);
        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var counterLine = new Vector2(0f, EntryPadding);

        // First child, so the dimming lies under the text; its lock and note sit on the counter line's free right end.
        var locked = Stretch(SceneObject.CreateUI("Locked", card));
        var dim = locked.SceneObject.AddComponent<Image>();
        dim.Sprite = sprites.Card;
        dim.Type = ImageType.Sliced;
        dim.Color = LockedDim;
        dim.RaycastTarget = false;
        var lockImage = AddPicture(locked, "Lock", sprites.IconLock, bottomRight, new Vector2(-24f, EntryPadding - 4f), new Vector2(34f));
        var lockedInfo = AddText(locked, "Locked Note", "Finish the mission above to unlock", 19f, InkColor, bottomRight, new Vector2(-24f, EntryPadding), new Vector2(460f, CounterLineHeight), Alignment.Right);
        lockedInfo.Bold = true;

        var medal = AddPicture(card, "Number", sprites.PanelInset, left, new Vector2(18f, 0f), new Vector2(72f), sliced: true);
        var number = AddText(medal.Transform, "Number Text", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 32f, InkColor, Centre, Vector2.Zero, new Vector2(72f));
        number.Bold = true;
        float textHeight = MissionEntrySize.Y - (2f * EntryPadding) - CounterLineHeight - LineGap;
        var contentText = AddText(card, "Content", "", 24f, InkColor, topLeft, new Vector2(TextLeft, -EntryPadding), new Vector2(480f, textHeight), Alignment.TopLeft);
        contentText.WordWrap = true;
        var counterText = AddText(card, "Counter", "0/0", 22f, InkColor, bottomLeft, counterLine + new Vector2(TextLeft, 0f), new Vector2(200f, CounterLineHeight), Alignment.Left);

        var reward = Element("Reward", card, right, new Vector2(-24f, 14f), new Vector2(190f, 56f));
        var coin = AddPicture(reward, "Reward Coin", sprites.IconCoin, left, Vector2.Zero, new Vector2(52f));
        var rewardText = AddText(reward, "Reward Amount", "0", 34f, RewardInk, right, Vector2.Zero, new Vector2(130f, 56f), Alignment.Right);
        rewardText.Bold = true;

        var tapToClaim = AddText(card, "Tap To Claim", "TAP TO CLAIM!", 21f, GoodColor, bottomRight, new Vector2(-24f, EntryPadding), new Vector2(200f, CounterLineHeight), Alignment.Right);
        tapToClaim.Bold = true;
        var pulse = tapToClaim.SceneObject.AddComponent<UIRectTransformScaleAnimator>();
        pulse.Duration = TapToClaimPulseSeconds;
        pulse.NextAnimationDelay = TapToClaimPulseRest;
        // The mission screen is used while a run is paused too.
        pulse.AnimateOnPause = true;

        var claimed = Element("Claimed", card, right, new Vector2(-24f, 0f), new Vector2(200f, 60f));
        AddPicture(claimed, "Claimed Check", sprites.IconCheck, left, Vector2.Zero, new Vector2(52f));
        AddText(claimed, "Claimed Text", "CLAIMED", 26f, GoodColor, right, Vector2.Zero, new Vector2(140f, 60f), Alignment.Right).Bold = true;

        var incomplete = AddText(card, "Incomplete", "Not done yet! Keep playing.", 30f, WarningColor, Centre, new Vector2(-60f, 0f), new Vector2(520f, 50f));
        incomplete.Bold = true;

        var mission = card.SceneObject.AddComponent<Mission>();
        mission.ContentText = contentText;
        mission.CounterText = counterText;
        mission.LockedBackgroundObject = locked.SceneObject;
        mission.LockedImageObject = lockImage.SceneObject;
        mission.LockedInfoTextObject = lockedInfo.SceneObject;
        mission.MissionButton = button;
        mission.RewardContainerObject = reward.SceneObject;
        mission.TapToClaimTextObject = tapToClaim.SceneObject;
        mission.IncompleteText = incomplete;
        mission.ClaimedTextObject = claimed.SceneObject;
        mission.CoinRewardText = rewardText;
        mission.CoinRectTransform = coin.RectTransform;
        return mission;
    }

    /// <summary>
    /// Builds the mission and shop screens on the UI's canvas and hands them to the UI controller. The
    /// mission controller, the asset catalogue and the save controller should exist by then: the mission
    /// screen hides the entries past the last mission in play when it is created.
    /// </summary>
    public static ShopSceneReferences BuildScreens(UISceneReferences ui)
    {
        var sprites = new ShopSprites();
        var counter = new UIShopCoinCounter(ui.Coin.SceneObject.RectTransform!);
        var coinIcon = ui.Coin.Transform.Find("Coin Icon") as RectTransform;
        // Under the overlay screens and dialogs, which open over these two.
        int place = ui.Controls.GetSiblingIndex() + 1;
        var (mission, pool) = BuildMissionScreen(ui.Canvas, sprites, counter, coinIcon);
        mission.Transform.SetSiblingIndex(place);
        var (shop, pages) = BuildShopScreen(ui.Canvas, sprites, counter);
        shop.Transform.SetSiblingIndex(place + 1);
        ui.Controller.UIMission = mission;
        ui.Controller.UIShop = shop;
        return new ShopSceneReferences(mission, shop, pages, pool, counter);
    }

    /// <summary>Warm dark veil over the field behind the two screens.</summary>
    private static readonly Color Backdrop = new(0.18f, 0.10f, 0.04f, 0.55f);

    /// <summary>
    /// A screen root covering the canvas, inactive until its parts are wired, with its animator and screen
    /// component and its content as first child.
    /// </summary>
    private static (T Screen, RectTransform Content) Screen<T>(string name, RectTransform canvas, ShopSprites sprites)
        where T : UIScreen, new()
    {
        var root = SceneObject.CreateUI(name, canvas);
        root.SetActive(false);
        Stretch(root);
        var animator = root.AddComponent<UIAnimator>();
        // Full screens glide up into place and drop away, like the cards they hold.
        animator.DisplayAnimationKind = UIAnimator.DisplayAnimationType.BottomToCenter;
        animator.HideAnimationKind = UIAnimator.HideAnimationType.CenterToBottom;
        var screen = root.AddComponent<T>();
        var content = Stretch(SceneObject.CreateUI(name + " Content", root.Transform));
        // The field stays faintly in view behind the menus; the backdrop also keeps taps off the controls below.
        var backdrop = Stretch(SceneObject.CreateUI(name + " Backdrop", content)).SceneObject.AddComponent<Image>();
        backdrop.Sprite = sprites.Background;
        backdrop.Color = Backdrop;
        return (screen, content);
    }

    // Wakes the screen and leaves it off screen until the UI controller shows it.
    private static void Activate(UIScreen screen)
    {
        screen.SceneObject.SetActive(true);
        screen.UIAnimator.HideUI();
    }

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

    /// <summary>Green of good news: ready to claim, equipped.</summary>
    private static readonly Color GoodColor = new(0.18f, 0.55f, 0.12f);

    /// <summary>Red of the notes that say no.</summary>
    private static readonly Color WarningColor = new(0.80f, 0.16f, 0.12f);

    /// <summary>Gold of coin numbers.</summary>
    private static readonly Color CoinColor = new(0.85f, 0.55f, 0.05f);

    private static readonly Vector2 Top = new(0.5f, 1f);

    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = SceneObject.CreateUI(name, parent);
        return Place(element, anchor, position, size);
    }

    // Pictures keep their proportions; nine-sliced frames stretch.
    private static Image AddPicture(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = false)
    {
        var image = AddImage(parent, name, sprite, anchor, position, size, sliced ? ImageType.Sliced : ImageType.Simple);
        image.PreserveAspect = !sliced;
        return image;
    }

    private static RichTextLabel AddText(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, Alignment alignment = Alignment.Center)
    {
        var label = AddLabel(parent, name, text, fontSize, alignment, color);
        Place(label.SceneObject, anchor, position, size);
        return label;
    }

    /// <summary>A tappable nine-sliced card centred on its place, the button tinting the card.</summary>
    private static (RectTransform Card, Image Image, Button Button) AddCard(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = Element(name, parent, anchor, position, size);
        card.Pivot = Centre;
        var image = card.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return (card, image, button);
    }

    /// <summary>A nine-sliced button holding a centred icon.</summary>
    private static (Button Button, Image Icon) AddIconButton(Transform parent, string name, Sprite background, Sprite icon, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var image = AddPicture(parent, name, background, anchor, position, size, sliced: true);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var iconImage = AddPicture(image.Transform, name + " Icon", icon, Centre, Vector2.Zero, new Vector2(size.Y * 0.6f));
        return (button, iconImage);
    }

    /// <summary>The screen's header: a ribbon with the title, and the close control at the top left.</summary>
    private static void AddHeader(RectTransform content, ShopSprites sprites, string title)
    {
        var ribbon = AddPicture(content, title + " Ribbon", sprites.Ribbon, Top, new Vector2(0f, -12f), new Vector2(440f, 110f));
        var label = AddText(ribbon.Transform, title + " Title", title, 46f, Color.White, Centre, new Vector2(0f, 8f), new Vector2(400f, 70f));
        label.Bold = true;
        AddIconButton(content, title + " Close", sprites.ButtonRed, sprites.IconClose, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(96f, 84f), CloseScreen);
    }

    // The close control backs out like the back key; it does nothing while a payout locks the screen.
    private static void CloseScreen() => UI.UIController.Instance?.UIHide();
}
