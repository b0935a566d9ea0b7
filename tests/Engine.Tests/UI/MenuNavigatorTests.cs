/*
 * Checks moving through the UI by keyboard and gamepad: which control a direction leads to, what
 * confirm does, and how the selection is shown, kept and dropped. A test builds controls in a
 * UIScene, sets Navigation.Scope to the rectangle whose controls may be selected, steps a frame,
 * sends keys and reads the selection back. Keypad supplies the nine-button screen that many tests
 * share, while Tap and Selected shorten the sending and reading. Without a scope nothing can be
 * selected, so it has to be set before the first key.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class MenuNavigatorTests
{
    // A 3 x 3 keypad, 100 apart, named by row and column: "11" is the centre, "00" the top left.
    private static (UIScene Scene, RectTransform Screen, Dictionary<string, Button> Keys) Keypad()
    {
        var scene = new UIScene();
        var screen = scene.Element("Screen", Vector2.Zero, new Vector2(800, 600));
        var keys = new Dictionary<string, Button>();
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                string name = $"{row}{column}";
                // Y grows upward while rows count downward, hence 1 - row: "00" lands at (-100,
                // 100) and "22" at (100, -100). Keys of 80 at a pitch of 100 leave gaps of 20. The
                // name serves both as dictionary key and as object name, so Selected can be
                // compared with it.
                keys[name] = scene.With<Button>(name, new Vector2((column - 1) * 100, (1 - row) * 100), new Vector2(80, 80), screen);
            }
        }
        scene.EventSystem.Navigation.Scope = screen;
        scene.Host.Step();
        return (scene, screen, keys);
    }

    /// <summary>
    /// The tests read the outcome straight after this call, with no Step of their own, so the
    /// host's key tap has to run the frames it needs.
    /// </summary>
    private static void Tap(UIScene scene, Key key) => scene.Host.TapKey(key);

    /// <summary>
    /// Gives null when nothing is selected, which some tests assert on.
    /// </summary>
    private static string? Selected(UIScene scene) => scene.EventSystem.CurrentSelected?.Name;

    /// <summary>
    /// The first four cases leave the centre in each direction. The next three push against an edge
    /// and must stay put, so there is no wrapping round to the far side.
    /// </summary>
    [Theory]
    [InlineData("11", Key.Up, "01")]
    [InlineData("11", Key.Down, "21")]
    [InlineData("11", Key.Left, "10")]
    [InlineData("11", Key.Right, "12")]
    [InlineData("00", Key.Up, "00")]
    [InlineData("00", Key.Left, "00")]
    [InlineData("22", Key.Right, "22")]
    [InlineData("20", Key.Up, "10")]
    public void A_step_lands_on_the_nearest_key_that_way_and_stops_at_the_edge(string from, Key key, string expected)
    {
        var (scene, _, keys) = Keypad();
        scene.EventSystem.Navigation.Select(keys[from]);
        Tap(scene, key);
        Assert.Equal(expected, Selected(scene));
    }

    [Fact]
    public void A_key_straight_ahead_beats_a_nearer_one_off_to_the_side()
    {
        var scene = new UIScene();
        var screen = scene.Element("Screen", Vector2.Zero, new Vector2(800, 600));
        var from = scene.With<Button>("From", Vector2.Zero, new Vector2(40, 40), screen);
        scene.With<Button>("Ahead", new Vector2(200, 0), new Vector2(40, 40), screen);
        // At (90, 80) this button is about 120 away against 200 for the one ahead, but some 42
        // degrees off the pressed direction. Choosing by distance alone would land here.
        scene.With<Button>("Aside", new Vector2(90, 80), new Vector2(40, 40), screen);
        scene.EventSystem.Navigation.Scope = screen;
        scene.Host.Step();
        scene.EventSystem.Navigation.Select(from);

        Tap(scene, Key.Right);

        Assert.Equal("Ahead", Selected(scene));
    }

    [Fact]
    public void The_first_press_selects_the_first_key_without_pressing_it_and_the_next_presses_it()
    {
        var (scene, _, keys) = Keypad();
        int clicks = 0;
        // "00" is the first key created under the screen and so the one a first press selects.
        keys["00"].OnClick.AddListener(() => clicks++);

        Tap(scene, Key.Enter);
        Assert.Equal("00", Selected(scene));
        Assert.Equal(0, clicks);

        Tap(scene, Key.Enter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Keys_that_cannot_be_used_are_stepped_over()
    {
        var (scene, _, keys) = Keypad();
        // Three different ways of ruling a key out, each on one neighbour of the centre: not
        // interactable, switched off, and not navigable.
        keys["10"].Interactable = false;
        keys["12"].SceneObject.SetActive(false);
        keys["01"].Navigable = false;
        var landed = new List<string?>();
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up })
        {
            // Starts from the centre again each time, so that one landing does not influence the
            // next.
            scene.EventSystem.Navigation.Select(keys["11"]);
            Tap(scene, key);
            landed.Add(Selected(scene));
        }

        // The two corner keys that way tie; the first in the hierarchy wins.
        Assert.Equal(new[] { "00", "02", "00" }, landed);
    }

    [Fact]
    public void A_dialog_in_scope_keeps_the_selection_off_the_screen_behind_it()
    {
        var (scene, _, keys) = Keypad();
        // The dialog lies below the keypad's lowest row, so pressing Up inside it points straight
        // at the keys of the screen behind.
        var dialog = scene.Element("Dialog", new Vector2(0, -250), new Vector2(300, 80));
        scene.With<Button>("Yes", new Vector2(-60, 0), new Vector2(80, 60), dialog);
        scene.With<Button>("No", new Vector2(60, 0), new Vector2(80, 60), dialog);
        Tap(scene, Key.Down);
        Assert.Equal("00", Selected(scene));

        scene.EventSystem.Navigation.Scope = dialog;
        scene.Host.Step();
        // The first entry is read before any key is pressed: changing the scope must by itself
        // move the selection from "00" into the dialog.
        var seen = new List<string?> { Selected(scene) };
        foreach (var key in new[] { Key.Up, Key.Right, Key.Up, Key.Left, Key.Down })
        {
            Tap(scene, key);
            seen.Add(Selected(scene));
        }

        // A null entry would fail here as well, so the selection may not vanish on the way either.
        Assert.All(seen, name => Assert.Contains(name, new[] { "Yes", "No" }));
        Assert.DoesNotContain(keys.Keys, name => seen.Contains(name));
    }

    [Fact]
    public void With_no_screen_in_scope_keys_select_nothing()
    {
        var (scene, _, _) = Keypad();
        scene.EventSystem.Navigation.Scope = null;
        Tap(scene, Key.Down);
        // Both a direction and confirm are tried, as either one would select the first key if a
        // scope were set.
        Tap(scene, Key.Enter);
        Assert.Null(Selected(scene));
    }

    [Fact]
    public void A_screen_opened_again_comes_back_to_the_key_it_was_left_on()
    {
        var (scene, screen, keys) = Keypad();
        var other = scene.Element("Other", new Vector2(0, -280), new Vector2(300, 40));
        scene.With<Button>("Other Button", Vector2.Zero, new Vector2(80, 30), other);
        // The first press only selects "00"; the second moves on to "01". Ending on a key other
        // than the first matters, because the return at the end could otherwise be mistaken for a
        // fresh start.
        Tap(scene, Key.Down);
        Tap(scene, Key.Right);
        Assert.Equal("01", Selected(scene));

        scene.EventSystem.Navigation.Scope = other;
        scene.Host.Step();
        Assert.Equal("Other Button", Selected(scene));
        scene.EventSystem.Navigation.Scope = screen;
        scene.Host.Step();

        Assert.Equal("01", Selected(scene));
    }

    [Fact]
    public void The_mouse_moving_or_a_tap_hands_back_to_the_pointer_and_the_highlight_goes()
    {
        var (scene, _, keys) = Keypad();
        Tap(scene, Key.Down);
        Assert.Same(keys["00"], scene.EventSystem.Navigation.Highlighted);

        // No button is touched or pressed: movement alone has to clear the highlight and the
        // selection.
        scene.Host.MouseMove(new Vector2(5, 5));
        scene.Host.Step();
        Assert.Null(scene.EventSystem.Navigation.Highlighted);
        Assert.Null(Selected(scene));

        Tap(scene, Key.Down);
        Assert.NotNull(scene.EventSystem.Navigation.Highlighted);
        // The keypad covers x 260 to 540 and y 160 to 440 on the 800 by 600 screen, so this tap
        // hits no key, and the highlight still has to go.
        scene.Tap(new Vector2(20, 20));
        Assert.Null(scene.EventSystem.Navigation.Highlighted);
    }

    [Fact]
    public void The_gamepad_stick_steps_once_per_push()
    {
        var (scene, _, keys) = Keypad();
        scene.EventSystem.Navigation.Select(keys["00"]);
        // The stick stays pushed for all five frames. If it stepped every frame, the selection
        // would run on to "02".
        scene.Host.Input.SetGamepad(new GamepadState(true, new Vector2(0.9f, 0f), default, GamepadButtons.None));
        scene.Host.Step(5);
        Assert.Equal("01", Selected(scene));

        // The stick has to be seen at rest for a frame before another push counts. Negative Y on
        // the stick means down, which leads from "01" to "11".
        scene.Host.Input.SetGamepad(new GamepadState(true, Vector2.Zero, default, GamepadButtons.None));
        scene.Host.Step();
        scene.Host.Input.SetGamepad(new GamepadState(true, new Vector2(0f, -0.9f), default, GamepadButtons.None));
        scene.Host.Step();
        Assert.Equal("11", Selected(scene));
    }

    [Fact]
    public void The_highlight_grows_the_control_and_frames_it_over_everything()
    {
        var (scene, _, keys) = Keypad();
        // Finds the key "02" by the lower-left corner of its quad: the screen centre (400, 300),
        // less half a key, plus its offset of 100 on both axes. M11 holds the quad's width.
        var plain = Assert.Single(scene.Host.Runtime.DrawList.Screen, c => c.Transform.M31 == 400 - 40 + 100 && c.Transform.M32 == 300 - 40 + 100);
        Assert.Equal(80f, plain.Transform.M11, 3);

        Tap(scene, Key.Down);
        Tap(scene, Key.Right);
        // Gives the growth time to finish, since the checks below compare with the resting scale.
        scene.Host.StepSeconds(0.5);

        var screen = scene.Host.Runtime.DrawList.Screen;
        var grown = screen.Single(c => c.Kind == DrawKind.Quad && MathF.Abs(c.Transform.M11 - 80f * SelectionHighlight.RestScale) < 0.01f);
        // The selected key "01" is centred on x 400, so a left edge at 400 less half the grown
        // width shows that it grows evenly about its centre.
        Assert.Equal(400f - 40f * SelectionHighlight.RestScale, grown.Transform.M31, 2);
        // Two frames of four bars each, drawn last.
        Assert.Equal(8, screen.Count - screen.IndexOf(screen.Last(c => c.Sprite is null && c.Color == Color.White)) - 1);
    }

    /// <summary>
    /// One press moves the value by 0.1 towards the pressed side. RightToLeft turns the sign round,
    /// and a key across the slider's axis leaves the 0.5 alone. With no other control in the scene,
    /// the selection stays on the slider in every case.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, Key.Right, 0.6f)]
    [InlineData(SliderDirection.LeftToRight, Key.Left, 0.4f)]
    [InlineData(SliderDirection.RightToLeft, Key.Right, 0.4f)]
    [InlineData(SliderDirection.BottomToTop, Key.Up, 0.6f)]
    [InlineData(SliderDirection.LeftToRight, Key.Up, 0.5f)]
    public void A_slider_steps_along_its_own_axis(SliderDirection direction, Key key, float expected)
    {
        var scene = new UIScene();
        var slider = scene.With<Slider>("Slider", Vector2.Zero, new Vector2(200, 40));
        slider.Direction = direction;
        slider.Value = 0.5f;
        scene.EventSystem.Navigation.Scope = scene.Root;
        scene.Host.Step();
        scene.EventSystem.Navigation.Select(slider);

        Tap(scene, key);

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal("Slider", Selected(scene));
    }

    [Fact]
    public void A_slider_at_its_end_lets_the_selection_move_on()
    {
        var scene = new UIScene();
        var slider = scene.With<Slider>("Slider", Vector2.Zero, new Vector2(200, 40));
        scene.With<Button>("Right", new Vector2(200, 0), new Vector2(80, 40));
        // At 1 the slider has no room left to the right, so the key is free to move the selection
        // to the button there. Below the end the same key would change the value.
        slider.Value = 1f;
        scene.EventSystem.Navigation.Scope = scene.Root;
        scene.Host.Step();
        scene.EventSystem.Navigation.Select(slider);

        Tap(scene, Key.Right);

        Assert.Equal("Right", Selected(scene));
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>
    /// Confirm inverts the state, while Right sets it on and Left sets it off. The last case tells
    /// the two apart: Right on a toggle that is already on must not flip it.
    /// </summary>
    [Theory]
    [InlineData(false, Key.Enter, true)]
    [InlineData(true, Key.Enter, false)]
    [InlineData(false, Key.Right, true)]
    [InlineData(true, Key.Left, false)]
    [InlineData(true, Key.Right, true)]
    public void A_toggle_flips_on_confirm_and_follows_left_and_right(bool start, Key key, bool expected)
    {
        var scene = new UIScene();
        var toggle = scene.With<Toggle>("Toggle", Vector2.Zero, new Vector2(80, 40));
        toggle.IsOn = start;
        scene.EventSystem.Navigation.Scope = scene.Root;
        scene.Host.Step();
        scene.EventSystem.Navigation.Select(toggle);

        Tap(scene, key);

        Assert.Equal(expected, toggle.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_on_confirm_and_its_list_is_stepped_through_and_chosen_from()
    {
        var scene = new UIScene();
        var dropdown = scene.With<Dropdown>("Dropdown", new Vector2(0, 100), new Vector2(200, 40));
        dropdown.AddOptions(new[] { "May", "June", "July" });
        scene.With<Button>("Below", new Vector2(0, -200), new Vector2(80, 40));
        scene.EventSystem.Navigation.Scope = scene.Root;
        scene.Host.Step();
        scene.EventSystem.Navigation.Select(dropdown);

        Tap(scene, Key.Enter);
        Assert.True(dropdown.IsExpanded);
        // Opening moves the highlight into the list, starting at the first option.
        Assert.Same(dropdown.Items[0], scene.EventSystem.Navigation.Highlighted);
        Tap(scene, Key.Down);
        Tap(scene, Key.Down);
        // One press more than the three items need: 0, 1, 2 and then still 2. The open list keeps
        // the selection and does not let it slip to the button below.
        Tap(scene, Key.Down);
        Assert.Same(dropdown.Items[2], scene.EventSystem.Navigation.Highlighted);
        Tap(scene, Key.Enter);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Dropdown", Selected(scene));
        // With the list closed, Down works between controls again and finds the button underneath.
        Tap(scene, Key.Down);
        Assert.Equal("Below", Selected(scene));
    }

    [Fact]
    public void A_list_scrolls_to_show_the_selection_and_back()
    {
        var scene = new UIScene();
        var view = scene.Element("View", Vector2.Zero, new Vector2(300, 200));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = scene.Element("Content", Vector2.Zero, new Vector2(300, 1000), view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // With anchors and pivot on the view's top edge, AnchoredPosition.Y is the distance
        // scrolled: 0 shows the top of the list and larger values move the content up.
        content.Pivot = new Vector2(0.5f, 1);
        // The anchors stretch across the view, so a width of 0 here means exactly the view's 300;
        // the height is not stretched and stays 1000.
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        for (int i = 0; i < 10; i++)
        {
            var row = scene.With<Button>($"Row {i}", Vector2.Zero, new Vector2(280, 90), content);
            var rect = (RectTransform)row.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            // Row i is 90 high and centred 50 + 100 * i below the top, so it spans from 5 + 100 *
            // i to 95 + 100 * i.
            rect.AnchoredPosition = new Vector2(0, -50 - i * 100);
        }
        scene.EventSystem.Navigation.Scope = view;
        scene.Host.Step();

        // The first press only selects Row 0, and the four in the loop then move to Row 4.
        Tap(scene, Key.Down);
        for (int i = 0; i < 4; i++)
        {
            Tap(scene, Key.Down);
        }
        Assert.Equal("Row 4", Selected(scene));
        // Row 4 spans 405..495 below the top; the view shows 200, so its bottom sits on the view's.
        Assert.Equal(295f, content.AnchoredPosition.Y, 2);

        // On the way back the list must scroll only as far as each row requires, so it ends at 5
        // and not at 0.
        for (int i = 0; i < 4; i++)
        {
            Tap(scene, Key.Up);
        }
        // Row 0 starts 5 below the content's top; it only needs to reach the view's top.
        Assert.Equal(5f, content.AnchoredPosition.Y, 2);
    }
}
