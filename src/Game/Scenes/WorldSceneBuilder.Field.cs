/*
 * Lays out the playing field: sand tiles fitted to the field rectangle, a ring of shore tiles
 * around them, water beneath and beyond, and the colliders that bound it all. BuildField reads the
 * four pictures, takes one tile size from the sand and uses it for all the placements, then calls
 * BuildBounds. What covers what follows from the sorting orders, not from the order of creation.
 * The colliders are worked out from the field constants alone, so a change of picture doesn't move
 * them.
 */
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class WorldSceneBuilder
{
    private const float TilePixelsPerUnit = 100f;

    private static SceneObject BuildField(Transform parent)
    {
        var field = new SceneObject("Field", parent);
        var sand = CatalogueFile.ReadSprite("tiles/DesertTile.png", TilePixelsPerUnit);
        var water = CatalogueFile.ReadSprite("tiles/WaterTile.png", TilePixelsPerUnit);
        var edge = CatalogueFile.ReadSprite("tiles/ShoreEdge.png", TilePixelsPerUnit);
        var corner = CatalogueFile.ReadSprite("tiles/ShoreCorner.png", TilePixelsPerUnit);
        // The sand's width serves as the tile size for all four pictures, in both directions, so
        // they need to be square and equally large or gaps and overlaps appear. The fallback of
        // 2.56 is the width of a 256-pixel picture at 100 pixels per unit.
        var tile = sand?.Size.X ?? 2.56f;
        var width = FieldMaxX - FieldMinX;
        var height = FieldMaxY - FieldMinY;
        // Rounding up keeps the tile scale at or below 1. With 2.56-unit tiles, the 33 by 7.1
        // field gets 13 columns and 3 rows, each cell about 2.54 by 2.37.
        var columns = (int)MathF.Ceiling(width / tile);
        var rows = (int)MathF.Ceiling(height / tile);
        // Whole tiles, stretched a little, so the sand ends exactly at the field's edges.
        var tileWidth = width / columns;
        var tileHeight = height / rows;

        var tiles = new SceneObject("Tiles", field.Transform).Transform;
        TileWater(tiles, water, tile);
        for (var c = 0; c < columns; c++)
        {
            var x = FieldMinX + ((c + 0.5f) * tileWidth);
            for (var r = 0; r < rows; r++)
            {
                Tile(tiles, "Sand", sand, new Vector2(x, FieldMinY + ((r + 0.5f) * tileHeight)), 0f, new Vector2(tileWidth / tile, tileHeight / tile), SandSortingOrder);
            }
            // Shore tiles have their sand towards the field.
            Tile(tiles, "Shore", edge, new Vector2(x, FieldMinY - (tile / 2f)), 0f, new Vector2(tileWidth / tile, 1f), ShoreSortingOrder);
            Tile(tiles, "Shore", edge, new Vector2(x, FieldMaxY + (tile / 2f)), 180f, new Vector2(tileWidth / tile, 1f), ShoreSortingOrder);
        }
        for (var r = 0; r < rows; r++)
        {
            var y = FieldMinY + ((r + 0.5f) * tileHeight);
            // A quarter turn lays the picture's x axis along the field's height, so the row's
            // stretch goes into the x scale.
            Tile(tiles, "Shore", edge, new Vector2(FieldMinX - (tile / 2f), y), -90f, new Vector2(tileHeight / tile, 1f), ShoreSortingOrder);
            Tile(tiles, "Shore", edge, new Vector2(FieldMaxX + (tile / 2f), y), 90f, new Vector2(tileHeight / tile, 1f), ShoreSortingOrder);
        }
        // The corner squares lie beyond the ends of the shore strips, so they keep their full
        // size. The unrotated picture fits the lower right corner, and each further turn of -90
        // degrees suits the next corner clockwise.
        var half = tile / 2f;
        Tile(tiles, "Shore Corner", corner, new Vector2(FieldMaxX + half, FieldMinY - half), 0f, Vector2.One, ShoreSortingOrder);
        Tile(tiles, "Shore Corner", corner, new Vector2(FieldMinX - half, FieldMinY - half), -90f, Vector2.One, ShoreSortingOrder);
        Tile(tiles, "Shore Corner", corner, new Vector2(FieldMinX - half, FieldMaxY + half), 180f, Vector2.One, ShoreSortingOrder);
        Tile(tiles, "Shore Corner", corner, new Vector2(FieldMaxX + half, FieldMaxY + half), 90f, Vector2.One, ShoreSortingOrder);

        BuildBounds(field.Transform);
        return field;
    }

    private static void TileWater(Transform parent, Sprite? water, float tile)
    {
        // The shore ring is one tile wide, so adding a tile leaves the whole margin as open water:
        // 2.56 + 12 puts the first column's left edge at -31.06.
        var reach = tile + WaterMargin;
        // The tile size is the loop step and must be above zero, or the loop would not end. The
        // last tile may run past the limit, which only adds water.
        for (var x = FieldMinX - reach; x < FieldMaxX + reach; x += tile)
        {
            for (var y = FieldMinY - reach; y < FieldMaxY + reach; y += tile)
            {
                Tile(parent, "Water", water, new Vector2(x + (tile / 2f), y + (tile / 2f)), 0f, Vector2.One, WaterSortingOrder);
            }
        }
    }

    private static void Tile(Transform parent, string name, Sprite? sprite, Vector2 centre, float degrees, Vector2 scale, int sortingOrder)
    {
        var tile = new SceneObject(name, parent);
        tile.Transform.Position = new Vector3(centre, 0f);
        tile.Transform.Rotation = WorldMath.ZRotation(degrees);
        tile.Transform.LocalScale = new Vector3(scale, 1f);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
    }

    // The border keeps the player and resting items on the sand; beans cross it and drown at the water line.
    private static void BuildBounds(Transform parent)
    {
        var bounds = new SceneObject("Bounds", parent).Transform;
        var midX = (FieldMinX + FieldMaxX) / 2f;
        var midY = (FieldMinY + FieldMaxY) / 2f;
        var width = FieldMaxX - FieldMinX;
        var height = FieldMaxY - FieldMinY;
        var t = BorderThickness;
        // Shifting the centre out by half the thickness puts the inner face exactly on the field's
        // edge: the bottom wall is centred at -2.3 and its top is at -1.8. The extra length of two
        // thicknesses makes the walls overlap at the corners, leaving no gap.
        Border(bounds, new Vector2(midX, FieldMinY - (t / 2f)), new Vector2(width + (2f * t), t));
        Border(bounds, new Vector2(midX, FieldMaxY + (t / 2f)), new Vector2(width + (2f * t), t));
        Border(bounds, new Vector2(FieldMinX - (t / 2f), midY), new Vector2(t, height + (2f * t)));
        Border(bounds, new Vector2(FieldMaxX + (t / 2f), midY), new Vector2(t, height + (2f * t)));

        var o = OuterBoundThickness;
        // The inner face lies one shore width outside the field: at the bottom the centre is at -4
        // and the face at -3. The lengths add the shore and the thickness at both ends, 39.4 by
        // 13.5 in all, so these corners close too.
        var reach = ShoreWidth + (o / 2f);
        var outerWidth = width + (2f * (ShoreWidth + o));
        var outerHeight = height + (2f * (ShoreWidth + o));
        OuterBound(bounds, new Vector2(midX, FieldMinY - reach), new Vector2(outerWidth, o));
        OuterBound(bounds, new Vector2(midX, FieldMaxY + reach), new Vector2(outerWidth, o));
        OuterBound(bounds, new Vector2(FieldMinX - reach, midY), new Vector2(o, outerHeight));
        OuterBound(bounds, new Vector2(FieldMaxX + reach, midY), new Vector2(o, outerHeight));
    }

    private static void Border(Transform parent, Vector2 centre, Vector2 size)
    {
        var border = new SceneObject("Border", parent) { Tag = BorderChecker.BorderTag };
        border.Transform.Position = new Vector3(centre, 0f);
        border.AddComponent<BoxCollider2D>().Size = size;
    }

    private static void OuterBound(Transform parent, Vector2 centre, Vector2 size)
    {
        var bound = new SceneObject("Outer Bound", parent);
        bound.Transform.Position = new Vector3(centre, 0f);
        var box = bound.AddComponent<BoxCollider2D>();
        // As a trigger it reports a bean's touch without stopping it, unlike the solid border.
        box.IsTrigger = true;
        box.Size = size;
        bound.AddComponent<EnemyOuterBound>();
    }
}
