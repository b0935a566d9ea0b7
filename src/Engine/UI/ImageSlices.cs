/*
 * Turns one sprite into up to nine quads for a sliced image. Border sizes are scaled from sprite
 * pixels to canvas units, shrunk if the rectangle is too small, and used to cut both the rectangle
 * and the texture into a three by three grid.
 */
using System.Drawing;
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Draws a sprite as nine slices: corners keep their size, edges stretch one way, the middle both.</summary>
internal static class ImageSlices
{
    public static void Draw(UIDrawContext context, Sprite sprite, Color color, Vector2 min, Vector2 size, bool fillCenter)
    {
        var px = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        var unitsPerPixel = 100f / sprite.PixelsPerUnit;
        // Border: left, bottom, right, top in sprite pixels.
        var b = sprite.Border;
        var lo = new Vector2(b.X, b.Y) * unitsPerPixel;
        var hi = new Vector2(b.Z, b.W) * unitsPerPixel;
        // A rectangle smaller than its borders shrinks them in proportion.
        var total = lo + hi;
        // Each axis shrinks on its own: borders of 30 and 30 in a width of 40 scale by 40/60 to 20
        // each, leaving a middle of zero width instead of overlapping corners.
        var shrink = new Vector2(
            total.X > size.X && total.X > 0f ? size.X / total.X : 1f,
            total.Y > size.Y && total.Y > 0f ? size.Y / total.Y : 1f);
        lo *= shrink;
        hi *= shrink;
        Span<float> xs = [min.X, min.X + lo.X, min.X + size.X - hi.X, min.X + size.X];
        Span<float> ys = [min.Y, min.Y + lo.Y, min.Y + size.Y - hi.Y, min.Y + size.Y];
        // Texture cuts use the unshrunk borders, so a squeezed corner still shows its whole border
        // area.
        Span<float> us = [0f, b.X / px.X, 1f - b.Z / px.X, 1f];
        Span<float> vs = [0f, b.Y / px.Y, 1f - b.W / px.Y, 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter)
                {
                    continue;
                }
                var cellMin = new Vector2(xs[col], ys[row]);
                var cellSize = new Vector2(xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var uv = new RectangleF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                context.Add(DrawKind.Sprite, sprite, color, cellMin, cellSize, uv);
            }
        }
    }
}
