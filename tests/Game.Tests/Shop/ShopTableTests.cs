using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Tests.Shop;

/// <summary>The shipped shop table: fifty items, the ten looks first, prices rising with their order.</summary>
public sealed class ShopTableTests
{
    private static readonly List<ShopItemAsset.ShopItemRow> Rows = CatalogueFile.Read<ShopItemAsset.ShopItemTable>(ShopItemAsset.FileName)!.ShopItems;

    [Fact]
    public void Fifty_items_load_with_a_title_and_a_picture_each()
    {
        using var game = new GameTestHost();

        var items = ShopItemAsset.Load().ShopItemDictionary;

        Assert.Equal(50, items.Count);
        Assert.All(items, item => Assert.False(item!.Sprite!.Texture.IsPlaceholder));
        Assert.Equal(50, items.Select(item => item!.Title).Where(title => title.Trim().Length > 0).Distinct().Count());
    }

    [Fact]
    public void The_first_item_is_free_and_every_later_one_costs_more_than_the_one_before()
    {
        Assert.Equal(0, Rows[0].Price);
        Assert.All(Rows.Zip(Rows.Skip(1)), pair => Assert.True(pair.First.Price < pair.Second.Price, pair.Second.Title));
    }

    [Fact]
    public void The_first_ten_pictures_are_the_cowboy_looks_in_order_and_the_rest_are_collectibles()
    {
        Assert.Equal(Enumerable.Range(0, 10).Select(n => $"characters/Bean{n}.png"), Rows.Take(10).Select(row => row.Sprite));
        Assert.All(Rows.Skip(10).Select((row, i) => (row, number: i + 11)), entry =>
            Assert.StartsWith($"shop/ShopItem{entry.number}_", entry.row.Sprite));
    }

    // Pace of the autoplay bot, a weak player: about 5 coins a run and 420 an hour picked up.
    private const int CoinsPerRun = 5;
    private const int CoinsPerHour = 420;

    [Fact]
    public void A_new_player_affords_the_first_look_within_three_runs_and_the_whole_shop_within_fifteen_hours()
    {
        var missions = CatalogueFile.Read<MissionAsset.MissionTable>(MissionAsset.FileName)!.Missions;

        // The first mission (five beans) is done in the first run.
        Assert.True(Rows[1].Price <= missions[0].RewardAmount + (3 * CoinsPerRun), $"first look {Rows[1].Price}");
        // The bot finishes only the first eleven missions; a better player earns more, and sooner.
        var shop = Rows.Sum(row => row.Price);
        var earned = (15 * CoinsPerHour) + missions.Take(11).Sum(mission => mission.RewardAmount);
        Assert.InRange(shop, earned * 0.8, earned);
    }
}
