/*
 * Covers the message dialog: the texts of each message, the colour of the currency name, and when
 * the dialog may open or close. Most tests bring a MenuScene to the main menu, call a method on
 * the info screen and compare its kind, title, content and the screen stack. A save that fails its
 * check opens the dialog at start-up and locks it there. A message requested over a confirmation
 * is stored but not shown.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;
using InfoType = ZombieBeanRodeo.Game.UI.UIInfo.InfoType;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIInfoTests
{
    /// <summary>
    /// Public and static because MemberData reads it by name. The purchase text depends on the
    /// currency set in the test: "Coin" in white gives the FFFFFFFF tag and the word "coins".
    /// </summary>
    public static TheoryData<InfoType, string, string> Messages => new()
    {
        { InfoType.FailedInternetConnection, "Internet Failed", "Not connected to the internet!" },
        { InfoType.VersionInfo, "Version", "v" + GameTestHost.Version },
        { InfoType.SentFeedback, "Feedback", "Successfully sent. Thank you for the feedback!" },
        { InfoType.FailedShopItemPurchase, "Purchase", "Purchase failed, not enough <#FFFFFFFF>coins</color>." },
        { InfoType.FailedToLoadRewardBasedVideoAd, "Video Ad", "Sorry, no video ads available. Please try again later!" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_message_writes_its_texts_opens_over_the_main_menu_and_OK_closes_it(InfoType kind, string title, string content)
    {
        using var scene = new MenuScene().AtMainMenu();
        scene.UI.GameController.CurrencyName = "Coin";
        scene.UI.GameController.CurrencyColor = Color.White;
        var info = scene.Menus.Info;

        // The last arm catches every other kind, so a new row without its own arm would open the
        // video ad message and fail on the kind check.
        Action open = kind switch
        {
            InfoType.FailedInternetConnection => info.FailedInternetConnection,
            InfoType.VersionInfo => info.VersionInfo,
            InfoType.SentFeedback => info.SentFeedback,
            InfoType.FailedShopItemPurchase => info.FailedShopItemPurchase,
            _ => info.FailedToLoadRewardBasedVideoAd,
        };
        open();

        Assert.Equal(kind, info.Info);
        Assert.Equal(title, info.TitleText!.Text);
        Assert.Equal(content, info.ContentText!.Text);
        Assert.Equal("Display,MainMenu,Info", scene.Stack);

        // Closes the dialog with a tap on its button, so the button's wiring is tested along with
        // the stack change.
        scene.Tap(info, "OK Button");

        Assert.Equal("Display,MainMenu", scene.Stack);
    }

    /// <summary>
    /// Both colours are set in both rows, so only the colour type decides between them. The label's
    /// 0.2, 0.4 and 0.6 times 255 give 51, 102 and 153, which is 336699 in hex; the set colour's
    /// 128 gives the 80 in FF8000.
    /// </summary>
    [Theory]
    [InlineData(GameController.CurrencyColorType.MatchCurrencyTextColor, "<#336699FF>")]
    [InlineData(GameController.CurrencyColorType.SetToColor, "<#FF8000FF>")]
    public void The_currency_colour_follows_the_coin_label_or_the_set_colour(GameController.CurrencyColorType colorType, string tag)
    {
        using var scene = new MenuScene().AtMainMenu();
        var game = scene.UI.GameController;
        game.CurrencyName = "Gold";
        game.CurrentCurrencyColorType = colorType;
        game.CurrencyColor = new Color(1f, 128f / 255f, 0f, 1f);
        scene.UI.Refs.Coin.Text!.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        scene.Menus.Info.FailedShopItemPurchase();

        // The name is put in lower case with an "s" added, so "Gold" reads "golds".
        Assert.Equal("Purchase failed, not enough " + tag + "golds</color>.", scene.Menus.Info.ContentText!.Text);
    }

    [Fact]
    public void A_tampered_save_shows_its_message_at_start_up_and_nothing_closes_it_or_opens_the_menu()
    {
        // Start-up alone must open the message here, so AtMainMenu is not called.
        using var scene = new MenuScene(saveText: "{ \"Score\": 99, \"HashOfContents\": \"0000\" }");
        var info = scene.Menus.Info;

        Assert.Equal("Display,Info", scene.Stack);
        Assert.Equal(InfoType.Hacked, info.Info);
        Assert.Equal("Hacked", info.TitleText!.Text);
        Assert.Equal("Change save file back to original data!", info.ContentText!.Text);
        Assert.False(info.OkButton!.Interactable);

        // Four ways out are tried in turn: a direct request for the main menu, the back key, the
        // disabled OK button and a tap in the centre. The stack is compared once at the end, as
        // none of them may change it.
        scene.Controller.DisplayUIMainMenu();
        scene.Host.TapKey(Key.Escape);
        scene.Tap(info, "OK Button");
        scene.Host.Tap(UIScene.Centre);

        Assert.Equal("Display,Info", scene.Stack);
    }

    [Fact]
    public void A_message_over_a_question_is_not_shown()
    {
        using var scene = new MenuScene().AtMainMenu();
        scene.Menus.Confirm.QuitApplication();

        scene.Menus.Info.SentFeedback();

        Assert.Equal("Display,MainMenu,Confirm", scene.Stack);
        // The kind is updated even though the dialog stays closed, so Info tells which message was
        // last requested, not whether it is on screen.
        Assert.Equal(InfoType.SentFeedback, scene.Menus.Info.Info);
    }
}
