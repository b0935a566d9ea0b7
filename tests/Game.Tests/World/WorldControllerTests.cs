/*
 * Checks the rules of a run in WorldController: spawn caps and intervals, where beans and items
 * appear, and how a run starts, ends, continues and is cleared. WorldRig supplies the built world
 * with a plain box as the player. Its Play method starts a run without delay and then clears it,
 * so most tests begin in play with no bean out. Time moves only when a test steps the host, which
 * makes the waits below exact to within a frame.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class WorldControllerTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private WorldController World => _rig.World;

    /// <summary>
    /// The pairs 10 and 11, and 29 and 30, stand on either side of the two steps in the ramp, while
    /// 0 and 500 test its ends.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 20, 2.5f)]
    [InlineData(10, 20, 20, 2.5f)]
    [InlineData(11, 24, 20, 2.25f)]
    [InlineData(29, 24, 20, 2.25f)]
    [InlineData(30, 26, 20, 2.0f)]
    [InlineData(500, 26, 20, 2.0f)]
    public void The_spawn_ramp_follows_the_score(int score, int maxEnemies, int maxItems, float interval)
    {
        _rig.Play();
        // Starting a run sets the score to zero, so the score has to be written after Play. The
        // limits follow on the next frame.
        _rig.Save.SaveGameData.Score = score;

        _rig.Step();

        Assert.Equal(maxEnemies, World.MaxEnemiesAllowed);
        Assert.Equal(maxItems, World.MaxItemsAllowed);
        Assert.Equal(interval, World.EnemySpawnInterval, 4);
    }

    /// <summary>
    /// At score 0 the cap is 20 times the stress factor. A count equal to the cap still lets one
    /// bean in, so 20 becomes 21 and, with factor 2, 40 becomes 41. A count already above the cap
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 21)]
    [InlineData(21, 1, 21)]
    [InlineData(40, 2, 41)]
    [InlineData(41, 2, 41)]
    public void One_bean_past_the_cap_can_spawn_and_no_more(int alreadyOut, int stressFactor, int expectedOut)
    {
        _rig.Play();
        World.StressFactor = stressFactor;
        for (var i = 0; i < alreadyOut; i++)
        {
            World.EnemyObjectList.Add(new SceneObject("Stand-in"));
        }

        // Just longer than the 2.5-second interval at score 0, so a spawn falls due within the
        // wait.
        _rig.StepSeconds(2.6);

        Assert.Equal(expectedOut, World.EnemyObjectList.Count);
    }

    /// <summary>
    /// The points include two opposite corners of the spawn area. The area is only 5.5 high, so
    /// from (0, 2) a bean moved 3.5 straight up or down would land at 5.5 or -1.5, outside the
    /// range -1 to 4.5. It has to end up to the side instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(-16.5f, -1f)]
    [InlineData(16.5f, 4.5f)]
    [InlineData(3f, 1.75f)]
    public void No_bean_spawns_within_reach_of_the_player(float playerX, float playerY)
    {
        _rig.Play();
        _rig.Player.Transform.Position = new Vector3(playerX, playerY, 0f);

        // Spawn points are random, so many draws are needed to meet the awkward ones.
        for (var i = 0; i < 300; i++)
        {
            World.SpawnEnemy();
            var spawned = World.EnemyObjectList[^1];
            var point = spawned.Transform.Position;
            Assert.True(Vector2.Distance(new Vector2(point.X, point.Y), new Vector2(playerX, playerY)) >= 3.5f, $"{point}");
            Assert.InRange(point.X, -16.5f, 16.5f);
            Assert.InRange(point.Y, -1f, 4.5f);
            // The bean is taken off the list and given back to its pool on each pass. Otherwise
            // 300 spawns would pile up in the world and use up the pooled copies.
            World.EnemyObjectList.RemoveAt(World.EnemyObjectList.Count - 1);
            _rig.Pools.ReturnPooledObject(PoolController.PoolType.Enemy, spawned);
        }
    }

    [Fact]
    public void Items_drawn_near_the_player_are_moved_away_and_kept_in_the_spawn_area()
    {
        _rig.Play();
        // Close to the corner at (16.5, 4.5), where pushing an item away from the player could
        // easily carry it out of the area.
        _rig.Player.Transform.Position = new Vector3(16f, 4f, 0f);

        for (var i = 0; i < 300; i++)
        {
            World.SpawnItem();
            var point = World.ItemObjectList[^1].Transform.Position;
            Assert.InRange(point.X, -16.5f, 16.5f);
            Assert.InRange(point.Y, -1f, 4.5f);
            World.ItemObjectList[^1].GetComponent<Item>()!.ReturnToPool();
        }
    }

    [Fact]
    public void Types_are_drawn_in_proportion_to_their_weights()
    {
        // With 5000 draws a share strays by about 0.007 at most as a standard deviation, so the
        // 0.03 allowed is over four of them. For Easy that means 3000 draws, give or take 150.
        const int draws = 5000;
        var enemies = Enumerable.Range(0, draws).Select(_ => World.EnemyTypeAI()).ToList();
        var items = Enumerable.Range(0, draws).Select(_ => World.ItemTypeAI()).ToList();

        var enemyWeights = new[] { (Enemy.EnemyType.Easy, 0.6), (Enemy.EnemyType.Medium, 0.3), (Enemy.EnemyType.Hard, 0.1) };
        foreach (var (type, weight) in enemyWeights)
        {
            Assert.InRange(enemies.Count(e => e == type) / (double)draws, weight - 0.03, weight + 0.03);
        }
        var itemWeights = new[]
        {
            (Item.ItemType.BarrelOpen, 0.1), (Item.ItemType.BarrelClosed, 0.1), (Item.ItemType.CactusBig, 0.2),
            (Item.ItemType.CactusSmall, 0.4), (Item.ItemType.CactusRound, 0.2),
        };
        foreach (var (type, weight) in itemWeights)
        {
            Assert.InRange(items.Count(i => i == type) / (double)draws, weight - 0.03, weight + 0.03);
        }
    }

    [Fact]
    public void A_run_without_a_start_delay_has_a_bean_at_once()
    {
        World.StartGameAnimationDelay = 0f;

        World.StartGame();

        Assert.True(World.GamePlaying);
        // No frame has been stepped, so StartGame itself must put the first bean out when there is
        // no delay.
        Assert.Single(World.EnemyObjectList);
    }

    [Fact]
    public void With_a_start_delay_nothing_moves_and_the_first_bean_comes_an_interval_after_play_begins()
    {
        World.StartGameAnimationDelay = 1f;
        World.StartGame();

        _rig.StepSeconds(0.9);
        Assert.False(World.GamePlaying);
        Assert.Empty(World.EnemyObjectList);
        Assert.Empty(World.ItemObjectList);

        // Now 1.1 seconds in, just past the delay. Items are already out, while the first bean
        // waits a full interval of 2.5 seconds more, until about 3.5.
        _rig.StepSeconds(0.2);
        Assert.True(World.GamePlaying);
        Assert.Empty(World.EnemyObjectList);
        Assert.NotEmpty(World.ItemObjectList);

        // Brings the time to 3.4, just before the bean is due. The next 0.3 brings it to 3.7, just
        // after.
        _rig.StepSeconds(2.3);
        Assert.Empty(World.EnemyObjectList);
        _rig.StepSeconds(0.3);
        Assert.Single(World.EnemyObjectList);
    }

    [Fact]
    public void The_game_over_delay_lets_play_go_on_and_a_second_call_starts_no_second_delay()
    {
        World.GameOverAnimationDelay = 1f;
        _rig.Play();

        World.StartGameOverAnimation();
        _rig.StepSeconds(0.5);
        // If this call began the delay again, play would last until 1.5 seconds. The check at 1.1
        // seconds would then still find the game playing.
        World.StartGameOverAnimation();
        Assert.True(World.GamePlaying);
        Assert.True(World.GameOverAnimating);

        _rig.StepSeconds(0.6);
        Assert.False(World.GamePlaying);
        Assert.False(World.GameOverAnimating);
    }

    [Fact]
    public void Continuing_keeps_the_score_and_empties_the_world()
    {
        _rig.Play();
        // Puts copies from several pools into the world, so the loop at the end has something to
        // find if clearing misses one.
        _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(8f, 2f, 0f));
        _rig.SpawnItem(Item.ItemType.CactusBig, new Vector3(-8f, 2f, 0f));
        _rig.World.SpawnCoin(new Vector3(5f, 0f, 0f));
        _rig.PlaceBomb(new Vector3(-12f, 0f, 0f));
        _rig.Save.SaveGameData.Score = 7;

        World.GameContinue();

        Assert.True(World.GamePlaying);
        Assert.Equal(7, _rig.Score);
        Assert.Empty(World.EnemyObjectList);
        Assert.Empty(World.ItemObjectList);
        foreach (var pool in Enum.GetValues<PoolController.PoolType>())
        {
            Assert.Equal(0, _rig.ActiveCopies(pool));
        }
    }

    [Fact]
    public void Starting_a_run_sets_the_score_to_zero_and_clears_the_last_run()
    {
        _rig.Play();
        _rig.SpawnEnemy(Enemy.EnemyType.Hard, new Vector3(8f, 2f, 0f));
        _rig.Save.SaveGameData.Score = 12;

        // With no delay StartGame would place a new bean at once, and the count of active enemies
        // could not be zero. The delay keeps the old run's bean the only one that could be found.
        World.StartGameAnimationDelay = 1f;
        World.StartGame();

        Assert.Equal(0, _rig.Score);
        Assert.False(World.GamePlaying);
        Assert.Equal(0, _rig.ActiveCopies(PoolController.PoolType.Enemy));
    }

    [Fact]
    public void Peaks_remember_the_most_beans_out_at_once()
    {
        _rig.Play();
        // Six seconds holds two spawn intervals of 2.5, hence at least two beans.
        _rig.StepSeconds(6);
        var peak = World.PeakEnemyCount;
        Assert.True(peak >= 2);

        World.ClearGame();
        // Runs a frame with the lists empty, where a peak that merely followed the current count
        // would drop.
        _rig.Step();

        Assert.Equal(peak, World.PeakEnemyCount);
        Assert.True(World.PeakItemCount > 0);
    }
}
