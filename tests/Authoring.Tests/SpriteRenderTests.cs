/*
 * Renders sprites from the catalogue and checks the pixels: size and content after a PNG round
 * trip, clear corners, and ground tiles that join at their sides. Sprites are looked up by path
 * with Single, which throws when a path is missing or doubled, so the lookups rely on the unique
 * paths checked at the end. Rendered bitmaps hold native memory and are disposed by each test.
 */
using SkiaSharp;
using ZombieBeanRodeo.Authoring.Art;

namespace ZombieBeanRodeo.Authoring.Tests;

public class SpriteRenderTests
{
    public static TheoryData<string> SpritePaths()
    {
        var data = new TheoryData<string>();
        foreach (var def in SpriteCatalogue.All())
        {
            data.Add(def.Path);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SpritePaths))]
    public void EverySpriteEncodesAsPngOfItsDeclaredSizeWithSomethingDrawn(string path)
    {
        // The font folder is static state that drawings with text read, so it is set before
        // Render.
        ArtFonts.Folder = FontFolder();
        var def = SpriteCatalogue.All().Single(d => d.Path == path);
        using var rendered = def.Render();
        // Decoding the encoded bytes tests the PNG that would be saved, not just the bitmap in
        // memory.
        using var decoded = SKBitmap.Decode(ArtGenerator.EncodePng(rendered));

        Assert.Equal((def.Width, def.Height), (decoded.Width, decoded.Height));
        var opaque = 0;
        // Looks at every second pixel in both directions, a quarter of the image, which is enough
        // to tell a drawing from an empty canvas.
        for (var y = 0; y < decoded.Height; y += 2)
        {
            for (var x = 0; x < decoded.Width; x += 2)
            {
                opaque += decoded.GetPixel(x, y).Alpha > 128 ? 1 : 0;
            }
        }

        Assert.True(opaque > 0, $"{path} is empty");
    }

    /// <summary>
    /// A filled corner would show as a box behind the sprite in the game.
    /// </summary>
    [Theory]
    [InlineData("sprites/characters/Bean0.png")]
    [InlineData("sprites/enemies/ZombieWithBrainSprite.png")]
    [InlineData("sprites/items/Coin.png")]
    [InlineData("sprites/shop/ShopItem50_RodeoTrophy.png")]
    public void SpritesHaveTransparentCorners(string path)
    {
        var def = SpriteCatalogue.All().Single(d => d.Path == path);
        using var bmp = def.Render();

        Assert.All(
            new[] { bmp.GetPixel(0, 0), bmp.GetPixel(bmp.Width - 1, 0), bmp.GetPixel(0, bmp.Height - 1), bmp.GetPixel(bmp.Width - 1, bmp.Height - 1) },
            c => Assert.Equal(0, c.Alpha));
    }

    [Fact]
    public void GroundTilesAreOpaqueAndWrapLeftToRight()
    {
        foreach (var name in new[] { "DesertTile", "WaterTile", "ShoreEdge" })
        {
            // The slash before the name keeps out a longer file name with the same ending, which
            // would make Single throw.
            using var bmp = SpriteCatalogue.All().Single(d => d.Path.EndsWith($"/{name}.png", StringComparison.Ordinal)).Render();
            for (var y = 0; y < bmp.Height; y += 8)
            {
                var left = bmp.GetPixel(0, y);
                var right = bmp.GetPixel(bmp.Width - 1, y);
                Assert.Equal(255, left.Alpha);
                // The two edge columns meet when tiles stand side by side. Their red, green and
                // blue differences together must stay below 90, so (200, 170, 120) beside (180,
                // 160, 110) passes with 40.
                Assert.True(Math.Abs(left.Red - right.Red) + Math.Abs(left.Green - right.Green) + Math.Abs(left.Blue - right.Blue) < 90, $"{name} seam at y {y}: {left} vs {right}");
            }
        }
    }

    [Fact]
    public void SpritePathsAreUnique()
    {
        var paths = SpriteCatalogue.All().Select(d => d.Path).ToList();

        Assert.Equal(paths.Count, paths.Distinct().Count());
        // The shop count is fixed, so adding or removing a shop sprite means changing this number
        // too.
        Assert.Equal(40, paths.Count(p => p.StartsWith("sprites/shop/", StringComparison.Ordinal)));
    }

    private static string FontFolder() => Path.Combine(ContentFolder.Find(), "fonts");
}
