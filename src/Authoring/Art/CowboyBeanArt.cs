/*
 * Paints the player's bean in one BeanLook. Draw fixes the stacking: boots, body, outfit, arms,
 * face, hat and last the sparkles, each layer covering what lies below. The look's extras choose
 * the pieces and its colours are handed down to them. The outline from BeanBody is passed to the
 * outfit methods, which cut cloth to it so that clothes follow the silhouette. Clothes, face and
 * hat use fixed coordinates that match BeanBody's default size, so changing those defaults means
 * moving them too.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The player's cowboy bean in each of its looks.</summary>
public static class CowboyBeanArt
{
    /// <summary>The body outline of a standing bean, shared with the zombies.</summary>
    public static SKPath BeanBody(float cx = 128, float top = 84, float bottom = 240, float halfWidth = 66) =>
        Shapes.Smooth(
            cx, top,
            cx + halfWidth * 0.7f, top + 8,
            cx + halfWidth, top + (bottom - top) * 0.33f,
            cx + halfWidth * 0.98f, top + (bottom - top) * 0.68f,
            cx + halfWidth * 0.7f, bottom - 12,
            cx, bottom,
            cx - halfWidth * 0.72f, bottom - 10,
            cx - halfWidth, top + (bottom - top) * 0.66f,
            cx - halfWidth * 0.9f, top + (bottom - top) * 0.42f,
            cx - halfWidth * 0.8f, top + (bottom - top) * 0.2f);

    /// <summary>Draws the cowboy bean in the given look.</summary>
    public static void Draw(Painter p, BeanLook look)
    {
        // Lifted a little so the boots' outline stays inside the sprite.
        p.Canvas.Translate(0, -6);
        // Sparkles does more than add glints: it also changes the colour of the boots here and of
        // the gloves in DrawArms.
        var boot = look.Has(BeanExtra.Sparkles) ? Tone.Hex("#B8860B") : Tone.Hex("#6B3F22");
        // With the canvas moved up by 6, the lowest boot point at 252 lands at 246. The shift is
        // not undone in this method, so it applies to everything drawn here.
        using (var leftBoot = Shapes.Smooth(84, 228, 112, 226, 118, 244, 110, 252, 80, 252, 74, 242))
        {
            p.Shape(leftBoot, boot);
        }

        using (var rightBoot = Shapes.Smooth(140, 228, 168, 226, 180, 242, 176, 252, 146, 252, 138, 244))
        {
            p.Shape(rightBoot, boot);
        }

        // Follows the boots so that the body, which reaches down to 240, hides their tops at 226.
        using var body = BeanBody();
        p.Shape(body, look.Body);
        using (var belly = Shapes.Ellipse(118, 196, 36, 26))
        {
            p.Canvas.Save();
            // Keeps the soft highlight from spilling over the outline. It has to be restored
            // before the arms and hat, which extend beyond the body.
            p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
            p.Glow(belly, SKColors.White.WithAlpha(40), 10);
            p.Canvas.Restore();
        }

        // The outfit comes before the arms and face, so sleeves lie over the cloth and the mouth
        // stays visible above a bandana or poncho.
        DrawOutfit(p, look, body);
        DrawArms(p, look);
        DrawFace(p, look);
        DrawHat(p, look);
        if (look.Has(BeanExtra.Sparkles))
        {
            p.Sparkle(40, 60, 14, Tone.Hex("#FFF6B0"));
            p.Sparkle(222, 140, 11, Tone.Hex("#FFF6B0"));
            p.Sparkle(56, 200, 9, SKColors.White);
        }
    }

    private static void DrawArms(Painter p, BeanLook look)
    {
        // A poncho covers the arms as well, so the sleeves take the accent colour that ClippedBand
        // uses for its cloth.
        var sleeve = look.Has(BeanExtra.Poncho) ? look.Accent : look.Body;
        using (var left = Shapes.Smooth(66, 170, 54, 186, 46, 206, 54, 214, 66, 200, 72, 184))
        {
            p.Shape(left, sleeve, 0.6f);
        }

        using (var right = Shapes.Smooth(190, 170, 204, 184, 212, 204, 204, 212, 192, 200, 186, 184))
        {
            p.Shape(right, sleeve, 0.6f);
        }

        var glove = look.Has(BeanExtra.Sparkles) ? Tone.Hex("#FFFFFF") : Tone.Hex("#F2E2C4");
        using (var lh = Shapes.Circle(50, 212, 10))
        {
            p.Shape(lh, glove);
        }

        using (var rh = Shapes.Circle(208, 210, 10))
        {
            p.Shape(rh, glove);
        }
    }

    private static void DrawFace(Painter p, BeanLook look)
    {
        var sunglasses = look.Has(BeanExtra.Sunglasses);
        // The lenses cover this area, so no eyes are drawn beneath them.
        if (!sunglasses)
        {
            p.Eye(108, 140, 14, 18, 0.35f, 0.1f);
            p.Eye(148, 140, 14, 18, 0.35f, 0.1f);
        }

        // DrawMask has already laid cloth over the lower face, from y 152 down. Returning here
        // keeps cheeks and mouth from being painted on top of it. The brows drop from 116 to 124
        // towards the middle, which gives a frown.
        if (look.Has(BeanExtra.Mask))
        {
            p.Brow(94, 116, 120, 124, -2, 5);
            p.Brow(136, 124, 162, 116, -2, 5);
            return;
        }

        p.Blush(92, 168, 11);
        p.Blush(166, 168, 11);
        if (sunglasses)
        {
            DrawSunglasses(p);
        }

        // One mouth per look: the clown nose wins over a moustache, and the plain smile is left
        // for looks with neither.
        if (look.Has(BeanExtra.ClownNose))
        {
            p.Smile(104, 158, 170, 14, teeth: true);
            // Painted after the smile, because the nose reaches down to y 171 and should overlap
            // the mouth.
            using var nose = Shapes.Circle(130, 160, 11);
            p.Shape(nose, look.Accent);
        }
        else if (look.Has(BeanExtra.Moustache))
        {
            // The mouth sits at 176, just under the moustache, whose lowest points are at 166 + 6
            // = 172.
            p.Smile(114, 148, 176, 10);
            DrawMoustache(p, 131, 166);
        }
        else
        {
            p.Smile(110, 152, 166, 13, teeth: true);
        }
    }

    private static void DrawSunglasses(Painter p)
    {
        var lens = Tone.Hex("#2B2140");
        // Drawn first so that the lenses cover both of its ends.
        using var bridge = Shapes.Curve(118, 138, 128, 134, 138, 138);
        p.Line(bridge, 5);
        using var left = Shapes.Smooth(88, 128, 122, 128, 120, 146, 106, 156, 92, 148);
        p.Shape(left, lens, 1.4f, 0);
        using var right = Shapes.Smooth(134, 128, 168, 128, 164, 148, 150, 156, 136, 146);
        p.Shape(right, lens, 1.4f, 0);
    }

    private static void DrawMoustache(Painter p, float cx, float cy)
    {
        // The points run along the right half and back along the left, mirrored about cx: +14
        // pairs with -14, +34 with -34. Change them in pairs to keep the moustache even.
        using var m = Shapes.Smooth(
            cx, cy - 4, cx + 14, cy - 8, cx + 28, cy - 2, cx + 34, cy - 10, cx + 32, cy + 4, cx + 16, cy + 6,
            cx, cy + 2, cx - 16, cy + 6, cx - 32, cy + 4, cx - 34, cy - 10, cx - 28, cy - 2, cx - 14, cy - 8);
        p.Shape(m, Tone.Hex("#4A2A18"), 0.7f, 0);
    }

    private static void DrawOutfit(Painter p, BeanLook look, SKPath body)
    {
        // These checks are independent, so extras combine, and a later piece lies over an earlier
        // one; the star comes last and stays on top.
        if (look.Has(BeanExtra.Poncho))
        {
            ClippedBand(p, body, 192, 250, look.Accent, look.Band, Tone.Hex("#F5E6B8"));
        }

        if (look.Has(BeanExtra.Vest))
        {
            DrawVest(p, body, look.Accent);
        }

        if (look.Has(BeanExtra.Bandana))
        {
            DrawBandana(p, body, look.Accent);
        }

        if (look.Has(BeanExtra.Mask))
        {
            DrawMask(p, body, look.Band);
        }

        if (look.Has(BeanExtra.SheriffStar))
        {
            using var star = Shapes.Star(160, 212, 17, 8, 5);
            p.Shape(star, Tone.Hex("#F2C230"), 1.2f, 0.5f);
            using var dot = Shapes.Circle(160, 212, 3.5f);
            p.Flat(dot, Tone.Hex("#B8860B"));
        }
    }

    private static void ClippedBand(Painter p, SKPath body, float top, float bottom, SKColor a, SKColor b, SKColor c)
    {
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var band = Shapes.Poly(40, top, 220, top - 6, 220, bottom, 40, bottom);
        // Cutting the band to the body lets the shading follow the visible cloth. The canvas clip
        // is still needed for the zigzags, which run from x 40 to 226.
        using var shaped = band.Op(body, SKPathOp.Intersect);
        p.Soft(shaped, a, 0.3f);
        // With a top of 192 the three stripes lie at 204, 216 and 228.
        var stripe = top + 12;
        foreach (var color in new[] { b, c, b })
        {
            using var zig = new SKPath();
            zig.MoveTo(40, stripe);
            for (var x = 40f; x <= 220; x += 12)
            {
                // Each step of 12 raises x / 12 by one, so the parity flips every time: x 40 gives
                // 3 and a point 4 below, x 52 gives 4 and a point 4 above.
                zig.LineTo(x + 6, stripe + ((int)(x / 12) % 2 == 0 ? -4 : 4));
            }

            p.Line(zig, 5, color);
            stripe += 12;
        }

        p.Canvas.Restore();
        // Drawn after the Restore, so the clip does not thin the line along the poncho's upper
        // edge.
        using var edge = Shapes.Curve(60, top + 2, 128, top - 6, 196, top - 4);
        p.Line(edge, p.Outline * 1.2f);
    }

    private static void DrawVest(Painter p, SKPath body, SKColor leather)
    {
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        // The panels mirror each other about x 128 and leave a gap, 48 wide at the top and 32 at
        // the bottom, where the body shows.
        using var left = Shapes.Poly(40, 150, 104, 168, 112, 250, 40, 250);
        using var right = Shapes.Poly(216, 150, 152, 168, 144, 250, 216, 250);
        using var l = left.Op(body, SKPathOp.Intersect);
        using var r = right.Op(body, SKPathOp.Intersect);
        p.Shape(l, leather, 0.4f);
        p.Shape(r, leather, 0.4f);
        p.Canvas.Restore();
        // Outside the clip, so the ribbon may hang over the edge: near y 228 the body has narrowed
        // to about x 174, while one tail reaches 186.
        using var rosette = Shapes.Star(172, 200, 15, 11, 12, 0);
        p.Shape(rosette, Tone.Hex("#2E6FD1"), 1f, 0.4f);
        using var tail1 = Shapes.Poly(166, 210, 174, 210, 170, 236, 164, 230);
        using var tail2 = Shapes.Poly(174, 210, 182, 210, 186, 232, 178, 236);
        p.Shape(tail1, Tone.Hex("#2E6FD1"), 0, 0);
        p.Shape(tail2, Tone.Hex("#2E6FD1"), 0, 0);
        using var centre = Shapes.Circle(172, 200, 7);
        p.Shape(centre, Tone.Hex("#F2C230"), 1f, 0);
    }

    private static void DrawBandana(Painter p, SKPath body, SKColor cloth)
    {
        // A neckerchief: a band under the chin, a triangle hanging in front and a knot at the side.
        using var band = Shapes.Smooth(60, 182, 128, 192, 196, 182, 196, 196, 128, 206, 60, 196);
        using var bandOnBody = band.Op(body, SKPathOp.Intersect);
        using var flap = Shapes.Poly(96, 194, 160, 194, 128, 232);
        using var roundFlap = IconArt.RoundCorners(flap, 8);
        // Joining band and flap into one path gives the cloth a single outline, with no seam
        // between the two.
        using var cloth2 = Shapes.Union(bandOnBody, roundFlap);
        p.Shape(cloth2, cloth, 0.8f, 0.8f);
        p.Canvas.Save();
        p.Canvas.ClipPath(cloth2, SKClipOperation.Intersect, true);
        // The first six dots follow the curve of the band and the last three sit on the flap.
        foreach (var (x, y) in new[] { (76f, 190f), (98f, 197f), (120f, 201f), (142f, 200f), (164f, 195f), (184f, 189f), (116f, 214f), (138f, 214f), (128f, 226f) })
        {
            using var dot = Shapes.Circle(x, y, 2.6f);
            p.Flat(dot, SKColors.White.WithAlpha(220));
        }

        p.Canvas.Restore();
        // The knot and its tails stick out at the side, so they are drawn once the cloth's clip is
        // gone.
        using var knot = Shapes.Circle(176, 192, 8);
        p.Shape(knot, Tone.Darken(cloth, 0.1f), 0.6f, 0);
        using var tail1 = Shapes.Smooth(180, 196, 194, 210, 186, 218, 176, 202);
        using var tail2 = Shapes.Smooth(182, 192, 202, 198, 204, 208, 188, 202);
        p.Shape(tail1, cloth, 0.4f, 0);
        p.Shape(tail2, cloth, 0.4f, 0);
    }

    private static void DrawMask(Painter p, SKPath body, SKColor cloth)
    {
        using var mask = Shapes.Smooth(56, 152, 128, 160, 200, 152, 198, 184, 160, 200, 128, 216, 96, 200, 58, 184);
        using var clipped = mask.Op(body, SKPathOp.Intersect);
        p.Shape(clipped, cloth, 0.8f, 0.8f);
        p.Canvas.Save();
        p.Canvas.ClipPath(clipped, SKClipOperation.Intersect, true);
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 8; i++)
            {
                // The middle row shifts by 8, half the spacing of 16, so the dots are staggered:
                // rows start at x 72, 80 and 72. The clip drops whatever falls outside the mask.
                using var dot = Shapes.Circle(72 + i * 16 + row % 2 * 8, 168 + row * 14, 2.4f);
                p.Flat(dot, SKColors.White.WithAlpha(200));
            }
        }

        p.Canvas.Restore();
        using var fold = Shapes.Curve(100, 188, 128, 196, 156, 188);
        p.Line(fold, 3, Tone.Darken(cloth, 0.4f));
    }

    private static void DrawHat(Painter p, BeanLook look)
    {
        var hat = look.Hat;
        // The wide hat is complete in itself and returns early, so the dent and the clown's
        // feather belong to the normal hat only.
        if (look.WideHat)
        {
            using var wideBrim = Shapes.Smooth(6, 90, 60, 100, 128, 104, 196, 100, 250, 90, 232, 110, 180, 122, 128, 126, 76, 122, 24, 110);
            using var tallCrown = Shapes.Smooth(92, 104, 94, 50, 116, 18, 140, 18, 162, 50, 164, 104, 128, 110);
            p.Shape(tallCrown, hat);
            Band(p, tallCrown, 84, 100, look.Band);
            p.Shape(wideBrim, hat, 0.6f);
            using var rim = Shapes.Curve(24, 108, 128, 124, 232, 108);
            p.Line(rim, 4, look.Band);
            return;
        }

        using var crown = Shapes.Smooth(78, 102, 72, 62, 86, 30, 108, 36, 128, 30, 148, 36, 170, 30, 184, 62, 178, 102, 128, 108);
        p.Shape(crown, hat);
        Band(p, crown, 80, 100, look.Band);
        using var dent = Shapes.Curve(104, 42, 128, 56, 152, 42);
        p.Line(dent, 3.5f, Tone.Darken(hat, 0.35f));
        // The brim goes on after the crown and band so that it hides the crown's lower edge.
        using var brim = Shapes.Smooth(20, 74, 56, 96, 128, 104, 200, 96, 236, 74, 220, 100, 172, 116, 128, 120, 84, 116, 36, 100);
        p.Shape(brim, hat, 0.6f);
        // The clown look is recognised by its nose, which also brings the feather in the hat.
        if (look.Has(BeanExtra.ClownNose))
        {
            using var feather = Shapes.Smooth(172, 84, 196, 40, 214, 14, 208, 44, 186, 86);
            p.Shape(feather, Tone.Hex("#3FB6E8"), 1f, 0.5f);
            using var spine = Shapes.Curve(180, 84, 198, 48, 210, 22);
            p.Line(spine, 2.5f, Tone.Hex("#1C6F9A"));
        }
    }

    private static void Band(Painter p, SKPath crown, float top, float bottom, SKColor color)
    {
        p.Canvas.Save();
        p.Canvas.ClipPath(crown, SKClipOperation.Intersect, true);
        // Spans the full sprite width and relies on the clip to fit the crown. The slant tilts the
        // band: a top of 80 and a bottom of 100 give 84 to 104 at the left and 78 to 100 at the
        // right.
        using var band = Shapes.Poly(0, top + 4, 256, top - 2, 256, bottom, 0, bottom + 4);
        p.Soft(band, color, 0.8f, 0.4f);
        p.Canvas.Restore();
    }
}
