using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>One sprite to generate: where it goes, its size and how it is drawn in a 256-wide design space.</summary>
public sealed record SpriteDef(
    string Path,
    int Width,
    int Height,
    string Description,
    Action<Painter> Draw,
    float PixelsPerUnit = 100f,
    float PivotX = 0.5f,
    float PivotY = 0.5f,
    string? Border = null,
    float DesignWidth = 256f)
{
    /// <summary>Renders the sprite into a fresh RGBA bitmap.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var scale = Width / DesignWidth;
        canvas.Scale(scale);
        Draw(new Painter(canvas, 256f));
        canvas.Flush();
        return bitmap;
    }
}
