/*
 * Checks how layout groups and content size fitters place and size the elements under them. A
 * typical test builds a UIScene, adds a group to an element, hangs rectangles below it through
 * Child, steps the host so that layout runs, and compares sizes and Corner offsets with numbers
 * worked out by hand. Nothing is placed until a frame is stepped or Canvas.ForceUpdateCanvases is
 * called, so the assertions have to follow one of these. The last two tests measure text labels
 * instead of Child rectangles.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class LayoutGroupTests
{
    // Children report their preferred sizes through layout elements.
    private static RectTransform Child(UIScene scene, RectTransform parent, float width, float height)
    {
        // The 5 by 5 starting size matches no size expected in these tests, so a child that its
        // group failed to size shows up in the size assertions.
        var rect = scene.Element("Child", Vector2.Zero, new Vector2(5, 5), parent);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        return rect;
    }

    // Upper-left corner of a child relative to the group's upper-left corner, x right, y down.
    private static Vector2 Corner(RectTransform group, RectTransform child)
    {
        // Both spans need room for four corners, of which only index 1, the upper-left one, is
        // read.
        Span<Vector3> g = stackalloc Vector3[4];
        Span<Vector3> c = stackalloc Vector3[4];
        group.GetWorldCorners(g);
        child.GetWorldCorners(c);
        // World Y grows upward, so the Y subtraction is turned round to give a distance down: a
        // group top at 400 and a child top at 377 give 23.
        return new Vector2(c[1].X - g[1].X, g[1].Y - c[1].Y);
    }

    [Fact]
    public void A_vertical_group_stacks_children_inside_its_padding()
    {
        var scene = new UIScene();
        var group = scene.Element("Group", Vector2.Zero, new Vector2(100, 200));
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(2);
        layout.Spacing = 1;
        // Expansion in height is on unless switched off, as the next test relies on; left on, the
        // rows would share out the 200 units of height and b would not start right after a.
        layout.ChildForceExpandHeight = false;
        var a = Child(scene, group, 40, 20);
        var b = Child(scene, group, 60, 30);
        scene.Host.Step();
        Assert.Equal(new Vector2(2, 2), Corner(group, a));
        // The second row starts after the top padding, the first row and the spacing: 2 + 20 + 1 =
        // 23. The width of both is the group's less its padding, 100 - 2 - 2 = 96, whatever width
        // they prefer.
        Assert.Equal(new Vector2(2, 23), Corner(group, b));
        // Forced to expand in width, not in height.
        Assert.Equal(new Vector2(96, 20), a.Size);
        Assert.Equal(new Vector2(96, 30), b.Size);
    }

    [Fact]
    public void Force_expand_shares_the_spare_room()
    {
        var scene = new UIScene();
        var group = scene.Element("Group", Vector2.Zero, new Vector2(100, 100));
        group.SceneObject.AddComponent<VerticalLayoutGroup>();
        var a = Child(scene, group, 10, 10);
        var b = Child(scene, group, 10, 30);
        scene.Host.Step();
        // The children prefer 10 + 30 = 40 of 100, and the spare 60 is split evenly rather than by
        // size: 10 + 30 = 40 and 30 + 30 = 60.
        Assert.Equal(40f, a.Size.Y, 3);
        Assert.Equal(60f, b.Size.Y, 3);
        Assert.Equal(new Vector2(0, 40), Corner(group, b));
    }

    [Fact]
    public void Flexible_sizes_share_the_spare_room_in_proportion()
    {
        var scene = new UIScene();
        var group = scene.Element("Group", Vector2.Zero, new Vector2(100, 100));
        group.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var a = Child(scene, group, 10, 10);
        var b = Child(scene, group, 10, 10);
        var fixedRow = Child(scene, group, 10, 20);
        // Of the 100 units 10 + 10 + 20 = 40 are preferred, which leaves 60 to share by weight 1
        // to 3: a gets 15 and ends at 25, b gets 45 and ends at 55. The row without a weight keeps
        // its 20.
        a.SceneObject.GetComponent<LayoutElement>()!.FlexibleHeight = 1;
        b.SceneObject.GetComponent<LayoutElement>()!.FlexibleHeight = 3;
        scene.Host.Step();
        Assert.Equal(25f, a.Size.Y, 3);
        Assert.Equal(55f, b.Size.Y, 3);
        Assert.Equal(20f, fixedRow.Size.Y, 3);
    }

    /// <summary>
    /// The row measures 10 + 10 + 10 = 30 by 20, so 70 by 80 of the group stays free. Center takes
    /// half of that on each axis, 35 and 40, and BottomRight takes all of it.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, 0f, 0f)]
    [InlineData(Alignment.Center, 35f, 40f)]
    [InlineData(Alignment.BottomRight, 70f, 80f)]
    public void A_row_without_expansion_sits_by_its_child_alignment(Alignment alignment, float x, float y)
    {
        var scene = new UIScene();
        var group = scene.Element("Group", Vector2.Zero, new Vector2(100, 100));
        var layout = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = alignment;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.Spacing = 10;
        var a = Child(scene, group, 10, 20);
        var b = Child(scene, group, 10, 20);
        scene.Host.Step();
        Assert.Equal(new Vector2(x, y), Corner(group, a));
        // The second child starts one child width and one spacing further on, 10 + 10 = 20.
        Assert.Equal(new Vector2(x + 20, y), Corner(group, b));
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_room()
    {
        var scene = new UIScene();
        var group = scene.Element("Group", Vector2.Zero, new Vector2(100, 100));
        var layout = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildForceExpandWidth = false;
        var hidden = Child(scene, group, 30, 10);
        // The two children ahead of the shown one are left out in different ways, one by a
        // switched-off object and one by its layout element. If either still counted, the shown
        // child would start at 30 instead of 0.
        hidden.SceneObject.SetActive(false);
        var ignored = Child(scene, group, 30, 10);
        ignored.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var shown = Child(scene, group, 30, 10);
        scene.Host.Step();
        Assert.Equal(Vector2.Zero, Corner(group, shown));
        // The group's own preferred size must skip them too: one child of 30 by 10, not 90 by 10.
        Assert.Equal(new Vector2(30, 10), layout.PreferredSize);
    }

    [Fact]
    public void A_size_fitter_sizes_a_group_to_its_children()
    {
        var scene = new UIScene();
        var group = scene.Element("Group", Vector2.Zero, new Vector2(10, 10));
        group.Pivot = new Vector2(0, 1);
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(2);
        layout.Spacing = 1;
        var fitter = group.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        Child(scene, group, 40, 20);
        Child(scene, group, 60, 30);
        scene.Host.Step();
        // Width is the widest child plus padding, 60 + 4 = 64; height is the sum of the rows, the
        // spacing and the padding, 20 + 1 + 30 + 4 = 55.
        Assert.Equal(new Vector2(64, 55), group.Size);
    }

    [Fact]
    public void Forcing_a_canvas_update_lays_out_before_the_frame_ends()
    {
        var scene = new UIScene();
        var group = scene.Element("Group", Vector2.Zero, new Vector2(100, 100));
        group.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        Child(scene, group, 10, 10);
        var second = Child(scene, group, 10, 10);
        // No frame is stepped here, so the second child's offset of 10 can only come from this
        // call.
        Canvas.ForceUpdateCanvases();
        Assert.Equal(new Vector2(0, 10), Corner(group, second));
    }

    [Fact]
    public void A_size_fitter_sizes_a_label_to_its_text()
    {
        var scene = new UIScene();
        var label = scene.With<RichTextLabel>("Label", Vector2.Zero, new Vector2(10, 10));
        label.FontSize = 10;
        label.WordWrap = false;
        label.Text = "abcd";
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        scene.Host.Step();
        // Without wrapping the label is one line of four characters. At font size 10 the expected
        // 22 by 12 means 5.5 per character and a line of 12.
        Assert.Equal(new Vector2(22, 12), label.RectTransform.Size);
    }

    [Fact]
    public void A_corner_group_fits_a_tappable_overlay_label_in_the_top_left_corner()
    {
        var scene = new UIScene();
        var corner = scene.Element("Top Left", Vector2.Zero, Vector2.Zero);
        // Anchors and pivot all sit at the upper-left corner, so the group grows right and down
        // from there as the fitter resizes it.
        corner.AnchorMin = corner.AnchorMax = new Vector2(0, 1);
        corner.Pivot = new Vector2(0, 1);
        var layout = corner.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(2);
        layout.Spacing = 1;
        var fitter = corner.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        corner.SceneObject.AddComponent<Image>().Color = Color.Black.WithAlpha(0.35f);
        var panel = SceneObject.CreateUI("Debug FPS", corner);
        int taps = 0;
        // The label added next is the only graphic on the button's own object, so the tap below
        // has to reach the button through the text.
        panel.AddComponent<Button>().OnClick.AddListener(() => taps++);
        var label = panel.AddComponent<RichTextLabel>();
        label.WordWrap = false;
        label.FontSize = 20;
        label.Overlay = true;
        label.Text = "FPS: 60";
        scene.Host.Step(2);
        // Seven characters of 11 and a 24-high line, plus the margins.
        Assert.Equal(new Vector2(81, 28), corner.Size);
        Assert.Equal(new Vector3(0, 600, 0), corner.Position);
        // The fitted corner covers x 0 to 81 and y 572 to 600, as screen Y counts up from the
        // bottom, so this point falls inside the label.
        scene.Tap(new Vector2(40, 585));
        Assert.Equal(1, taps);
    }
}
