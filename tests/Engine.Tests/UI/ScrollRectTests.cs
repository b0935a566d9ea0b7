/*
 * Checks dragging, inertia, edge behaviour, wheel input and normalised position of a vertical
 * scroll view. `MakeList` builds the view and its content and runs one frame; the tests then send
 * touch or mouse input through the scene's host and read the content's anchored Y. That Y is 0
 * when the top of the list shows and 600 - 200 = 400 when the bottom does.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Sits on the same object as the scroll view and records the drag callbacks in order, to show
    /// that the scroll view does not keep them to itself.
    /// </summary>
    private sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }

    // A 200x200 view in the middle of the screen (y 200..400) over a 600-high list whose top starts at the view's top.
    private static (UIScene Scene, ScrollRect Scroll, RectTransform Content) MakeList(MovementType movement = MovementType.Elastic, bool inertia = true)
    {
        var scene = new UIScene();
        var view = scene.Element("View", Vector2.Zero, new Vector2(200, 200));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        // The zero width is a size delta: once the anchors below stretch across the view, the
        // content is as wide as the view.
        var content = scene.Element("Content", Vector2.Zero, new Vector2(0, 600), view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        scene.Host.Step();
        return (scene, scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_on_the_scrolling_axis_only()
    {
        var (scene, _, content) = MakeList(inertia: false);
        // The finger moves by (30,100), but horizontal scrolling is off, so 100 on Y is all that
        // remains. Inertia is off to keep the content from gliding past that value.
        scene.Drag(new Vector2(400, 250), new Vector2(430, 350));
        Assert.Equal(new Vector2(0, 100), content.AnchoredPosition);
    }

    [Fact]
    public void Inertia_glides_on_after_release_and_slows_down()
    {
        var (scene, scroll, content) = MakeList();
        scene.Drag(new Vector2(400, 220), new Vector2(400, 320), steps: 5);
        float released = content.AnchoredPosition.Y;
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 0f);
        scene.Host.Step(10);
        Assert.True(content.AnchoredPosition.Y > released);
        Assert.True(scroll.Velocity.Y < speed);
        // Long enough for the glide to end. The velocity has to reach exactly zero, not just
        // become small.
        scene.Host.Step(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void An_elastic_edge_gives_way_less_than_the_pull_and_springs_back()
    {
        var (scene, _, content) = MakeList();
        // Pulls the list down by 100 when it is already at its top. The finger stays down so that
        // the stretch can be measured before the spring takes over.
        scene.Drag(new Vector2(400, 300), new Vector2(400, 200), steps: 5, release: false);
        float pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -99f, -1f);
        scene.Host.TouchUp(0, new Vector2(400, 200));
        scene.Host.Step(90);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_clamped_list_stops_at_its_ends()
    {
        var (scene, _, content) = MakeList(MovementType.Clamped);
        scene.Drag(new Vector2(400, 300), new Vector2(400, 200), steps: 5);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        // Three drags of 198 add up to 594, more than the 400 available, so the list must run into
        // its lower end. Both end points lie inside the view, which covers y 200..400.
        scene.Drag(new Vector2(400, 201), new Vector2(400, 399), steps: 5);
        scene.Drag(new Vector2(400, 201), new Vector2(400, 399), steps: 5);
        scene.Drag(new Vector2(400, 201), new Vector2(400, 399), steps: 5);
        scene.Host.Step(120);
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 400f)]
    [InlineData(0.25f, 300f)]
    public void The_normalised_position_runs_from_bottom_0_to_top_1(float normalized, float anchoredY)
    {
        var (scene, scroll, content) = MakeList();
        // The setter moves the content at once: 0.25 gives (1 - 0.25) x 400 = 300. The frame that
        // follows must not shift it.
        scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(anchoredY, content.AnchoredPosition.Y, 3);
        scene.Host.Step();
        Assert.Equal(normalized, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void Drag_events_reach_every_handler_on_the_scroll_view()
    {
        var (scene, scroll, _) = MakeList();
        var log = scroll.SceneObject.AddComponent<DragLog>();
        var moves = new List<Vector2>();
        scroll.OnValueChanged.AddListener(moves.Add);
        scene.Drag(new Vector2(400, 250), new Vector2(400, 330), steps: 2);
        // The press alone logs nothing; the first of the two moves produces both "begin" and a
        // "drag".
        Assert.Equal(new[] { "begin", "drag", "drag", "end" }, log.Events);
        Assert.NotEmpty(moves);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_under_the_mouse()
    {
        var (scene, _, content) = MakeList(MovementType.Clamped);
        scene.Host.MouseMove(new Vector2(400, 300));
        // Two units down scroll by 60, so one unit is worth 30. The five units up would be 150,
        // but the clamp stops the list at 0.
        scene.Host.Input.AddScroll(-2f);
        scene.Host.Step();
        Assert.Equal(60f, content.AnchoredPosition.Y, 3);
        scene.Host.Input.AddScroll(5f);
        scene.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_press_on_a_gliding_list_stops_it()
    {
        var (scene, scroll, _) = MakeList();
        scene.Drag(new Vector2(400, 220), new Vector2(400, 320), steps: 5);
        // Makes sure the list is really gliding; otherwise the zero at the end would prove
        // nothing.
        Assert.NotEqual(0f, scroll.Velocity.Y);
        scene.Host.TouchDown(0, new Vector2(400, 300));
        scene.Host.Step();
        Assert.Equal(0f, scroll.Velocity.Y);
    }
}
