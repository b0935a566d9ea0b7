using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

/// <summary>How far a blast throws things: only their own braking of 0.5 per second slows a flight.</summary>
public sealed class BlastFlightTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public BlastFlightTests()
    {
        _rig.Play();
        _rig.Player.Transform.Position = new Vector3(-12f, 4f, 0f);
        // No spawning: a fresh bean or item in the path would end a flight early.
        _rig.World.Enabled = false;
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    // Speed 5 braked by 0.5/s for the 3 s flight: 5 × 3 − 0.25 × 9 = 12.75 units.
    [InlineData(5f, 3.1, 12.75f)]
    // Halfway through the flight: 5 × 1.5 − 0.25 × 2.25.
    [InlineData(5f, 1.5, 6.94f)]
    // A slower push is still moving when the 3 s are up: 2 × 3 − 0.25 × 9.
    [InlineData(2f, 4.5, 3.75f)]
    public void A_pushed_item_flies_as_far_as_its_own_braking_allows(float push, double seconds, float expectedDistance)
    {
        var item = _rig.SpawnItem(Item.ItemType.BarrelClosed, new Vector3(-8f, 1f, 0f));
        var start = item.Transform.Position;
        item.Explode();
        var body = item.GetComponent<RigidBody2D>()!;
        body.Constraints = RigidbodyConstraints2D.None;
        body.AddForce(new Vector2(push, 0f), ForceMode2D.Impulse);

        _rig.StepSeconds(seconds);

        Assert.InRange(item.Transform.Position.X - start.X, expectedDistance - 0.3f, expectedDistance + 0.3f);
        Assert.InRange(item.Transform.Position.Y, start.Y - 0.01f, start.Y + 0.01f);
    }

    [Fact]
    public void A_bean_blasted_upward_from_the_middle_reaches_the_water_and_drowns()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Hard, new Vector3(0f, 1.75f, 0f));
        // Straight below the bean, so the push is straight up; the blast centre sits 0.6 below the bomb.
        _rig.PlaceBomb(new Vector3(0f, 1.75f - 1f + 0.6f, 0f)).Detonate();
        Assert.True(enemy.Exploded);

        _rig.StepSeconds(3);

        Assert.False(enemy.SceneObject.ActiveInHierarchy);
        // Drowned: one for the blast's victim, no coin for the water.
        Assert.Equal(1, _rig.Score);
        Assert.Equal(0, _rig.ActiveCopies(PoolController.PoolType.Coin));
    }

    [Fact]
    public void A_bean_that_drowned_in_flight_comes_back_from_its_pool_at_rest()
    {
        var enemy = _rig.SpawnEnemy(Enemy.EnemyType.Hard, new Vector3(0f, 1.75f, 0f));
        _rig.PlaceBomb(new Vector3(0f, 1.35f, 0f)).Detonate();
        _rig.StepSeconds(3);
        Assert.False(enemy.SceneObject.ActiveInHierarchy);
        enemy.Transform.SetAsFirstSibling();

        var again = _rig.SpawnEnemy(Enemy.EnemyType.Easy, new Vector3(5f, 1f, 0f));
        _rig.StepSeconds(1);

        Assert.Same(enemy, again);
        Assert.Equal(Vector2.Zero, again.GetComponent<RigidBody2D>()!.Velocity);
        // Walking at 0.7 units a second towards the player, nothing more.
        Assert.InRange(Vector3.Distance(new Vector3(5f, 1f, 0f), again.Transform.Position), 0.3f, 0.8f);
    }
}
