/*
 * Drives a dropdown and a text field as a user would, with taps, typed characters, keys and
 * gamepad buttons on a headless scene. MakeDropdown and MakeField build a control with its labels
 * and collect its events in lists, so a test can check what was reported as well as the final
 * state. Input is queued on the host and takes effect when a frame runs. A field must have the
 * focus before it accepts edits: a tap gives it, while NavigatedField merely selects the field, so
 * those tests also cover how an edit starts from the keyboard or gamepad.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class DropdownInputFieldTests
{
    private static (UIScene Scene, Dropdown Dropdown, RichTextLabel Caption, List<int> Values) MakeDropdown()
    {
        var scene = new UIScene();
        var dropdown = scene.With<Dropdown>("Month", new Vector2(0, 100), new Vector2(160, 30));
        var caption = scene.With<RichTextLabel>("Caption", Vector2.Zero, new Vector2(160, 30), dropdown.SceneObject.RectTransform);
        // The caption covers the whole dropdown, so it is left out of hit testing and taps land on
        // the dropdown itself.
        caption.RaycastTarget = false;
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = 30f;
        dropdown.AddOptions(new[] { "January", "February", "March" });
        var values = new List<int>();
        // Attached after the options are added, so the list holds just the changes a test causes.
        dropdown.OnValueChanged.AddListener(values.Add);
        scene.Host.Step();
        return (scene, dropdown, caption, values);
    }

    // The dropdown spans y 385..415; its list hangs below it, one 30-unit row per option.
    private static Vector2 Row(int index) => new(400, 385 - 15 - 30 * index);

    [Fact]
    public void Tapping_opens_the_list_and_tapping_an_option_selects_it()
    {
        var (scene, dropdown, caption, values) = MakeDropdown();
        // The caption already shows the option at index 0, although nothing has been chosen yet.
        Assert.Equal("January", caption.Text);
        scene.Tap(new Vector2(400, 400));
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(3, dropdown.Items.Count);
        // Row(2) is at y = 385 - 15 - 60 = 310, the middle of the third row.
        scene.Tap(Row(2));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("March", caption.Text);
        // A single entry: opening the list reports nothing, choosing reports once.
        Assert.Equal(new[] { 2 }, values);
    }

    [Fact]
    public void Tapping_outside_the_open_list_closes_it_without_a_change()
    {
        var (scene, dropdown, _, values) = MakeDropdown();
        scene.Tap(new Vector2(400, 400));
        // Far from both the dropdown and its list, so this tap can just close the list.
        scene.Tap(new Vector2(50, 50));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Empty(values);
    }

    [Fact]
    public void Choosing_the_current_option_under_a_prompt_caption_shows_and_reports_it()
    {
        var (scene, dropdown, caption, values) = MakeDropdown();
        // Overwrites the caption while the value stays 0, as a form does that shows a prompt until
        // something is chosen.
        caption.Text = "Month";
        scene.Tap(new Vector2(400, 400));
        // Picks the value the dropdown already has. Skipping the update because the value is equal
        // would leave the prompt in place and the listener uninformed.
        scene.Tap(Row(0));
        Assert.Equal("January", caption.Text);
        Assert.Equal(new[] { 0 }, values);
    }

    /// <summary>
    /// There are three options, so the valid indexes are 0 to 2 and anything beyond is moved to the
    /// nearer end.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(-1, 0)]
    public void Values_outside_the_options_are_clamped(int set, int expected)
    {
        var (_, dropdown, _, _) = MakeDropdown();
        dropdown.Value = set;
        Assert.Equal(expected, dropdown.Value);
    }

    /// <summary>
    /// A limit of 0 means no limit. The two labels fill the field and are not raycast targets, so a
    /// tap in the middle reaches the field.
    /// </summary>
    private static (UIScene Scene, InputField Field, RichTextLabel Text, List<string> Changes, List<string> Ends) MakeField(InputContentType type, int limit = 0)
    {
        var scene = new UIScene();
        var field = scene.With<InputField>("Day", Vector2.Zero, new Vector2(120, 30));
        var text = scene.With<RichTextLabel>("Text", Vector2.Zero, new Vector2(120, 30), field.SceneObject.RectTransform);
        text.RaycastTarget = false;
        var placeholder = scene.With<RichTextLabel>("Placeholder", Vector2.Zero, new Vector2(120, 30), field.SceneObject.RectTransform);
        placeholder.RaycastTarget = false;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.ContentType = type;
        field.CharacterLimit = limit;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        scene.Host.Step();
        return (scene, field, text, changes, ends);
    }

    /// <summary>
    /// All characters are queued before the one frame that handles them, so a whole string leads to
    /// one change event. A character outside the basic plane is queued as its two UTF-16 halves.
    /// </summary>
    private static void TypeKeys(UIScene scene, string text)
    {
        foreach (char c in text)
        {
            scene.Host.Input.AddText(c);
        }
        scene.Host.Step();
    }

    /// <summary>
    /// Characters are judged one by one against what is already there. In "-12a3-" the first minus
    /// is kept, the letter and the later minus are dropped; in "1.2.3" the second point goes and
    /// the digit after it stays. Control characters that arrive as text are dropped too, so "\b"
    /// here doesn't erase the x.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "a-1.5b", "a-1.5b")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-", "-123")]
    [InlineData(InputContentType.IntegerNumber, 2, "2024", "20")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.3", "1.23")]
    [InlineData(InputContentType.Alphanumeric, 0, "a b!9", "ab9")]
    [InlineData(InputContentType.Standard, 0, "x\by\r", "xy")]
    // A character outside the basic plane is two UTF-16 units; the limit never keeps half of one.
    [InlineData(InputContentType.Standard, 2, "a\U0001F600", "a")]
    public void Typing_keeps_the_characters_the_content_type_and_limit_allow(InputContentType type, int limit, string typed, string expected)
    {
        var (scene, field, text, _, _) = MakeField(type, limit);
        scene.Tap(scene.Centre);
        Assert.True(field.IsFocused);
        TypeKeys(scene, typed);
        Assert.Equal(expected, field.Text);
        // The label must show the same filtered text as the field, not the raw input.
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void Typing_before_focus_is_ignored_and_focus_shows_a_caret()
    {
        var (scene, field, text, changes, _) = MakeField(InputContentType.Standard);
        // These characters are thrown away, not saved up: after the tap the text is "ok" and there
        // is one change event.
        TypeKeys(scene, "no");
        Assert.Equal("", field.Text);
        scene.Tap(scene.Centre);
        TypeKeys(scene, "ok");
        Assert.Equal(new[] { "ok" }, changes);
        // The caret is a child of the text label, so its position is measured inside the label.
        var caret = text.Transform.Find("Caret")?.SceneObject.GetComponent<Image>();
        Assert.NotNull(caret);
        Assert.True(caret.Enabled);
        // After the last character: two characters of 0.55 x 24.
        Assert.Equal(26.4f, caret.RectTransform.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_Enter_ends_the_edit()
    {
        var (scene, field, _, changes, ends) = MakeField(InputContentType.IntegerNumber);
        scene.Tap(scene.Centre);
        TypeKeys(scene, "123");
        scene.Host.TapKey(Key.Backspace);
        Assert.Equal("12", field.Text);
        scene.Host.TapKey(Key.Enter);
        // Enter gives up the focus and reports the final text once; it isn't added to the text.
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "12" }, ends);
        Assert.Equal(new[] { "123", "12" }, changes);
        // With the focus gone the field takes no more input, so the 9 is lost.
        TypeKeys(scene, "9");
        Assert.Equal("12", field.Text);
    }

    [Fact]
    public void Backspace_removes_a_whole_character_outside_the_basic_plane()
    {
        var (scene, field, _, _, _) = MakeField(InputContentType.Standard);
        scene.Tap(scene.Centre);
        // The emoji takes two UTF-16 units. Removing one of them would leave half a character
        // behind, so a single Backspace has to take both.
        TypeKeys(scene, "a\U0001F600");
        Assert.Equal("a\U0001F600", field.Text);
        scene.Host.TapKey(Key.Backspace);
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void Holding_backspace_repeats_after_a_pause()
    {
        var (scene, field, _, _, _) = MakeField(InputContentType.Standard);
        scene.Tap(scene.Centre);
        TypeKeys(scene, "abcdefghij");
        scene.Host.PressKey(Key.Backspace);
        scene.Host.StepSeconds(0.4);
        // The press itself removes one character at once, leaving nine of ten, and nothing more
        // happens before the pause is over.
        Assert.Equal("abcdefghi", field.Text);
        // 0.5 s in the repeat starts, one character per 0.05 s.
        scene.Host.StepSeconds(0.2);
        scene.Host.ReleaseKey(Key.Backspace);
        scene.Host.Step();
        // The key has been down for 0.6 s, so 0.1 s of repeats removes two or three characters
        // from nine. The range allows for a repeat that falls right on a frame boundary.
        Assert.InRange(field.Text.Length, 6, 7);
    }

    [Fact]
    public void Tapping_elsewhere_ends_the_edit_and_the_placeholder_follows_the_text()
    {
        var (scene, field, _, _, ends) = MakeField(InputContentType.Standard);
        // The placeholder shows while the text is empty and is switched off as soon as there is a
        // character.
        Assert.True(field.Placeholder!.Enabled);
        scene.Tap(scene.Centre);
        TypeKeys(scene, "7");
        Assert.False(field.Placeholder.Enabled);
        // Outside the field, so the focus is lost and the edit ends just as it does with Enter.
        scene.Tap(new Vector2(20, 20));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "7" }, ends);
    }

    // A field the keyboard or gamepad moved to, on a screen of its own.
    private static (UIScene Scene, InputField Field, List<string> Ends) NavigatedField()
    {
        var (scene, field, _, _, ends) = MakeField(InputContentType.IntegerNumber, limit: 4);
        field.StepsWithGamepad = true;
        field.FirstStepValue = 2023;
        scene.EventSystem.Navigation.Scope = scene.Root;
        scene.Host.Step();
        // Selecting isn't focusing: the field is the current selection, but no edit is open yet.
        scene.EventSystem.Navigation.Select(field);
        return (scene, field, ends);
    }

    /// <summary>
    /// One frame with the button down and one with it up. Without the second, a repeat of the same
    /// button would look like one long press.
    /// </summary>
    private static void PressPad(UIScene scene, GamepadButtons button)
    {
        scene.Host.Input.SetGamepad(new GamepadState(true, default, default, button));
        scene.Host.Step();
        scene.Host.Input.SetGamepad(new GamepadState(true, default, default, GamepadButtons.None));
        scene.Host.Step();
    }

    [Fact]
    public void Enter_starts_the_edit_of_a_navigated_field_and_the_next_Enter_ends_it_with_the_field_still_selected()
    {
        var (scene, field, ends) = NavigatedField();

        scene.Host.TapKey(Key.Enter);
        Assert.True(field.IsFocused);
        TypeKeys(scene, "19");
        scene.Host.TapKey(Key.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal(["19"], ends);
        // The edit ends but the selection stays, so navigation can go on from this field.
        Assert.Same(field.SceneObject, scene.EventSystem.CurrentSelected);
    }

    [Fact]
    public void Typing_on_a_navigated_field_starts_its_edit()
    {
        var (scene, field, _) = NavigatedField();

        // The character that opens the edit must also be entered, not used up by opening it.
        TypeKeys(scene, "7");

        Assert.True(field.IsFocused);
        Assert.Equal("7", field.Text);
    }

    [Fact]
    public void The_gamepad_steps_the_number_only_while_the_field_is_edited()
    {
        var (scene, field, ends) = NavigatedField();

        // No edit is open, so the press must not put a number in the field.
        PressPad(scene, GamepadButtons.DPadUp);
        Assert.Equal("", field.Text);
        PressPad(scene, GamepadButtons.A);
        var seen = new List<string>();
        // From empty, Up gives the first value itself, 2023 and not 2024. The two Down presses
        // then give 2022 and 2021.
        foreach (var button in new[] { GamepadButtons.DPadUp, GamepadButtons.DPadDown, GamepadButtons.DPadDown })
        {
            PressPad(scene, button);
            seen.Add(field.Text);
        }
        // The second A closes the edit, so the Down after it leaves 2021 unchanged.
        PressPad(scene, GamepadButtons.A);
        PressPad(scene, GamepadButtons.DPadDown);

        // An empty field starts from its first value; each step after that moves by one.
        Assert.Equal(["2023", "2022", "2021"], seen);
        Assert.Equal("2021", field.Text);
        Assert.Equal(["2021"], ends);
    }

    [Fact]
    public void Keyboard_arrows_never_step_the_number_so_Tab_and_Down_still_move_on()
    {
        var (scene, field, _) = NavigatedField();
        scene.Host.TapKey(Key.Enter);
        // The edit is open and the field holds a number, the state in which the gamepad's pad
        // would step it.
        TypeKeys(scene, "12");

        scene.Host.TapKey(Key.Down);
        scene.Host.TapKey(Key.Up);

        Assert.Equal("12", field.Text);
    }
}
