using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The world bars above characters: background, fill and frame, plus the ammo bar.</summary>
public static class BarArt
{
    /// <summary>A white rounded bar to be tinted by code (health background).</summary>
    public static void Background(Painter p)
    {
        using var bar = Shapes.RoundRect(4, 4, 248, 24, 12);
        p.Flat(bar, SKColors.White);
        using var inset = Shapes.RoundRect(8, 18, 240, 8, 4);
        p.Glow(inset, new SKColor(0, 0, 0, 40), 2);
    }

    /// <summary>A white glossy fill to be tinted by code; pivot at its left end.</summary>
    public static void Fill(Painter p)
    {
        using var bar = Shapes.RoundRect(4, 4, 248, 24, 12);
        p.Flat(bar, Tone.Hex("#F2F2F2"));
        using var shine = Shapes.RoundRect(12, 7, 232, 7, 3.5f);
        p.Flat(shine, SKColors.White);
        using var low = Shapes.RoundRect(8, 21, 240, 5, 2.5f);
        p.Flat(low, Tone.Hex("#C8C8C8"));
    }

    /// <summary>A dark outline frame with a clear middle, drawn over the bar.</summary>
    public static void Frame(Painter p)
    {
        using var frame = Shapes.RoundRect(4, 4, 248, 24, 12);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Painter.Ink };
        p.Canvas.DrawPath(frame, paint);
    }

    /// <summary>The super-charge fill in warm orange; pivot at its left end.</summary>
    public static void AmmoFill(Painter p)
    {
        using var bar = Shapes.RoundRect(4, 4, 248, 24, 12);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 28), [Tone.Hex("#FFE066"), Tone.Hex("#FF9F1C"), Tone.Hex("#E07A10")], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        p.Canvas.DrawPath(bar, paint);
        using var shine = Shapes.RoundRect(12, 7, 232, 6, 3);
        p.Flat(shine, SKColors.White.WithAlpha(150));
    }

    /// <summary>The dark well behind the ammo fill.</summary>
    public static void AmmoBackground(Painter p)
    {
        using var bar = Shapes.RoundRect(4, 4, 248, 24, 12);
        p.Flat(bar, Tone.Hex("#3A2A36"));
        using var inset = Shapes.RoundRect(8, 6, 240, 6, 3);
        p.Flat(inset, new SKColor(0, 0, 0, 60));
    }
}
