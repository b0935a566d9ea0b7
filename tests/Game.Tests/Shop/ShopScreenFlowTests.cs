/*
 * Walks through the shop and mission screens with the menus built, checking the UI stack after
 * each way in and out. The constructor brings up the main menu, so each test starts from there,
 * opens a screen through the UI controller and leaves it by the back key, the close button or a
 * dialog. Host steps between the actions give the transitions time to finish.
 */
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;
using UIType = ZombieBeanRodeo.Game.UI.UIController.UIType;

namespace ZombieBeanRodeo.Game.Tests.Shop;

/// <summary>The two screens among the menus, reached and left through the UI controller.</summary>
public sealed class ShopScreenFlowTests : IDisposable
{
    /// <summary>
    /// Five coins are fewer than any unowned item costs, as the cheapest of them, item 2, is priced
    /// at 20.
    /// </summary>
    private readonly ShopScreenScene _scene = new(saved: record => record.Coin = 5, menus: true);

    public ShopScreenFlowTests()
    {
        _scene.UI.DisplayUIMainMenu();
        _scene.Host.Step(30);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The stack enumerates from the top, so it is reversed to read from the bottom up, as in
    /// "Display,MainMenu".
    /// </summary>
    private string Stack => string.Join(",", _scene.UI.UIStack.Reverse());

    [Theory]
    [InlineData(UIType.Shop)]
    [InlineData(UIType.Mission)]
    public void The_main_menu_opens_the_screen_and_the_back_key_returns_to_it(UIType type)
    {
        // Remembers the coin counter's parent before opening, because a screen can take the
        // counter over while it is shown and has to hand it back.
        var counterHome = _scene.Refs.Coin.Transform.Parent;
        if (type == UIType.Shop)
        {
            _scene.UI.DisplayUIShop();
        }
        else
        {
            _scene.UI.DisplayUIMission();
        }
        _scene.Host.Step(30);
        Assert.Equal("Display," + type, Stack);

        _scene.UI.UIHide();
        _scene.Host.Step(30);

        Assert.Equal("Display,MainMenu", Stack);
        Assert.Same(counterHome, _scene.Refs.Coin.Transform.Parent);
    }

    [Theory]
    [InlineData(UIType.Shop, "UI Shop Content/SHOP Close")]
    [InlineData(UIType.Mission, "UI Mission Content/MISSIONS Close")]
    public void The_close_control_goes_back_to_the_main_menu(UIType type, string closePath)
    {
        var screen = type == UIType.Shop ? (UIScreen)_scene.ShopScreen : _scene.MissionScreen;
        if (type == UIType.Shop)
        {
            _scene.UI.DisplayUIShop();
        }
        else
        {
            _scene.UI.DisplayUIMission();
        }
        _scene.Host.Step(30);

        screen.Transform.Find(closePath)!.SceneObject.GetComponent<ZombieBeanRodeo.Engine.UI.Button>()!.OnClick.Invoke();

        Assert.Equal("Display,MainMenu", Stack);
    }

    [Fact]
    public void Short_coins_open_the_purchase_message_over_the_shop_and_closing_it_returns_there()
    {
        _scene.UI.DisplayUIShop();
        _scene.Host.Step(30);

        _scene.Item(1).InteractItem();
        _scene.Host.Step(30);

        var info = _scene.Menus!.Info;
        Assert.Equal("Display,Shop,Info", Stack);
        Assert.Equal(UIInfo.InfoType.FailedShopItemPurchase, info.Info);
        // With the menus built, the refusal appears in the Info dialog, so the shop's own note
        // must stay hidden.
        Assert.False(_scene.ShopScreen.FailedPurchaseMessage!.Showing);
        Assert.False(_scene.Record.OwnShopItemArray[1]);
        Assert.Equal(5, _scene.Record.Coin);

        info.Ok();
        _scene.Host.Step(30);
        Assert.Equal("Display,Shop", Stack);
    }

    [Fact]
    public void The_back_key_cannot_leave_the_mission_screen_during_a_payout()
    {
        _scene.UI.DisplayUIMission();
        _scene.Host.Step(30);

        // Entry 0 is Mission1, which the scene sets up as complete and unclaimed, so claiming it
        // starts a payout. The back key is ignored until that ends, within the 60 steps below.
        _scene.Entry(0).ClaimReward();
        _scene.UI.UIHide();
        Assert.Equal("Display,Mission", Stack);

        _scene.Host.Step(60);
        _scene.UI.UIHide();
        Assert.Equal("Display,MainMenu", Stack);
    }
}
