using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Fart cloud, shadow, explosion and particle sprites.</summary>
public static class EffectArt
{
    /// <summary>A soft green cloud of puffs.</summary>
    public static void Fart(Painter p)
    {
        var green = Tone.Hex("#A6D86A");
        using var cloud = Shapes.Puffs(84, 150, 56, 150, 120, 64, 196, 156, 50, 128, 182, 58, 70, 104, 36, 176, 196, 40);
        p.Glow(cloud, Tone.Hex("#6E9F3C").WithAlpha(200), 6);
        p.Soft(cloud, green, 0.8f, 0.8f);
        foreach (var (x, y, r) in new[] { (96f, 136f, 22f), (152f, 104f, 26f), (190f, 144f, 18f), (128f, 168f, 20f) })
        {
            using var puff = Shapes.Circle(x, y, r);
            p.Glow(puff, Tone.Lighten(green, 0.45f).WithAlpha(140), r * 0.45f);
        }

        foreach (var (x, y, r) in new[] { (40f, 80f, 12f), (224f, 92f, 10f), (214f, 214f, 13f), (36f, 206f, 9f) })
        {
            using var bubble = Shapes.Circle(x, y, r);
            p.Soft(bubble, green, 1f, 0.5f);
        }
    }

    /// <summary>A soft dark ellipse to put under characters and items.</summary>
    public static void Shadow(Painter p)
    {
        using var ellipse = Shapes.Ellipse(128, 48, 104, 28);
        p.Glow(ellipse, new SKColor(0x20, 0x10, 0x08, 110), 10);
        using var core = Shapes.Ellipse(128, 48, 80, 18);
        p.Glow(core, new SKColor(0x20, 0x10, 0x08, 70), 8);
    }

    /// <summary>A cartoon blast: jagged outlined star with hot core.</summary>
    public static void Burst(Painter p)
    {
        using var outer = Shapes.Star(128, 128, 124, 74, 11, -80);
        p.Shape(outer, Tone.Hex("#FF7A1A"), 0.5f, 0.6f);
        using var mid = Shapes.Star(128, 128, 92, 56, 9, -60);
        p.Soft(mid, Tone.Hex("#FFB52E"), 0.3f, 0.4f);
        using var core = Shapes.Puffs(128, 128, 44, 104, 112, 22, 150, 144, 24);
        p.Soft(core, Tone.Hex("#FFF1A0"), 0.8f, 0);
    }

    /// <summary>A round particle with a hot centre, meant to be tinted over its life.</summary>
    public static void Fireball(Painter p)
    {
        using var halo = Shapes.Circle(128, 128, 110);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(128, 128), 120,
            [SKColors.White, Tone.Hex("#FFE27A"), Tone.Hex("#FF8A1E").WithAlpha(200), Tone.Hex("#E0401A").WithAlpha(0)],
            [0f, 0.3f, 0.65f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        p.Canvas.DrawPath(halo, paint);
    }

    /// <summary>A grey puff of smoke.</summary>
    public static void Smoke(Painter p)
    {
        using var puff = Shapes.Puffs(100, 140, 62, 160, 120, 58, 150, 170, 50, 90, 96, 36);
        p.Glow(puff, Tone.Hex("#8A8590").WithAlpha(190), 14);
        using var light = Shapes.Puffs(108, 120, 40, 158, 108, 34);
        p.Glow(light, Tone.Hex("#C9C4CE").WithAlpha(150), 16);
    }

    /// <summary>A bright four-point spark streak.</summary>
    public static void Spark(Painter p)
    {
        using var glow = Shapes.Circle(128, 128, 60);
        p.Glow(glow, Tone.Hex("#FFD24A").WithAlpha(140), 26);
        p.Sparkle(128, 128, 110, Tone.Hex("#FFF7C8"));
        p.Sparkle(128, 128, 60, SKColors.White);
    }

    /// <summary>A small sandy dust puff for footsteps and landings.</summary>
    public static void Dust(Painter p)
    {
        using var puff = Shapes.Puffs(100, 150, 50, 156, 140, 56, 128, 104, 44);
        p.Glow(puff, Tone.Hex("#E6CC98").WithAlpha(200), 12);
    }

    /// <summary>A white disc with a soft rim, tinted by code: touch ripples and the blast's reach.</summary>
    public static void Disc(Painter p)
    {
        using var disc = Shapes.Circle(128, 128, 124);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(128, 128), 126,
            [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(190), SKColors.White, SKColors.White.WithAlpha(0)],
            [0f, 0.8f, 0.95f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        p.Canvas.DrawPath(disc, paint);
    }

    /// <summary>A white ring with a soft glow, tinted by code: the edge of the blast.</summary>
    public static void Ring(Painter p)
    {
        using var ring = Shapes.Circle(128, 128, 112);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, Color = SKColors.White.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        p.Canvas.DrawPath(ring, glow);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = SKColors.White };
        p.Canvas.DrawPath(ring, line);
    }

    /// <summary>A slanted white streak that fades at both sides: the shine swept over logos and buttons.</summary>
    public static void Shine(Painter p)
    {
        using var streak = Shapes.Poly(91, 6, 163, 6, 125, 250, 53, 250);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(52, 128), new SKPoint(164, 128),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        p.Canvas.DrawPath(streak, paint);
        using var thin = Shapes.Poly(175, 6, 195, 6, 157, 250, 137, 250);
        using var thinPaint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) };
        p.Canvas.DrawPath(thin, thinPaint);
    }
}

