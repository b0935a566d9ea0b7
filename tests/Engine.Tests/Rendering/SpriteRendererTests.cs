/*
 * Checks the draw command that a sprite renderer leaves in the world list after one frame. Each
 * test builds its own rig, sets up the renderer or its transform, and steps the host before it
 * reads the list. Placement is read by sending points of the unit square through the command's
 * transform, where (0.5, 0.5) lands on the rectangle's centre.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// A flip negates a range and swaps its ends: x from -0.25 to 0.75 becomes -0.75 to 0.25, so
    /// the pivot stays at the origin.
    /// </summary>
    public static TheoryData<bool, bool, float, float, float, float> Flips => new()
    {
        // Pivot at (0.25, 0) of a 1x1-unit sprite at the origin: the rectangle's x and y ranges.
        { false, false, -0.25f, 0.75f, 0f, 1f },
        { true, false, -0.75f, 0.25f, 0f, 1f },
        { false, true, -0.25f, 0.75f, -1f, 0f },
        { true, true, -0.75f, 0.25f, -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void FlipsMirrorTheRectangleAboutThePivot(bool flipX, bool flipY, float minX, float maxX, float minY, float maxY)
    {
        var rig = new RenderRig();
        var renderer = rig.AddSprite("s", Vector3.Zero);
        renderer.Sprite = Sprite.Create(rig.Sprite.Texture, new System.Drawing.RectangleF(0, 0, 100, 100), new Vector2(0.25f, 0f), 100f);
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        rig.Host.Step();

        var command = Assert.Single(rig.DrawList.World);
        Assert.Equal(flipX, command.FlipX);
        Assert.Equal(flipY, command.FlipY);
        var (min, max) = renderer.Bounds;
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
    }

    [Fact]
    public void CommandCarriesSizeScaleRotationAndColour()
    {
        var rig = new RenderRig();
        var renderer = rig.AddSprite("s", new Vector3(1f, 2f, 0f));
        renderer.Color = new Color(1f, 0.5f, 0.25f, 0.5f);
        renderer.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        renderer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        rig.Host.Step();

        var command = Assert.Single(rig.DrawList.World);
        Assert.Equal(DrawKind.Sprite, command.Kind);
        Assert.Same(rig.Sprite, command.Sprite);
        Assert.Equal(renderer.Color, command.Color);
        // 100 px at 100 px a unit is 1 unit; scaled 2 across and 3 up, then turned a quarter left.
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), command.Transform);
        // The middle of the right edge lies half of width 2 from the centre, and the quarter turn
        // sends that 1 unit from +x to +y. The top lies half of height 3 away, so its 1.5 units go
        // to -x.
        var right = Vector2.Transform(new Vector2(1f, 0.5f), command.Transform);
        var top = Vector2.Transform(new Vector2(0.5f, 1f), command.Transform);
        Assert.Equal(1f, centre.X, 4);
        Assert.Equal(2f, centre.Y, 4);
        Assert.Equal(0f, right.X - centre.X, 4);
        Assert.Equal(1f, right.Y - centre.Y, 4);
        Assert.Equal(-1.5f, top.X - centre.X, 4);
        Assert.Equal(0f, top.Y - centre.Y, 4);
    }

    [Fact]
    public void ChildFollowsItsParent()
    {
        var rig = new RenderRig();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(3f, 0f, 0f);
        var child = rig.AddSprite("child", new Vector3(1f, 1f, 0f));
        // With the flag false, (1, 1) is kept as the offset from the parent, so the centre lands
        // at (3 + 1, 0 + 1).
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        rig.Host.Step();
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), Assert.Single(rig.DrawList.World).Transform);
        Assert.Equal(new Vector2(4f, 1f), centre);
    }
}
