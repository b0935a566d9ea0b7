/*
 * Checks the geometry that turns the engine's y-up quads into what SpriteBatch draws with y down.
 * QuadPlacement.From splits a matrix into position, rotation, size and mirroring, while
 * DrawListRenderer supplies the texture rectangle and the rim of a radial fill. The expected
 * numbers are worked out by hand, against a 100-pixel-high target for the placements.
 */
using ZombieBeanRodeo.Tests.Shared;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Rendering;
using Texture = ZombieBeanRodeo.Engine.Rendering.Texture;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Drawing;

public class QuadPlacementTests
{
    private const float Height = 100f;

    /// <summary>
    /// The matrix rows are the square's x axis, its y axis and its origin. In "plain" the top edge
    /// is at 30 + 10 = 40 from the bottom, so 100 - 40 = 60 from the top. A mirror in x comes out
    /// as a half turn plus a vertical flip, placed at the square's origin: 100 - 30 = 70.
    /// </summary>
    public static TheoryData<string, Matrix3x2, float, float, float, float, float, SpriteEffects> Placements => new()
    {
        // name, unit square → y-up pixels, expected top-left (y down), rotation, width, height, mirroring
        { "plain", new Matrix3x2(20f, 0f, 0f, 10f, 5f, 30f), 5f, 60f, 0f, 20f, 10f, SpriteEffects.None },
        { "mirrored in x", new Matrix3x2(-20f, 0f, 0f, 10f, 25f, 30f), 25f, 70f, MathF.PI, 20f, 10f, SpriteEffects.FlipVertically },
        { "mirrored in y", new Matrix3x2(20f, 0f, 0f, -10f, 5f, 40f), 5f, 60f, 0f, 20f, 10f, SpriteEffects.FlipVertically },
        // A quarter turn left: the square's bottom edge points up the screen.
        { "turned", new Matrix3x2(0f, 20f, -10f, 0f, 50f, 50f), 40f, 50f, -MathF.PI / 2f, 20f, 10f, SpriteEffects.None },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TransformsBecomeSpriteBatchPlacements(string name, Matrix3x2 m, float x, float y, float rotation, float width, float height, SpriteEffects effects)
    {
        var place = QuadPlacement.From(m, Height, false, false);
        Assert.True(Math.Abs(place.Position.X - x) < 1e-3 && Math.Abs(place.Position.Y - y) < 1e-3, $"{name}: at {place.Position}");
        // Cosine and sine are compared instead of the angle, so that turns of pi and -pi count as
        // equal.
        Assert.Equal(MathF.Cos(rotation), MathF.Cos(place.Rotation), 4);
        Assert.Equal(MathF.Sin(rotation), MathF.Sin(place.Rotation), 4);
        Assert.Equal(width, place.Size.X, 4);
        Assert.Equal(height, place.Size.Y, 4);
        Assert.Equal(effects, place.Effects);
    }

    [Theory]
    [InlineData(false, false, SpriteEffects.None)]
    [InlineData(true, false, SpriteEffects.FlipHorizontally)]
    [InlineData(false, true, SpriteEffects.FlipVertically)]
    [InlineData(true, true, SpriteEffects.FlipHorizontally | SpriteEffects.FlipVertically)]
    public void FlagsFlipThePicture(bool flipX, bool flipY, SpriteEffects effects)
    {
        // The identity matrix mirrors nothing, so the effects come from the two flags alone.
        Assert.Equal(effects, QuadPlacement.From(new Matrix3x2(1f, 0f, 0f, 1f, 0f, 0f), Height, flipX, flipY).Effects);
    }

    [Fact]
    public void SourceRectangleTurnsTheSpritesYUpRectangleIntoTexturePixels()
    {
        var texture = Texture.FromPngBytes(PngWriter.Encode(64, 32, new byte[64 * 32 * 4]), "sheet");
        var sprite = Sprite.Create(texture, new System.Drawing.RectangleF(16, 4, 32, 20), new Vector2(0.5f, 0.5f));
        // The sprite's rectangle starts 4 pixels above the bottom of a 32-pixel-high texture, so
        // its top row is 32 - 4 - 20 = 8.
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(16, 8, 32, 20), DrawListRenderer.SourceRectangle(sprite, new System.Drawing.RectangleF(0, 0, 1, 1)));
        // The left half, then the bottom half (which is lower in the picture, so further down in texture rows).
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(16, 8, 16, 20), DrawListRenderer.SourceRectangle(sprite, new System.Drawing.RectangleF(0, 0, 0.5f, 1)));
        // The bottom half is 10 pixels high and still starts 4 above the bottom: 32 - 4 - 10 = 18.
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(16, 18, 32, 10), DrawListRenderer.SourceRectangle(sprite, new System.Drawing.RectangleF(0, 0, 1, 0.5f)));
        // An empty rectangle stands for the whole sprite, not for nothing.
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(16, 8, 32, 20), DrawListRenderer.SourceRectangle(sprite, default));
    }

    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.1f, 2)]
    [InlineData(0.25f, 3)]
    [InlineData(0.6f, 4)]
    [InlineData(0.7f, 5)]
    [InlineData(1f, 6)]
    public void RadialRimPassesTheCornersItSweeps(float fill, int points)
    {
        // Six is the largest count: the start, four corners and the end point. Corners are passed
        // at fills of 1/8, 3/8, 5/8 and 7/8, so 0.6 has passed two and gives 4 points, while 0.7
        // has passed three and gives 5.
        Span<Vector2> rim = stackalloc Vector2[6];
        var count = DrawListRenderer.RadialRim(fill, rim);
        Assert.Equal(points, count);
        Assert.Equal(new Vector2(0.5f, 1f), rim[0]);
        foreach (var p in rim[..count])
        {
            // Every rim point lies on the square's edge.
            var onEdge = MathF.Abs(p.X) < 1e-4 || MathF.Abs(p.X - 1f) < 1e-4 || MathF.Abs(p.Y) < 1e-4 || MathF.Abs(p.Y - 1f) < 1e-4;
            Assert.True(onEdge, $"{p} is not on the edge");
        }

        // A quarter fill shows the direction: from the top middle through the top right corner to
        // the middle of the right edge, which is clockwise.
        if (fill == 0.25f)
        {
            Assert.Equal(new Vector2(1f, 1f), rim[1]);
            Assert.Equal(1f, rim[2].X, 4);
            Assert.Equal(0.5f, rim[2].Y, 4);
        }
    }
}
