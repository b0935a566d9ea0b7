/*
 * Checks how sliders and toggles answer taps, drags and direct assignment, and how a toggle group
 * keeps its members exclusive. `MakeSlider` and `MakeToggle` each build a control, attach a
 * listener that collects the reported values, and run a frame. The tests compare the control's
 * state, its visuals and that list. Several toggles share a group by being built into the same
 * scene.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class SliderToggleTests
{
    // A 200-unit track centred on the screen: x 300 is the minimum, 500 the maximum.
    private static (UIScene Scene, Slider Slider, List<float> Values) MakeSlider(Action<Slider>? setup = null)
    {
        var scene = new UIScene();
        var slider = scene.With<Slider>("Slider", Vector2.Zero, new Vector2(200, 20));
        var fill = scene.Element("Fill", Vector2.Zero, Vector2.Zero, slider.SceneObject.RectTransform);
        // The fill is drawn over the track and must not take the taps meant for the slider.
        fill.SceneObject.AddComponent<Image>().RaycastTarget = false;
        slider.FillRect = fill;
        var values = new List<float>();
        // Runs before the listener is attached, so changes made here do not show up in the
        // collected values.
        setup?.Invoke(slider);
        slider.OnValueChanged.AddListener(values.Add);
        scene.Host.Step();
        return (scene, slider, values);
    }

    [Theory]
    [InlineData(350f, 0.25f)]
    [InlineData(500f, 1f)]
    [InlineData(300f, 0f)]
    public void Tapping_the_track_sets_the_value_there(float x, float expected)
    {
        // Starting from 0.5 makes every tap a real change, so one notification is due. A tap at x
        // 350 gives (350 - 300) / 200 = 0.25.
        var (scene, slider, values) = MakeSlider(s => s.SetValueWithoutNotify(0.5f));
        scene.Tap(new Vector2(x, 300));
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected == 0.5f ? 0 : 1, values.Count);
        Assert.Equal(new Vector2(expected, 1f), slider.FillRect!.AnchorMax);
    }

    [Fact]
    public void Dragging_follows_the_pointer_and_clamps_at_the_ends()
    {
        var (scene, slider, values) = MakeSlider();
        // The pointer ends at x 700, well outside the track, where the value would be 2 and is
        // clamped to 1. It is not released, so moving back to 400 continues the same drag.
        scene.Drag(new Vector2(320, 300), new Vector2(700, 300), steps: 4, release: false);
        Assert.Equal(1f, slider.Value);
        scene.Host.TouchMove(0, new Vector2(400, 300));
        scene.Host.Step();
        Assert.Equal(0.5f, slider.Value, 4);
        Assert.Equal(0.5f, values[^1], 4);
    }

    [Theory]
    [InlineData(false, 0f, 1f, 0.9f, 0.9f)]
    [InlineData(false, 0f, 1f, 1.5f, 1f)]
    [InlineData(false, 10f, 20f, -3f, 10f)]
    [InlineData(true, 0f, 4f, 1.4f, 1f)]
    [InlineData(true, 0f, 4f, 2.6f, 3f)]
    [InlineData(false, 0f, 1f, float.NaN, 0f)]
    public void Values_are_clamped_and_whole_numbers_rounded(bool whole, float min, float max, float set, float expected)
    {
        var (_, slider, _) = MakeSlider(s =>
        {
            // The maximum goes first, so that the range 10..20 does not pass through a state with
            // the minimum above the maximum.
            s.MaxValue = max;
            s.MinValue = min;
            s.WholeNumbers = whole;
        });
        // Assigned after set-up, when the range and rounding are in place: -3 in 10..20 becomes
        // 10, and 2.6 becomes 3 with whole numbers. NaN must end up as 0 rather than be stored.
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void A_non_interactable_slider_ignores_taps()
    {
        var (scene, slider, values) = MakeSlider();
        slider.Interactable = false;
        scene.Tap(new Vector2(450, 300));
        Assert.Equal(0f, slider.Value);
        Assert.Empty(values);
    }

    [Fact]
    public void A_right_to_left_slider_grows_from_the_right()
    {
        var (scene, slider, _) = MakeSlider(s => s.Direction = SliderDirection.RightToLeft);
        // The tap is 50 units from the right end, so the value is 50 / 200 = 0.25 and the fill
        // starts at 1 - 0.25 = 0.75.
        scene.Tap(new Vector2(450, 300));
        Assert.Equal(0.25f, slider.Value, 4);
        Assert.Equal(new Vector2(0.75f, 0f), slider.FillRect!.AnchorMin);
    }

    private static (UIScene Scene, Toggle Toggle, Image Check, List<bool> Values) MakeToggle(Vector2 offset, UIScene? scene = null)
    {
        // Passing an existing scene puts another toggle on the same canvas, which the group tests
        // need.
        scene ??= new UIScene();
        var toggle = scene.With<Toggle>("Toggle", offset, new Vector2(40, 40));
        var check = scene.With<Image>("Check", Vector2.Zero, new Vector2(20, 20), toggle.SceneObject.RectTransform);
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        scene.Host.Step();
        return (scene, toggle, check, values);
    }

    [Fact]
    public void A_tap_flips_the_toggle_and_its_check_mark()
    {
        var (scene, toggle, check, values) = MakeToggle(Vector2.Zero);
        // A new toggle is on, so the first tap switches it off.
        scene.Tap(scene.Centre);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        scene.Tap(scene.Centre);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        Assert.Equal(new[] { false, true }, values);
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(2, values.Count);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_group_keeps_at_most_one_on(bool allowSwitchOff, bool firstAfterSecondTap, bool secondAfterSecondTap)
    {
        var (scene, first, _, _) = MakeToggle(new Vector2(-100, 0));
        var (_, second, _, _) = MakeToggle(new Vector2(100, 0), scene);
        var group = scene.Root.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        first.Group = group;
        // Both toggles are on when they join. The later one wins and switches the first off, so
        // the order of these assignments decides the starting state.
        second.Group = group;
        Assert.True(second.IsOn);
        Assert.False(first.IsOn);
        scene.Tap(new Vector2(300, 300));
        Assert.True(first.IsOn);
        Assert.False(second.IsOn);
        // Tapping the toggle that is on switches it off only when the group allows none on.
        scene.Tap(new Vector2(300, 300));
        Assert.Equal(firstAfterSecondTap, first.IsOn);
        Assert.Equal(secondAfterSecondTap, second.IsOn);
    }

    [Fact]
    public void A_destroyed_toggle_leaves_its_group()
    {
        var (scene, first, _, _) = MakeToggle(new Vector2(-100, 0));
        var (_, second, _, secondValues) = MakeToggle(new Vector2(100, 0), scene);
        var group = scene.Root.SceneObject.AddComponent<ToggleGroup>();
        first.Group = group;
        second.Group = group;
        SceneObject.Destroy(second.SceneObject);
        // Lets a frame pass after the destroy call. The group is then empty-handed: it does not
        // turn the first toggle back on.
        scene.Host.Step();
        Assert.Null(group.ActiveToggle);
        first.IsOn = true;
        Assert.Empty(secondValues);
        Assert.Same(first, group.ActiveToggle);
    }

    [Fact]
    public void A_toggle_may_leave_its_group_when_the_group_turns_it_off()
    {
        var (scene, first, _, _) = MakeToggle(new Vector2(-100, 0));
        var (_, second, _, _) = MakeToggle(new Vector2(100, 0), scene);
        var (_, third, _, _) = MakeToggle(new Vector2(0, 100), scene);
        var group = scene.Root.SceneObject.AddComponent<ToggleGroup>();
        first.Group = group;
        third.Group = group;
        // Joining last leaves this toggle as the one that is on, so turning on the third switches
        // it off and triggers the listener.
        second.Group = group;
        second.OnValueChanged.AddListener(on =>
        {
            if (!on)
            {
                // Leaves the group while the group is still carrying out the switch, so its
                // membership changes in the middle of that work.
                second.Group = null;
            }
        });
        third.IsOn = true;
        first.IsOn = true;
        Assert.Null(second.Group);
        Assert.False(second.IsOn);
        Assert.False(third.IsOn);
        Assert.Same(first, group.ActiveToggle);
    }
}
