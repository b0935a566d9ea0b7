using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The player's cowboy bean in each of its looks.</summary>
public static partial class CowboyBeanArt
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
        var boot = look.Has(BeanExtra.Sparkles) ? Tone.Hex("#B8860B") : Tone.Hex("#6B3F22");
        using (var leftBoot = Shapes.Smooth(84, 228, 112, 226, 118, 244, 110, 252, 80, 252, 74, 242))
        {
            p.Shape(leftBoot, boot);
        }

        using (var rightBoot = Shapes.Smooth(140, 228, 168, 226, 180, 242, 176, 252, 146, 252, 138, 244))
        {
            p.Shape(rightBoot, boot);
        }

        using var body = BeanBody();
        p.Shape(body, look.Body);
        using (var belly = Shapes.Ellipse(118, 196, 36, 26))
        {
            p.Canvas.Save();
            p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
            p.Glow(belly, SKColors.White.WithAlpha(40), 10);
            p.Canvas.Restore();
        }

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
        if (!sunglasses)
        {
            p.Eye(108, 140, 14, 18, 0.35f, 0.1f);
            p.Eye(148, 140, 14, 18, 0.35f, 0.1f);
        }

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

        if (look.Has(BeanExtra.ClownNose))
        {
            p.Smile(104, 158, 170, 14, teeth: true);
            using var nose = Shapes.Circle(130, 160, 11);
            p.Shape(nose, look.Accent);
        }
        else if (look.Has(BeanExtra.Moustache))
        {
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
        using var bridge = Shapes.Curve(118, 138, 128, 134, 138, 138);
        p.Line(bridge, 5);
        using var left = Shapes.Smooth(88, 128, 122, 128, 120, 146, 106, 156, 92, 148);
        p.Shape(left, lens, 1.4f, 0);
        using var right = Shapes.Smooth(134, 128, 168, 128, 164, 148, 150, 156, 136, 146);
        p.Shape(right, lens, 1.4f, 0);
    }

    private static void DrawMoustache(Painter p, float cx, float cy)
    {
        using var m = Shapes.Smooth(
            cx, cy - 4, cx + 14, cy - 8, cx + 28, cy - 2, cx + 34, cy - 10, cx + 32, cy + 4, cx + 16, cy + 6,
            cx, cy + 2, cx - 16, cy + 6, cx - 32, cy + 4, cx - 34, cy - 10, cx - 28, cy - 2, cx - 14, cy - 8);
        p.Shape(m, Tone.Hex("#4A2A18"), 0.7f, 0);
    }
}
