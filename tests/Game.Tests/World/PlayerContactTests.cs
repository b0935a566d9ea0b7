/*
 * Checks what touching coins, beans and items does to the player's health and the saved coin
 * count. Objects are taken from the pools, set up away from the player and given time to run
 * before the baseline values are read. They are then brought into contact and the change is
 * compared with that baseline.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class PlayerContactTests : IDisposable
{
    private readonly RunRig _rig = new();

    public PlayerContactTests()
    {
        _rig.StartRun();
    }

    public void Dispose() => _rig.Dispose();

    private PlayerController Player => _rig.Scene.Player;

    [Fact]
    public void A_coin_and_a_bean_touching_in_the_same_frame_both_count()
    {
        var pools = _rig.World.Pools;
        var beanObject = pools.GetPooledObject(PoolController.PoolType.Enemy)!;
        beanObject.Transform.SetParent(null);
        beanObject.SetActive(true);
        var bean = beanObject.GetComponent<Enemy>()!;
        // The bean starts at (10, 4), away from the player, so it does no damage before the
        // baseline is taken.
        bean.Setup(Enemy.EnemyType.Medium, new Vector3(10f, 4f, 0f));
        _rig.Host.StepSeconds(0.6);
        // Coins and health are read after the wait, so only the contact below can account for the
        // difference.
        var coins = _rig.Save.SaveGameData.Coin;
        var health = Player.Health;

        var here = Player.Transform.Position;
        // The coin and the bean are put on the player's position with no Step between them, so
        // both contacts fall in the same frames.
        _rig.World.World.SpawnCoin(here);
        beanObject.Transform.Position = here;
        _rig.Host.Step(2);

        Assert.Equal(coins + 1, _rig.Save.SaveGameData.Coin);
        Assert.Equal(health - bean.AttackDamage, Player.Health);
    }

    [Theory]
    [InlineData(Item.ItemType.CactusSmall, false, 5f)]
    [InlineData(Item.ItemType.CactusBig, false, 8f)]
    [InlineData(Item.ItemType.BarrelClosed, false, 0f)]
    [InlineData(Item.ItemType.BarrelClosed, true, 10f)]
    public void Cacti_and_flying_items_hurt_resting_barrels_only_block(Item.ItemType type, bool flying, float damage)
    {
        var itemObject = _rig.World.Pools.GetPooledObject(PoolController.PoolType.Item)!;
        itemObject.Transform.SetParent(null);
        itemObject.SetActive(true);
        var item = itemObject.GetComponent<Item>()!;
        item.Setup(type, Player.Transform.Position + new Vector3(3f, 0f, 0f));
        _rig.Host.StepSeconds(0.6);
        var health = Player.Health;

        // Walk into it; a flying item would stop flying once it lies still, so it is kept in the air.
        for (var i = 0; i < 60 && Player.Health == health; i++)
        {
            item.Exploded = flying;
            Player.Transform.Position += new Vector3(0.1f, 0f, 0f);
            _rig.Host.Step();
        }

        Assert.Equal(health - damage, Player.Health);
    }
}
