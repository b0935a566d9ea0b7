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

    /// <summary>
    /// Gives an Aether shape of the same kind this geometry without new objects: a circle's radius and
    /// centre, a box's four corners and edge normals. False when the kinds differ.
    /// </summary>
    public bool ReshapeInPlace(Shape shape)
    {
        if (IsCircle)
        {
            if (shape is not CircleShape circle)
            {
                return false;
            }

            circle.Radius = Radius;
            circle.Position = Center.ToAether();
            return true;
        }

        if (shape is not PolygonShape polygon || polygon.Vertices.Count != 4 || polygon.Normals.Count != 4)
        {
            return false;
        }

        // Corners counter-clockwise, each normal facing out of the edge that starts at its corner.
        var (sin, cos) = MathF.SinCos(Angle);
        var ax = new Vector2(cos, sin);
        var ay = new Vector2(-sin, cos);
        var hx = ax * HalfExtents.X;
        var hy = ay * HalfExtents.Y;
        polygon.Vertices[0] = (Center - hx - hy).ToAether();
        polygon.Vertices[1] = (Center + hx - hy).ToAether();
        polygon.Vertices[2] = (Center + hx + hy).ToAether();
        polygon.Vertices[3] = (Center - hx + hy).ToAether();
        polygon.Normals[0] = (-ay).ToAether();
        polygon.Normals[1] = ax.ToAether();
        polygon.Normals[2] = ay.ToAether();
        polygon.Normals[3] = (-ax).ToAether();

        // Setting the density is what makes the shape work out its mass from the new corners.
        polygon.Density = polygon.Density;
        return true;
    }

    private static bool SeparatedOn(Vector2 axis, Vector2 offset, Vector2 ax, Vector2 ay, Vector2 ha, Vector2 bx, Vector2 by, Vector2 hb)
    {
        var reachA = (ha.X * MathF.Abs(Vector2.Dot(ax, axis))) + (ha.Y * MathF.Abs(Vector2.Dot(ay, axis)));
        var reachB = (hb.X * MathF.Abs(Vector2.Dot(bx, axis))) + (hb.Y * MathF.Abs(Vector2.Dot(by, axis)));
        return MathF.Abs(Vector2.Dot(offset, axis)) > reachA + reachB;
    }
}
