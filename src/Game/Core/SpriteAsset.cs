namespace ZombieBeanRodeo.Game.Core;

/// <summary>The sprites of the enemies, items and beans, looked up by name.</summary>
public sealed class SpriteAsset
{
    /// <summary>Beans are drawn at a fifth of their size in play: 32 px per unit makes one about 1.6 units tall.</summary>
    public const float CharacterPixelsPerUnit = 32f;

    /// <summary>Items are drawn at three quarters: at 100 px per unit their art matches their colliders.</summary>
    public const float ItemPixelsPerUnit = 100f;

    public Sprite? ZombieSprite { get; set; }

    public Sprite? ZombieWithBrainSprite { get; set; }

    public Sprite? ZombiePotatoe { get; set; }

    public Sprite? BarrelOpen { get; set; }

    public Sprite? BarrelClosed { get; set; }

    public Sprite? CactusBig { get; set; }

    public Sprite? CactusSmall { get; set; }

    public Sprite? CactusRound { get; set; }

    /// <summary>The ten looks of the player, Bean0 to Bean9, for the shop items ShopItem1 to ShopItem10.</summary>
    public Sprite?[] Beans { get; } = new Sprite?[BeanCount];

    public const int BeanCount = 10;

    public Sprite? Bean0 => Beans[0];

    public Sprite? Bean1 => Beans[1];

    public Sprite? Bean2 => Beans[2];

    public Sprite? Bean3 => Beans[3];

    public Sprite? Bean4 => Beans[4];

    public Sprite? Bean5 => Beans[5];

    public Sprite? Bean6 => Beans[6];

    public Sprite? Bean7 => Beans[7];

    public Sprite? Bean8 => Beans[8];

    public Sprite? Bean9 => Beans[9];

    /// <summary>Loads every sprite from content/sprites; a missing file is logged and leaves its entry empty.</summary>
    public static SpriteAsset Load()
    {
        var asset = new SpriteAsset
        {
            ZombieSprite = Character("enemies/ZombieSprite.png"),
            ZombieWithBrainSprite = Character("enemies/ZombieWithBrainSprite.png"),
            ZombiePotatoe = Character("enemies/ZombiePotatoe.png"),
            BarrelOpen = Item("BarrelOpen"),
            BarrelClosed = Item("BarrelClosed"),
            CactusBig = Item("CactusBig"),
            CactusSmall = Item("CactusSmall"),
            CactusRound = Item("CactusRound"),
        };
        for (var i = 0; i < BeanCount; i++)
        {
            asset.Beans[i] = Character($"characters/Bean{i}.png");
        }
        return asset;
    }

    private static Sprite? Character(string path) => CatalogueFile.ReadSprite(path, CharacterPixelsPerUnit);

    private static Sprite? Item(string name) => CatalogueFile.ReadSprite($"items/{name}.png", ItemPixelsPerUnit);
}
