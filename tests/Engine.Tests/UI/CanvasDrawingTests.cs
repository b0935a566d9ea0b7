/*
 * Checks the draw commands that a UI tree produces, without rendering any pixels. A test builds
 * elements in a headless scene, runs a frame with Host.Step and reads the resulting list, either
 * the screen list or, for a world-space canvas, the world list. Commands are identified by their
 * colour, kind or position in the list, and Placement turns a command's transform back into a
 * rectangle. Elements are placed from the centre of their parent, which is (400, 300) on this
 * screen, so a 100 x 40 bar covers x 350..450 and y 280..320. After a property is changed, another
 * Step is needed before the list is read again.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class CanvasDrawingTests
{
    /// <summary>
    /// The pixels are all zero, four bytes each, because the tests look at size, border and UV and
    /// not at colour. The type is written with its namespace since the plain name Sprite means this
    /// method inside the class.
    /// </summary>
    private static Sprite Sprite(int w, int h, Vector4 border = default) =>
        Engine.Rendering.Sprite.Create(Texture.FromPngBytes(PngWriter.Encode(w, h, new byte[w * h * 4]), "test"), 100f, null, border);

    private static List<DrawCommand> Screen(UIScene scene) => scene.Host.Runtime.DrawList.Screen;

    // Where a command's unit square lands: lower-left corner and size in screen pixels.
    private static (Vector2 Min, Vector2 Size) Placement(DrawCommand c)
    {
        // Two opposite corners describe the whole rectangle as long as the element isn't rotated,
        // which holds for the elements measured here.
        var min = Vector2.Transform(Vector2.Zero, c.Transform);
        var max = Vector2.Transform(Vector2.One, c.Transform);
        return (min, max - min);
    }

    [Fact]
    public void Parents_draw_before_children_and_siblings_in_order()
    {
        var scene = new UIScene();
        var panel = scene.With<Image>("Panel", Vector2.Zero, new Vector2(200, 200));
        panel.Color = Color.Red;
        scene.With<Image>("A", Vector2.Zero, new Vector2(10, 10), panel.RectTransform).Color = Color.Green;
        scene.With<Image>("B", Vector2.Zero, new Vector2(10, 10), panel.RectTransform).Color = Color.Blue;
        // Added to the root after the panel, so it is the panel's sibling and must come after the
        // panel's whole subtree, not just after the panel itself.
        scene.With<Image>("Top", Vector2.Zero, new Vector2(10, 10)).Color = Color.Yellow;
        scene.Host.Step();
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Blue, Color.Yellow }, Screen(scene).Select(c => c.Color));
        Assert.All(Screen(scene), c => Assert.Equal(DrawKind.Quad, c.Kind));
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right or the top. A quarter of
    /// the 100 wide bar is 25, so from the right it starts at 350 + 75 = 425; the upper half of the
    /// 40 high bar starts at 280 + 20 = 300.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 350f, 280f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 425f, 280f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 350f, 280f, 100f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 350f, 300f, 100f, 20f)]
    public void A_linear_fill_shows_that_part_of_the_rectangle_and_sprite(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var scene = new UIScene();
        var bar = scene.With<Image>("Bar", Vector2.Zero, new Vector2(100, 40));
        bar.Sprite = Sprite(10, 10);
        bar.Type = ImageType.Filled;
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = amount;
        scene.Host.Step();
        var command = Assert.Single(Screen(scene));
        var (min, size) = Placement(command);
        Assert.Equal(new Vector2(x, y), min);
        Assert.Equal(new Vector2(w, h), size);
        // The sprite part matches the rectangle part.
        Assert.Equal(new Vector2(x - 350f, y - 280f) / new Vector2(100, 40), new Vector2(command.UvRect.X, command.UvRect.Y));
        // The UV rectangle is cut by the same fractions as the quad, 0.25 x 1 for a quarter of the
        // width. If just the quad shrank, the sprite would be squeezed instead of partly revealed.
        Assert.Equal(new Vector2(w, h) / new Vector2(100, 40), new Vector2(command.UvRect.Width, command.UvRect.Height));
    }

    [Fact]
    public void A_radial_fill_is_one_command_with_the_amount_and_an_empty_fill_draws_nothing()
    {
        var scene = new UIScene();
        var dial = scene.With<Image>("Dial", Vector2.Zero, new Vector2(50, 50));
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.3f;
        scene.Host.Step();
        var command = Assert.Single(Screen(scene));
        Assert.Equal(DrawKind.RadialFill, command.Kind);
        // The amount travels in the command and the circle isn't cut into several pieces, so one
        // command is enough for any angle.
        Assert.Equal(0.3f, command.FillAmount);
        // Zero is a case of its own: no command is made at all, rather than one with an amount of
        // 0.
        dial.FillAmount = 0f;
        scene.Host.Step();
        Assert.Empty(Screen(scene));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var scene = new UIScene();
        var panel = scene.With<Image>("Panel", Vector2.Zero, new Vector2(100, 60));
        // A border of 10 on every side of a 30 x 30 sprite leaves a 10 x 10 middle, so the sprite
        // splits into a 3 x 3 grid.
        panel.Sprite = Sprite(30, 30, new Vector4(10, 10, 10, 10));
        panel.Type = ImageType.Sliced;
        scene.Host.Step();
        var commands = Screen(scene);
        // One command for each cell of the grid, starting with the lower-left corner. The corner
        // keeps its 10 x 10 size and shows 10 / 30 = 1/3 of the sprite's width.
        Assert.Equal(9, commands.Count);
        var (cornerMin, cornerSize) = Placement(commands[0]);
        Assert.Equal(new Vector2(350, 270), cornerMin);
        Assert.Equal(new Vector2(10, 10), cornerSize);
        Assert.Equal(1f / 3f, commands[0].UvRect.Width, 4);
        // Index 4 is the centre cell of the nine. It takes what the borders leave: 100 - 20 = 80
        // wide and 60 - 20 = 40 high.
        var (_, middle) = Placement(commands[4]);
        Assert.Equal(new Vector2(80, 40), middle);
        panel.FillCenter = false;
        scene.Host.Step();
        // Leaving out the centre removes one command; the eight border pieces remain.
        Assert.Equal(8, Screen(scene).Count);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var scene = new UIScene();
        var icon = scene.With<Image>("Icon", Vector2.Zero, new Vector2(100, 40));
        // The sprite is twice as wide as it is high, and the height of 40 is the tighter limit, so
        // it becomes 80 x 40. The spare 20 of width is split evenly, which moves the left edge
        // from 350 to 360.
        icon.Sprite = Sprite(20, 10);
        icon.PreserveAspect = true;
        scene.Host.Step();
        var (min, size) = Placement(Assert.Single(Screen(scene)));
        Assert.Equal(new Vector2(80, 40), size);
        Assert.Equal(new Vector2(360, 280), min);
    }

    [Fact]
    public void Masks_clip_their_children_between_a_push_and_a_pop()
    {
        var scene = new UIScene();
        var view = scene.With<Image>("View", Vector2.Zero, new Vector2(100, 100));
        var mask = view.SceneObject.AddComponent<Mask>();
        // Wider than the view on purpose: the child's quad is still issued, and the clip rectangle
        // is what cuts it.
        scene.With<Image>("Inner", Vector2.Zero, new Vector2(300, 10), view.RectTransform);
        scene.With<Image>("After", Vector2.Zero, new Vector2(10, 10));
        scene.Host.Step();
        // The view's own graphic comes before the push, so it isn't clipped by its own mask, and
        // the pop comes before the next sibling, so that one isn't clipped either.
        Assert.Equal(new[] { DrawKind.Quad, DrawKind.ClipPush, DrawKind.Quad, DrawKind.ClipPop, DrawKind.Quad }, Screen(scene).Select(c => c.Kind));
        var clip = Screen(scene)[1].Clip;
        Assert.Equal(new System.Drawing.RectangleF(350, 250, 100, 100), clip);
        mask.ShowMaskGraphic = false;
        scene.Host.Step();
        // Hiding the mask's graphic removes its quad but must keep the push, otherwise the
        // children would spill out.
        Assert.Equal(DrawKind.ClipPush, Screen(scene)[0].Kind);
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_down_the_tree_and_overlay_labels_draw_last()
    {
        var scene = new UIScene();
        var panel = scene.With<Image>("Panel", Vector2.Zero, new Vector2(100, 100));
        // The group affects the graphic on its own object as well as those below it: the panel
        // gets 1 x 0.5 and the inner image 0.5 x 0.5 = 0.25.
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = scene.With<Image>("Inner", Vector2.Zero, new Vector2(10, 10), panel.RectTransform);
        inner.Color = Color.White.WithAlpha(0.5f);
        var label = scene.With<RichTextLabel>("Label", Vector2.Zero, new Vector2(50, 20), panel.RectTransform);
        label.Text = "on top";
        label.Overlay = true;
        scene.With<Image>("Later", Vector2.Zero, new Vector2(10, 10));
        scene.Host.Step();
        var commands = Screen(scene);
        // The order is panel, inner, later, label. The later image is outside the group and keeps
        // 1; the overlay label moves behind it in the list but still takes its group's 0.5.
        Assert.Equal(new[] { 0.5f, 0.25f, 1f, 0.5f }, commands.Select(c => c.Color.A));
        Assert.Equal(DrawKind.Text, commands[^1].Kind);
    }

    [Fact]
    public void Invisible_graphics_draw_nothing_but_still_stop_taps()
    {
        var scene = new UIScene();
        var back = scene.With<Button>("Back", Vector2.Zero, new Vector2(100, 100));
        int clicks = 0;
        back.OnClick.AddListener(() => clicks++);
        var blocker = scene.With<Image>("Blocker", Vector2.Zero, new Vector2(100, 100));
        blocker.Color = Color.Clear;
        scene.Host.Step();
        // The one command is the button's; a fully transparent colour gives no command.
        Assert.Single(Screen(scene));
        // The blocker is the later sibling and covers the button, so hit testing must find it even
        // though it isn't in the draw list.
        scene.Tap(scene.Centre);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_world_space_canvas_draws_into_the_world_list_in_world_units()
    {
        var scene = new UIScene();
        var world = SceneObject.CreateUI("World Canvas");
        var canvas = world.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // These are world units, not pixels: the canvas is 4 x 2 and its centre is at x = 10. The
        // 2 x 1 sign in its middle therefore has its lower-left corner at (10 - 1, 0 - 0.5).
        world.RectTransform!.SizeDelta = new Vector2(4, 2);
        world.Transform.Position = new Vector3(10, 0, 0);
        scene.With<Image>("Sign", Vector2.Zero, new Vector2(2, 1), world.RectTransform);
        scene.Host.Step();
        var command = Assert.Single(scene.Host.Runtime.DrawList.World);
        Assert.Equal(new Vector2(9, -0.5f), Vector2.Transform(Vector2.Zero, command.Transform));
    }
}
