using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>
/// A circle or an oriented box in some frame (a body's or the world), with the overlap tests the
/// world runs itself: exact, edges included, and free of allocation.
/// </summary>
internal readonly struct ShapeGeometry
{
    private ShapeGeometry(bool isCircle, Vector2 center, float angle, Vector2 halfExtents)
    {
        IsCircle = isCircle;
        Center = center;
        Angle = angle;
        HalfExtents = halfExtents;
    }

    public bool IsCircle { get; }

    public Vector2 Center { get; }

    /// <summary>Radians; always 0 for a circle.</summary>
    public float Angle { get; }

    /// <summary>Half width and height; (radius, radius) for a circle.</summary>
    public Vector2 HalfExtents { get; }

    public float Radius => HalfExtents.X;

    /// <summary>Too small to simulate: the collider then touches nothing.</summary>
    public bool IsDegenerate => !(HalfExtents.X >= Collider2D.MinExtent && HalfExtents.Y >= Collider2D.MinExtent);

    public static ShapeGeometry Circle(Vector2 center, float radius) => new(true, center, 0f, new Vector2(radius));

    public static ShapeGeometry Box(Vector2 center, Vector2 halfExtents, float angle) => new(false, center, angle, halfExtents);

    /// <summary>The same shape seen from the frame its own frame sits in at (position, angle).</summary>
    public ShapeGeometry Placed(Vector2 position, float angle) =>
        new(IsCircle, position + PlaneMath.Rotate(Center, angle), IsCircle ? 0f : Angle + angle, HalfExtents);

    public Bounds2D Bounds
    {
        get
        {
            if (IsCircle)
            {
                return new Bounds2D(Center - HalfExtents, Center + HalfExtents);
            }

            var (sin, cos) = MathF.SinCos(Angle);
            var reach = new Vector2(
                (MathF.Abs(cos) * HalfExtents.X) + (MathF.Abs(sin) * HalfExtents.Y),
                (MathF.Abs(sin) * HalfExtents.X) + (MathF.Abs(cos) * HalfExtents.Y));
            return new Bounds2D(Center - reach, Center + reach);
        }
    }

    public bool OverlapsCircle(Vector2 center, float radius)
    {
        if (IsCircle)
        {
            var reach = radius + Radius;
            return Vector2.DistanceSquared(center, Center) <= reach * reach;
        }

        var local = PlaneMath.Rotate(center - Center, -Angle);
        var nearest = Vector2.Clamp(local, -HalfExtents, HalfExtents);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }

    public bool Overlaps(in ShapeGeometry other)
    {
        if (IsCircle)
        {
            return other.OverlapsCircle(Center, Radius);
        }

        if (other.IsCircle)
        {
            return OverlapsCircle(other.Center, other.Radius);
        }

        // Separating axes: the two boxes' own axes.
        var (sinA, cosA) = MathF.SinCos(Angle);
        var (sinB, cosB) = MathF.SinCos(other.Angle);
        var ax = new Vector2(cosA, sinA);
        var ay = new Vector2(-sinA, cosA);
        var bx = new Vector2(cosB, sinB);
        var by = new Vector2(-sinB, cosB);
        var offset = other.Center - Center;
        var ha = HalfExtents;
        var hb = other.HalfExtents;
        return !SeparatedOn(ax, offset, ax, ay, ha, bx, by, hb)
            && !SeparatedOn(ay, offset, ax, ay, ha, bx, by, hb)
            && !SeparatedOn(bx, offset, ax, ay, ha, bx, by, hb)
            && !SeparatedOn(by, offset, ax, ay, ha, bx, by, hb);
    }

    /// <summary>A new Aether shape for this geometry (in the body's frame).</summary>
    public Shape ToAetherShape()
    {
        if (IsCircle)
        {
            return new CircleShape(Radius, 1f) { Position = Center.ToAether() };
        }

        return new PolygonShape(PolygonTools.CreateRectangle(HalfExtents.X, HalfExtents.Y, Center.ToAether(), Angle), 1f);
    }

    private static bool SeparatedOn(Vector2 axis, Vector2 offset, Vector2 ax, Vector2 ay, Vector2 ha, Vector2 bx, Vector2 by, Vector2 hb)
    {
        var reachA = (ha.X * MathF.Abs(Vector2.Dot(ax, axis))) + (ha.Y * MathF.Abs(Vector2.Dot(ay, axis)));
        var reachB = (hb.X * MathF.Abs(Vector2.Dot(bx, axis))) + (hb.Y * MathF.Abs(Vector2.Dot(by, axis)));
        return MathF.Abs(Vector2.Dot(offset, axis)) > reachA + reachB;
    }
}
