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

    /// <summary>The dearest price a row may ask; anything above is a typo, not a price.</summary>
    public const int MaxPrice = 1_000_000;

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

    private ShopItemAsset(IReadOnlyList<ShopItemData?>? entries) => _table = new CatalogueTable<ShopItemData>("shop item", ShopItemCount, entries);

    /// <summary>The shared entries by item index; null where a bad row was left out of the shop.</summary>
    public IReadOnlyList<ShopItemData?> ShopItemDictionary => _table.Entries;

    /// <summary>The entry of an item index, or null when the item is not for sale (its row was bad or missing).</summary>
    public ShopItemData? Get(int shopItemIndex) => _table.Get(shopItemIndex);

    /// <summary>
    /// Loads the table and its pictures row by row. The item index is the row's position (the save's ownership
    /// flags follow it), so a bad row keeps its place: without a usable price it is left out of sale; a missing
    /// title or picture is replaced by an empty title or the placeholder picture. Every problem is logged.
    /// </summary>
    public static ShopItemAsset Load() =>
        new(CatalogueFile.ReadRows<ShopItemRow>(FileName, nameof(ShopItemTable.ShopItems))?.Select(Entry).ToList());

    /// <summary>A catalogue over given entries (tools and tests).</summary>
    public static ShopItemAsset FromEntries(IReadOnlyList<ShopItemData?> entries) => new(entries);

    private static ShopItemData? Entry(ShopItemRow? row, int index)
    {
        if (row is null)
        {
            return null;
        }
        if (row.Price is < 0 or > MaxPrice)
        {
            CatalogueFile.LogRow(FileName, index, $"asks {row.Price} coins, outside 0 to {MaxPrice}; the item is not for sale.");
            return null;
        }
        if (row.Title is null)
        {
            CatalogueFile.LogRow(FileName, index, "has no title; it shows none.");
        }
        if (string.IsNullOrEmpty(row.Sprite))
        {
            CatalogueFile.LogRow(FileName, index, "names no picture; it shows the placeholder.");
        }
        return new ShopItemData
        {
            Title = row.Title ?? string.Empty,
            Sprite = CatalogueFile.ReadSprite(row.Sprite, PicturePixelsPerUnit, namedIn: $"row {index} of \"{FileName}\""),
            Price = row.Price,
        };
    }
}
