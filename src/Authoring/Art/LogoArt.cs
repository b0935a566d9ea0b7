using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The game's logo: the title in fat lettering with a zombie bean in a cowboy hat.</summary>
public static class LogoArt
{
    /// <summary>Draws the logo on a 1024 x 512 design.</summary>
    public static void Draw(Painter p)
    {
        var c = p.Canvas;
        using var sun = Shapes.Ellipse(540, 280, 420, 170);
        p.Glow(sun, Tone.Hex("#FFB84A").WithAlpha(150), 30);
        p.Outline = 4;
        DrawAt(p, 40, 150, 1.35f, ZombieArt.Bean);
        DrawAt(p, 40, 116, 1.2f, HatOnly);
        ArtFonts.Title(c, "Zombie Bean", 650, 200, 118, Tone.Hex("#C8F56A"), Tone.Hex("#5FAE2E"), 9);
        ArtFonts.Title(c, "RODEO", 650, 380, 170, Tone.Hex("#FFE27A"), Tone.Hex("#FF8A1E"), 11);
        foreach (var (x, y, r) in new[] { (360f, 60f, 22f), (980f, 260f, 18f), (330f, 470f, 16f) })
        {
            p.Sparkle(x, y, r, Tone.Hex("#FFF6B0"));
        }
    }

    /// <summary>The application icon: the logo's hatted zombie bean on a round sunset badge, 256 x 256.</summary>
    public static void Icon(Painter p)
    {
        using var badge = Shapes.Ellipse(128, 128, 120, 120);
        p.Shape(badge, Tone.Hex("#FF9A3C"), 0.5f);
        using var sun = Shapes.Ellipse(128, 150, 88, 70);
        p.Glow(sun, Tone.Hex("#FFE27A").WithAlpha(170), 18);
        // Scaled down a little, so the hat's brim stays inside the badge.
        p.Outline = 4;
        DrawAt(p, 26, 40, 0.8f, ZombieArt.Bean);
        DrawAt(p, 26, 14, 0.8f, HatOnly);
    }

    private static void DrawAt(Painter p, float x, float y, float scale, Action<Painter> draw)
    {
        p.Canvas.Save();
        p.Canvas.Translate(x, y);
        p.Canvas.Scale(scale);
        draw(p);
        p.Canvas.Restore();
    }

    private static void HatOnly(Painter p)
    {
        var look = BeanLook.All[0];
        using var crown = Shapes.Smooth(78, 102, 72, 62, 86, 30, 108, 36, 128, 30, 148, 36, 170, 30, 184, 62, 178, 102, 128, 108);
        p.Canvas.Save();
        p.Canvas.RotateDegrees(-12, 128, 90);
        p.Shape(crown, look.Hat);
        using var brim = Shapes.Smooth(20, 74, 56, 96, 128, 104, 200, 96, 236, 74, 220, 100, 172, 116, 128, 120, 84, 116, 36, 100);
        p.Shape(brim, look.Hat, 0.6f);
        p.Canvas.Restore();
    }
}
