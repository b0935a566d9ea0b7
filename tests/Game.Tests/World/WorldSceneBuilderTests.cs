/*
 * Checks the world that WorldSceneBuilder makes, first by its parts and then by playing in it with
 * the real screens and cowboy. The constructor sets the screen size and adds the save and game
 * controllers, which have to exist before a scene is built. Simple tests build only the world. The
 * others join it to the screens and player, mostly through StartRunWithoutDelay, then step time
 * and read health, coins, lists and pools.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class WorldSceneBuilderTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly SaveGameController _save;
    private readonly GameController _controller;

    public WorldSceneBuilderTests()
    {
        _game.Host.SetScreenSize(1280, 720);
        _game.Add<DebugFile>();
        _save = _game.Add<SaveGameController>();
        _controller = _game.Add<GameController>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Lists the direct children in sibling order, so a test can compare order as well as content.
    /// </summary>
    private static List<SceneObject> Children(Transform t) => Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject).ToList();

    [Fact]
    public void The_pools_come_in_order_with_their_copies_and_the_templates_carry_their_parts()
    {
        var world = WorldSceneBuilder.Build(null);

        Assert.Equal(
            new[] { "Text Container", "Coin Container", "Enemy Container", "Item Container", "Fart Container", "Bomb Container" },
            Children(world.Pools.Transform).Select(o => o.Name));
        var enemies = world.Pools.PoolDictionary[PoolController.PoolType.Enemy];
        Assert.Equal(WorldSceneBuilder.EnemyPoolSize, enemies.PooledObjectList.Count);
        // Numbering starts at 0, so a last copy numbered 26 means a pool of 27.
        Assert.Equal("Pool Enemy (26)", enemies.PooledObjectList[^1].Name);

        var enemy = world.Pools.GetPooledObject(PoolController.PoolType.Enemy)!;
        // Pooled copies are handed out inactive, and the caller switches them on.
        enemy.SetActive(true);
        var bean = enemy.GetComponent<Enemy>()!;
        Assert.True(bean.ShadowFlipper!.isEnemy);
        Assert.NotNull(bean.HealthBarFill);
        Assert.True(enemy.GetComponent<BoxCollider2D>()!.IsTrigger);

        var itemObject = world.Pools.GetPooledObject(PoolController.PoolType.Item)!;
        // The item is left inactive, so the search has to include inactive objects or it would
        // find no checker.
        var checker = itemObject.GetComponentInChildren<BorderChecker>(includeInactive: true)!;
        Assert.Same(itemObject.GetComponent<Item>(), checker.Item);
        Assert.False(world.Explosion.ActiveSelf);
        Assert.NotNull(world.Explosion.GetComponentInChildren<ParticleSystem>(includeInactive: true));
    }

    [Fact]
    public void The_field_is_fenced_by_border_colliders_with_the_water_line_beyond()
    {
        var world = WorldSceneBuilder.Build(null);
        var borders = new List<BoxCollider2D>();
        world.Field.GetComponentsInChildren(borders);

        // Both kinds of border are box colliders under the field. The fence is told apart by its
        // tag and the water line by its EnemyOuterBound component.
        var fence = borders.Where(b => b.SceneObject.Tag == BorderChecker.BorderTag).ToList();
        var water = borders.Where(b => b.GetComponent<EnemyOuterBound>() is not null).ToList();
        Assert.Equal(4, fence.Count);
        Assert.Equal(4, water.Count);
        // The fence must be solid to hold things in, while the water line only reports what
        // crosses it.
        Assert.All(fence, b => Assert.False(b.IsTrigger));
        Assert.All(water, b => Assert.True(b.IsTrigger));
        // Nothing of the fence reaches into the spawn area.
        Assert.All(fence, b => Assert.False(b.OverlapsCircle(new Vector2(0f, 1.75f), 2.7f)));
        // This circle covers Y from -1.79 to -1.21, below the spawn area's lower limit of -1, and
        // reaches X -16.49. It shows that there is free room in the corner beyond the area itself.
        Assert.All(fence, b => Assert.False(b.OverlapsCircle(new Vector2(-16.2f, -1.5f), 0.29f)));
    }

    [Fact]
    public void A_whole_run_plays_with_the_real_cowboy_and_screens_until_the_game_over_screen()
    {
        var ui = UISceneBuilder.Build(null, _controller);
        var world = WorldSceneBuilder.Build(null);
        var player = PlayerSceneBuilder.Build(null, ui.Controls, world.FartContainer, world.BombContainer);
        // The player scene needs the world's cloud and bomb containers, so the world is built
        // first and is given its player afterwards, before the first frame runs.
        world.World.Player = player.Player.SceneObject;
        _game.Host.Step();

        ui.Controller.DisplayUIGame();
        Assert.Equal(UIController.UIType.Game, ui.Controller.ActiveUI);
        // StepUntil gives up after 600 frames and returns whether the condition was met, so a run
        // that never starts fails here and does not hang.
        var played = _game.Host.StepUntil(() => world.World.GamePlaying, 600);
        Assert.True(played);

        // The cowboy stands still: the beans come to him and he goes down.
        var over = _game.Host.StepUntil(() => ui.Controller.ActiveUI == UIController.UIType.GameOver, 60 * 240);

        Assert.True(over);
        Assert.False(world.World.GamePlaying);
        Assert.Equal(0f, player.Player.Health);
        Assert.True(world.World.PeakEnemyCount > 0);
        Assert.True(world.World.PeakItemCount > 0);
        // Catches exceptions that were only logged during the run and would not have stopped the
        // test by themselves.
        Assert.Equal(0, EngineLog.ExceptionCount);
    }

    /// <summary>
    /// Builds the whole game and returns once play has begun. The delay is set to zero before
    /// DisplayUIGame, because opening that screen starts the run. The first bean is therefore out
    /// already, and tests that want an empty world have to clear it.
    /// </summary>
    private (WorldSceneReferences World, PlayerSceneReferences Player) StartRunWithoutDelay()
    {
        var ui = UISceneBuilder.Build(null, _controller);
        var world = WorldSceneBuilder.Build(null);
        var player = PlayerSceneBuilder.Build(null, ui.Controls, world.FartContainer, world.BombContainer);
        world.World.Player = player.Player.SceneObject;
        world.World.StartGameAnimationDelay = 0f;
        _game.Host.Step();
        ui.Controller.DisplayUIGame();
        _game.Host.StepUntil(() => world.World.GamePlaying, 600);
        return (world, player);
    }

    [Fact]
    public void Coins_the_cowboy_picks_up_count_for_the_run()
    {
        var (world, player) = StartRunWithoutDelay();
        _save.SaveGameData.Coin = 40;
        // Starts the run again now that the save holds 40 coins. The total must become 41 while
        // the run's own count is 1, so coins from before the run are not counted in it.
        world.World.StartGame();
        _game.Host.StepUntil(() => world.World.GamePlaying, 600);

        world.World.SpawnCoin(player.Player.Transform.Position);
        // Lies far from the cowboy and must stay uncollected, which is why only one coin is added.
        world.World.SpawnCoin(new Vector3(10f, 3f, 0f));
        _game.Host.StepSeconds(0.6);

        Assert.Equal(41, _save.SaveGameData.Coin);
        Assert.Equal(1, world.World.CoinsCollectedThisRun);
    }

    [Theory]
    [InlineData(Item.ItemType.BarrelClosed, 0f)]
    [InlineData(Item.ItemType.BarrelOpen, 0f)]
    [InlineData(Item.ItemType.CactusSmall, 5f)]
    [InlineData(Item.ItemType.CactusBig, 8f)]
    public void Bumping_into_a_resting_item_hurts_the_cowboy_only_for_a_cactus(Item.ItemType type, float damage)
    {
        var (world, player) = StartRunWithoutDelay();
        world.World.ClearGame();
        // Stand-ins fill both caps so nothing else comes near him.
        world.World.EnemyObjectList.AddRange(Enumerable.Range(0, 30).Select(_ => new SceneObject("Stand-in")));
        // Only the length of the lists matters to the spawner, and 30 is above the cap of 20 for a
        // new run.
        world.World.ItemObjectList.AddRange(Enumerable.Range(0, 30).Select(_ => new SceneObject("Stand-in")));
        var itemObject = world.Pools.GetPooledObject(PoolController.PoolType.Item)!;
        itemObject.Transform.SetParent(world.World.Transform);
        itemObject.SetActive(true);
        itemObject.GetComponent<Item>()!.Setup(type, new Vector3(4f, 1f, 0f));
        // Lets the item finish appearing while the cowboy is still away from it. His health is
        // read only after this, so the difference comes from the bump alone.
        _game.Host.StepSeconds(0.3);
        var health = player.Player.Health;

        // Puts him half a unit from the item's centre, close enough to touch. From 50 health, a
        // big cactus would leave 42 and a barrel the full 50.
        player.Player.Transform.Position = new Vector3(3.5f, 1f, 0f);
        _game.Host.StepSeconds(0.2);

        Assert.Equal(health - damage, player.Player.Health);
    }

    [Fact]
    public void The_cowboys_bomb_costs_him_five_health_and_goes_back_to_its_pool()
    {
        var (world, player) = StartRunWithoutDelay();
        // Only the bomb may touch him in this test.
        world.World.StressFactor = 1;
        world.World.EnemyObjectList.AddRange(Enumerable.Range(0, 30).Select(i => new SceneObject("Stand-in")));
        // Longer than the two-second charge, so the super is ready. Health is read afterwards, so
        // anything lost while waiting does not count.
        _game.Host.StepSeconds(2.1);
        var health = player.Player.Health;

        player.Player.Super.FartAndBomb();
        Assert.Single(player.Player.BombObjectList);
        // Long enough for the bomb to go off and for the cloud to end, after which both must have
        // left the player's lists.
        _game.Host.StepSeconds(2.1);

        Assert.Equal(health - 5f, player.Player.Health);
        Assert.Empty(player.Player.BombObjectList);
        Assert.Empty(player.Player.FartObjectList);
        Assert.Equal(0, world.Pools.PoolDictionary[PoolController.PoolType.Bomb].PooledObjectList.Count(o => o.ActiveInHierarchy));
    }

    // A cloud or bomb still out when a new run clears the world is back in its pool, so it is off the player's lists too.
    [Fact]
    public void A_new_run_leaves_no_pooled_cloud_or_bomb_on_the_players_lists()
    {
        var (world, player) = StartRunWithoutDelay();
        world.World.StressFactor = 1;
        world.World.EnemyObjectList.AddRange(Enumerable.Range(0, 30).Select(i => new SceneObject("Stand-in")));
        _game.Host.StepSeconds(2.1);
        player.Player.Super.FartAndBomb();
        Assert.Single(player.Player.FartObjectList);
        Assert.Single(player.Player.BombObjectList);

        // No frame is stepped between this call and the checks, so the lists must be emptied by
        // StartGame itself and not by the bomb or cloud running out.
        world.World.StartGame();

        Assert.Empty(player.Player.FartObjectList);
        Assert.Empty(player.Player.BombObjectList);
    }
}
