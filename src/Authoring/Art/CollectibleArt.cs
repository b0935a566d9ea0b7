/*
 * Turns a table of titles and drawing methods into the shop's collectible sprites. All walks Items
 * in order and yields one SpriteDef per entry, holding the file path, size, description and a draw
 * callback. The callback sets the outline, lays the glow from Backdrop and then runs the entry's
 * own method, which comes from one of the classes imported with using static. The palette and
 * Rotated are internal, so those classes can reach them.
 */
using SkiaSharp;
using static ZombieBeanRodeo.Authoring.Art.DesertCollectibles;
using static ZombieBeanRodeo.Authoring.Art.SaloonCollectibles;
using static ZombieBeanRodeo.Authoring.Art.SpookyCollectibles;
using static ZombieBeanRodeo.Authoring.Art.WesternCollectibles;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The forty collectible pictures of the shop (items 11 to 50).</summary>
public static class CollectibleArt
{
    internal static readonly SKColor Gold = Tone.Hex("#FFC83A");
    internal static readonly SKColor Leather = Tone.Hex("#9A5B2E");
    internal static readonly SKColor Wood = Tone.Hex("#B5743C");
    internal static readonly SKColor Bone = Tone.Hex("#F2EBD8");
    internal static readonly SKColor Steel = Tone.Hex("#AEB6C4");
    internal static readonly SKColor ZombieGreen = Tone.Hex("#93AE7C");

    /// <summary>Title and drawing of each collectible, in shop order.</summary>
    public static readonly (string Title, Action<Painter> Draw)[] Items =
    [
        ("Cowboy Boots", Boots), ("Lasso", Lasso), ("Sheriff Star", SheriffStar), ("Lucky Horseshoe", Horseshoe), ("Cactus Flower", CactusFlower),
        ("Longhorn Skull", LonghornSkull), ("Trail Guitar", Guitar), ("Silver Spurs", Spurs), ("Wanted Poster", WantedPoster), ("Tumbleweed", Tumbleweed),
        ("Campfire", Campfire), ("Canteen", Canteen), ("Wagon Wheel", WagonWheel), ("Oil Lantern", Lantern), ("Dynamite", Dynamite),
        ("Gold Nugget", GoldNugget), ("Harmonica", Harmonica), ("Saddle", Saddle), ("Brain in a Jar", BrainJar), ("Zombie Hand", ZombieHand),
        ("Tombstone", Tombstone), ("Can of Beans", BeanCan), ("Coffee Pot", CoffeePot), ("Playing Cards", PlayingCards), ("Lucky Dice", Dice),
        ("Money Bag", MoneyBag), ("Treasure Chest", TreasureChest), ("Pickaxe", Pickaxe), ("Treasure Map", TreasureMap), ("Sarsaparilla", Sarsaparilla),
        ("Belt Buckle", BeltBuckle), ("Cow Bell", CowBell), ("Hay Bale", HayBale), ("Pocket Watch", PocketWatch), ("Compass", Compass),
        ("Chew Bone", ChewBone), ("Zombie Eyeball", Eyeball), ("Green Potion", Potion), ("Quill Feather", Feather), ("Rodeo Trophy", Trophy),
    ];

    /// <summary>The sprite definitions, ShopItem11 to ShopItem50.</summary>
    public static IEnumerable<SpriteDef> All()
    {
        // The position in Items decides the number: index 0 becomes ShopItem11_CowboyBoots.png and
        // index 39 becomes ShopItem50. Inserting or moving an entry renames the files of those
        // after it.
        for (var i = 0; i < Items.Length; i++)
        {
            // Declared inside the loop so that each callback captures its own draw method, even if
            // it runs after the loop has moved on.
            var (title, draw) = Items[i];
            var name = title.Replace(" ", string.Empty);
            yield return new SpriteDef($"sprites/shop/ShopItem{i + 11}_{name}.png", 256, 256, $"Shop picture of ShopItem{i + 11}, \"{title}\"", p =>
            {
                // Outline is state on the painter, so it is set before anything is drawn.
                p.Outline = 5;
                Backdrop(p);
                draw(p);
            });
        }
    }

    // A faint round glow behind every picture so the collectibles read as a set.
    internal static void Backdrop(Painter p)
    {
        using var glow = Shapes.Circle(128, 128, 116);
        p.Glow(glow, Tone.Hex("#FFE7A8").WithAlpha(90), 14);
    }

    /// <summary>
    /// The callback draws in unrotated coordinates and the canvas turns them about (cx, cy),
    /// clockwise for positive degrees. The rotation ends with this call.
    /// </summary>
    internal static void Rotated(Painter p, float degrees, float cx, float cy, Action draw)
    {
        p.Canvas.Save();
        p.Canvas.RotateDegrees(degrees, cx, cy);
        draw();
        p.Canvas.Restore();
    }
}
