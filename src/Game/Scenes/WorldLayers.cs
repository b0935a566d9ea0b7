using ZombieBeanRodeo.Engine.Physics;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// The layers of the world's colliders and which of them meet. A pair meets where a contact handler
/// reads it (beans and the cowboy, beans and items, coins and the border...) or where the two push
/// each other; every other pair is left out, so a crowded field costs no more than its real contacts.
/// Objects left on layer 0 meet everything.
/// </summary>
internal static class WorldLayers
{
    public const int Player = 8;
    public const int Lasso = 9;
    public const int Bean = 10;
    public const int Item = 11;

    /// <summary>An item's small circle that finds the border.</summary>
    public const int ItemBorderChecker = 12;

    public const int Coin = 13;
    public const int Border = 14;
    public const int OuterBound = 15;

    private static readonly int[] All = [Player, Lasso, Bean, Item, ItemBorderChecker, Coin, Border, OuterBound];

    // Each pair a game rule or a push needs, written once.
    private static readonly (int A, int B)[] Meeting =
    [
        (Player, Bean),                 // a bean hurts the cowboy and is knocked back
        (Player, Item),                 // solid: cacti and flying items hurt him
        (Player, Coin),                 // pick-up
        (Player, Border),               // solid
        (Bean, Item),                   // a flying item knocks a bean out
        (Bean, OuterBound),             // a bean that reaches it drowns
        (Item, Item),                   // solid
        (Item, Border),                 // solid
        (ItemBorderChecker, Border),    // an item on the border shrinks away
        (Coin, Border),                 // a coin thrown onto the border shrinks away
    ];

    /// <summary>Sets the world's table: among these layers only the listed pairs meet.</summary>
    public static void Apply(LayerCollisionMatrix layers)
    {
        foreach (var a in All)
        {
            foreach (var b in All)
            {
                layers.IgnoreLayerCollision(a, b);
            }
        }

        foreach (var (a, b) in Meeting)
        {
            layers.IgnoreLayerCollision(a, b, ignore: false);
        }
    }
}
