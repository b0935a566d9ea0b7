/*
 * Works out a movement direction for the bot from where the beans, items, bombs, coins and field
 * edges are at the moment of the call. Steer sums one push per kind of source in the XY plane and
 * scales the total to unit length, so the strengths decide only which source wins, not how long
 * the result is. Beans and items fade with distance through Repel, edges fade linearly, while
 * bombs and the nearest coin act at constant strength. No steering state is kept between calls.
 */
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tools;

// Where the bot wants to go: a sum of pushes away from danger and pulls towards coins.
public sealed partial class AutoplayController
{
    private const float BeanFear = 4f;
    private const float BeanReach = 6f;
    // Items stand about 1.5 by 1.8 units: the reach counts from their centre.
    private const float CactusFear = 5f;
    private const float CactusReach = 2.8f;
    private const float BarrelFear = 1.5f;
    private const float BarrelReach = 2.2f;
    // The blast reaches 4.5 units from a point 0.6 below the bomb: get well clear, whatever else calls.
    private const float BombReach = 6f;
    /// <summary>
    /// Outweighs one bean (at most 4), the coin (1.2) or one edge (at most 3), but pushes add up,
    /// so a dense crowd can still win.
    /// </summary>
    private const float BombFear = 12f;
    private static readonly Vector2 BlastOffset = new(0f, -0.6f);
    /// <summary>
    /// Balances against the fading fears: a bean straight in line with the coin turns the bot back
    /// once it is nearer than about 2.7 units, where 4 * (1 - 2.7/6)^2 passes 1.2.
    /// </summary>
    private const float CoinPull = 1.2f;
    private const float EdgeMargin = 2f;
    private const float EdgeFear = 3f;

    private Vector2 Steer()
    {
        if (Player is null)
        {
            return Vector2.Zero;
        }
        var here = Flat(Player.Transform.Position);
        var push = AwayFromBeans(here) + AwayFromItems(here) + AwayFromBombs(here) + TowardsCoin(here) + AwayFromEdges(here);
        // Opposing pushes can cancel out; a sum shorter than 0.001 counts as standing still, since
        // normalizing a zero vector gives NaN.
        return push.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(push);
    }

    private static Vector2 AwayFromBeans(Vector2 here)
    {
        var push = Vector2.Zero;
        foreach (var bean in WorldController.Instance?.EnemyObjectList ?? [])
        {
            push += Repel(here, Flat(bean.Transform.Position), BeanReach, BeanFear);
        }
        return push;
    }

    private static Vector2 AwayFromItems(Vector2 here)
    {
        var push = Vector2.Zero;
        foreach (var itemObject in WorldController.Instance?.ItemObjectList ?? [])
        {
            if (itemObject.GetComponent<Item>() is not { } item)
            {
                continue;
            }
            // Exploded is tested first, so an exploded cactus also gets the wider bean reach.
            var (reach, fear) = item.Exploded ? (BeanReach, BeanFear) : item.IsCactus ? (CactusReach, CactusFear) : (BarrelReach, BarrelFear);
            push += Repel(here, Flat(itemObject.Transform.Position), reach, fear);
        }
        return push;
    }

    private Vector2 AwayFromBombs(Vector2 here)
    {
        var push = Vector2.Zero;
        foreach (var bomb in Player?.BombObjectList ?? [])
        {
            var away = here - (Flat(bomb.Transform.Position) + BlastOffset);
            var distance = away.Length();
            if (distance < BombReach)
            {
                // Full strength right up to the reach, with no fading; on the very centre there is
                // no direction to flee, so +X is picked.
                push += (distance < 1e-3f ? new Vector2(1f, 0f) : away / distance) * BombFear;
            }
        }
        return push;
    }

    private static Vector2 TowardsCoin(Vector2 here)
    {
        if (WorldController.Instance?.CoinContainerTransform is not { } coins)
        {
            return Vector2.Zero;
        }
        var best = float.MaxValue;
        var target = here;
        for (var i = 0; i < coins.ChildCount; i++)
        {
            var coin = coins.GetChild(i);
            if (!coin.SceneObject.ActiveInHierarchy || coin.SceneObject.GetComponent<Coin>() is null)
            {
                continue;
            }
            var distance = Vector2.Distance(here, Flat(coin.Position));
            if (distance < best)
            {
                best = distance;
                target = Flat(coin.Position);
            }
        }
        return best == float.MaxValue || best < 1e-3f ? Vector2.Zero : Vector2.Normalize(target - here) * CoinPull;
    }

    // The water is no place to stand: the field's edges push back before the border does.
    private static Vector2 AwayFromEdges(Vector2 here)
    {
        var push = Vector2.Zero;
        // Positive near the low edge and negative near the high one, so both point inwards.
        push.X += Edge(here.X - WorldSceneBuilder.FieldMinX) - Edge(WorldSceneBuilder.FieldMaxX - here.X);
        push.Y += Edge(here.Y - WorldSceneBuilder.FieldMinY) - Edge(WorldSceneBuilder.FieldMaxY - here.Y);
        return push;
    }

    /// <summary>
    /// A gap of 2 or more gives 0, 1 gives 1.5, and 0 or less stays capped at 3.
    /// </summary>
    private static float Edge(float gap) => gap >= EdgeMargin ? 0f : EdgeFear * (1f - Math.Max(0f, gap) / EdgeMargin);

    // Stronger the closer the danger, nothing beyond its reach.
    private static Vector2 Repel(Vector2 here, Vector2 danger, float reach, float strength)
    {
        var away = here - danger;
        var distance = away.Length();
        if (distance >= reach)
        {
            return Vector2.Zero;
        }
        var direction = distance < 1e-3f ? new Vector2(0f, 1f) : away / distance;
        // Squared fade: a bean 3 units away pushes with 4 * 0.5 * 0.5 = 1.
        return direction * strength * (1f - distance / reach) * (1f - distance / reach);
    }

    private static float NearestBeanDistance(Vector3 position)
    {
        var here = Flat(position);
        // Stays at float.MaxValue when there are no beans, which reads as infinitely far.
        var nearest = float.MaxValue;
        foreach (var bean in WorldController.Instance?.EnemyObjectList ?? [])
        {
            nearest = MathF.Min(nearest, Vector2.Distance(here, Flat(bean.Transform.Position)));
        }
        return nearest;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
