using System.Numerics;
using ZombieBeanRodeo.Engine.Physics;

namespace ZombieBeanRodeo.Engine.Tests.Physics;

public class ShapeGeometryTests
{
    // Two unit boxes; the second at (x, y) turned by its angle. Edges that touch count.
    [Theory]
    [InlineData(1f, 0f, 0f, true)] // faces touch
    [InlineData(1.01f, 0f, 0f, false)]
    [InlineData(0.5f, 0.5f, 0f, true)]
    [InlineData(1.2f, 0f, 45f, true)] // its corner reaches in: 1.2 - 0.707 < 0.5
    [InlineData(1.25f, 0f, 45f, false)] // 1.25 - 0.707 > 0.5
    [InlineData(1.1f, 1.1f, 45f, false)] // diagonal: only the boxes' own axes can tell them apart
    [InlineData(0.8f, 0.8f, 45f, true)]
    public void Boxes_overlap_unless_an_axis_separates_them(float x, float y, float degrees, bool overlap)
    {
        var a = ShapeGeometry.Box(Vector2.Zero, new Vector2(0.5f), 0f);
        var b = ShapeGeometry.Box(new Vector2(x, y), new Vector2(0.5f), degrees * MathF.PI / 180f);

        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }

    [Theory]
    [InlineData(1.5f, 0f, true)] // circle radius 1 touches the box face at 0.5
    [InlineData(1.51f, 0f, false)]
    [InlineData(1.3f, 1.3f, false)] // near the corner, 1.13 from it
    [InlineData(1.2f, 0.5f, true)]
    public void Circles_and_boxes_overlap_when_the_nearest_box_point_is_within_the_radius(float x, float y, bool overlap)
    {
        var box = ShapeGeometry.Box(Vector2.Zero, new Vector2(0.5f), 0f);
        var circle = ShapeGeometry.Circle(new Vector2(x, y), 1f);

        Assert.Equal(overlap, box.Overlaps(circle));
        Assert.Equal(overlap, circle.Overlaps(box));
    }

    [Fact]
    public void A_shape_placed_on_a_turned_body_turns_with_it()
    {
        var onBody = ShapeGeometry.Box(new Vector2(1f, 0f), new Vector2(0.5f, 0.1f), 0f);
        var placed = onBody.Placed(new Vector2(2f, 3f), MathF.PI / 2f);

        Assert.Equal(2f, placed.Center.X, 5);
        Assert.Equal(4f, placed.Center.Y, 5);
        Assert.Equal(0.2f, placed.Bounds.Size.X, 5);
        Assert.Equal(1f, placed.Bounds.Size.Y, 5);
    }
}
