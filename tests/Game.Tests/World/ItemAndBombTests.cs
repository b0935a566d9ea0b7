/*
 * Checks the barrels and cacti that blasts send flying, and the bombs that set them off. A blast
 * marks an item as exploded and pushes it; in flight it knocks out beans, and it leaves the field
 * at the border or if it ends outside. Some tests use a real bomb, others call Explode and free
 * the body themselves to look at one stage of a flight. The rig's pools and the world's item and
 * enemy lists show what has been taken back.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class ItemAndBombTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public ItemAndBombTests()
    {
        _rig.Play();
        _rig.Player.Transform.Position = new Vector3(-12f, 4f, 0f);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(4.7f, -400)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.99f, -100)]
    [InlineData(-1f, 100)]
    public void Lower_items_draw_in_front(float y, int expectedOrder)
    {
        // The order is the height cut to a whole number, times -100. So 4.7 gives -400, 1.99 gives
        // -100, -0.5 is cut to 0, and -1 gives 100, in front of all the others.
        var item = _rig.SpawnItem(Item.ItemType.BarrelClosed, new Vector3(0f, y, 0f));

        Assert.Equal(expectedOrder, item.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Theory]
    [InlineData(4.4f, true)]
    [InlineData(5.2f, false)]
    public void A_blast_sets_items_within_reach_flying(float distance, bool expectFlying)
    {
        // The item lies level with the blast centre, so the given distance is the true one: 4.4 is
        // within reach and 5.2 is not.
        var item = _rig.SpawnItem(Item.ItemType.CactusSmall, new Vector3(0f, 1f, 0f));
        // The blast centre sits 0.6 below the bomb.
        _rig.PlaceBomb(new Vector3(distance, 1.6f, 0f)).Detonate();
        _rig.Step(3);

        Assert.Equal(expectFlying, item.Exploded);
        // The bomb stands to the right, so an item that was hit moves to the left of 0.
        Assert.Equal(expectFlying, item.Transform.Position.X < 0f);
    }

    [Theory]
    [InlineData(30f, 1f, false)]
    [InlineData(0f, -6f, false)]
    [InlineData(12f, 1f, true)]
    public void A_flight_that_ends_off_the_field_sends_the_item_back(float x, float y, bool expectStays)
    {
        var item = _rig.SpawnItem(Item.ItemType.BarrelOpen, new Vector3(x, y, 0f));
        item.Explode();
        // The body is freed but gets no push, so the item stays where it was spawned and the end
        // of the flight is judged at exactly that spot.
        item.GetComponent<RigidBody2D>()!.Constraints = RigidbodyConstraints2D.None;

        // A flight lasts three seconds; the extra tenth lets its end be handled.
        _rig.StepSeconds(3.1);

        Assert.False(item.Exploded);
        Assert.Equal(expectStays, item.SceneObject.ActiveInHierarchy);
        Assert.Equal(expectStays, _rig.World.ItemObjectList.Contains(item.SceneObject));
    }

    [Fact]
    public void A_flying_item_knocks_out_a_bean_and_both_leave_with_one_coin()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Hard, new Vector3(3f, 1f, 0f));
        // The blast centre is at -1, one unit from the item and four from the bean, so it reaches
        // both. A Hard bean survives a single blast, so it is the item passing through that
        // finishes it.
        var item = _rig.SpawnItem(Item.ItemType.CactusBig, new Vector3(0f, 1f, 0f));
        // The blast hits both; the item then flies through the bean.
        _rig.PlaceBomb(new Vector3(-1f, 1.6f, 0f)).Detonate();

        _rig.StepSeconds(1.5);

        Assert.False(enemy.SceneObject.ActiveInHierarchy);
        Assert.False(item.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(enemy.SceneObject, _rig.World.EnemyObjectList);
        Assert.DoesNotContain(item.SceneObject, _rig.World.ItemObjectList);
        // Blast and item both hit the bean, yet its end counts once.
        Assert.Equal(1, _rig.Score);
        Assert.Equal(1, _rig.ActiveCopies(PoolController.PoolType.Coin));
    }

    [Fact]
    public void A_resting_item_does_not_harm_beans()
    {
        var item = _rig.SpawnItem(Item.ItemType.BarrelClosed, new Vector3(0f, 1f, 0f));
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(0.5f, 1f, 0f));
        // At this height the bean's way to the player leads straight through the item. In two
        // seconds it walks about 1.4 units, from 0.5 to the far side of 0.
        _rig.Player.Transform.Position = new Vector3(-12f, 1f, 0f);

        _rig.StepSeconds(2);

        Assert.True(enemy.SceneObject.ActiveInHierarchy);
        Assert.True(item.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, _rig.Score);
    }

    [Fact]
    public void An_item_pushed_onto_the_border_shrinks_away()
    {
        var item = _rig.SpawnItem(Item.ItemType.CactusRound, new Vector3(16.4f, 1f, 0f));
        item.Explode();
        var body = item.GetComponent<RigidBody2D>()!;
        body.Constraints = RigidbodyConstraints2D.None;
        body.Velocity = new Vector2(3f, 0f);

        // One second is well short of a full flight, so the item goes because it met the border
        // and not because its flight ended.
        _rig.StepSeconds(1);

        Assert.False(item.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(item.SceneObject, _rig.World.ItemObjectList);
    }

    [Fact]
    public void An_item_cleared_away_while_it_shrinks_comes_back_whole_in_the_next_run()
    {
        var item = _rig.SpawnItem(Item.ItemType.CactusBig, new Vector3(0f, 1f, 0f));
        item.ShrinkAndDestroy();
        // One step starts the shrinking, so that clearing the game cuts it off halfway.
        _rig.Step();
        _rig.World.ClearGame();
        // Puts this copy first in its pool, so the next request returns it, here as another item
        // type.
        item.Transform.SetAsFirstSibling();

        var again = _rig.SpawnItem(Item.ItemType.BarrelOpen, new Vector3(6f, 1f, 0f));
        _rig.StepSeconds(0.5);

        Assert.Same(item, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.Contains(again.SceneObject, _rig.World.ItemObjectList);
    }

    [Fact]
    public void A_bomb_goes_off_two_seconds_of_play_after_it_was_placed_and_goes_back_to_its_pool()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Medium, new Vector3(3f, 1f, 0f));
        var bomb = _rig.PlaceBomb(new Vector3(2f, 1.6f, 0f));

        // At 1.9 seconds the bean still has its full 10 health; at 2.1 one blast has taken 5 of
        // it.
        _rig.StepSeconds(1.9);
        Assert.Equal(10f, enemy.Health);
        _rig.StepSeconds(0.2);

        Assert.Equal(5f, enemy.Health);
        Assert.True(enemy.Exploded);
        Assert.False(bomb.SceneObject.ActiveInHierarchy);
        Assert.True(_rig.References.Explosion.ActiveSelf);
        // Measured from the blast centre at (2, 1), not from the bomb. The bean has been walking
        // while the fuse burned, so the direction is taken from where it is now and not assumed to
        // be to the right.
        var away = new Vector2(enemy.Transform.Position.X - 2f, enemy.Transform.Position.Y - 1f);
        var velocity = enemy.GetComponent<RigidBody2D>()!.Velocity;
        Assert.True(Vector2.Dot(velocity, away) > 0f, "the blast throws the bean away from its centre");
        Assert.InRange(velocity.Length(), 3f, 5f);
    }
}
