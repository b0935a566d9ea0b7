/*
 * Renders the catalogue's sprites and looks for solid pixels on the outermost rows and columns,
 * which suggest that a drawing was cut off by its canvas. Sprites meant to fill their square are
 * exempt by path. Failures are gathered first, so one run reports them all.
 */
using ZombieBeanRodeo.Authoring.Art;

namespace ZombieBeanRodeo.Authoring.Tests;

public class SpriteEdgeTests
{
    // Tiles and the plain background fill their whole square on purpose.
    private static readonly string[] FullBleed = ["sprites/tiles/", "sprites/ui/Background.png"];

    [Fact]
    public void NoDrawingIsCutOffAtTheSpriteEdge()
    {
        var cut = new List<string>();
        foreach (var def in SpriteCatalogue.All().Where(d => !FullBleed.Any(d.Path.StartsWith)))
        {
            using var bmp = def.Render();
            var edge = 0;
            for (var i = 0; i < bmp.Width; i++)
            {
                // Soft outlines and faint glows may touch the edge; only an alpha above 160
                // counts. Corner pixels lie on a row and a column and count twice, which affects
                // only the reported number.
                edge += bmp.GetPixel(i, 0).Alpha > 160 ? 1 : 0;
                edge += bmp.GetPixel(i, bmp.Height - 1).Alpha > 160 ? 1 : 0;
            }

            for (var j = 0; j < bmp.Height; j++)
            {
                edge += bmp.GetPixel(0, j).Alpha > 160 ? 1 : 0;
                edge += bmp.GetPixel(bmp.Width - 1, j).Alpha > 160 ? 1 : 0;
            }

            if (edge > 0)
            {
                cut.Add($"{def.Path} ({edge} px)");
            }
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }
}
