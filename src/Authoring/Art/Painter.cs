using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Cartoon drawing on one canvas: dark outlines, soft shading and glossy highlights.</summary>
public sealed partial class Painter
{
    /// <summary>The colour of every outline.</summary>
    public static readonly SKColor Ink = new(0x2A, 0x1A, 0x16);

    public Painter(SKCanvas canvas, float size)
    {
        Canvas = canvas;
        Outline = size / 64f;
    }

    /// <summary>The canvas drawn on.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>Outline width outside each shape, in pixels.</summary>
    public float Outline { get; set; }

    /// <summary>An outlined, shaded and highlighted shape.</summary>
    public void Shape(SKPath path, SKColor color, float gloss = 1f, float shade = 1f)
    {
        DrawOutline(path, Outline);
        Fill(path, color);
        if (shade > 0)
        {
            RimShade(path, color, shade);
        }

        if (gloss > 0)
        {
            Gloss(path, gloss);
        }
    }

    /// <summary>The same as <see cref="Shape"/> without any outline.</summary>
    public void Soft(SKPath path, SKColor color, float gloss = 1f, float shade = 1f)
    {
        Fill(path, color);
        if (shade > 0)
        {
            RimShade(path, color, shade);
        }

        if (gloss > 0)
        {
            Gloss(path, gloss);
        }
    }

    /// <summary>A plain fill in one colour.</summary>
    public void Flat(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A dark outline band of the given width around a path.</summary>
    public void DrawOutline(SKPath path, float width)
    {
        if (width <= 0)
        {
            return;
        }

        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width * 2,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = Ink,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A radial gradient fill lit from the upper left.</summary>
    public void Fill(SKPath path, SKColor color)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.36f, b.Top + b.Height * 0.28f);
        var radius = Math.Max(b.Width, b.Height) * 0.95f;
        using var shader = SKShader.CreateRadialGradient(
            centre,
            Math.Max(radius, 1f),
            [Tone.Lighten(color, 0.22f), color, Tone.Darken(color, 0.18f)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A darker crescent along the lower right edge inside the shape.</summary>
    public void RimShade(SKPath path, SKColor color, float strength)
    {
        var b = path.Bounds;
        var blur = Math.Max(1f, Math.Min(b.Width, b.Height) * 0.05f);
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Canvas.SaveLayer();
        using (var dark = new SKPaint { IsAntialias = true, Color = Tone.Darken(color, 0.45f).WithAlpha((byte)(150 * strength)) })
        {
            Canvas.DrawPath(path, dark);
        }

        using (var cut = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.DstOut,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        })
        {
            Canvas.Save();
            Canvas.Translate(-b.Width * 0.07f, -b.Height * 0.08f);
            Canvas.DrawPath(path, cut);
            Canvas.Restore();
        }

        Canvas.Restore();
        Canvas.Restore();
    }

    /// <summary>A soft white highlight near the upper left, with a small bright spot.</summary>
    public void Gloss(SKPath path, float strength)
    {
        var b = path.Bounds;
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        var blur = Math.Max(0.8f, Math.Min(b.Width, b.Height) * 0.03f);
        using var soft = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White.WithAlpha((byte)(80 * strength)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        var cx = b.Left + b.Width * 0.32f;
        var cy = b.Top + b.Height * 0.22f;
        Canvas.DrawOval(cx, cy, b.Width * 0.2f, b.Height * 0.12f, soft);
        using var spot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(200 * strength)) };
        Canvas.DrawOval(cx - b.Width * 0.05f, cy - b.Height * 0.01f, Math.Max(1f, b.Width * 0.05f), Math.Max(1f, b.Height * 0.035f), spot);
        Canvas.Restore();
    }

    /// <summary>A thick outlined stroke (rope, stick, handle), lit along its upper side.</summary>
    public void Stroke(SKPath path, SKColor color, float width, bool outlined = true)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (outlined)
        {
            paint.StrokeWidth = width + Outline * 2;
            paint.Color = Ink;
            Canvas.DrawPath(path, paint);
        }

        paint.StrokeWidth = width;
        paint.Color = color;
        Canvas.DrawPath(path, paint);
        paint.StrokeWidth = width * 0.3f;
        paint.Color = Tone.Lighten(color, 0.35f).WithAlpha(170);
        Canvas.Save();
        Canvas.Translate(-width * 0.15f, -width * 0.18f);
        Canvas.DrawPath(path, paint);
        Canvas.Restore();
    }

    /// <summary>A plain line in the outline colour or another one.</summary>
    public void Line(SKPath path, float width, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = width,
            Color = color ?? Ink,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A blurred fill, for glows, blush and shadows.</summary>
    public void Glow(SKPath path, SKColor color, float blur)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blur)),
        };
        Canvas.DrawPath(path, paint);
    }
}
