/*
 * Draws the barrel, coin and bomb props, each as a stack of shapes in fixed coordinates around
 * (128, 128). Every method works from back to front through the given Painter, so reordering calls
 * changes what is hidden. Coin and Bomb also set the painter's Outline and leave it set, while
 * Barrel uses whatever value it finds. Clips and rotations are undone before the methods return.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Barrels, coin and bomb.</summary>
public static class PropArt
{
    /// <summary>
    /// Barrel derives its planks, rim, lid and rivets from these two colours by lightening and
    /// darkening, so a change here recolours all of them together.
    /// </summary>
    private static readonly SKColor Wood = Tone.Hex("#B5743C");
    private static readonly SKColor Iron = Tone.Hex("#5C6070");

    /// <summary>A wooden barrel; open shows green goo inside, closed shows its lid.</summary>
    public static void Barrel(Painter p, bool open)
    {
        using var body = Shapes.Smooth(62, 76, 128, 70, 194, 76, 206, 156, 194, 236, 128, 244, 62, 236, 50, 156);
        p.Shape(body, Wood, 0.7f);
        p.Canvas.Save();
        // The hoops run from x = 40 to 216, wider than the body's 50 to 206. The clip cuts them,
        // and their outlines, to the barrel's curved sides.
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (var x in new[] { 84f, 106f, 128f, 150f, 172f })
        {
            // Seams bulge away from the middle to suggest roundness: 11 to the left at x = 84,
            // none at 128, and 11 to the right at 172.
            var bow = (x - 128) * 0.25f;
            using var plank = Shapes.Curve(x, 70, x + bow, 156, x, 246);
            p.Line(plank, 3, Tone.Darken(Wood, 0.4f));
        }

        foreach (var y in new[] { 104f, 210f })
        {
            using var band = Shapes.Smooth(40, y - 9, 128, y - 4, 216, y - 9, 216, y + 9, 128, y + 14, 40, y + 9);
            p.Shape(band, Iron, 0.8f, 0.5f);
            for (var i = 0; i < 5; i++)
            {
                // Rivets sit 28 apart from x = 72 to 184. The two outer ones are raised by 2 to
                // follow the hoop, which sags in the middle.
                using var rivet = Shapes.Circle(72 + i * 28, y + 3 + (i is 0 or 4 ? -2 : 0), 3);
                p.Flat(rivet, Tone.Lighten(Iron, 0.4f));
            }
        }

        p.Canvas.Restore();
        // Drawn after the clip is gone, so the rim's full outline shows above the body's top edge.
        using var rim = Shapes.Ellipse(128, 76, 68, 20);
        p.Shape(rim, Tone.Lighten(Wood, 0.1f), 0.5f, 0);
        if (open)
        {
            using var hole = Shapes.Ellipse(128, 78, 56, 14);
            p.Flat(hole, Tone.Hex("#2E1B12"));
            using var goo = Shapes.Ellipse(128, 82, 50, 10);
            p.Glow(goo, Tone.Hex("#7CFC5A").WithAlpha(220), 3);
            using var shine = Shapes.Ellipse(112, 80, 16, 3);
            p.Flat(shine, Tone.Hex("#D8FFB0").WithAlpha(200));
            // The drip comes last because it hangs over the rim and down the front, from y = 84 to
            // 126.
            using var drip = Shapes.Smooth(150, 84, 160, 86, 162, 118, 156, 126, 150, 118);
            p.Shape(drip, Tone.Hex("#7CFC5A"), 1.2f, 0.3f);
        }
        else
        {
            using var lid = Shapes.Ellipse(128, 76, 56, 14);
            p.Shape(lid, Tone.Lighten(Wood, 0.2f), 0.6f, 0.4f);
            p.Line(Shapes.Curve(92, 70, 92, 86), 2.5f, Tone.Darken(Wood, 0.35f));
            // The middle seam spans the lid's full height, 76 - 14 to 76 + 14. The side seams are
            // shorter because the ellipse narrows there.
            p.Line(Shapes.Curve(128, 62, 128, 90), 2.5f, Tone.Darken(Wood, 0.35f));
            p.Line(Shapes.Curve(164, 70, 164, 86), 2.5f, Tone.Darken(Wood, 0.35f));
            using var bung = Shapes.Ellipse(146, 76, 7, 3.5f);
            p.Shape(bung, Tone.Darken(Wood, 0.3f), 0, 0);
        }
    }

    /// <summary>A gold coin with an embossed star.</summary>
    public static void Coin(Painter p)
    {
        p.Outline = 7;
        using var edge = Shapes.Circle(128, 132, 104);
        p.Shape(edge, Tone.Hex("#D9962A"), 0, 0);
        // The face is offset by (-4, -8) from the darker edge disc and is slightly smaller, so the
        // edge shows at the lower right as the coin's thickness.
        using var face = Shapes.Circle(124, 124, 100);
        p.Soft(face, Tone.Hex("#FFC83A"), 0.2f, 0.6f);
        using var inner = Shapes.Circle(124, 124, 74);
        p.Line(inner, 8, Tone.Hex("#E5A32C"));
        using var star = Shapes.Star(124, 128, 52, 24, 5);
        using var starShadow = Shapes.Star(128, 134, 52, 24, 5);
        // The shadow is the same star moved by (4, 6). It must be drawn before the bright star for
        // the relief to work.
        p.Flat(starShadow, Tone.Hex("#D0892A"));
        p.Soft(star, Tone.Hex("#FFE27A"), 0.5f, 0);
        using var shine = Shapes.Smooth(60, 92, 92, 52, 112, 46, 76, 82);
        p.Flat(shine, SKColors.White.WithAlpha(170));
        p.Sparkle(196, 56, 22, SKColors.White);
    }

    /// <summary>A round black bomb with a lit fuse.</summary>
    public static void Bomb(Painter p)
    {
        p.Outline = 6;
        using var ball = Shapes.Circle(118, 150, 92);
        p.Shape(ball, Tone.Hex("#3B4258"), 1.3f);
        using var cap = Shapes.RoundRect(150, 46, 50, 40, 8);
        p.Canvas.Save();
        // The pivot (175, 66) is the cap's own centre, so it tilts in place. Its top middle swings
        // to about (188, 51), where the fuse starts.
        p.Canvas.RotateDegrees(40, 175, 66);
        p.Shape(cap, Tone.Hex("#8A90A4"), 0.8f);
        p.Canvas.Restore();
        using var fuse = Shapes.Curve(190, 50, 202, 34, 218, 32, 226, 24);
        p.Stroke(fuse, Tone.Hex("#D9B77A"), 9);
        // Glow, spark and core share the fuse's end point (226, 24), so moving the fuse means
        // moving all three.
        using var glow = Shapes.Circle(226, 24, 16);
        p.Glow(glow, Tone.Hex("#FFB23A").WithAlpha(200), 6);
        using var spark = Shapes.Star(226, 24, 18, 7, 8);
        p.Flat(spark, Tone.Hex("#FFE45C"));
        using var core = Shapes.Circle(226, 24, 5);
        p.Flat(core, SKColors.White);
        using var skull = Shapes.Puffs(112, 150, 30, 112, 168, 22);
        p.Flat(skull, Tone.Hex("#E8E6F0").WithAlpha(235));
        using var eyeL = Shapes.Circle(100, 150, 9);
        using var eyeR = Shapes.Circle(124, 150, 9);
        // The eyes and the tooth lines reuse the ball's base colour so that they look like holes
        // in the skull. Change them along with the ball.
        p.Flat(eyeL, Tone.Hex("#3B4258"));
        p.Flat(eyeR, Tone.Hex("#3B4258"));
        using var teeth = Shapes.Poly(100, 174, 124, 174, 124, 186, 100, 186);
        p.Line(Shapes.Curve(106, 176, 106, 188), 3, Tone.Hex("#3B4258"));
        p.Line(Shapes.Curve(118, 176, 118, 188), 3, Tone.Hex("#3B4258"));
    }
}
