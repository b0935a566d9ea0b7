using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Shop;

/// <summary>
/// The coin shop: one <see cref="ShopItem"/> per item on a snap-scrolling list. A tap buys an item the
/// coins cover or equips an owned one, through the shop's purchase rules; the list returns to its first
/// page whenever the screen closes.
/// </summary>
public sealed class UIShop : UIScreen
{
    /// <summary>Shown in the shop when the coins do not cover a price.</summary>
    public const string NotEnoughCoinsMessage = "Not enough coins yet! Claim mission rewards or collect coins in a run.";

    private readonly List<ShopItem> _shopItemArray = new();
    private UIScrollRectSnapScroll? _uiScrollRectSnapScroll;

    /// <summary>Parent of the entries, in item order.</summary>
    public Transform? ShopItemContainerTransform { get; set; }

    /// <summary>The HUD's coin counter, shown in front of this screen while it is open.</summary>
    public UIShopCoinCounter? CoinCounter { get; set; }

    /// <summary>The in-shop note that says the coins are not enough, when the scene has no message dialog.</summary>
    public UIShopMessage? FailedPurchaseMessage { get; set; }

    /// <summary>The sparks and cheer of a purchase.</summary>
    public UIShopCelebration? Celebration { get; set; }

    /// <summary>The entries in hierarchy order.</summary>
    public IReadOnlyList<ShopItem> ShopItemArray => _shopItemArray;

    /// <summary>The paged list.</summary>
    public UIScrollRectSnapScroll? SnapScroll => _uiScrollRectSnapScroll;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Shop;

    /// <summary>Buys or equips an item; a purchase the coins do not cover shows the failure note.</summary>
    public void InteractItem(int index)
    {
        if (ShopController.Instance is not { } shop)
        {
            return;
        }
        switch (shop.InteractItem((ShopController.ShopItemType)index))
        {
            case ShopController.InteractionResultType.PurchaseFailed:
                ShowFailedPurchase();
                break;
            case ShopController.InteractionResultType.Purchased:
                UpdateItemInfoDisplay();
                Celebrate(index);
                break;
            case ShopController.InteractionResultType.Equipped:
                UpdateItemInfoDisplay();
                break;
        }
    }

    private void Celebrate(int index)
    {
        foreach (var item in _shopItemArray)
        {
            if ((int)item.ShopItemType == index)
            {
                Celebration?.Celebrate(item);
                return;
            }
        }
    }

    // The message dialog says it; a scene without the dialog still tells the player in the shop.
    private void ShowFailedPurchase()
    {
        if (UIController.Instance?.UIInfo is UIInfo info)
        {
            info.FailedShopItemPurchase();
            return;
        }
        FailedPurchaseMessage?.Show(NotEnoughCoinsMessage);
    }

    /// <summary>Every entry in the scene: its title, picture and price, then its note.</summary>
    public void UpdateAllDisplay()
    {
        foreach (var item in _shopItemArray)
        {
            if (item.SceneObject.ActiveInHierarchy)
            {
                item.UpdateDisplay();
                item.UpdateItemInfoDisplay();
            }
        }
    }

    /// <summary>Every entry in the scene: its price tag and note.</summary>
    public void UpdateItemInfoDisplay()
    {
        foreach (var item in _shopItemArray)
        {
            if (item.SceneObject.ActiveInHierarchy)
            {
                item.UpdateItemInfoDisplay();
            }
        }
    }

    /// <summary>Nothing to do after a game reset: the cowboy reads the equipped item from the save record every frame.</summary>
    public void EquipShopItem()
    {
    }

    /// <inheritdoc />
    protected override void OnDisplay()
    {
        UpdateAllDisplay();
        CoinCounter?.BringInFront(Transform);
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIShop);
    }

    /// <inheritdoc />
    protected override void OnHide()
    {
        CoinCounter?.SendBack();
        FailedPurchaseMessage?.HideNow();
        _uiScrollRectSnapScroll?.LerpToPage(0);
        _uiScrollRectSnapScroll?.ButtonPageCheck();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        // The tree is still waking, so activity is read from the entries themselves.
        ShopItemContainerTransform?.SceneObject.GetComponentsInChildren(_shopItemArray, includeInactive: true);
        _shopItemArray.RemoveAll(item => item.Transform.Parent != ShopItemContainerTransform || !item.SceneObject.ActiveSelf);
    }

    /// <inheritdoc />
    protected override void Start() => _uiScrollRectSnapScroll = GetComponentInChildren<UIScrollRectSnapScroll>();
}
