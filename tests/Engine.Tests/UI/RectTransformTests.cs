/*
 * Checks how a child's anchors, pivot, anchored position and size delta combine into its size and
 * place, and how later changes move it. The plain geometry tests build a bare parent and child
 * through `Child` and read the results straight back without running a frame. The tests on parent
 * resizing, idle frames and screen hits build a `UIScene` instead and step its host before
 * asserting.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class RectTransformTests
{
    // A 200x100 parent with a centred pivot, so its rectangle spans (-100,-50)..(100,50).
    private static RectTransform Child(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta)
    {
        // The result is unused: the host is built for its side effects, ahead of the first scene
        // object.
        _ = new HeadlessHost();
        var parent = SceneObject.CreateUI("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(200, 100);
        var child = SceneObject.CreateUI("Child", parent).RectTransform!;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;
        return child;
    }

    /// <summary>
    /// The local position is the anchor point in the parent, weighted by the pivot, plus the
    /// anchored position; the size is the anchor span plus the size delta. In the second row the
    /// anchor is the corner (-100,-50), so adding (5,5) gives (-95,-45). In the fifth the 200x100
    /// span and the delta (-20,-10) leave 180x90.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchored, sizeDelta -> local position (pivot in parent), size
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(40, 30), new(10, 20), new(40, 30) },
        { new(0, 0), new(0, 0), new(0, 0), new(5, 5), new(40, 30), new(-95, -45), new(40, 30) },
        { new(1, 1), new(1, 1), new(1, 1), new(0, 0), new(40, 30), new(100, 50), new(40, 30) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(0, 0), new(0, 0), new(200, 100) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -10), new(0, 0), new(180, 90) },
        // Stretched horizontally along the top edge, pivot at the top.
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -5), new(0, 20), new(0, 45), new(200, 20) },
        // Stretched anchors weight the reference point by the pivot.
        { new(0, 0), new(1, 0), new(0, 0), new(0, 0), new(0, 10), new(-100, -50), new(200, 10) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_offsets_place_the_rectangle(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector2 local, Vector2 size)
    {
        var child = Child(anchorMin, anchorMax, pivot, anchored, sizeDelta);
        Assert.Equal(size, child.Size);
        Assert.Equal(new Vector3(local, 0), child.LocalPosition);
        var rect = child.Rect;
        // The rectangle is measured from its own pivot: a centred pivot on a 40-wide child puts
        // the left edge at -20.
        Assert.Equal(-pivot.X * size.X, rect.X, 4);
        Assert.Equal(-pivot.Y * size.Y, rect.Y, 4);
    }

    [Fact]
    public void Offsets_move_one_edge_and_keep_the_other()
    {
        // Full stretch with zero offsets starts the child equal to its parent. The offsets then
        // inset two corners: (-100,-50) plus (10,20) is (-90,-30), and (100,50) plus (-30,-40) is
        // (70,10), which leaves 160x40.
        var child = Child(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(160, 40), child.Size);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(-90, -30, 0), corners[0]);
        Assert.Equal(new Vector3(70, 10, 0), corners[2]);
    }

    [Fact]
    public void Size_with_current_anchors_accounts_for_the_anchor_span()
    {
        // These anchors span 100 units on both axes, and the size delta makes up the rest: 150 -
        // 100 = 50 and 40 - 100 = -60.
        var child = Child(new(0.25f, 0), new(0.75f, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150);
        child.SetSizeWithCurrentAnchors(RectAxis.Vertical, 40);
        Assert.Equal(new Vector2(150, 40), child.Size);
        Assert.Equal(new Vector2(50, -60), child.SizeDelta);
    }

    [Fact]
    public void Moving_the_world_position_changes_the_anchored_position()
    {
        var child = Child(new(1, 1), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        // The anchor is the parent's corner (100,50), so this position becomes an offset of
        // (-10,-10). Moving the anchor to (-100,-50) with that offset kept gives (-110,-60).
        child.Position = new Vector3(90, 40, 0);
        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);
        child.AnchorMin = child.AnchorMax = new Vector2(0, 0);
        // The anchored position is kept when the anchors move.
        Assert.Equal(new Vector3(-110, -60, 0), child.LocalPosition);
    }

    [Fact]
    public void Parent_resize_moves_anchored_children_at_the_next_frame()
    {
        var scene = new UIScene();
        var panel = scene.Element("Panel", Vector2.Zero, new Vector2(200, 100));
        var corner = scene.Element("Corner", Vector2.Zero, new Vector2(10, 10), panel);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        scene.Host.Step();
        Assert.Equal(new Vector3(500, 350, 0), corner.Position);
        // The panel is centred on (400,300), so its right edge goes from 500 to 550 and takes the
        // corner element along.
        panel.SizeDelta = new Vector2(300, 100);
        scene.Host.Step();
        Assert.Equal(new Vector3(550, 350, 0), corner.Position);
        Assert.Equal(Vector2.Zero, corner.AnchoredPosition);
    }

    [Fact]
    public void A_static_rectangle_is_not_touched_by_later_frames()
    {
        var scene = new UIScene();
        var box = scene.Element("Box", new Vector2(10, 10), new Vector2(20, 20));
        scene.Host.Step();
        // Sampled after a frame, so the changes made during set-up are already counted.
        int version = box.Version;
        scene.Host.Step(5);
        Assert.Equal(version, box.Version);
    }

    [Theory]
    [InlineData(0f, 1f, 449f, 300f, true)]
    [InlineData(0f, 1f, 451f, 300f, false)]
    [InlineData(90f, 1f, 400f, 349f, true)]
    [InlineData(90f, 1f, 449f, 300f, false)]
    [InlineData(0f, 2f, 499f, 300f, true)]
    public void Screen_containment_follows_rotation_and_scale(float degrees, float scale, float x, float y, bool inside)
    {
        var scene = new UIScene();
        // Unrotated, the bar covers x 350..450. Turned by 90 degrees it covers x 390..410 and y
        // 250..350, which takes in (400,349) but not (449,300). At scale 2 it reaches from x 300
        // to 500.
        var bar = scene.Element("Bar", Vector2.Zero, new Vector2(100, 20));
        bar.LocalEulerAngles = new Vector3(0, 0, degrees);
        bar.SetUniformScale(scale);
        scene.Host.Step();
        Assert.Equal(inside, bar.ContainsScreenPoint(new Vector2(x, y)));
    }
}
