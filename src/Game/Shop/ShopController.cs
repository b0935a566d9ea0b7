using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.Shop;

/// <summary>
/// Buying shop items with coins and equipping them: each item is bought once and owned for good, one owned
/// item is equipped at a time. Ownership and the equipped item live in the save record; the shop screen
/// calls <see cref="InteractItem(ShopItemType)"/> and draws the result.
/// </summary>
public sealed partial class ShopController : Component
{
    /// <summary>How long the coin counter counts down after a purchase, in seconds.</summary>
    public const float PurchaseCoinDuration = 0.2f;

    static ShopController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static ShopController? Instance { get; private set; }

    /// <summary>The equipped item (the first one when there is no save record yet).</summary>
    public ShopItemType CurrentEquippedShopItem => (ShopItemType)(Record?.CurrentEquippedShopItem ?? 0);

    /// <summary>Items owned, the free first one included.</summary>
    public int OwnedCount => Record?.OwnShopItemArray.Count(owned => owned) ?? 0;

    /// <summary>True when the item is owned.</summary>
    public bool IsOwned(ShopItemType shopItemType) => IsItem(shopItemType) && Record?.OwnShopItemArray[(int)shopItemType] == true;

    /// <summary>True when the item is the equipped one.</summary>
    public bool IsEquipped(ShopItemType shopItemType) => CurrentEquippedShopItem == shopItemType;

    /// <summary>True when the item changes the cowboy's look.</summary>
    public static bool IsLook(ShopItemType shopItemType) => shopItemType >= ShopItemType.ShopItem1 && (int)shopItemType < LookCount;

    /// <summary>The item's table entry (title, picture, price), or null after a logged data error.</summary>
    public ShopItemData? GetShopItemData(ShopItemType shopItemType) =>
        AssetController.Instance?.ShopItemAsset?.Get((int)shopItemType);

    /// <summary>A tap on an item: buys it when it is not owned and the coins cover its price, equips it when it is owned.</summary>
    public InteractionResultType InteractItem(ShopItemType shopItemType)
    {
        if (!IsItem(shopItemType) || Record is not { } record)
        {
            Debug.LogError($"Shop: there is no shop item {(int)shopItemType} to buy or equip.");
            return InteractionResultType.Unavailable;
        }
        var index = (int)shopItemType;
        if (!record.OwnShopItemArray[index])
        {
            return Purchase(record, shopItemType);
        }
        if (record.CurrentEquippedShopItem == index)
        {
            return InteractionResultType.AlreadyEquipped;
        }
        record.CurrentEquippedShopItem = index;
        SaveGameController.Instance?.SaveGame();
        return InteractionResultType.Equipped;
    }

    // A purchase does not equip the item: the player taps it again to wear it.
    private InteractionResultType Purchase(SaveGameData record, ShopItemType shopItemType)
    {
        if (GetShopItemData(shopItemType) is not { } data || GameController.Instance is not { } game)
        {
            Debug.LogError($"Shop: {shopItemType} cannot be bought without its table entry and the game controller.");
            return InteractionResultType.Unavailable;
        }
        if (record.Coin < data.Price)
        {
            return InteractionResultType.PurchaseFailed;
        }
        record.OwnShopItemArray[(int)shopItemType] = true;
        game.RemoveCoin(data.Price, PurchaseCoinDuration);
        AnalyticsController.Instance?.CustomEvent(OwnedCount >= 3
            ? AnalyticsEventName.UIShopItemMultipleBought
            : AnalyticsEventName.UIShopItemBought);
        return InteractionResultType.Purchased;
    }

    private static SaveGameData? Record => SaveGameController.Instance?.SaveGameData;

    private static bool IsItem(ShopItemType shopItemType) => shopItemType >= ShopItemType.ShopItem1 && shopItemType <= ShopItemType.ShopItem50;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }
}
