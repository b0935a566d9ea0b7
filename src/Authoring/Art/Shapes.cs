using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Path builders for the shapes the art is made of.</summary>
public static class Shapes
{
    /// <summary>An ellipse around a centre.</summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>A circle.</summary>
    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>A rounded rectangle from its top-left corner.</summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A closed polygon through the given x, y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            p.LineTo(xy[i], xy[i + 1]);
        }

        p.Close();
        return p;
    }

    /// <summary>A closed smooth curve through the given x, y pairs (Catmull-Rom).</summary>
    public static SKPath Smooth(params float[] xy) => Spline(xy, true);

    /// <summary>An open smooth curve through the given x, y pairs.</summary>
    public static SKPath Curve(params float[] xy) => Spline(xy, false);

    /// <summary>A star with rounded-ish points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float turn = -90f)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (turn + i * 180f / points) * MathF.PI / 180f;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }

        var p = Poly(xy);
        using var effect = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = effect };
        var rounded = new SKPath();
        paint.GetFillPath(p, rounded);
        p.Dispose();
        return rounded;
    }

    /// <summary>A puffy cloud made of overlapping circles (x, y, r triples), merged into one outline.</summary>
    public static SKPath Puffs(params float[] xyr)
    {
        var result = new SKPath();
        for (var i = 0; i < xyr.Length; i += 3)
        {
            using var c = Circle(xyr[i], xyr[i + 1], xyr[i + 2]);
            using var merged = result.Op(c, SKPathOp.Union);
            result.Dispose();
            result = new SKPath(merged);
        }

        return result;
    }

    /// <summary>The union of two paths.</summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union);

    /// <summary>The first path minus the second.</summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference);

    private static SKPath Spline(float[] xy, bool closed)
    {
        var n = xy.Length / 2;
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            pts[i] = new SKPoint(xy[i * 2], xy[i * 2 + 1]);
        }

        var p = new SKPath();
        p.MoveTo(pts[0]);
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }

        if (closed)
        {
            p.Close();
        }

        return p;
    }
}
