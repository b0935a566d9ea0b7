/*
 * Exercises the shop's rules without its screen: a tap on an item buys it, equips it, or is
 * refused, depending on ownership and coins. Each test sets the coins on the live record, calls
 * InteractItem, and then checks the returned result together with the record, the save file, the
 * analytics events or the log. Item numbers start at 1 while the ownership array and the saved
 * equipped value start at 0, so ShopItem3 is entry 2.
 */
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.Tests.Missions;
using static ZombieBeanRodeo.Game.Shop.ShopController;

namespace ZombieBeanRodeo.Game.Tests.Shop;

/// <summary>Buying and equipping over the test table, where item n costs 10 × n coins.</summary>
public sealed class ShopControllerTests : IDisposable
{
    private readonly MissionScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private ShopController Shop => _scene.Shop;

    [Theory]
    [InlineData(30, InteractionResultType.Purchased, 0, true)]
    [InlineData(31, InteractionResultType.Purchased, 1, true)]
    [InlineData(29, InteractionResultType.PurchaseFailed, 29, false)]
    [InlineData(0, InteractionResultType.PurchaseFailed, 0, false)]
    public void An_item_is_bought_only_when_the_coins_cover_its_price(int coins, InteractionResultType result, int coinsAfter, bool owned)
    {
        _scene.Record.Coin = coins;
        // Saving first puts the starting coins on disk, so the comparison with the saved record
        // also holds for the rows where the purchase is refused.
        _scene.Save.SaveGame();

        Assert.Equal(result, Shop.InteractItem(ShopItemType.ShopItem3));

        Assert.Equal(coinsAfter, _scene.Record.Coin);
        Assert.Equal(owned, Shop.IsOwned(ShopItemType.ShopItem3));
        Assert.Equal((coinsAfter, owned), (_scene.Saved().Coin, _scene.Saved().OwnShopItemArray[2]));
        // A purchase never changes what the cowboy wears.
        Assert.Equal(ShopItemType.ShopItem1, Shop.CurrentEquippedShopItem);
        // ShopItem1 is owned from the start but does not count as a purchase, so a successful row
        // reports the first-purchase event.
        Assert.Equal(owned ? [AnalyticsEventName.UIShopItemBought] : Array.Empty<string>(), _scene.Events);
    }

    [Fact]
    public void The_first_purchase_reports_a_bought_item_and_every_later_one_a_multiple_purchase()
    {
        _scene.Record.Coin = 1000;

        Shop.InteractItem(ShopItemType.ShopItem2);
        Shop.InteractItem(ShopItemType.ShopItem5);
        Shop.InteractItem(ShopItemType.ShopItem50);

        Assert.Equal(
            new[] { AnalyticsEventName.UIShopItemBought, AnalyticsEventName.UIShopItemMultipleBought, AnalyticsEventName.UIShopItemMultipleBought },
            _scene.Events);
        Assert.Equal(1000 - 20 - 50 - 500, _scene.Record.Coin);
        // Three purchases plus ShopItem1, which is owned from the start.
        Assert.Equal(4, Shop.OwnedCount);
    }

    [Fact]
    public void A_bought_item_is_worn_after_a_second_tap_and_the_previous_one_is_only_owned_again()
    {
        // Exactly the price of ShopItem4, so the balance of 0 further down also shows that
        // equipping costs nothing.
        _scene.Record.Coin = 40;
        Shop.InteractItem(ShopItemType.ShopItem4);

        Assert.Equal(InteractionResultType.Equipped, Shop.InteractItem(ShopItemType.ShopItem4));

        Assert.True(Shop.IsEquipped(ShopItemType.ShopItem4));
        Assert.False(Shop.IsEquipped(ShopItemType.ShopItem1));
        Assert.True(Shop.IsOwned(ShopItemType.ShopItem1));
        Assert.Equal(3, _scene.Saved().CurrentEquippedShopItem);
        Assert.Equal(0, _scene.Record.Coin);

        Assert.Equal(InteractionResultType.Equipped, Shop.InteractItem(ShopItemType.ShopItem1));
        Assert.Equal(ShopItemType.ShopItem1, Shop.CurrentEquippedShopItem);
    }

    [Fact]
    public void Tapping_the_equipped_item_changes_and_writes_nothing()
    {
        // With the file gone, any save during the tap would create it again and be noticed.
        File.Delete(_scene.SavePath);

        Assert.Equal(InteractionResultType.AlreadyEquipped, Shop.InteractItem(ShopItemType.ShopItem1));

        Assert.False(File.Exists(_scene.SavePath));
        Assert.Equal(ShopItemType.ShopItem1, Shop.CurrentEquippedShopItem);
    }

    [Fact]
    public void An_item_that_does_not_exist_is_logged_and_changes_nothing()
    {
        _scene.Record.Coin = 5000;

        // Item values count from 0, so with fifty items 50 is the first value past the end. The
        // 5000 coins rule out a refusal over the price.
        Assert.Equal(InteractionResultType.Unavailable, Shop.InteractItem((ShopItemType)50));

        Assert.Equal(5000, _scene.Record.Coin);
        Assert.Contains(_scene.LogLines, line => line.Contains("no shop item 50"));
    }
}
