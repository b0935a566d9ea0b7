/*
 * Builds facial features and sparkles from a few ellipses and quadratic curves, sized by their
 * arguments and not by any fixed design. The methods hold no state of their own: they draw through
 * the painter's fills, glows, lines and outlines, and read its Canvas and Outline. Eye and Smile
 * lay an outline and base first, then clip to that base while adding inner detail, so the details
 * may overshoot freely. Each clip is wrapped in Save and Restore, which must stay paired.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Faces: eyes, brows, mouths and blush.</summary>
public sealed partial class Painter
{
    /// <summary>A big cartoon eye; look moves the pupil (-1..1 on each axis).</summary>
    public void Eye(float cx, float cy, float rx, float ry, float lookX = 0.25f, float lookY = 0.1f, SKColor? white = null, SKColor? iris = null, float pupilScale = 1f)
    {
        using var ball = Shapes.Ellipse(cx, cy, rx, ry);
        DrawOutline(ball, Outline * 0.8f);
        Flat(ball, white ?? SKColors.White);
        Canvas.Save();
        Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var lid = Shapes.Ellipse(cx, cy - ry * 0.9f, rx * 1.3f, ry * 0.5f))
        {
            // The lid's shadow is wider than the eye and centred near its top. The clip leaves
            // only a soft band of shade under the upper rim.
            Glow(lid, new SKColor(120, 110, 140, 60), rx * 0.2f);
        }

        // The pupil is sized from the smaller radius, and its travel is what room remains, less
        // 10%. With rx = 20 and lookX = 1, pr is 12.4 and the shift 6.84, so the pupil's edge
        // stops at 19.24, just inside the white.
        var pr = Math.Min(rx, ry) * 0.62f * pupilScale;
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

        using var spec = Shapes.Circle(px - pr * 0.35f, py - pr * 0.4f, pr * 0.32f);
        Flat(spec, SKColors.White);
        using var spec2 = Shapes.Circle(px + pr * 0.35f, py + pr * 0.35f, pr * 0.14f);
        Flat(spec2, SKColors.White.WithAlpha(200));
        Canvas.Restore();
    }

    /// <summary>A thick eyebrow from one point to another with a slight arch.</summary>
    public void Brow(float x1, float y1, float x2, float y2, float arch, float width)
    {
        var mx = (x1 + x2) / 2;
        // A quadratic curve reaches only halfway to its control point, so an arch of 10 lifts the
        // middle by 5. A negative arch makes it sag.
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
        // Both lips share their corners and differ in how far they sag. At depth 40 the upper
        // lip's middle lies 7 below y and the lower lip's 32 below.
        mouth.QuadTo((x1 + x2) / 2, y + depth * 0.35f, x2, y);
        mouth.QuadTo((x1 + x2) / 2, y + depth * 1.6f, x1, y);
        mouth.Close();
        DrawOutline(mouth, Outline * 0.7f);
        Flat(mouth, new SKColor(0x6B, 0x1A, 0x22));
        Canvas.Save();
        Canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        using (var t = Shapes.Ellipse((x1 + x2) / 2 + (x2 - x1) * 0.08f, y + depth * 1.05f, (x2 - x1) * 0.3f, depth * 0.45f))
        {
            Flat(t, tongue ?? new SKColor(0xF0, 0x6A, 0x7A));
        }

        if (teeth)
        {
            // The teeth start well above the mouth and end 0.28 of depth below y. The clip trims
            // them to the upper lip's curve.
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
        p.QuadTo((x1 + x2) / 2, (y1 + y2) / 2 + bend, x2, y2);
        Line(p, width);
    }

    /// <summary>Soft pink cheeks.</summary>
    public void Blush(float cx, float cy, float r, SKColor? color = null)
    {
        using var p = Shapes.Ellipse(cx, cy, r, r * 0.6f);
        Glow(p, color ?? new SKColor(0xFF, 0x6F, 0x8A, 120), r * 0.35f);
    }

    /// <summary>A small four-point sparkle.</summary>
    public void Sparkle(float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        // The centre is the control point of all four sides, which pulls them inward and leaves
        // narrow points.
        p.QuadTo(cx, cy, cx + r, cy);
        p.QuadTo(cx, cy, cx, cy + r);
        p.QuadTo(cx, cy, cx - r, cy);
        p.QuadTo(cx, cy, cx, cy - r);
        p.Close();
        using var glow = Shapes.Circle(cx, cy, r * 0.6f);
        Glow(glow, color.WithAlpha(90), r * 0.4f);
        Flat(p, color);
    }
}
