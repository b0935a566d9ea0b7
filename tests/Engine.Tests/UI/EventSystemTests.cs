/*
 * Checks which object a tap, mouse press or drag reaches, and which events that object gets in
 * which order. Many tests start from Overlapping, two buttons that share an area and note their
 * clicks in one list; others build a small scene of their own, with a Recorder where the order of
 * events matters. Input is simulated through the scene or its host and handled when frames run, so
 * a change to the tree is often followed by a Step before the tap. Which object wins depends on
 * canvas order, sibling order, masks, groups and whether the graphic is a raycast target.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Implements press, click and drag handlers together and writes to one list, so the order
    /// between the different kinds of events can be checked too.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }

    /// <summary>
    /// Back covers x 300..500 and y 200..400, Front x 400..500 and y 250..350. So (450, 300) is
    /// over both, (330, 300) is over Back alone and (100, 100) is over neither.
    /// </summary>
    private static (UIScene Scene, Button Back, Button Front, List<string> Clicks) Overlapping()
    {
        var scene = new UIScene();
        var clicks = new List<string>();
        var back = scene.With<Button>("Back", Vector2.Zero, new Vector2(200, 200));
        var front = scene.With<Button>("Front", new Vector2(50, 0), new Vector2(100, 100));
        back.OnClick.AddListener(() => clicks.Add("back"));
        front.OnClick.AddListener(() => clicks.Add("front"));
        scene.Host.Step();
        return (scene, back, front, clicks);
    }

    [Theory]
    [InlineData(450f, 300f, "front")]
    [InlineData(330f, 300f, "back")]
    [InlineData(100f, 100f, "")]
    public void The_later_sibling_is_hit_first(float x, float y, string expected)
    {
        var (scene, _, _, clicks) = Overlapping();
        scene.Tap(new Vector2(x, y));
        Assert.Equal(expected, string.Join(",", clicks));
    }

    /// <summary>
    /// A second tap on the same spot is a click of its own, and the state left by one tap must not
    /// disturb the next.
    /// </summary>
    [Fact]
    public void Taps_in_a_row_each_click()
    {
        var (scene, _, _, clicks) = Overlapping();
        scene.Tap(new Vector2(450, 300));
        scene.Tap(new Vector2(450, 300));
        scene.Tap(new Vector2(330, 300));
        Assert.Equal(new[] { "front", "front", "back" }, clicks);
    }

    [Fact]
    public void Reordering_siblings_changes_which_is_on_top()
    {
        var (scene, _, front, clicks) = Overlapping();
        // The first sibling is drawn first and so lies at the bottom; Back now covers Front where
        // they overlap.
        front.Transform.SetAsFirstSibling();
        scene.Host.Step();
        scene.Tap(new Vector2(450, 300));
        Assert.Equal(new[] { "back" }, clicks);
    }

    [Fact]
    public void A_non_interactable_control_blocks_what_is_beneath_and_does_nothing()
    {
        var (scene, _, front, clicks) = Overlapping();
        front.Interactable = false;
        scene.Tap(new Vector2(450, 300));
        // Front still takes the tap. If it were skipped in hit testing, the click would fall
        // through to Back.
        Assert.Empty(clicks);
        Assert.Equal(front.Colors.Disabled, front.TargetGraphic!.Tint);
    }

    [Fact]
    public void A_graphic_added_after_its_control_is_still_tinted_and_hit()
    {
        var scene = new UIScene();
        var rect = scene.Element("Late", Vector2.Zero, new Vector2(50, 50));
        // The button is added while the object has no graphic yet, so it can't pick one up at
        // creation and has to find the image later.
        var button = rect.SceneObject.AddComponent<Button>();
        var image = rect.SceneObject.AddComponent<Image>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        scene.Host.Step();
        Assert.Equal(button.Colors.Disabled, image.Tint);
        button.Interactable = true;
        scene.Tap(scene.Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Graphics_that_are_not_raycast_targets_let_taps_through()
    {
        var (scene, _, front, clicks) = Overlapping();
        // The button itself is untouched, but its graphic is what hit testing finds, so without it
        // the tap goes on to Back.
        front.TargetGraphic!.RaycastTarget = false;
        scene.Tap(new Vector2(450, 300));
        Assert.Equal(new[] { "back" }, clicks);
    }

    /// <summary>
    /// Not blocking takes Front out of hit testing, so Back is clicked. Blocking but not
    /// interactable lets Front catch the tap and do nothing. With both set, Front works as usual.
    /// </summary>
    [Theory]
    [InlineData(false, true, "back")]
    [InlineData(true, false, "")]
    [InlineData(true, true, "front")]
    public void Canvas_groups_pass_taps_through_or_disable_controls(bool blocks, bool interactable, string expected)
    {
        var (scene, _, front, clicks) = Overlapping();
        var group = front.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        scene.Host.Step();
        scene.Tap(new Vector2(450, 300));
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void Inactive_objects_are_not_hit()
    {
        var (scene, _, front, clicks) = Overlapping();
        front.SceneObject.SetActive(false);
        scene.Host.Step();
        scene.Tap(new Vector2(450, 300));
        Assert.Equal(new[] { "back" }, clicks);
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top()
    {
        var (scene, _, _, clicks) = Overlapping();
        var overlay = SceneObject.CreateUI("Overlay");
        overlay.AddComponent<Canvas>().SortingOrder = 5;
        // Covers the whole screen from a canvas of its own. Order 5 beats the 1 given to the main
        // canvas below, so neither of the two buttons can be reached.
        var cover = scene.With<Button>("Cover", Vector2.Zero, new Vector2(800, 600), overlay.RectTransform);
        cover.OnClick.AddListener(() => clicks.Add("cover"));
        scene.Canvas.SortingOrder = 1;
        scene.Host.Step();
        scene.Tap(new Vector2(450, 300));
        Assert.Equal(new[] { "cover" }, clicks);
    }

    [Fact]
    public void A_mask_stops_hits_outside_its_rectangle()
    {
        var scene = new UIScene();
        var view = scene.Element("View", Vector2.Zero, new Vector2(100, 100));
        view.SceneObject.AddComponent<RectMask2D>();
        int clicks = 0;
        // The button reaches from x 250 to 550, the view from 350 to 450. A tap at 520 is on the
        // button but outside the mask, one at 440 is inside both.
        var wide = scene.With<Button>("Wide", Vector2.Zero, new Vector2(300, 50), view);
        wide.OnClick.AddListener(() => clicks++);
        scene.Host.Step();
        scene.Tap(new Vector2(520, 300));
        Assert.Equal(0, clicks);
        scene.Tap(new Vector2(440, 300));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Events_reach_the_nearest_handler_up_the_tree()
    {
        var scene = new UIScene();
        var panel = scene.Element("Panel", Vector2.Zero, new Vector2(200, 200));
        var recorder = panel.SceneObject.AddComponent<Recorder>();
        // The icon is what the tap hits, but it handles none of these events, so they climb to the
        // panel.
        scene.With<Image>("Icon", Vector2.Zero, new Vector2(50, 50), panel);
        scene.Host.Step();
        scene.Tap(scene.Centre);
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Events);
    }

    [Fact]
    public void A_drag_begins_only_past_the_threshold()
    {
        var scene = new UIScene();
        var recorder = scene.With<Recorder>("Pad", Vector2.Zero, new Vector2(300, 300));
        scene.Host.Step();
        // 5 px is below the threshold, so no drag starts and the release counts as a normal click.
        scene.Drag(scene.Centre, scene.Centre + new Vector2(5, 0), steps: 1);
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Events);
        recorder.Events.Clear();
        // The first move (20 px) crosses the 10 px threshold: begin, then a drag for each move.
        scene.Drag(scene.Centre, scene.Centre + new Vector2(60, 0), steps: 3);
        // The press and the release are on the same object, so a click is reported even after a
        // drag, and the end of the drag comes last.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "up", "click", "end" }, recorder.Events);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_press_of_the_control_under_it()
    {
        var scene = new UIScene();
        var panel = scene.With<Recorder>("Panel", Vector2.Zero, new Vector2(300, 300));
        int clicks = 0;
        // The button is hit first and takes the press, but it doesn't handle drags; the panel
        // above it in the tree does.
        var button = scene.With<Button>("Button", Vector2.Zero, new Vector2(100, 100), panel.SceneObject.RectTransform);
        button.OnClick.AddListener(() => clicks++);
        scene.Host.Step();
        scene.Drag(scene.Centre, scene.Centre + new Vector2(30, 0), steps: 3);
        Assert.Equal(0, clicks);
        // When the panel takes over the drag the button is let go, so it neither clicks nor stays
        // pressed. A scrolling list with buttons in it depends on this.
        Assert.False(button.IsPressed);
        // No "down", "up" or "click" here, because the press belonged to the button. Each of the
        // three moves is 10 px, and the first is already enough to begin the drag.
        Assert.Equal(new[] { "begin", "drag", "drag", "drag", "end" }, panel.Events);
    }

    [Fact]
    public void Releasing_off_the_pressed_control_is_not_a_click()
    {
        var (scene, _, front, clicks) = Overlapping();
        scene.Host.TouchDown(0, new Vector2(450, 300));
        scene.Host.Step();
        Assert.True(front.IsPressed);
        // The finger is lifted outside both buttons. Front must still be released, or it would
        // stay pressed with no finger on it.
        scene.Host.TouchUp(0, new Vector2(100, 100));
        scene.Host.Step();
        Assert.False(front.IsPressed);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_mouse_clicks_and_hovers_when_no_finger_is_down()
    {
        var (scene, _, front, clicks) = Overlapping();
        scene.Host.MouseMove(new Vector2(450, 300));
        scene.Host.Step();
        Assert.True(front.IsHovered);
        // Hovering needs no button press; moving the pointer and running a frame is enough to
        // change the tint.
        Assert.Equal(front.Colors.Highlighted, front.TargetGraphic!.Tint);
        scene.Host.MouseDown();
        scene.Host.Step();
        scene.Host.MouseUp();
        scene.Host.Step();
        Assert.Equal(new[] { "front" }, clicks);
        // Leaving has to be noticed from the new position alone, since no press or release comes
        // with it.
        scene.Host.MouseMove(new Vector2(10, 10));
        scene.Host.Step();
        Assert.False(front.IsHovered);
    }

    [Fact]
    public void A_mouse_press_and_release_within_one_frame_is_a_click()
    {
        var (scene, _, front, clicks) = Overlapping();
        scene.Host.MouseMove(new Vector2(450, 300));
        scene.Host.MouseDown();
        scene.Host.MouseUp();
        scene.Host.Step();
        // The press and the release came in the same frame, but the button still spends one frame
        // pressed; the release is handled in the next. Looking just at the final state of the
        // mouse button would miss the click.
        Assert.True(front.IsPressed);
        scene.Host.Step();

        Assert.False(front.IsPressed);
        Assert.Equal(new[] { "front" }, clicks);
    }

    [Fact]
    public void An_event_system_is_made_when_a_scene_has_none()
    {
        // The host is built directly here and no event system is added, so the one found below
        // must have been made while the frames ran.
        var host = new Engine.Hosting.HeadlessHost(new RuntimeOptions { ScreenWidth = 800, ScreenHeight = 600 });
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var button = SceneObject.CreateUI("Button", canvas.Transform);
        button.AddComponent<Image>();
        int clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The frames run before the tap, so that the event system is there to receive it.
        host.Step(2);
        host.Tap(new Vector2(400, 300));
        Assert.NotNull(EventSystem.Current);
        Assert.Equal(1, clicks);
    }
}
