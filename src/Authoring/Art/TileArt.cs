/*
 * Paints ground tiles 256 units square that can be laid side by side. The plain tiles clear to one
 * colour and add SandDetail or Ripples; the shore tiles build an outline of the sand and hand it
 * to Shore, which layers water, wet band, foam and sand around it. Scattered details go through
 * Wrapped, which repeats a drawing at the neighbouring tile positions so that edges meet. Random
 * values come from fixed seeds, so a layout stays the same only while the order of the random
 * draws is kept.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Seamless ground tiles: desert sand, water, and the shoreline between them.</summary>
public static class TileArt
{
    private const float Size = 256f;
    private const float ShoreLine = 120f;
    private static readonly SKColor Sand = Tone.Hex("#EBC98C");
    private static readonly SKColor WetSand = Tone.Hex("#C9A46A");
    private static readonly SKColor Water = Tone.Hex("#3AA6D8");
    private static readonly SKColor DeepWater = Tone.Hex("#2A86C2");

    /// <summary>The tile sprites.</summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("sprites/tiles/DesertTile.png", 256, 256, "Desert field tile: sand, soft dunes, pebbles; tiles seamlessly", DesertTile);
        yield return new("sprites/tiles/WaterTile.png", 256, 256, "Water tile beyond the field edge; tiles seamlessly", WaterTile);
        yield return new("sprites/tiles/ShoreEdge.png", 256, 256, "Shoreline: sand above, water below, edge 120 px from the top; tiles seamlessly left to right; rotate for the other sides", ShoreEdge);
        yield return new("sprites/tiles/ShoreCorner.png", 256, 256, "Outer shoreline corner: sand in the top-left quarter (edge 120 px from the top and the left), water around; rotate for the other corners", ShoreCorner);
    }

    /// <summary>Sand with dunes and pebbles.</summary>
    public static void DesertTile(Painter p)
    {
        p.Canvas.Clear(Sand);
        SandDetail(p, 1);
    }

    /// <summary>Water with wrapping ripples.</summary>
    public static void WaterTile(Painter p)
    {
        p.Canvas.Clear(Water);
        Ripples(p, 2, 0);
    }

    /// <summary>The straight shoreline.</summary>
    public static void ShoreEdge(Painter p)
    {
        using var sandPath = new SKPath();
        // The path reaches past the tile so only the waterline gets foam.
        sandPath.MoveTo(-40, -40);
        sandPath.LineTo(Size + 40, -40);
        // Walks back from right to left because the top edge ended on the right; in the other
        // direction the outline would cross itself.
        for (var x = Size + 40; x >= -40; x -= 4)
        {
            sandPath.LineTo(x, ShoreWave(x));
        }

        sandPath.Close();
        Shore(p, sandPath, 3);
    }

    /// <summary>The outer corner of the shoreline.</summary>
    public static void ShoreCorner(Painter p)
    {
        // The right and bottom sides land on 120 (-200 + 320). The other three rounded corners lie
        // outside the tile, so just the lower right one shows.
        using var sandPath = Shapes.RoundRect(-200, -200, 200 + ShoreLine, 200 + ShoreLine, 70);
        Shore(p, sandPath, 4);
    }

    /// <summary>
    /// The sines complete 2 and 3 whole cycles over the tile width, so both ends meet: x 0 and x
    /// 256 both give about 122.5. Use whole cycles for any added term. The result stays within 8 of
    /// ShoreLine.
    /// </summary>
    private static float ShoreWave(float x) => ShoreLine + 5 * MathF.Sin(x / Size * MathF.PI * 4) + 3 * MathF.Sin(x / Size * MathF.PI * 6 + 1);

    /// <summary>
    /// Expects a closed outline of the sand whose unwanted edges lie well outside the tile, since
    /// every stroke below follows the whole outline.
    /// </summary>
    private static void Shore(Painter p, SKPath sandPath, int seed)
    {
        p.Canvas.Clear(Water);
        Ripples(p, seed, ShoreLine + 30);
        using var wet = new SKPath(sandPath);
        using var wetStroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 36, Color = Tone.Mix(WetSand, Water, 0.35f), StrokeJoin = SKStrokeJoin.Round };
        // Half of this 36-wide stroke falls on the land side, where the sand fill covers it later,
        // which leaves a wet band of 18 units. The foam is halved in the same way, to 7.
        p.Canvas.DrawPath(wet, wetStroke);
        using var foam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = SKColors.White.WithAlpha(220), StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        p.Canvas.DrawPath(sandPath, foam);
        using var sandPaint = new SKPaint { IsAntialias = true, Color = Sand };
        p.Canvas.DrawPath(sandPath, sandPaint);
        p.Canvas.Save();
        // SandDetail scatters over the whole tile; the clip keeps it off the water and also limits
        // the wet edge stroke to its inner 8 units.
        p.Canvas.ClipPath(sandPath, SKClipOperation.Intersect, true);
        SandDetail(p, seed);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = WetSand.WithAlpha(170), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        p.Canvas.DrawPath(sandPath, edge);
        p.Canvas.Restore();
        using var foamLine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColors.White.WithAlpha(235) };
        p.Canvas.Save();
        // Drawn after the clip is lifted, as the line lies in the water: 13 units below the edge,
        // within the wet band of the straight shore.
        p.Canvas.Translate(0, 13);
        p.Canvas.DrawPath(sandPath, foamLine);
        p.Canvas.Restore();
    }

    private static void SandDetail(Painter p, int seed)
    {
        // One generator serves speckles and pebbles in turn, so an extra draw anywhere shifts
        // everything placed after it.
        var random = new Random(seed);
        for (var band = 0; band < 4; band++)
        {
            var y0 = band * 64f + 20;
            var phase = band * 1.7f;
            using var dune = new SKPath();
            for (var x = -8f; x <= Size + 8; x += 4)
            {
                // Whole cycles over the tile width (1 and 2) give the same height at both sides;
                // the phase only shifts the wave, so bands differ without breaking the seam.
                var y = y0 + 9 * MathF.Sin(x / Size * MathF.PI * 2 + phase) + 4 * MathF.Sin(x / Size * MathF.PI * 4 + phase * 2);
                // True only for the first sample, x = -8; the next one is -4.
                if (x < -7)
                {
                    dune.MoveTo(x, y);
                }
                else
                {
                    dune.LineTo(x, y);
                }
            }

            Wrapped(p, c =>
            {
                using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Tone.Lighten(Sand, 0.35f).WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
                c.DrawPath(dune, light);
                c.Save();
                c.Translate(0, 10);
                using var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Tone.Darken(Sand, 0.14f).WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
                c.DrawPath(dune, shade);
                c.Restore();
            });
        }

        for (var i = 0; i < 260; i++)
        {
            // Values are drawn before Wrapped is called, because its callback runs nine times and
            // the copies must be identical to match across an edge.
            var x = (float)random.NextDouble() * Size;
            var y = (float)random.NextDouble() * Size;
            var dark = random.NextDouble() < 0.6;
            var color = dark ? Tone.Darken(Sand, 0.25f).WithAlpha(120) : Tone.Lighten(Sand, 0.5f).WithAlpha(150);
            var r = 0.7f + (float)random.NextDouble() * 1.1f;
            Wrapped(p, c =>
            {
                using var paint = new SKPaint { IsAntialias = true, Color = color };
                c.DrawCircle(x, y, r, paint);
            });
        }

        var pebbles = new[] { Tone.Hex("#B5A48C"), Tone.Hex("#A08870"), Tone.Hex("#C9B9A0"), Tone.Hex("#8E7E6C") };
        for (var i = 0; i < 5; i++)
        {
            var x = (float)random.NextDouble() * Size;
            var y = (float)random.NextDouble() * Size;
            var rx = 3 + (float)random.NextDouble() * 5;
            var ry = rx * (0.55f + (float)random.NextDouble() * 0.25f);
            var color = pebbles[random.Next(pebbles.Length)];
            Wrapped(p, c =>
            {
                // Pebbles get a soft brown rim rather than the ink outline, so the ground stays calm behind the actors.
                using var shadow = Shapes.Ellipse(x + 1.5f, y + ry * 0.7f, rx * 1.05f, ry * 0.7f);
                // The painter's helpers can be used here instead of c, as Wrapped moves the
                // painter's own canvas.
                p.Glow(shadow, Tone.Darken(Sand, 0.5f).WithAlpha(70), 1.5f);
                using var stone = Shapes.Ellipse(x, y, rx, ry);
                p.Soft(stone, color, 0.9f, 0.5f);
                p.Line(stone, 1.2f, Tone.Darken(color, 0.35f).WithAlpha(200));
            });
        }
    }

    private static void Ripples(Painter p, int seed, float minY)
    {
        // Derives a different seed from the one SandDetail uses, since Shore passes the same
        // number to both: 3 becomes 100 here.
        var random = new Random(seed * 31 + 7);
        using var deep = new SKPaint { IsAntialias = true, Color = DeepWater.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18) };
        for (var i = 0; i < 5; i++)
        {
            var x = (float)random.NextDouble() * Size;
            var y = minY + (float)random.NextDouble() * (Size - minY);
            Wrapped(p, c => c.DrawOval(x, y, 50, 22, deep));
        }

        for (var i = 0; i < 14; i++)
        {
            var x = (float)random.NextDouble() * Size;
            // Keeps ripples 8 units from minY and from the bottom: minY 150 gives y from 158 to
            // 248. Max holds the span at 1 or more when minY is close to Size.
            var y = minY + 8 + (float)random.NextDouble() * Math.Max(1, Size - minY - 16);
            var w = 10 + (float)random.NextDouble() * 16;
            Wrapped(p, c =>
            {
                using var arc = new SKPath();
                arc.MoveTo(x - w, y);
                // Two equal humps that meet at x; a control point 6 above the line lifts the curve
                // by 3.
                arc.QuadTo(x - w / 2, y - 6, x, y);
                arc.QuadTo(x + w / 2, y - 6, x + w, y);
                using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(130) };
                c.DrawPath(arc, paint);
            });
        }
    }

    // Draws at every offset that can reach the tile so that shapes crossing an edge reappear on the other side.
    private static void Wrapped(Painter p, Action<SKCanvas> draw)
    {
        // A circle at x 250 with radius 10 sticks out 4 on the right; the copy at dx = -1 sits at
        // x -6 and fills those 4 units on the left. One step each way suffices while shapes reach
        // less than a tile beyond the edge.
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                p.Canvas.Save();
                p.Canvas.Translate(dx * Size, dy * Size);
                draw(p.Canvas);
                p.Canvas.Restore();
            }
        }
    }
}
