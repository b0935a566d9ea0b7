/*
 * Supplies the two typefaces for drawn text and paints outlined titles with them. Display and Text
 * load from Folder on first use and then stay in static fields, so a later change of Folder does
 * not affect a face already loaded. Title uses Display unless the caller passes another face.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The typefaces the art writes text with, loaded from content/fonts.</summary>
public static class ArtFonts
{
    private static SKTypeface? _display;
    private static SKTypeface? _text;

    /// <summary>The content/fonts folder; set before rendering.</summary>
    public static string Folder { get; set; } = Path.Combine(ContentFolder.Find(), "fonts");

    /// <summary>The fat display face for the logo and titles.</summary>
    public static SKTypeface Display => _display ??= Load("LeckerliOne-Regular.ttf");

    /// <summary>The rounded text face.</summary>
    public static SKTypeface Text => _text ??= Load("Comfortaa-Bold.ttf");

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(Folder, file);
        // FromFile gives null for a font it cannot open, so the failure surfaces here with the
        // full path instead of later during drawing.
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"font {path} is missing; install the Debian font packages or restore content/fonts", path);
    }

    /// <summary>Outlined, gradient-filled title text centred on a point.</summary>
    public static void Title(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor top, SKColor bottom, float outline, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? Display, size);
        var width = font.MeasureText(text);
        var x = cx - width / 2;
        // Twice the outline, because half of a stroke falls inside the letters, where the later
        // fill covers it. The shadow goes first and lower, so that only its bottom edge shows.
        using var shadow = new SKPaint { IsAntialias = true, Color = Painter.Ink, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawText(text, x, baseline + outline * 0.8f, font, shadow);
        using var stroke = new SKPaint { IsAntialias = true, Color = Painter.Ink, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawText(text, x, baseline, font, stroke);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - size * 0.75f), new SKPoint(0, baseline), [top, bottom], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawText(text, x, baseline, font, fill);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
        canvas.Save();
        // Limits the shine to the upper part of the letters: at size 56 it stops about 23.5 above
        // the baseline.
        canvas.ClipRect(new SKRect(x - 10, baseline - size, x + width + 10, baseline - size * 0.42f));
        canvas.DrawText(text, x, baseline, font, shine);
        canvas.Restore();
    }
}
