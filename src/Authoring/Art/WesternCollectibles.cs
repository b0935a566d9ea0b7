/*
 * Draws the cowboy-gear collectibles, one method per item, each on a Painter that the caller
 * supplies. The shapes are fixed coordinates in a space about 256 units square, painted back to
 * front, so moving a call changes what hides what. Shared colours and the Rotated helper come in
 * through the static import of CollectibleArt. Except for WantedPoster, which changes the
 * Painter's Outline for a while and puts it back, the methods draw with whatever Outline the
 * caller has set.
 */
using SkiaSharp;
using static ZombieBeanRodeo.Authoring.Art.CollectibleArt;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Collectibles: cowboy gear.</summary>
internal static class WesternCollectibles
{
    internal static void Boots(Painter p)
    {
        // The pair is one drawing made twice, shifted 30 units each way. The left boot comes first
        // and 20 % darker, so the right one overlaps it and looks nearer.
        foreach (var (dx, shade) in new[] { (-30f, 0.2f), (30f, 0f) })
        {
            var c = Tone.Darken(Leather, shade);
            using var boot = Shapes.Smooth(104 + dx, 40, 156 + dx, 40, 158 + dx, 150, 196 + dx, 176, 206 + dx, 206, 196 + dx, 220, 96 + dx, 220, 92 + dx, 150);
            p.Shape(boot, c);
            using var heel = Shapes.RoundRect(92 + dx, 214, 34, 18, 5);
            p.Shape(heel, Tone.Darken(c, 0.4f), 0.3f, 0);
            using var stitch = Shapes.Curve(110 + dx, 70, 128 + dx, 110, 146 + dx, 70);
            p.Line(stitch, 4, Gold);
            using var top = Shapes.Smooth(100 + dx, 40, 160 + dx, 40, 160 + dx, 54, 100 + dx, 54);
            p.Shape(top, Tone.Lighten(c, 0.15f), 0.3f, 0);
            using var star = Shapes.Star(128 + dx, 136, 11, 5, 5);
            p.Flat(star, Gold);
        }
    }

    internal static void Lasso(Painter p)
    {
        var rope = Tone.Hex("#D9B77A");
        using var loop = Shapes.Ellipse(120, 110, 84, 58);
        p.Stroke(loop, rope, 14);
        using var loop2 = Shapes.Ellipse(128, 118, 70, 46);
        p.Stroke(loop2, rope, 12);
        using var tail = Shapes.Curve(170, 160, 182, 196, 160, 224, 196, 238);
        p.Stroke(tail, rope, 12);
        using var knot = Shapes.Ellipse(170, 162, 16, 12);
        p.Shape(knot, Tone.Darken(rope, 0.1f), 0.6f);
        // The strands of the rope are short dark dashes, 4 on and 9 off, laid along the same two
        // loop paths. They are drawn after both loops, or the second loop would cover the marks of
        // the first.
        using var twist = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Tone.Darken(rope, 0.4f), PathEffect = SKPathEffect.CreateDash([4, 9], 0) };
        p.Canvas.DrawPath(loop, twist);
        p.Canvas.DrawPath(loop2, twist);
    }

    internal static void SheriffStar(Painter p)
    {
        using var star = Shapes.Star(128, 132, 110, 52, 6);
        p.Shape(star, Gold, 1.2f);
        for (var i = 0; i < 6; i++)
        {
            // Angles are in degrees from -90, which is straight up because y grows downwards, in
            // steps of 60. For i = 0 the ball lands at (128, 28), for i = 1 at about (218, 80).
            // The radius of 104 places it just inside the star's outer radius of 110.
            var a = (-90 + i * 60) * MathF.PI / 180;
            using var ball = Shapes.Circle(128 + 104 * MathF.Cos(a), 132 + 104 * MathF.Sin(a), 12);
            p.Shape(ball, Gold, 1f, 0.4f);
        }

        using var disc = Shapes.Circle(128, 132, 40);
        p.Shape(disc, Tone.Hex("#E5A32C"), 0.6f, 0.4f);
        using var small = Shapes.Star(128, 134, 26, 11, 5);
        p.Soft(small, Tone.Hex("#FFE27A"), 0.6f, 0);
    }

    internal static void Horseshoe(Painter p)
    {
        // One contour goes up the outside and back down the inside, so the gap at the bottom needs
        // no cutting. The points mirror about x = 128: each pair of x values adds up to 256, such
        // as 44 and 212. Keep that sum when reshaping.
        using var outer = Shapes.Smooth(44, 220, 34, 130, 72, 48, 128, 30, 184, 48, 222, 130, 212, 220, 168, 220, 178, 130, 160, 86, 128, 76, 96, 86, 78, 130, 88, 220);
        p.Shape(outer, Steel, 1.2f);
        foreach (var (x, y) in new[] { (60f, 190f), (58f, 140f), (80f, 90f), (196f, 190f), (198f, 140f), (176f, 90f) })
        {
            // Offsets of half the width and height centre the 10 by 14 hole on the listed point.
            using var hole = Shapes.RoundRect(x - 5, y - 7, 10, 14, 4);
            p.Flat(hole, Tone.Darken(Steel, 0.5f));
        }

        p.Sparkle(206, 48, 18, SKColors.White);
    }

    internal static void Spurs(Painter p)
    {
        // Seen from the side: a heel band open to the left, the shank and its star wheel behind.
        using var strap = Shapes.Curve(112, 80, 70, 62, 34, 78, 30, 112);
        p.Stroke(strap, Leather, 18);
        using var concho = Shapes.Circle(62, 68, 13);
        p.Shape(concho, Steel, 1f, 0.4f);
        using var band = new SKPath();
        // The arc starts at -70 degrees and sweeps 140 through the right-hand side, which leaves
        // the left open. Its rightmost point is (160, 128), where the shank starts.
        band.AddArc(new SKRect(40, 76, 160, 180), -70, 140);
        p.Stroke(band, Steel, 18);
        using var shank = Shapes.Curve(156, 128, 190, 124);
        p.Stroke(shank, Steel, 12);
        using var rowel = Shapes.Star(204, 122, 40, 15, 10);
        p.Shape(rowel, Tone.Hex("#D9DEE8"), 1.2f);
        using var hub = Shapes.Circle(204, 122, 10);
        p.Shape(hub, Gold, 0.8f, 0);
        using var chain = Shapes.Curve(122, 176, 90, 196, 60, 182);
        // Round caps add 3.5 to both ends of each 7-long dash, more than the 6-wide gap between
        // them, so neighbouring links just touch. The 11-wide line drawn first shows 2 units on
        // either side as their edge.
        using var links = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Steel, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([7, 6], 0) };
        p.Line(chain, 11);
        p.Canvas.DrawPath(chain, links);
    }

    internal static void WantedPoster(Painter p)
    {
        using var paper = Shapes.Poly(46, 26, 212, 20, 218, 232, 40, 236);
        p.Shape(paper, Tone.Hex("#F2DDAE"), 0.3f, 0.5f);
        ArtFonts.Title(p.Canvas, "WANTED", 130, 66, 36, Tone.Hex("#6B3A1E"), Tone.Hex("#4A2412"), 0.5f, ArtFonts.Text);
        using var frame = Shapes.RoundRect(74, 80, 110, 100, 8);
        p.Shape(frame, Tone.Hex("#E8C98E"), 0, 0);
        p.Canvas.Save();
        // The clip is set before the canvas is moved and scaled, so it applies in poster
        // coordinates. The bean is 256 units wide and becomes 256 * 0.36, about 92, which fits the
        // 110-wide frame. Feet reaching y = 250 land at 96 + 90 = 186 and are cut off at the
        // frame's lower edge, 180.
        p.Canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        p.Canvas.Translate(84, 96);
        p.Canvas.Scale(0.36f);
        // Outline belongs to the Painter, so the canvas Restore does not bring it back; it is
        // saved by hand for the nail drawn later. The value 8 shrinks with the scale to about 2.9
        // units.
        var saved = p.Outline;
        p.Outline = 8;
        ZombieArt.Bean(p);
        p.Outline = saved;
        p.Canvas.Restore();
        ArtFonts.Title(p.Canvas, "$500", 130, 218, 34, Tone.Hex("#B5422A"), Tone.Hex("#8A2A1A"), 0.5f, ArtFonts.Text);
        using var nail = Shapes.Circle(128, 34, 6);
        p.Shape(nail, Steel, 1f, 0);
    }

    internal static void Canteen(Painter p)
    {
        // Drawn first so that the body hides the strap's ends: both lie about 69 units from the
        // body's centre, inside its radius of 84.
        using var strap = Shapes.Curve(70, 110, 60, 40, 128, 20, 196, 40, 186, 110);
        p.Stroke(strap, Leather, 12);
        using var body = Shapes.Circle(128, 148, 84);
        p.Shape(body, Tone.Hex("#5E8C6A"));
        // Same circle as the body, stroked 10 wide over its edge as a metal band. Change both
        // radii together.
        using var rim = Shapes.Circle(128, 148, 84);
        p.Line(rim, 10, Tone.Hex("#C9CED8"));
        using var cloth = Shapes.Circle(128, 148, 60);
        p.Line(cloth, 3, Tone.Darken(Tone.Hex("#5E8C6A"), 0.35f));
        using var cap = Shapes.RoundRect(112, 52, 32, 26, 6);
        p.Shape(cap, Tone.Hex("#C9CED8"), 0.8f);
    }

    internal static void Saddle(Painter p)
    {
        using var skirt = Shapes.Smooth(38, 130, 90, 110, 166, 110, 218, 130, 208, 200, 128, 214, 48, 200);
        p.Shape(skirt, Tone.Darken(Leather, 0.15f), 0.5f);
        using var seat = Shapes.Smooth(56, 120, 100, 140, 150, 140, 186, 100, 208, 104, 198, 150, 128, 176, 60, 160, 40, 130);
        p.Shape(seat, Leather);
        using var horn = Shapes.Smooth(186, 104, 192, 60, 214, 48, 226, 60, 206, 72, 204, 110);
        p.Shape(horn, Leather);
        using var stirrup = Shapes.RoundRect(104, 196, 48, 40, 14);
        p.Line(stirrup, 9, Steel);
        // Drawn after the stirrup so that its lower end, at y = 200, lies over the stirrup's top
        // edge at y = 196 and seems to hold it.
        using var strap = Shapes.Curve(128, 170, 128, 200);
        p.Stroke(strap, Tone.Darken(Leather, 0.3f), 10);
        foreach (var x in new[] { 70f, 186f })
        {
            using var concho = Shapes.Circle(x, 176, 10);
            p.Shape(concho, Steel, 1f, 0.3f);
        }
    }

    internal static void BeltBuckle(Painter p)
    {
        using var belt = Shapes.RoundRect(10, 108, 236, 44, 8);
        p.Shape(belt, Leather, 0.4f);
        using var plate = Shapes.Ellipse(128, 130, 96, 70);
        p.Shape(plate, Tone.Hex("#D9DEE8"), 1.2f);
        using var inner = Shapes.Ellipse(128, 130, 76, 52);
        p.Shape(inner, Gold, 0.8f, 0.5f);
        using var star = Shapes.Star(128, 132, 34, 15, 5);
        p.Soft(star, Tone.Hex("#FFE27A"), 0.8f, 0);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Tone.Hex("#8A90A4"), PathEffect = SKPathEffect.CreateDash([6, 6], 0) };
        // The radii 86 and 61 are the means of the plate's 96 and 70 and the inner oval's 76 and
        // 52, so the dashes run along the middle of the silver rim.
        using var ring = Shapes.Ellipse(128, 130, 86, 61);
        p.Canvas.DrawPath(ring, edge);
    }

    internal static void Harmonica(Painter p)
    {
        // Everything is laid out level inside the callback and tilted as a whole, so the holes and
        // the lettering stay in line with the body.
        Rotated(p, -14, 128, 128, () =>
        {
            using var body = Shapes.RoundRect(20, 92, 216, 76, 14);
            p.Shape(body, Tone.Hex("#D9DEE8"), 1.2f);
            using var wood = Shapes.Poly(24, 124, 232, 124, 232, 138, 24, 138);
            p.Flat(wood, Wood);
            for (var i = 0; i < 9; i++)
            {
                // Nine holes, 21.5 units apart, start at x = 34 and the last ends at 34 + 172 + 12
                // = 218, inside the wooden strip that runs from 24 to 232.
                using var hole = Shapes.RoundRect(34 + i * 21.5f, 125, 12, 12, 3);
                p.Flat(hole, Painter.Ink);
            }

            ArtFonts.Title(p.Canvas, "BLUES", 128, 116, 22, Tone.Hex("#5C6070"), Tone.Hex("#3A3F55"), 0.3f, ArtFonts.Text);
        });
    }
}
