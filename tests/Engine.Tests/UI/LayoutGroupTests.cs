using System.Numerics;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class LayoutGroupTests
{
    // Children report their preferred sizes through layout elements.
    private static RectTransform Child(UIScene scene, RectTransform parent, float width, float height)
    {
        var rect = scene.Element("Child", Vector2.Zero, new Vector2(5, 5), parent);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        return rect;
    }

    // Upper-left corner of a child relative to the group's upper-left corner, x right, y down.
    private static Vector2 Corner(RectTransform group, RectTransform child)
    {
        Span<Vector3> g = stackalloc Vector3[4];
        Span<Vector3> c = stackalloc Vector3[4];
        group.GetWorldCorners(g);
        child.GetWorldCorners(c);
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
        layout.ChildForceExpandHeight = false;
        var a = Child(scene, group, 40, 20);
        var b = Child(scene, group, 60, 30);
        scene.Host.Step();
        Assert.Equal(new Vector2(2, 2), Corner(group, a));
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
        Assert.Equal(40f, a.Size.Y, 3);
        Assert.Equal(60f, b.Size.Y, 3);
        Assert.Equal(new Vector2(0, 40), Corner(group, b));
    }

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
        hidden.SceneObject.SetActive(false);
        var ignored = Child(scene, group, 30, 10);
        ignored.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var shown = Child(scene, group, 30, 10);
        scene.Host.Step();
        Assert.Equal(Vector2.Zero, Corner(group, shown));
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
        Assert.Equal(new Vector2(64, 55), group.Size);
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
        Assert.Equal(new Vector2(22, 12), label.RectTransform.Size);
    }
}
