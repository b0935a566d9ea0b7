/*
 * Turns physics contacts into damage or coins: triggers handle enemies and coins, solid collisions
 * handle items, and both send damage through TakeDamage, which ignores it while TakesDamage is
 * false.
 */
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.World;

// Beans hurt on touch, coins are collected, cacti and flying items hurt on collision.
public sealed partial class PlayerController
{
    private const int CoinsPerPickup = 1;
    private const float CoinCounterSeconds = 0.2f;

    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Searching parents lets a collider on a child object count; an enemy match is tested
        // first, so one contact never both hurts and pays.
        if (other.GetComponentInParent<Enemy>() is { } enemy)
        {
            TakeDamage(enemy.AttackDamage);
        }
        else if (other.GetComponentInParent<Coin>() is { } coin)
        {
            PlayCoinSound();
            GameController.Instance?.AddCoin(CoinsPerPickup, CoinCounterSeconds);
            coin.Destroy();
        }
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.OtherCollider.GetComponentInParent<Item>() is not { } item)
        {
            return;
        }
        // Resting barrels only block.
        var cactus = item.CurrentItemType is Item.ItemType.CactusBig or Item.ItemType.CactusSmall or Item.ItemType.CactusRound;
        // A cactus hurts even unexploded; other item types hurt only once exploded.
        if (item.Exploded || cactus)
        {
            TakeDamage(item.Damage);
        }
    }
}
