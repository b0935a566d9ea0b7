/*
 * Drives the shop screen through its item cards and page controls, in a scene without menus, so a
 * refused purchase shows the screen's own note instead of a dialog. Each test builds its own
 * scene, adjusting the save record first where needed, because the record has to be filled before
 * the screen draws from it. Cards are read back through their texts, sprites and price tag, and
 * compared with the record, the save file and the events. The later tests cover paging by button,
 * swipe and wheel.
 */
using System.Numerics;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Shop;

namespace ZombieBeanRodeo.Game.Tests.Shop;

/// <summary>
/// There is no shared fixture: each test owns its scene and disposes it through a using
/// declaration, which allows a different starting record per test.
/// </summary>
public sealed class ShopScreenTests
{
    private static string Note(ShopItem item) => item.ItemInfoText!.Text;

    /// <summary>
    /// The text's parent is what gets switched on and off, so the parent's own active flag is read
    /// and not the text's.
    /// </summary>
    private static bool PriceTagShown(ShopItem item) => item.PriceText!.Transform.Parent!.SceneObject.ActiveSelf;

    [Fact]
    public void Opening_draws_every_item_from_the_table_and_the_save_record()
    {
        // Array index 4 is Item 5, the one card that is owned but not equipped.
        using var scene = new ShopScreenScene(saved: record => record.OwnShopItemArray[4] = true);

        scene.OpenShop();

        var free = scene.Item(0);
        var owned = scene.Item(4);
        var forSale = scene.Item(49);
        Assert.Equal(50, scene.ShopScreen.ShopItemArray.Count);
        Assert.Equal(("Item 1", "EQUIPPED", false), (free.TitleText!.Text, Note(free), PriceTagShown(free)));
        Assert.Equal(("Item 5", "TAP TO EQUIP", false), (owned.TitleText!.Text, Note(owned), PriceTagShown(owned)));
        Assert.Equal(("Item 50", "TAP TO PURCHASE", true, "500"), (forSale.TitleText!.Text, Note(forSale), PriceTagShown(forSale), forSale.PriceText!.Text));
        Assert.Equal(AnalyticsEventName.UIShop, Assert.Single(scene.Events));
        // While the shop is open the shared coin counter hangs under it.
        Assert.Same(scene.ShopScreen.Transform, scene.Screens.CoinCounter.RectTransform.Parent);
    }

    // Item 3 costs 30 coins.
    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(31, true, 1)]
    [InlineData(29, false, 29)]
    [InlineData(0, false, 0)]
    public void A_tap_buys_an_item_only_when_the_coins_cover_its_price(int coins, bool bought, int coinsAfter)
    {
        using var scene = new ShopScreenScene(saved: record => record.Coin = coins);
        scene.OpenShop();
        var item = scene.Item(2);

        item.InteractItem();
        scene.Host.Step(30);

        Assert.Equal(bought, scene.Record.OwnShopItemArray[2]);
        Assert.Equal(coinsAfter, scene.Record.Coin);
        // Read after the 30 steps, so the counter on screen has had time to reach the record's
        // balance.
        Assert.Equal(coinsAfter, scene.Refs.Coin.Amount);
        Assert.Equal(bought ? "TAP TO EQUIP" : "TAP TO PURCHASE", Note(item));
        Assert.Equal(!bought, PriceTagShown(item));
        // Buying does not equip, so the first item, index 0, stays equipped in every row.
        Assert.Equal(0, scene.Record.CurrentEquippedShopItem);
        Assert.Equal(!bought, scene.ShopScreen.FailedPurchaseMessage!.Showing);
        if (!bought)
        {
            Assert.Equal(UIShop.NotEnoughCoinsMessage, scene.ShopScreen.FailedPurchaseMessage.Text!.Text);
            Assert.Equal(AnalyticsEventName.UIShop, Assert.Single(scene.Events));
        }
    }

    [Fact]
    public void The_note_about_short_coins_goes_away_by_itself()
    {
        using var scene = new ShopScreenScene();
        scene.OpenShop();

        scene.Item(9).InteractItem();
        // The note is still showing 30 steps after a refused tap in the purchase test, so its
        // lifetime has to end between 30 and 150 steps.
        scene.Host.Step(150);

        Assert.False(scene.ShopScreen.FailedPurchaseMessage!.Showing);
    }

    [Fact]
    public void The_first_purchase_counts_as_one_and_later_ones_as_many()
    {
        using var scene = new ShopScreenScene(saved: record => record.Coin = 1000);
        scene.OpenShop();

        scene.Item(1).InteractItem();
        scene.Item(2).InteractItem();
        scene.Item(3).InteractItem();

        // Opening the screen reports its own event first, so the purchases start at the second
        // entry.
        Assert.Equal(
            new[] { AnalyticsEventName.UIShop, AnalyticsEventName.UIShopItemBought, AnalyticsEventName.UIShopItemMultipleBought, AnalyticsEventName.UIShopItemMultipleBought },
            scene.Events);
    }

    [Fact]
    public void A_second_tap_equips_the_bought_item_and_the_old_one_goes_back_to_owned()
    {
        using var scene = new ShopScreenScene(saved: record => record.Coin = 100);
        scene.OpenShop();
        var bought = scene.Item(3);

        bought.InteractItem();
        // Checked between the two taps to show that the first one only bought the item: 40 of the
        // 100 coins are spent and item 1 is still worn.
        Assert.Equal(0, scene.Record.CurrentEquippedShopItem);
        bought.InteractItem();

        Assert.Equal(3, scene.Saved().CurrentEquippedShopItem);
        Assert.Equal(ShopController.ShopItemType.ShopItem4, scene.ShopController.CurrentEquippedShopItem);
        Assert.Equal("EQUIPPED", Note(bought));
        Assert.Equal("TAP TO EQUIP", Note(scene.Item(0)));
        Assert.Same(bought.EquippedCardSprite, bought.CardImage!.Sprite);
        // The old card must lose the equipped look as well, or two cards would appear to be worn.
        Assert.NotSame(bought.EquippedCardSprite, scene.Item(0).CardImage!.Sprite);
    }

    [Fact]
    public void Tapping_the_equipped_item_changes_and_writes_nothing()
    {
        using var scene = new ShopScreenScene();
        scene.OpenShop();
        // Removed after the screen has opened, so a file found later could only have been written
        // by the tap.
        File.Delete(scene.Game.SavePath);

        scene.Item(0).InteractItem();

        Assert.False(scene.SaveFileExists);
        Assert.Equal("EQUIPPED", Note(scene.Item(0)));
        Assert.Single(scene.Events);
    }

    [Fact]
    public void A_game_reset_leaves_only_the_first_item_owned_and_equipped()
    {
        using var scene = new ShopScreenScene(saved: record => record.Coin = 1000);
        scene.OpenShop();
        scene.Item(5).InteractItem();
        // The first tap buys item 6 for 60 coins and the second equips it, so the reset has both
        // an owned and an equipped item to undo.
        scene.Item(5).InteractItem();

        scene.Record.ResetGame();
        // The reset works on the record, so the cards are redrawn explicitly before their notes
        // are read.
        scene.ShopScreen.UpdateAllDisplay();

        Assert.Equal(0, scene.Record.CurrentEquippedShopItem);
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, 49)), scene.Record.OwnShopItemArray);
        Assert.Equal("EQUIPPED", Note(scene.Item(0)));
        Assert.All(scene.ShopScreen.ShopItemArray.Skip(1), item => Assert.Equal("TAP TO PURCHASE", Note(item)));
    }

    [Fact]
    public void The_page_buttons_turn_the_pages_and_closing_glides_back_to_the_first()
    {
        using var scene = new ShopScreenScene();
        // Taken before opening, since the shop moves the counter under itself and must return it
        // to this parent on closing.
        var home = scene.Refs.Coin.Transform.Parent;
        scene.OpenShop();
        var pages = scene.Screens.ShopPages;

        Assert.False(pages.PreviousPageButton!.Interactable);
        pages.NextPageButton!.OnClick.Invoke();
        // The second click comes without a frame in between and must still count, so page 2 is
        // reached from page 0.
        pages.NextPageButton.OnClick.Invoke();
        scene.Host.Step(30);
        Assert.Equal(2, pages.CurrentPage);
        Assert.True(pages.PreviousPageButton.Interactable);

        scene.ShopScreen.Hide(false);
        scene.Host.Step(30);

        Assert.Equal(0, pages.CurrentPage);
        // If the container is not a RectTransform, Vector2.One is compared instead of a cast
        // throwing.
        Assert.Equal(pages.PagePositionList[0], scene.ShopScreen.ShopItemContainerTransform is ZombieBeanRodeo.Engine.RectTransform items ? items.AnchoredPosition : Vector2.One);
        Assert.False(pages.PreviousPageButton.Interactable);
        Assert.Same(home, scene.Refs.Coin.Transform.Parent);
    }

    [Fact]
    public void A_quick_finger_swipe_on_the_cards_turns_one_page_and_buys_nothing()
    {
        using var scene = new ShopScreenScene(saved: record => record.Coin = 1000);
        scene.OpenShop();
        var pages = scene.Screens.ShopPages;
        // The card under the finger is for sale and affordable: a tap would buy it.
        pages.SetPageNoAnimation(1);
        // One frame runs after the jump to page 1, before the centre is measured and the finger
        // goes down.
        scene.Host.Step();
        var centre = ScreenCentreOf(pages.SceneObject.RectTransform!);

        scene.Host.TouchDown(0, centre);
        scene.Host.Step();
        // The finger moves left 15 pixels per frame, 60 in all, with a step after each move so
        // that the swipe arrives as separate frames of motion. Moving left turns forward, from
        // page 1 to page 2.
        for (int i = 1; i <= 4; i++)
        {
            scene.Host.TouchMove(0, centre - new Vector2(15f * i, 0f));
            scene.Host.Step();
        }
        scene.Host.TouchUp(0, centre - new Vector2(60f, 0f));
        scene.Host.Step(40);

        Assert.Equal(2, pages.CurrentPage);
        // Every unowned item has a price above zero in this table, so an unchanged balance shows
        // that no card was bought.
        Assert.Equal(1000, scene.Record.Coin);
        Assert.False(scene.Record.OwnShopItemArray[1]);
    }

    [Fact]
    public void Wheel_notches_over_the_cards_turn_one_page_each_and_stop_at_the_first()
    {
        using var scene = new ShopScreenScene();
        scene.OpenShop();
        var pages = scene.Screens.ShopPages;
        // The pointer has to rest over the cards, as the wheel is meant for whatever lies under
        // it.
        scene.Host.MouseMove(ScreenCentreOf(pages.SceneObject.RectTransform!));

        // Negative notches turn forward: two lead from page 0 to 2. Three positive ones then go 1,
        // 0 and stay at 0. The last notch reaches page 1, which shows that the surplus one was
        // dropped and not stored up.
        Scroll(scene, -1f, -1f);
        int afterTwoDown = pages.CurrentPage;
        Scroll(scene, 1f, 1f, 1f);
        int afterThreeUp = pages.CurrentPage;
        Scroll(scene, -1f);
        // The page number changes at once but the container glides, so its position is compared
        // only after these steps.
        scene.Host.Step(30);

        Assert.Equal(2, afterTwoDown);
        Assert.Equal(0, afterThreeUp);
        Assert.Equal(1, pages.CurrentPage);
        Assert.Equal(pages.PagePositionList[1], ((ZombieBeanRodeo.Engine.RectTransform)scene.ShopScreen.ShopItemContainerTransform!).AnchoredPosition);
    }

    private static void Scroll(ShopScreenScene scene, params float[] notches)
    {
        // Each notch gets a frame of its own; added within one frame they could merge into a
        // single scroll.
        foreach (float notch in notches)
        {
            scene.Host.Input.AddScroll(notch);
            scene.Host.Step();
        }
    }

    private static Vector2 ScreenCentreOf(ZombieBeanRodeo.Engine.RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their average is the centre: (100, 50) and
        // (300, 150) give (200, 100). World positions are used directly as screen positions here.
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }
}
