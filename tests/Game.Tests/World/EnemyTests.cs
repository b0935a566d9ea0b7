/*
 * Checks the zombie beans: health and its bar, growing, walking, knock-back, drowning, and reuse
 * from the pool. Every test gets a rig with a running game and a player parked far away, spawns
 * beans and drives them by blasts, by damage or by moving the player they walk towards. Score,
 * active coins and the world's enemy list show how a bean left: a fatal blast scores and drops a
 * coin, the water scores without one, and clearing the game does neither.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class EnemyTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public EnemyTests()
    {
        _rig.Play();
        // The stand-in player waits far from the beans unless a test brings it close.
        _rig.Player.Transform.Position = new Vector3(-12f, 4f, 0f);
    }

    public void Dispose() => _rig.Dispose();

    private int ActiveCoins => _rig.ActiveCopies(PoolController.PoolType.Coin);

    [Theory]
    [InlineData(Enemy.EnemyType.Easy, 1)]
    [InlineData(Enemy.EnemyType.Medium, 2)]
    [InlineData(Enemy.EnemyType.Hard, 4)]
    public void Blasts_take_five_health_each_and_the_fatal_one_scores_and_drops_a_coin(Enemy.EnemyType type, int blastsToDie)
    {
        var enemy = _rig.SpawnEnemy(type, new Vector3(5f, 1f, 0f));

        // All blasts but the last must leave the bean standing. At five health each, an Easy bean
        // with 5 falls to the first and a Medium one with 10 to the second.
        for (var i = 1; i < blastsToDie; i++)
        {
            enemy.Explode();
            Assert.True(enemy.SceneObject.ActiveInHierarchy, $"blast {i}");
        }
        Assert.Equal(0, _rig.Score);
        enemy.Explode();

        Assert.False(enemy.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(enemy.SceneObject, _rig.World.EnemyObjectList);
        Assert.Equal(1, _rig.Score);
        Assert.Equal(1, ActiveCoins);
    }

    [Theory]
    [InlineData(5f, 0.5f, "#FBEC2C", "#8F9522")]
    [InlineData(3f, 0.7f, "#68FB2C", "#449522")]
    [InlineData(8f, 0.2f, "#FB382C", "#952722")]
    public void The_health_bar_shows_the_share_left_in_its_colour(float damage, float expectedFill, string fillHex, string backgroundHex)
    {
        // A Medium bean has 10 health, so damage of 3, 5 and 8 leaves 0.7, 0.5 and 0.2 of the bar.
        // The three rows give three different colour pairs, so each share falls in a different
        // colour band.
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Medium, new Vector3(5f, 1f, 0f));

        enemy.TakeDamage(damage);

        Assert.Equal(expectedFill, enemy.HealthBarFill!.Transform.LocalScale.X, 4);
        Assert.Equal(ColorExtension.HexToColor(fillHex), enemy.HealthBarFill.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(ColorExtension.HexToColor(backgroundHex), enemy.HealthBarBackgroundSpriteRenderer!.Color);
    }

    [Fact]
    public void A_growing_bean_is_untouchable_and_still_until_grown()
    {
        // With grow: false the bean is still growing when the test receives it.
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(5f, 1f, 0f), grow: false);
        _rig.Step();
        // The blast centre sits 0.6 below the bomb, so this one goes off exactly on the bean. Only
        // the growing can explain why its health stays at 5.
        var bomb = _rig.PlaceBomb(new Vector3(5f, 1.6f, 0f));
        bomb.Detonate();
        _rig.StepSeconds(0.3);

        Assert.Equal(5f, enemy.Health);
        Assert.Equal(Enemy.PlayerAIStateType.Idle, enemy.State);
        Assert.Equal(new Vector3(5f, 1f, 0f), enemy.Transform.Position);

        _rig.StepSeconds(0.3);
        Assert.Equal(Enemy.PlayerAIStateType.Follow, enemy.State);
        // The same blast on the grown bean is fatal, which shows that the protection has ended.
        _rig.PlaceBomb(enemy.Transform.Position + new Vector3(0f, 0.6f, 0f)).Detonate();
        Assert.False(enemy.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_bean_follows_the_player_and_faces_it()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Hard, new Vector3(5f, 1f, 0f));
        // The player stands at the bean's height, so the walk is purely sideways: 1.3 units in one
        // second for a Hard bean, to the left, with the sprite flipped.
        _rig.Player.Transform.Position = new Vector3(-5f, 1f, 0f);
        var start = enemy.Transform.Position.X;

        _rig.StepSeconds(1);

        Assert.Equal(start - 1.3f, enemy.Transform.Position.X, 1);
        Assert.True(enemy.GetComponent<SpriteRenderer>()!.FlipX);
    }

    [Fact]
    public void Touching_the_player_knocks_the_bean_back_once_per_contact()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(5f, 1f, 0f));
        var knockBacks = 0;
        var last = enemy.State;
        void Follow()
        {
            // The player keeps standing on the bean, so the contact never ends.
            _rig.Player.Transform.Position = enemy.Transform.Position;
            _rig.Step();
            // Counts just the step in which the state changes to KnockedBack, so a knock-back
            // lasting many steps counts once.
            if (enemy.State == Enemy.PlayerAIStateType.KnockedBack && last != Enemy.PlayerAIStateType.KnockedBack)
            {
                knockBacks++;
            }
            last = enemy.State;
        }

        // The run is long enough for the bean to recover and follow again while still touching the
        // player. A second knock-back in that time would mean that the contact was counted twice.
        for (var i = 0; i < 150; i++)
        {
            Follow();
        }
        Assert.Equal(1, knockBacks);
        Assert.Equal(Enemy.PlayerAIStateType.Follow, enemy.State);

        _rig.Player.Transform.Position = new Vector3(-12f, 4f, 0f);
        // A few steps apart let the contact end, so the next touch is a new one and knocks the
        // bean back again.
        _rig.Step(3);
        for (var i = 0; i < 3; i++)
        {
            Follow();
        }
        Assert.Equal(2, knockBacks);
    }

    [Fact]
    public void A_bean_that_reaches_the_water_shrinks_away_and_scores_without_a_coin()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Medium, new Vector3(16f, 1f, 0f));
        // The player stands beyond the water on the right, so the bean walks into it by itself.
        _rig.Player.Transform.Position = new Vector3(30f, 1f, 0f);

        _rig.StepSeconds(4);

        Assert.False(enemy.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, _rig.Score);
        Assert.Equal(0, ActiveCoins);
    }

    [Fact]
    public void A_bean_that_meets_two_pieces_of_the_water_line_at_once_drowns_once()
    {
        // Where the left and bottom water lines overlap, both are entered in the same step.
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(-18.7f, -4f, 0f), grow: false);
        // Placed past the corner, down and to the left, so that walking would not lead the bean
        // back out of the water.
        _rig.Player.Transform.Position = new Vector3(-30f, -14f, 0f);

        _rig.StepSeconds(2);

        Assert.False(enemy.SceneObject.ActiveInHierarchy);
        // A second drowning would add a second point.
        Assert.Equal(1, _rig.Score);
    }

    [Fact]
    public void A_bean_cleared_away_while_it_shrinks_comes_back_whole_in_the_next_run()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(5f, 1f, 0f));
        enemy.ShrinkAndDestroy();
        // The shrink has to be running when the game is cleared, or there would be nothing left
        // over to carry into the next run.
        _rig.Step();
        _rig.World.ClearGame();
        // The pool hands out its first free copy; moving this bean to the front makes the next
        // spawn take it.
        enemy.Transform.SetAsFirstSibling();

        // The same copy now serves another type, so type and health are set anew on each spawn.
        var again = _rig.SpawnEnemy(Enemy.EnemyType.Medium, new Vector3(-5f, 1f, 0f));
        _rig.StepSeconds(0.5);

        Assert.Same(enemy, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.Contains(again.SceneObject, _rig.World.EnemyObjectList);
        // The shrink was cut off by the clearing, so it must not score in the new run either.
        Assert.Equal(0, _rig.Score);
    }

    [Fact]
    public void A_bean_killed_by_a_blast_comes_back_from_its_pool_standing_still()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(5f, 1f, 0f));
        // The blast centre is one unit to the bean's left, so the fatal blast also gives it a
        // push. That speed must not survive into the copy's next life.
        _rig.PlaceBomb(new Vector3(4f, 1.6f, 0f)).Detonate();
        Assert.False(enemy.SceneObject.ActiveInHierarchy);
        // The next request hands out the first free copy: make it this one.
        enemy.Transform.SetAsFirstSibling();

        var again = _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(-5f, 1f, 0f));

        Assert.Same(enemy, again);
        Assert.Equal(Vector2.Zero, again.GetComponent<RigidBody2D>()!.Velocity);
    }

    [Fact]
    public void Beans_stand_still_when_the_run_is_not_playing()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Hard, new Vector3(5f, 1f, 0f));
        // Without a delay the game over takes hold at once, so the position read next is already
        // the one to keep.
        _rig.World.GameOverAnimationDelay = 0f;
        _rig.World.StartGameOverAnimation();
        var position = enemy.Transform.Position;

        _rig.StepSeconds(1);

        Assert.Equal(position, enemy.Transform.Position);
    }
}
