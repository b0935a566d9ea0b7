/*
 * Draws the three zombies from shared parts: feet, reaching arms, eye bags, stitches and a toothy
 * grin, with rags and spots on the two bean-shaped ones. Each public method paints back to front:
 * feet and far arm, then the body, its markings and the face, and last the near arm. Each also
 * shifts the canvas 10 units left and does not undo it, so a caller that draws more afterwards
 * must wrap the call in Save and Restore. The helpers that clip to the body or the mouth restore
 * the canvas themselves.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The three zombie beans, facing right with their arms reaching forward.</summary>
public static class ZombieArt
{
    /// <summary>
    /// Used by Bean only; Potato and Brain pick their own skin and hand it to ReachingArm.
    /// </summary>
    private static readonly SKColor Skin = Tone.Hex("#93AE7C");
    /// <summary>
    /// Colours both the shirt in Rags and the sleeves in ReachingArm, so the two always match.
    /// </summary>
    private static readonly SKColor Rag = Tone.Hex("#7B6A92");

    /// <summary>A plain zombie bean.</summary>
    public static void Bean(Painter p)
    {
        // Room on the right for the reaching hands.
        p.Canvas.Translate(-10, 0);
        Feet(p);
        ReachingArm(p, 150, Skin, behind: true);
        using var body = CowboyBeanArt.BeanBody(124, 70, 238, 64);
        p.Shape(body, Skin);
        Spots(p, body, (92, 200, 10), (160, 110, 7), (150, 214, 6));
        Rags(p, body);
        Stitches(p, 70, 104, 116, 86, 6);
        // Must come before the eyes, which cover most of the bags and leave a dark ring showing.
        EyeBags(p, (104, 157, 17), (146, 150, 12));
        p.Eye(104, 138, 16, 19, 0.5f, 0.2f, Tone.Hex("#F4F2C8"), pupilScale: 0.55f);
        p.Eye(146, 134, 11, 13, 0.6f, -0.3f, Tone.Hex("#F4F2C8"), pupilScale: 0.5f);
        p.Brow(92, 112, 118, 118, 2, 5);
        GrinWithTeeth(p, 98, 160, 178, 168);
        ReachingArm(p, 176, Skin, behind: false);
    }

    /// <summary>A lumpy zombie potato.</summary>
    public static void Potato(Painter p)
    {
        // Room on the right for the reaching hands.
        p.Canvas.Translate(-10, 0);
        var skin = Tone.Hex("#A8A66E");
        Feet(p);
        ReachingArm(p, 146, skin, behind: true);
        using var body = Shapes.Smooth(120, 64, 160, 70, 190, 96, 196, 136, 204, 176, 186, 220, 150, 240, 102, 238, 64, 216, 52, 176, 60, 140, 56, 104, 84, 74);
        p.Shape(body, skin);
        p.Canvas.Save();
        // Some dimples and the moss lie close to the outline; the clip keeps them and the moss's
        // blur on the skin.
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (var (x, y, r) in new[] { (80f, 110f, 5f), (170f, 190f, 6f), (96f, 214f, 4f), (176f, 104f, 4f), (70f, 180f, 5f) })
        {
            using var dimple = Shapes.Ellipse(x, y, r * 1.3f, r);
            p.Flat(dimple, Tone.Darken(skin, 0.4f));
            // A light sliver just below the centre makes the dimple look sunken. For r = 5 the
            // dark oval is 6.5 by 5 and the light one 5.5 by 2, placed 3 lower.
            using var lit = Shapes.Ellipse(x + 1, y + r * 0.6f, r * 1.1f, r * 0.4f);
            p.Flat(lit, Tone.Lighten(skin, 0.3f));
        }

        using var moss = Shapes.Ellipse(150, 208, 30, 18);
        p.Glow(moss, Tone.Hex("#6F9A52").WithAlpha(140), 8);
        p.Canvas.Restore();
        Stitches(p, 134, 78, 178, 120, 5);
        EyeBags(p, (104, 153, 18), (152, 150, 14));
        p.Eye(104, 136, 18, 16, 0.55f, 0.3f, Tone.Hex("#F4F2C8"), iris: Tone.Hex("#C0392B"), pupilScale: 0.6f);
        p.Eye(152, 132, 13, 15, 0.5f, 0.1f, Tone.Hex("#F4F2C8"), pupilScale: 0.45f);
        // Drawn after the eyes, because this drooping lid has to cover the top of the left one.
        using var lid = Shapes.Smooth(86, 126, 104, 116, 124, 124, 120, 132, 104, 128, 88, 134);
        p.Shape(lid, Tone.Darken(skin, 0.1f), 0.4f, 0);
        GrinWithTeeth(p, 100, 166, 176, 172);
        ReachingArm(p, 170, skin, behind: false);
    }

    /// <summary>A zombie bean whose skull is open and shows its brain.</summary>
    public static void Brain(Painter p)
    {
        // Room on the right for the reaching hands.
        p.Canvas.Translate(-10, 0);
        var skin = Tone.Hex("#8AA88E");
        Feet(p);
        ReachingArm(p, 156, skin, behind: true);
        using var full = CowboyBeanArt.BeanBody(124, 62, 238, 66);
        // The lower edge zigzags between y = 98 and y = 114, and everything above it is removed
        // from the body. That edge becomes the broken rim of the skull.
        using var cut = Shapes.Poly(40, 40, 220, 40, 220, 104, 194, 110, 176, 98, 158, 112, 138, 100, 118, 114, 100, 100, 80, 112, 60, 100, 40, 108);
        using var body = Shapes.Minus(full, cut);
        using var brain = Shapes.Puffs(82, 100, 26, 112, 84, 30, 146, 84, 30, 172, 102, 24, 126, 104, 26);
        using var inner = Shapes.Ellipse(124, 108, 62, 12);
        // The order makes the skull look hollow: the dark inside first, then the brain with its
        // folds, and then the cut body, whose jagged rim hides the brain's lower part.
        p.Shape(inner, Tone.Hex("#5A2A32"), 0, 0);
        p.Shape(brain, Tone.Hex("#F29BB0"), 1.2f);
        BrainFolds(p);
        p.Shape(body, skin);
        Spots(p, body, (90, 196, 9), (166, 150, 6), (150, 220, 7));
        Rags(p, body);
        Stitches(p, 64, 150, 84, 196, 4);
        EyeBags(p, (104, 162, 19), (150, 160, 17));
        p.Eye(104, 142, 19, 21, 0.6f, 0.1f, Tone.Hex("#F4F2C8"), pupilScale: 0.5f);
        p.Eye(150, 140, 17, 19, 0.2f, 0.5f, Tone.Hex("#F4F2C8"), pupilScale: 0.4f);
        GrinWithTeeth(p, 104, 170, 180, 176);
        ReachingArm(p, 180, skin, behind: false);
    }

    /// <summary>
    /// The folds are fixed coordinates laid over the brain in Brain and are not clipped, so they
    /// have to be moved along with its puffs.
    /// </summary>
    private static void BrainFolds(Painter p)
    {
        var fold = Tone.Hex("#C45C7A");
        p.Line(Shapes.Curve(70, 96, 84, 84, 98, 94, 108, 80), 3.5f, fold);
        p.Line(Shapes.Curve(120, 70, 130, 84, 146, 72, 160, 82), 3.5f, fold);
        p.Line(Shapes.Curve(150, 100, 164, 92, 178, 104), 3.5f, fold);
        p.Line(Shapes.Curve(100, 108, 114, 98, 128, 108, 140, 96), 3.5f, fold);
        p.Line(Shapes.Curve(124, 58, 126, 78, 122, 104), 3f, fold);
    }

    /// <summary>
    /// Drawn before the body, which then covers the tops of the feet.
    /// </summary>
    private static void Feet(Painter p)
    {
        var foot = Tone.Hex("#5E6B4E");
        using var left = Shapes.Smooth(84, 228, 110, 226, 118, 246, 80, 250, 72, 240);
        p.Shape(left, foot);
        using var right = Shapes.Smooth(138, 228, 166, 226, 182, 244, 144, 250, 136, 240);
        p.Shape(right, foot);
    }

    private static void ReachingArm(Painter p, float y, SKColor skin, bool behind)
    {
        // The far arm is shorter, 12 units higher and 20 % darker than the near one, which
        // suggests depth. For Bean, the far arm's 150 becomes y = 138 while the near arm stays at
        // 176.
        var x0 = behind ? 146f : 156f;
        var x1 = behind ? 212f : 224f;
        var yy = behind ? y - 12 : y;
        var color = behind ? Tone.Darken(skin, 0.2f) : skin;
        var cloth = behind ? Tone.Darken(Rag, 0.2f) : Rag;
        using var arm = Shapes.Smooth(x0, yy - 11, (x0 + x1) / 2, yy - 10, x1, yy - 7, x1 + 2, yy + 6, (x0 + x1) / 2, yy + 10, x0, yy + 12);
        p.Shape(arm, color, 0.5f);
        using var palm = Shapes.Ellipse(x1 + 4, yy + 1, 12, 11);
        p.Shape(palm, color, 0.4f, 0.4f);
        // Limp fingers hanging from the wrist: the classic shuffling reach.
        for (var i = 0; i < 3; i++)
        {
            // The three fingers start 6 units apart and bend down 11 at the tip. On the near arm
            // they reach x = 224 + 27 = 251, nearly the sprite's edge at 256, which is why the
            // callers shift the canvas left first.
            using var finger = Shapes.Curve(x1 + 6, yy - 5 + i * 6, x1 + 20, yy - 5 + i * 6, x1 + 27, yy + 6 + i * 6);
            p.Stroke(finger, color, 8f);
        }

        // Drawn last to hide the blunt end of the arm at x0. The uneven points on the right form
        // the torn cuff, and rounding them by 3 softens the tips.
        using var sleeve = Shapes.Poly(x0 - 8, yy - 14, x0 + 14, yy - 14, x0 + 20, yy - 6, x0 + 14, yy + 1, x0 + 22, yy + 9, x0 + 12, yy + 15, x0 - 8, yy + 15);
        using var roundSleeve = IconArt.RoundCorners(sleeve, 3);
        p.Shape(roundSleeve, cloth, 0.4f);
    }

    private static void EyeBags(Painter p, params (float X, float Y, float R)[] eyes)
    {
        foreach (var (x, y, r) in eyes)
        {
            p.Blush(x, y, r, Tone.Hex("#4A2A5A").WithAlpha(170));
        }
    }

    private static void Rags(Painter p, SKPath body)
    {
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        // Wider and lower than the body on purpose: the clip trims the sides and the bottom to the
        // body's outline, so only the ragged top edge has to be shaped.
        using var shirt = Shapes.Poly(30, 192, 80, 184, 100, 198, 126, 186, 150, 200, 176, 186, 230, 192, 230, 260, 30, 260);
        p.Soft(shirt, Rag, 0.3f);
        using var patch = Shapes.Poly(96, 212, 122, 208, 124, 232, 98, 234);
        p.Shape(patch, Tone.Hex("#B59A5C"), 0.2f, 0);
        p.Line(Shapes.Curve(100, 214, 104, 218), 2, Painter.Ink);
        p.Line(Shapes.Curve(118, 228, 122, 232), 2, Painter.Ink);
        p.Canvas.Restore();
    }

    private static void Spots(Painter p, SKPath body, params (float X, float Y, float R)[] spots)
    {
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (var (x, y, r) in spots)
        {
            // Spots are 1.4 times as wide as they are high; the radius in the tuple is the
            // vertical one.
            using var s = Shapes.Ellipse(x, y, r * 1.4f, r);
            p.Glow(s, Tone.Hex("#5F7A55").WithAlpha(170), 2);
        }

        p.Canvas.Restore();
    }

    private static void Stitches(Painter p, float x1, float y1, float x2, float y2, int count)
    {
        using var seam = new SKPath();
        seam.MoveTo(x1, y1);
        seam.LineTo(x2, y2);
        p.Line(seam, 3.5f, Tone.Hex("#3A2A2A"));
        var dx = x2 - x1;
        var dy = y2 - y1;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        // The normal (-dy, dx), scaled to 7, gives each stitch 7 units on both sides of the seam.
        // For Bean's seam, dx = 46 and dy = -18 give a length of about 49.4 and an offset of about
        // (2.6, 6.5). The two end points must differ, since a length of zero turns the offsets
        // into NaN.
        var nx = -dy / len * 7;
        var ny = dx / len * 7;
        for (var i = 0; i < count; i++)
        {
            // The half step centres the stitches along the seam and keeps them off its ends: six
            // stitches fall at 1/12, 3/12 and so on up to 11/12.
            var t = (i + 0.5f) / count;
            var cx = x1 + dx * t;
            var cy = y1 + dy * t;
            using var st = new SKPath();
            st.MoveTo(cx - nx, cy - ny);
            st.LineTo(cx + nx, cy + ny);
            p.Line(st, 3f, Tone.Hex("#3A2A2A"));
        }
    }

    private static void GrinWithTeeth(Painter p, float x1, float y1, float x2, float y2)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(x1, y1);
        mouth.QuadTo((x1 + x2) / 2, y1 + 6, x2, y2);
        // The return curve is pulled down to y2 + 26 and the upper one only to y1 + 6, which opens
        // the mouth into a lopsided grin.
        mouth.QuadTo((x1 + x2) / 2 + 4, y2 + 26, x1, y1);
        mouth.Close();
        // The outline goes first, so the dark fill covers the part of it that falls inside the
        // lips. It is 0.7 of the current Outline, finer than the body's.
        p.DrawOutline(mouth, p.Outline * 0.7f);
        p.Flat(mouth, Tone.Hex("#3E1A22"));
        p.Canvas.Save();
        p.Canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        var step = (x2 - x1) / 5;
        for (var i = 0; i < 5; i++)
        {
            // Leaves out the middle tooth, so the grin has a gap.
            if (i == 2)
            {
                continue;
            }

            // Each tooth is centred in one fifth of the width. For Bean the step is (178 - 98) / 5
            // = 16, so the first tooth is centred at x = 106 and is about 12 wide, with about 4
            // between neighbours.
            var tx = x1 + step * (i + 0.5f);
            // Follows the slope from one corner of the mouth to the other, so the row tilts with
            // the grin; the clip cuts off what sticks out above the lip.
            var ty = y1 + (y2 - y1) * (i + 0.5f) / 5f;
            using var tooth = Shapes.RoundRect(tx - step * 0.38f, ty - 4, step * 0.76f, 12, 2);
            p.Flat(tooth, Tone.Hex("#F1EAC4"));
        }

        using var tongue = Shapes.Ellipse((x1 + x2) / 2 + 6, y2 + 16, 14, 7);
        p.Flat(tongue, Tone.Hex("#7A9A4A"));
        p.Canvas.Restore();
        // Drawn after Restore, because the drop hangs below the lip and the mouth's clip would cut
        // it off.
        using var drool = Shapes.Smooth(x1 + 8, y1 + 8, x1 + 13, y1 + 10, x1 + 12, y1 + 22, x1 + 9, y1 + 24);
        p.Shape(drool, Tone.Hex("#B8E06A"), 1.2f, 0);
    }
}
