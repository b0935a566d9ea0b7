namespace ZombieBeanRodeo.Game.Shop;

public sealed partial class ShopController
{
    /// <summary>The fifty shop items; the value is the item's index everywhere. The first ten are the cowboy's looks.</summary>
    public enum ShopItemType
    {
        ShopItem1 = 0, ShopItem2, ShopItem3, ShopItem4, ShopItem5, ShopItem6, ShopItem7, ShopItem8, ShopItem9, ShopItem10,
        ShopItem11, ShopItem12, ShopItem13, ShopItem14, ShopItem15, ShopItem16, ShopItem17, ShopItem18, ShopItem19, ShopItem20,
        ShopItem21, ShopItem22, ShopItem23, ShopItem24, ShopItem25, ShopItem26, ShopItem27, ShopItem28, ShopItem29, ShopItem30,
        ShopItem31, ShopItem32, ShopItem33, ShopItem34, ShopItem35, ShopItem36, ShopItem37, ShopItem38, ShopItem39, ShopItem40,
        ShopItem41, ShopItem42, ShopItem43, ShopItem44, ShopItem45, ShopItem46, ShopItem47, ShopItem48, ShopItem49, ShopItem50,
    }

    /// <summary>What a tap on a shop item did; the shop screen refreshes or shows the failure message from it.</summary>
    public enum InteractionResultType
    {
        /// <summary>Bought with coins; not equipped yet.</summary>
        Purchased = 0,
        /// <summary>Not enough coins: nothing changed, the screen shows the failure message.</summary>
        PurchaseFailed = 1,
        /// <summary>An owned item is now the equipped one.</summary>
        Equipped = 2,
        /// <summary>The item was equipped already: nothing changed, nothing written.</summary>
        AlreadyEquipped = 3,
        /// <summary>No such item, or the scene lacks what a purchase needs: logged, nothing changed.</summary>
        Unavailable = 4,
    }

    /// <summary>Items that change the cowboy's look (ShopItem1 to ShopItem10).</summary>
    public const int LookCount = 10;
}
