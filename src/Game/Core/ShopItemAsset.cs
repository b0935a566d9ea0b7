namespace ZombieBeanRodeo.Game.Core;

/// <summary>The fifty shop items, by item index (ShopItem1 = 0 to ShopItem50 = 49), from content/data/shopitems.json.</summary>
public sealed class ShopItemAsset
{
    /// <summary>The table's file under content/data.</summary>
    public const string FileName = "shopitems.json";

    /// <summary>Items in the shop.</summary>
    public const int ShopItemCount = 50;

    /// <summary>Shop pictures are drawn on the canvas at their own size.</summary>
    public const float PicturePixelsPerUnit = 100f;

    /// <summary>The file's layout: the entries in item order, each naming its picture under content/sprites.</summary>
    public sealed class ShopItemTable
    {
        public List<ShopItemRow> ShopItems = new();
    }

    /// <summary>One row of the file.</summary>
    public sealed class ShopItemRow
    {
        public string Title = "";
        public string Sprite = "";
        public int Price;
    }

    private readonly CatalogueTable<ShopItemData> _table;

    private ShopItemAsset(IReadOnlyList<ShopItemData>? entries) => _table = new CatalogueTable<ShopItemData>("shop item", ShopItemCount, entries);

    /// <summary>The shared entries, one per item index present in the table.</summary>
    public IReadOnlyList<ShopItemData> ShopItemDictionary => _table.Entries;

    /// <summary>The entry of an item index, or null after a logged data error when the table has none.</summary>
    public ShopItemData? Get(int shopItemIndex) => _table.Get(shopItemIndex);

    /// <summary>Loads the table and its pictures; a missing table or picture is logged.</summary>
    public static ShopItemAsset Load()
    {
        var rows = CatalogueFile.Read<ShopItemTable>(FileName)?.ShopItems;
        var entries = rows?.Select(row => new ShopItemData
        {
            Title = row.Title,
            Sprite = row.Sprite.Length > 0 ? CatalogueFile.ReadSprite(row.Sprite, PicturePixelsPerUnit) : null,
            Price = row.Price,
        }).ToList();
        return new ShopItemAsset(entries);
    }

    /// <summary>A catalogue over given entries (tools and tests).</summary>
    public static ShopItemAsset FromEntries(IReadOnlyList<ShopItemData> entries) => new(entries);
}
