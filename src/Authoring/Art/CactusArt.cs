/*
 * Draws three cacti from a common set of helpers. Big, Small and Round each lay the sand mound
 * first, then the plant's body, then spines and blooms, so the order of calls is the order of
 * layers. The helpers work in the same sprite coordinates as the bodies. Clips and rotations sit
 * between Save and Restore, so they do not leak into the shapes that follow.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The three cacti: a tall saguaro, a prickly pear and a round barrel cactus.</summary>
public static class CactusArt
{
    /// <summary>
    /// Colours the body of Big, and Ribs darkens this same value, so a body in another green would
    /// need its own rib colour.
    /// </summary>
    private static readonly SKColor Green = Tone.Hex("#4FAE4A");
    private static readonly SKColor Flower = Tone.Hex("#FF6FA8");

    /// <summary>A tall saguaro with two arms.</summary>
    public static void Big(Painter p)
    {
        Mound(p);
        using var trunk = Shapes.RoundRect(100, 26, 56, 224, 28);
        using var left = Shapes.Smooth(102, 168, 58, 168, 42, 146, 44, 92, 60, 84, 74, 94, 74, 140, 104, 142);
        using var right = Shapes.Smooth(154, 130, 190, 128, 196, 100, 198, 62, 212, 54, 226, 64, 222, 124, 200, 156, 154, 160);
        // The arms go before the trunk so that it hides their inner ends: the left arm runs to x
        // 104 while the trunk begins at 100.
        p.Shape(left, Green, 0.7f);
        p.Shape(right, Green, 0.7f);
        p.Shape(trunk, Green);
        // The four numbers are left, right, top and bottom bounds, not a position and a size. For
        // the arms they cover just the upright part.
        Ribs(p, trunk, 100, 156, 26, 250);
        Ribs(p, left, 42, 76, 84, 150);
        Ribs(p, right, 196, 226, 54, 130);
        Spines(p, (108, 60), (148, 96), (112, 150), (146, 200), (52, 110), (214, 86), (118, 222), (66, 150), (188, 142));
        Bloom(p, 128, 28, 16);
    }

    /// <summary>A prickly pear of three pads.</summary>
    public static void Small(Painter p)
    {
        Mound(p);
        using var baseline = Shapes.Ellipse(128, 190, 48, 56);
        using var leftPad = Shapes.Ellipse(86, 122, 34, 42);
        using var rightPad = Shapes.Ellipse(170, 116, 32, 40);
        using var topPad = Shapes.Ellipse(124, 90, 26, 34);
        var pad = Tone.Hex("#6CBF4A");
        p.Canvas.Save();
        // Turns the pad about a point near its foot, so the top leans outward to the left while
        // the foot stays by the main pad.
        p.Canvas.RotateDegrees(-24, 86, 160);
        p.Shape(leftPad, pad, 0.7f);
        p.Canvas.Restore();
        p.Canvas.Save();
        p.Canvas.RotateDegrees(22, 170, 156);
        p.Shape(rightPad, pad, 0.7f);
        p.Canvas.Restore();
        p.Shape(topPad, pad, 0.7f);
        // Painted after the three upper pads so that it covers their feet and they seem to grow
        // from behind it.
        p.Shape(baseline, pad);
        Spines(p, (104, 174), (148, 200), (128, 222), (116, 150), (150, 162), (76, 110), (92, 140), (168, 96), (178, 130), (118, 80), (132, 104));
        Bloom(p, 124, 56, 13);
        // The rotation is already undone, so this is a plain sprite position chosen near the
        // leaning pad's tip, which the 22 degree turn moves from (170, 76) to about (200, 82).
        Bloom(p, 190, 84, 11);
        using var fruit = Shapes.Ellipse(60, 92, 10, 13);
        p.Shape(fruit, Tone.Hex("#C2185B"), 1f, 0.4f);
    }

    /// <summary>A round barrel cactus with a flower crown.</summary>
    public static void Round(Painter p)
    {
        Mound(p);
        using var ball = Shapes.Smooth(128, 76, 190, 92, 216, 150, 200, 214, 128, 236, 56, 214, 40, 150, 66, 92);
        p.Shape(ball, Tone.Hex("#3FA35A"));
        p.Canvas.Save();
        p.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        foreach (var x in new[] { 62f, 92f, 128f, 164f, 194f })
        {
            // Bends the outer ribs to suggest a round body. For x 62 the bow is -33 and the three
            // x values are 114.8, 52.1 and 101.6; for x 128 they are all 128, a straight rib.
            var bow = (x - 128) * 0.5f;
            using var rib = Shapes.Curve(128 + (x - 128) * 0.2f, 78, x + bow * 0.3f, 156, 128 + (x - 128) * 0.4f, 238);
            p.Line(rib, 3.5f, Tone.Darken(Tone.Hex("#3FA35A"), 0.35f));
        }

        p.Canvas.Restore();
        Spines(p, (80, 120), (110, 110), (146, 110), (176, 124), (70, 170), (104, 176), (152, 176), (186, 170), (92, 214), (164, 214), (128, 150));
        Bloom(p, 104, 80, 15);
        Bloom(p, 150, 78, 17);
        Bloom(p, 128, 66, 13);
    }

    private static void Mound(Painter p)
    {
        using var sand = Shapes.Ellipse(128, 232, 96, 16);
        p.Shape(sand, Tone.Hex("#E3C38A"), 0.4f, 0.6f);
        using var pebble = Shapes.Ellipse(62, 236, 10, 6);
        p.Shape(pebble, Tone.Hex("#A89A88"), 0.6f, 0.3f);
        using var pebble2 = Shapes.Ellipse(198, 240, 7, 4);
        p.Shape(pebble2, Tone.Hex("#9C8E7A"), 0.6f, 0.3f);
    }

    private static void Ribs(Painter p, SKPath clip, float left, float right, float top, float bottom)
    {
        p.Canvas.Save();
        p.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var w = right - left;
        foreach (var t in new[] { 0.3f, 0.55f, 0.8f })
        {
            // Runs 10 past both ends and lets the clip trim it, so a rib meets the outline without
            // a gap. On the trunk the ribs fall at x 116.8, 130.8 and 144.8.
            using var rib = Shapes.Curve(left + w * t, top - 10, left + w * t, bottom + 10);
            p.Line(rib, 3, Tone.Darken(Green, 0.32f));
        }

        p.Canvas.Restore();
    }

    private static void Spines(Painter p, params (float X, float Y)[] at)
    {
        foreach (var (x, y) in at)
        {
            // Three short strokes fan upward from (x, y), so the given point is the foot of the
            // spine.
            using var s = new SKPath();
            s.MoveTo(x - 5, y - 4);
            s.LineTo(x, y);
            s.LineTo(x + 5, y - 4);
            s.MoveTo(x, y);
            s.LineTo(x, y - 7);
            p.Line(s, 2f, Tone.Hex("#FFF4D0"));
        }
    }

    private static void Bloom(Painter p, float cx, float cy, float r)
    {
        // Each group of three is a petal's centre and radius. The bloom reaches about 1.15 times
        // r, so one at y 28 with r 16 tops out near 9.6, still inside the sprite.
        using var petals = Shapes.Puffs(cx - r * 0.6f, cy, r * 0.55f, cx + r * 0.6f, cy, r * 0.55f, cx, cy - r * 0.6f, r * 0.55f, cx, cy + r * 0.5f, r * 0.5f);
        p.Shape(petals, Flower, 1f, 0.5f);
        using var centre = Shapes.Circle(cx, cy, r * 0.3f);
        p.Flat(centre, Tone.Hex("#FFE45C"));
    }
}
