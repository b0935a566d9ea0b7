/*
 * Feeds hand-written JSON rows to the shop and mission loaders and checks what becomes of a bad
 * row and its neighbours. The constructor builds a small content folder with one good picture and
 * makes it the static ContentFolder.Root; WriteTable then puts a table into it, and the test loads
 * that table. Tests that look at messages create a LoggingHost first, so the load is logged.
 * Further tests cover the sprite cache and links, and the last two carry a bad row into a shop
 * scene to see that the coins stay right.
 */
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Tests.Shop;
using static ZombieBeanRodeo.Game.Missions.Mission;
using static ZombieBeanRodeo.Game.Shop.ShopController;

namespace ZombieBeanRodeo.Game.Tests.Core;

/// <summary>Designers' tables with one bad row in the middle: that row is logged and dealt with, the rest loads.</summary>
public sealed class DesignerRowTests : IDisposable
{
    private const string GoodShopRow = """{ "Title": "Classic Cowpoke", "Sprite": "characters/Bean0.png", "Price": 0 }""";
    /// <summary>
    /// The target 5 and reward 10 are checked again on row 2 after a bad row was read before it.
    /// </summary>
    private const string GoodMissionRow = """{ "MaxCounter": 5, "Content": "Take out 5 beans", "RewardType": 0, "RewardAmount": 10 }""";

    private readonly string _shippedContent = ContentFolder.Root;
    /// <summary>
    /// The content lies one level below this folder, so a test can place a file outside the content
    /// that is still deleted with the rest.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-rows-").FullName;

    public DesignerRowTests()
    {
        var content = Path.Join(_folder, "content");
        Directory.CreateDirectory(Path.Join(content, "data"));
        Directory.CreateDirectory(Path.Join(content, "sprites", "characters"));
        // Copied by way of the saved shipped path; the root is switched only once the new folder
        // is complete.
        File.Copy(Path.Join(_shippedContent, "sprites", "characters", "Bean0.png"), Path.Join(content, "sprites", "characters", "Bean0.png"));
        ContentFolder.Root = content;
    }

    public void Dispose()
    {
        // The root is static and outlives this object, so it is put back before its folder is
        // deleted.
        ContentFolder.Root = _shippedContent;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The first four rows are refused and leave a null entry, so their title and placeholder
    /// values go unused. The others stay for sale with the bad field replaced: a null title becomes
    /// an empty one, and a picture that is unnamed, out of bounds or not a file becomes the
    /// placeholder.
    /// </summary>
    [Theory]
    [InlineData("null", false, "", false, "is null")]
    [InlineData("""{ "Title": "Sheriff", "Sprite": "characters/Bean0.png", "Price": -50 }""", false, "", false, "asks -50 coins")]
    [InlineData("""{ "Title": "Sheriff", "Sprite": "characters/Bean0.png", "Price": 2000000000 }""", false, "", false, "asks 2000000000 coins")]
    [InlineData("""{ "Title": "Sheriff", "Sprite": "characters/Bean0.png", "Price": "fifty" }""", false, "", false, "cannot be read")]
    [InlineData("""{ "Title": "Sheriff", "Sprite": null, "Price": 50 }""", true, "Sheriff", true, "names no picture")]
    [InlineData("""{ "Title": null, "Sprite": "characters/Bean0.png", "Price": 50 }""", true, "", false, "has no title")]
    [InlineData("""{ "Title": "Sheriff", "Sprite": "../../../../../../etc/passwd", "Price": 50 }""", true, "Sheriff", true, "climbs out of its folder")]
    [InlineData("""{ "Title": "Sheriff", "Sprite": "/dev/zero", "Price": 50 }""", true, "Sheriff", true, "is an absolute path")]
    [InlineData("""{ "Title": "Sheriff", "Sprite": "characters", "Price": 50 }""", true, "Sheriff", true, "\"characters\" is missing")]
    public void A_bad_shop_row_is_logged_and_the_rows_around_it_load(string row, bool forSale, string title, bool placeholder, string logged)
    {
        using var game = LoggingHost();
        WriteTable("shopitems.json", "ShopItems", GoodShopRow, row, GoodShopRow);

        var shop = ShopItemAsset.Load();

        // A refused row still takes up its index, so the row after it stays at 2 and does not
        // slide down to 1.
        Assert.Equal(3, shop.ShopItemDictionary.Count);
        Assert.All(new[] { shop.Get(0), shop.Get(2) }, good => Assert.Equal("Bean0", good!.Sprite!.Texture.Name));
        var entry = shop.Get(1);
        Assert.Equal(forSale, entry is not null);
        if (entry is not null)
        {
            // The rows that stay for sale all ask 50, so the price must survive a bad title or
            // picture.
            Assert.Equal((title, placeholder, 50), (entry.Title, entry.Sprite!.Texture.IsPlaceholder, entry.Price));
        }
        Assert.Contains(game.LogLines, line => line.Contains(logged, StringComparison.Ordinal));
        // The good rows must not be named in the log, which shows that the message points at the
        // right row.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("row 0", StringComparison.Ordinal) || line.Contains("row 2", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike a shop row, a bad mission row is never null. One that cannot be read becomes target
    /// 1, Custom, reward 0 and no text, even if part of it was fine, like the 10 beside "ten".
    /// Otherwise only the bad field changes: a reward of -100 becomes 0 while target 5 and the text
    /// stay, and reward type 7 becomes Custom with its 10 kept.
    /// </summary>
    [Theory]
    [InlineData("null", 1, MissionData.MissionRewardType.Custom, 0, "", "is null")]
    [InlineData("""{ "MaxCounter": "ten", "RewardAmount": 10 }""", 1, MissionData.MissionRewardType.Custom, 0, "", "cannot be read")]
    [InlineData("""{ "MaxCounter": 0, "Content": "Free", "RewardAmount": 10 }""", 1, MissionData.MissionRewardType.Coin, 10, "Free", "has the target 0")]
    [InlineData("""{ "MaxCounter": 5, "Content": "Debt", "RewardAmount": -100 }""", 5, MissionData.MissionRewardType.Coin, 0, "Debt", "pays -100 coins")]
    [InlineData("""{ "MaxCounter": 5, "Content": "Jackpot", "RewardAmount": 2000000000 }""", 5, MissionData.MissionRewardType.Coin, 0, "Jackpot", "pays 2000000000 coins")]
    [InlineData("""{ "MaxCounter": 5, "Content": "Odd", "RewardType": 7, "RewardAmount": 10 }""", 5, MissionData.MissionRewardType.Custom, 10, "Odd", "unknown reward type 7")]
    [InlineData("""{ "MaxCounter": 5, "Content": null, "RewardAmount": 10 }""", 5, MissionData.MissionRewardType.Coin, 10, "", "has no text")]
    public void A_bad_mission_row_keeps_its_place_in_the_chain_with_the_bad_field_replaced(
        string row, int target, MissionData.MissionRewardType rewardType, int reward, string text, string logged)
    {
        using var game = LoggingHost();
        WriteTable("missions.json", "Missions", GoodMissionRow, row, GoodMissionRow);

        var missions = MissionAsset.Load();

        Assert.Equal(3, missions.MissionDictionary.Count);
        Assert.Equal((5, 10), (missions.Get(2)!.MaxCounter, missions.Get(2)!.RewardAmount));
        // Row 1 must be present for every case, since a gap would break the chain of missions.
        var mission = missions.Get(1)!;
        Assert.Equal((target, rewardType, reward, text), (mission.MaxCounter, mission.RewardType, mission.RewardAmount, mission.Content));
        // Both parts must be in the same line, so the reason is tied to row 1 and its file.
        Assert.Contains(game.LogLines, line => line.Contains("row 1 of \"missions.json\"", StringComparison.Ordinal) && line.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_linked_from_outside_the_content_folder_is_refused_even_when_it_is_a_good_picture()
    {
        using var game = LoggingHost();
        var outside = Path.Join(_folder, "Outside.png");
        // A copy of a working picture, so the placeholder below can only come from refusing the
        // link and not from failing to read the image.
        File.Copy(Path.Join(ContentFolder.Root, "sprites", "characters", "Bean0.png"), outside);
        File.CreateSymbolicLink(Path.Join(ContentFolder.Root, "sprites", "characters", "Linked.png"), outside);

        var sprite = CatalogueFile.ReadSprite("characters/Linked.png", 100f);

        Assert.True(sprite.Texture.IsPlaceholder);
        Assert.Contains(game.LogLines, line => line.Contains("\"characters/Linked.png\" is a link that leads out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_used_by_several_screens_is_read_once_and_a_broken_one_is_reported_once()
    {
        using var game = LoggingHost();
        File.WriteAllText(Path.Join(ContentFolder.Root, "sprites", "characters", "Broken.png"), "not a picture");

        // The second argument differs, 100 and 32, to show that the texture is shared even between
        // sprites made with different values.
        var first = CatalogueFile.ReadSprite("characters/Broken.png", 100f);
        var second = CatalogueFile.ReadSprite("characters/Broken.png", 32f);
        var good = (CatalogueFile.ReadSprite("characters/Bean0.png", 100f), CatalogueFile.ReadSprite("characters/Bean0.png", 32f));

        Assert.True(first.Texture.IsPlaceholder && second.Texture.IsPlaceholder);
        Assert.Same(good.Item1.Texture, good.Item2.Texture);
        // Exactly one line for two reads: the failure is remembered as well as the good texture.
        Assert.Single(game.LogLines, line => line.Contains("characters/Broken.png", StringComparison.Ordinal));
    }

    [Fact]
    public void Pictures_read_ahead_by_a_background_load_are_the_ones_the_scene_gets_and_a_broken_one_is_still_reported()
    {
        using var game = LoggingHost();
        File.WriteAllText(Path.Join(ContentFolder.Root, "sprites", "characters", "Broken.png"), "not a picture");

        // Has to run before the delete, because afterwards the picture exists only in what was
        // read ahead.
        CatalogueFile.PreloadSprites();
        // Gone from the disk after the read-ahead: the scene still gets the picture.
        File.Delete(Path.Join(ContentFolder.Root, "sprites", "characters", "Bean0.png"));
        var good = CatalogueFile.ReadSprite("characters/Bean0.png", 100f);
        var broken = CatalogueFile.ReadSprite("characters/Broken.png", 100f);

        Assert.False(good.Texture.IsPlaceholder);
        // The real size of the picture shows that its pixels were read and not merely its name.
        Assert.Equal((256, 256), (good.Texture.Width, good.Texture.Height));
        Assert.True(broken.Texture.IsPlaceholder);
        // The broken file is met by the read-ahead and by the later read, yet is reported once,
        // neither lost nor doubled.
        Assert.Single(game.LogLines, line => line.Contains("characters/Broken.png", StringComparison.Ordinal));
    }

    [Fact]
    public void Buying_an_item_whose_row_asks_a_negative_price_never_adds_coins()
    {
        // The bad row comes second so that its index 1 matches the slot replaced below, which is
        // the one ShopItem2 buys.
        WriteTable("shopitems.json", "ShopItems", GoodShopRow, """{ "Title": "Sheriff", "Sprite": "characters/Bean0.png", "Price": -50 }""");
        using var scene = new ShopScreenScene(
            saved: record => record.Coin = 10,
            shopItems: items => items[1] = ShopItemAsset.Load().Get(1));

        var result = scene.ShopController.InteractItem(ShopItemType.ShopItem2);

        Assert.NotEqual(InteractionResultType.Purchased, result);
        // Taking -50 from 10 coins would have left 60; the refused row leaves the 10 untouched.
        Assert.Equal(10, scene.Record.Coin);
        Assert.False(scene.ShopController.IsOwned(ShopItemType.ShopItem2));
    }

    [Fact]
    public void Claiming_a_mission_whose_row_pays_a_negative_reward_never_makes_coins_negative()
    {
        // The only row, so it has index 0 and replaces the first mission of the scene.
        WriteTable("missions.json", "Missions", """{ "MaxCounter": 10, "Content": "Debt", "RewardAmount": -500 }""");
        using var scene = new ShopScreenScene(
            saved: record => record.Coin = 100,
            missions: missions => missions[0] = MissionAsset.Load().Get(0)!,
            screen: screen => screen.CoinAnimationType = CoinAnimationType.OnlyText);
        scene.OpenMissions();

        scene.Entry(0).ClaimReward();
        // Gives the coin animation 120 frames to finish before the totals are read.
        scene.Host.Step(120);

        // Shows that the claim went through, so the unchanged coins come from a reward set to 0
        // and not from a refused claim. Adding -500 would have left -400.
        Assert.Equal(1, scene.Record.MissionClaimedCounterArray[0]);
        Assert.Equal(100, scene.Record.Coin);
        // Checked in the save as well as in the live record.
        Assert.Equal(100, scene.Saved().Coin);
    }

    /// <summary>
    /// The caller owns the host and disposes it; create it before loading, or the messages are not
    /// in its log.
    /// </summary>
    private static GameTestHost LoggingHost()
    {
        var game = new GameTestHost();
        game.Add<DebugFile>().MaxMessages = 1000;
        return game;
    }

    /// <summary>
    /// Rows are joined as raw text, so null or mistyped ones reach the file unchanged: "Missions"
    /// with the row null gives { "Missions": [ null ] }. The two dollar signs make double braces
    /// the placeholders and leave single ones as JSON.
    /// </summary>
    private void WriteTable(string fileName, string listName, params string[] rows) =>
        File.WriteAllText(Path.Join(ContentFolder.Root, "data", fileName), $$"""{ "{{listName}}": [ {{string.Join(", ", rows)}} ] }""");
}
