/*
 * Turns plain paths into cartoon artwork on a canvas supplied by the caller. Shape is the main
 * route: it layers an ink outline, a gradient fill, a rim shade and a gloss, and Soft does the
 * same without the outline. Flat, Line, Stroke and Glow are simpler marks, and the face methods
 * combine them into eyes, mouths and sparkles. Canvas and Outline are the shared state: the
 * canvas's current transform and clip affect each call, and a changed Outline stays in force until
 * it is set again. Methods that clip or move the canvas restore it before returning.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Cartoon drawing on one canvas: dark outlines, soft shading and glossy highlights.</summary>
public sealed class Painter
{
    /// <summary>The colour of every outline.</summary>
    public static readonly SKColor Ink = new(0x2A, 0x1A, 0x16);

    /// <summary>
    /// The default outline scales with the picture: a size of 256 gives 4 px. Drawing code may
    /// override it, as Coin does with 7.
    /// </summary>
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
        // The order matters. The outline straddles the edge, so the fill must follow to cover its
        // inner half, and the gloss comes after the shade so that the highlight isn't darkened.
        // Passing 0 for gloss or shade skips that layer.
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
        // Suits parts lying on an already outlined shape, such as the coin's face, where a second
        // ink line would break the surface up.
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
        // Skia draws a stroke of width 0 as a hairline, so a zero width has to leave here for
        // there to be no outline at all.
        if (width <= 0)
        {
            return;
        }

        // A stroke is centred on its path, so the width is doubled to leave the requested amount
        // outside. The inner half stays visible unless the caller then fills the path.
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
        // The light's position follows the path's bounds. A 200 x 100 box at the origin is lit
        // from (72, 28) with a radius of 190, and shows the unchanged colour about 104 px out. The
        // radius is kept at 1 or more so that an empty or tiny path still gets a usable gradient.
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
        // The layer keeps the erasing below away from the picture. The whole shape is darkened
        // here, then a blurred copy is cut out of it, and only what remains is merged onto the
        // canvas.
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
            // Moving the cut up and to the left leaves dark colour uncovered at the lower right.
            // For a 100 x 100 shape the shift is 7 by 8, with a blur of 5 to soften the inner
            // edge.
            Canvas.Translate(-b.Width * 0.07f, -b.Height * 0.08f);
            Canvas.DrawPath(path, cut);
            Canvas.Restore();
        }

        // The first Restore merges the layer and the second drops the clip, matching SaveLayer and
        // Save.
        Canvas.Restore();
        Canvas.Restore();
    }

    /// <summary>A soft white highlight near the upper left, with a small bright spot.</summary>
    public void Gloss(SKPath path, float strength)
    {
        var b = path.Bounds;
        Canvas.Save();
        // The clip keeps the blurred highlight from spilling over the outline on narrow or pointed
        // shapes.
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        var blur = Math.Max(0.8f, Math.Min(b.Width, b.Height) * 0.03f);
        using var soft = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White.WithAlpha((byte)(80 * strength)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        // Positions are fractions of the bounds, not of the outline itself. A 200 x 100 box gets a
        // soft oval at (64, 22) with radii 40 and 12, and a spot at (54, 21) with radii 10 and
        // 3.5.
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
        // One paint serves three passes, each wider or lighter than the next needs, so width and
        // colour must be set before each draw. The bomb's fuse, 9 wide with an Outline of 6, gets
        // 21 of ink, then 9 of colour, then a 2.7 highlight.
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
        // The highlight moves by a fraction of the width, which keeps it within the coloured band
        // whichever way the path runs.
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
        // The blur spreads beyond the path, so callers that need a hard limit must clip first, as
        // Eye does for the lid. The floor of 0.5 keeps the edge slightly soft even for a blur of
        // 0.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blur)),
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A big cartoon eye; look moves the pupil (-1..1 on each axis).</summary>
    public void Eye(float cx, float cy, float rx, float ry, float lookX = 0.25f, float lookY = 0.1f, SKColor? white = null, SKColor? iris = null, float pupilScale = 1f)
    {
        using var ball = Shapes.Ellipse(cx, cy, rx, ry);
        DrawOutline(ball, Outline * 0.8f);
        Flat(ball, white ?? SKColors.White);
        Canvas.Save();
        // From here to Restore, shadow, pupil and highlights are confined to the white. A pupil
        // looking along both axes at once can cross the oval's edge, and this trims it.
        Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var lid = Shapes.Ellipse(cx, cy - ry * 0.9f, rx * 1.3f, ry * 0.5f))
        {
            Glow(lid, new SKColor(120, 110, 140, 60), rx * 0.2f);
        }

        var pr = Math.Min(rx, ry) * 0.62f * pupilScale;
        // The look values aren't limited here: 0 centres the pupil, and values beyond 1 push it
        // under the clipped edge. Positive lookY looks down, as y grows downwards.
        var px = cx + lookX * (rx - pr) * 0.9f;
        var py = cy + lookY * (ry - pr) * 0.9f;
        if (iris is { } irisColor)
        {
            using var ir = Shapes.Circle(px, py, pr);
            Fill(ir, irisColor);
            using var inner = Shapes.Circle(px, py, pr * 0.55f);
            Flat(inner, Ink);
        }
        else
        {
            using var pupil = Shapes.Circle(px, py, pr);
            Flat(pupil, Ink);
        }

        // The highlights are placed from the pupil's centre and scaled by its radius, so they
        // follow the gaze. They come after the pupil because they lie on top of it.
        using var shine = Shapes.Circle(px - pr * 0.35f, py - pr * 0.4f, pr * 0.32f);
        Flat(shine, SKColors.White);
        using var spec2 = Shapes.Circle(px + pr * 0.35f, py + pr * 0.35f, pr * 0.14f);
        Flat(spec2, SKColors.White.WithAlpha(200));
        Canvas.Restore();
    }

    /// <summary>A thick eyebrow from one point to another with a slight arch.</summary>
    public void Brow(float x1, float y1, float x2, float y2, float arch, float width)
    {
        var mx = (x1 + x2) / 2;
        // Subtracting raises the middle, as y grows downwards.
        var my = (y1 + y2) / 2 - arch;
        using var p = new SKPath();
        p.MoveTo(x1, y1);
        p.QuadTo(mx, my, x2, y2);
        Line(p, width);
    }

    /// <summary>An open smiling mouth between two corners, dropping by depth, with a tongue.</summary>
    public void Smile(float x1, float x2, float y, float depth, SKColor? tongue = null, bool teeth = false)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(x1, y);
        mouth.QuadTo((x1 + x2) / 2, y + depth * 0.35f, x2, y);
        mouth.QuadTo((x1 + x2) / 2, y + depth * 1.6f, x1, y);
        mouth.Close();
        DrawOutline(mouth, Outline * 0.7f);
        Flat(mouth, new SKColor(0x6B, 0x1A, 0x22));
        Canvas.Save();
        Canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        // The tongue sits slightly right of centre and mostly below the lower lip. Only its upper
        // part shows, as a mound at the bottom of the mouth.
        using (var t = Shapes.Ellipse((x1 + x2) / 2 + (x2 - x1) * 0.08f, y + depth * 1.05f, (x2 - x1) * 0.3f, depth * 0.45f))
        {
            Flat(t, tongue ?? new SKColor(0xF0, 0x6A, 0x7A));
        }

        if (teeth)
        {
            using var top = Shapes.RoundRect(x1, y - depth, x2 - x1, depth * 1.28f, depth * 0.2f);
            Flat(top, SKColors.White);
        }

        Canvas.Restore();
    }

    /// <summary>A simple curved line mouth.</summary>
    public void MouthLine(float x1, float y1, float x2, float y2, float bend, float width)
    {
        using var p = new SKPath();
        p.MoveTo(x1, y1);
        // A positive bend lowers the middle into a smile and a negative one raises it into a
        // frown. The line moves by half the bend.
        p.QuadTo((x1 + x2) / 2, (y1 + y2) / 2 + bend, x2, y2);
        Line(p, width);
    }

    /// <summary>Soft pink cheeks.</summary>
    public void Blush(float cx, float cy, float r, SKColor? color = null)
    {
        using var p = Shapes.Ellipse(cx, cy, r, r * 0.6f);
        // The blur grows with the radius, so small and large cheeks look equally soft.
        Glow(p, color ?? new SKColor(0xFF, 0x6F, 0x8A, 120), r * 0.35f);
    }

    /// <summary>A small four-point sparkle.</summary>
    public void Sparkle(float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx, cy, cx + r, cy);
        p.QuadTo(cx, cy, cx, cy + r);
        p.QuadTo(cx, cy, cx - r, cy);
        p.QuadTo(cx, cy, cx, cy - r);
        p.Close();
        using var glow = Shapes.Circle(cx, cy, r * 0.6f);
        // The halo goes down first so that the solid star stays crisp above it.
        Glow(glow, color.WithAlpha(90), r * 0.4f);
        Flat(p, color);
    }
}
