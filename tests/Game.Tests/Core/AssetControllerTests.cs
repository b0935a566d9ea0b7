/*
 * Checks how the sprite, mission and shop catalogues load, both from the shipped content and from
 * folders with missing or broken files. ContentFolder.Root is static, so a test that needs its own
 * content points it at a temporary folder, and Dispose puts the shipped path back. Loading does
 * not throw for bad content; it yields placeholders, empty tables or null entries and logs a "Data
 * error" line. The tests check both the loaded result and those lines.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Tests.Core;

public sealed class AssetControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    /// <summary>
    /// Read while the fields are set up, before a test can change the root, so it holds the path to
    /// restore.
    /// </summary>
    private readonly string _shippedContent = ContentFolder.Root;
    private readonly string _content = Directory.CreateTempSubdirectory("zbr-content-").FullName;

    /// <summary>
    /// The log has to be running before anything loads, because DataErrors picks its lines from it.
    /// </summary>
    public AssetControllerTests() => _game.Add<DebugFile>().MaxMessages = 1000;

    public void Dispose()
    {
        // The root is restored before the folder goes, so it does not point at a deleted
        // directory.
        ContentFolder.Root = _shippedContent;
        Directory.Delete(_content, recursive: true);
        _game.Dispose();
    }

    /// <summary>
    /// Filtered anew at each read, so it must be read after the calls whose errors are wanted.
    /// </summary>
    private string[] DataErrors => _game.LogLines.Where(l => l.Contains("Data error", StringComparison.Ordinal)).ToArray();

    private void UseEmptyContent()
    {
        ContentFolder.Root = _content;
        // Creates only the data folder, so the sprites are missing along with the tables.
        Directory.CreateDirectory(Path.Join(_content, "data"));
    }

    [Fact]
    public void The_shipped_sprites_load_under_their_catalogue_names()
    {
        // The root is still the shipped content here, which makes this a check of the real files
        // and their names.
        var sprites = SpriteAsset.Load();

        var named = new[]
        {
            (sprites.ZombieSprite, "ZombieSprite"), (sprites.ZombieWithBrainSprite, "ZombieWithBrainSprite"),
            (sprites.ZombiePotatoe, "ZombiePotatoe"), (sprites.BarrelOpen, "BarrelOpen"), (sprites.BarrelClosed, "BarrelClosed"),
            (sprites.CactusBig, "CactusBig"), (sprites.CactusSmall, "CactusSmall"), (sprites.CactusRound, "CactusRound"),
        };
        foreach (var (sprite, name) in named)
        {
            Assert.Equal(name, sprite?.Texture.Name);
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"Bean{i}"), sprites.Beans.Select(b => b?.Texture.Name));
        // Bean9 and the last of the ten array slots must be one object, not two loads of the same
        // picture.
        Assert.Same(sprites.Beans[9], sprites.Bean9);
        Assert.Empty(DataErrors);
    }

    [Fact]
    public void Missing_tables_and_sprites_are_logged_data_errors_and_the_controller_still_comes_up()
    {
        UseEmptyContent();

        var controller = _game.Add<AssetController>();

        Assert.Same(controller, AssetController.Instance);
        // A missing picture gives a placeholder sprite, whereas a missing table gives an empty
        // dictionary and null from Get.
        Assert.True(controller.SpriteAsset!.ZombieSprite!.Texture.IsPlaceholder);
        Assert.Empty(controller.MissionAsset!.MissionDictionary);
        Assert.Null(controller.MissionAsset.Get(0));
        Assert.Null(controller.ShopItemAsset!.Get(3));
        // Taken after the Get calls, since asking for mission 0 is what logs "no entry 0".
        var errors = DataErrors;
        Assert.Contains(errors, e => e.Contains("\"missions.json\" is missing", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("\"shopitems.json\" is missing", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("\"enemies/ZombieSprite.png\" is missing", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("mission table has no entry 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three ways to break the file: cut off in the middle, a number where the list belongs, and no
    /// text at all. Only the second is readable JSON, hence its different message.
    /// </summary>
    [Theory]
    [InlineData("{ \"Missions\": [ { \"MaxCounter\": 3 }, ", "\"missions.json\" cannot be read")]
    [InlineData("{ \"Missions\": 3 }", "\"missions.json\" has no list \"Missions\"")]
    [InlineData("", "\"missions.json\" cannot be read")]
    public void A_broken_table_is_a_data_error(string text, string logged)
    {
        UseEmptyContent();
        File.WriteAllText(Path.Join(_content, "data", MissionAsset.FileName), text);

        var missions = MissionAsset.Load();

        Assert.Empty(missions.MissionDictionary);
        Assert.Contains(DataErrors, e => e.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_short_table_is_reported_and_its_entries_are_shared_objects()
    {
        UseEmptyContent();
        var table = new MissionAsset.MissionTable
        {
            Missions =
            {
                new MissionData { MaxCounter = 10, Content = "Destroy 10 zombie beans", RewardAmount = 50 },
                new MissionData { MaxCounter = 3, Content = "Detonate 3 beans", RewardType = MissionData.MissionRewardType.Custom },
            },
        };
        File.WriteAllText(Path.Join(_content, "data", MissionAsset.FileName), PlainJson.Serialize(table));

        var missions = MissionAsset.Load();
        // Written through Get and read back below through the dictionary, which works only if both
        // hand out the same object.
        missions.Get(1)!.CurrentCounter = 2;

        Assert.Equal("Destroy 10 zombie beans", missions.Get(0)!.Content);
        Assert.Equal(MissionData.MissionRewardType.Custom, missions.Get(1)!.RewardType);
        Assert.Equal(2, missions.MissionDictionary[1].CurrentCounter);
        // This call logs the "no entry 2" line looked for below. The table is 48 entries short,
        // yet the two it has stay usable.
        Assert.Null(missions.Get(2));
        Assert.Contains(DataErrors, e => e.Contains("mission table has 2 entries, 50 expected", StringComparison.Ordinal));
        Assert.Contains(DataErrors, e => e.Contains("mission table has no entry 2", StringComparison.Ordinal));
    }

    [Fact]
    public void Shop_rows_name_their_picture_and_a_missing_picture_shows_the_placeholder_in_that_entry_only()
    {
        ContentFolder.Root = _content;
        Directory.CreateDirectory(Path.Join(_content, "data"));
        // Set up by hand because UseEmptyContent makes no sprites folder, and this test needs one
        // picture that exists.
        Directory.CreateDirectory(Path.Join(_content, "sprites", "characters"));
        // Only Bean0.png is copied, so the second row names a picture that is not there.
        File.Copy(Path.Join(_shippedContent, "sprites", "characters", "Bean0.png"), Path.Join(_content, "sprites", "characters", "Bean0.png"));
        var table = new ShopItemAsset.ShopItemTable
        {
            ShopItems =
            {
                new ShopItemAsset.ShopItemRow { Title = "Classic Cowpoke", Sprite = "characters/Bean0.png", Price = 0 },
                new ShopItemAsset.ShopItemRow { Title = "Sheriff", Sprite = "characters/Bean1.png", Price = 100 },
            },
        };
        File.WriteAllText(Path.Join(_content, "data", ShopItemAsset.FileName), PlainJson.Serialize(table));

        var shop = ShopItemAsset.Load();

        Assert.Equal("Bean0", shop.Get(0)!.Sprite?.Texture.Name);
        // The entry keeps its price and gets a placeholder, and the first row's picture is
        // unaffected.
        Assert.True(shop.Get(1)!.Sprite!.Texture.IsPlaceholder);
        Assert.Equal(100, shop.Get(1)!.Price);
        Assert.Contains(DataErrors, e => e.Contains("\"characters/Bean1.png\" is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_controller_destroys_its_own_object()
    {
        var first = _game.Add<AssetController>();
        var second = _game.Add<AssetController>();
        // The check allows one frame for the second object to be destroyed; the first must remain
        // the instance.
        _game.Host.Step();

        Assert.Same(first, AssetController.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
    }
}
