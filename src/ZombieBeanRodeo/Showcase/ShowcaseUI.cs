/*
 * Builds the UI half of the showcase in code: a scaled canvas, an event system and one panel
 * holding the controls. Build makes the two shared sprites first, then the canvas and panel, then
 * calls one builder for each group of controls. The builders place things by hand, as offsets from
 * the panel's centre, so moving or resizing one control does not shift its neighbours. All of them
 * rest on Rect, which creates the object, and on Stretch, Box and Label, which shape or dress it.
 * After Build, only the listeners on the button and the slider change any text from here.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Showcase;

/// <summary>The right-hand panel of the showcase: every UI control, rich text, fills, a masked list.</summary>
internal static class ShowcaseUI
{
    /// <summary>
    /// Label's fallback text colour. It is applied inside the method because a Color built with new
    /// cannot be a parameter's default value.
    /// </summary>
    private static readonly Color Ink = new(0.15f, 0.12f, 0.1f, 1f);
    private static readonly Color Teal = new(0f, 0.59f, 0.53f, 1f);
    /// <summary>
    /// Null until Build assigns it, hence the null! initialiser; Box hands it to each image it
    /// makes.
    /// </summary>
    private static Sprite _box = null!;
    private static Sprite _disc = null!;

    public static void Build()
    {
        // The border of 6 on a 24-pixel picture leaves a 12-pixel middle to stretch, so corners
        // keep their shape at any box size.
        _box = Sprite.Create(ShowcaseArt.Box(24), new System.Drawing.RectangleF(0, 0, 24, 24), new Vector2(0.5f, 0.5f), 100f, new Vector4(6, 6, 6, 6));
        _disc = Sprite.Create(ShowcaseArt.Disc(64), 100f);
        var canvasObject = SceneObject.CreateUI("Showcase Canvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        // Halfway between matching width and matching height, so neither side of the 1280 by 720
        // reference decides the scale alone.
        scaler.MatchWidthOrHeight = 0.5f;
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        // Anchored to the middle of the canvas's right edge. With a centred pivot, 540 wide at
        // -290 puts the panel's right side 20 units inside the screen, and 690 of 720 leaves 15
        // above and below.
        var panel = Rect("Panel", canvasObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-290, 0), new Vector2(540, 690));
        var background = panel.SceneObject.AddComponent<Image>();
        background.Sprite = _box;
        background.Type = ImageType.Sliced;
        background.Color = new Color(1f, 0.97f, 0.9f, 0.95f);

        var title = Label(panel, "Title", new Vector2(0, 315), new Vector2(500, 40), "<b>UI</b> <#E65100>toolkit</color> <size=18><color=blue>showcase</color></size>", 30);
        title.Alignment = Alignment.Center;
        BuildButtonRow(panel);
        BuildSliderRow(panel);
        BuildToggleAndDropdown(panel);
        BuildFills(panel);
        BuildList(panel);
        var wrapped = Label(panel, "Wrapped", new Vector2(0, -290), new Vector2(500, 80),
            "A <b>wrapped</b> label: <#2E7D32FF>green</color>, <color=red>red</color> and <size=26>big</size> words break onto the next line when they reach the edge.", 18);
        wrapped.Alignment = Alignment.TopLeft;
    }

    private static void BuildButtonRow(RectTransform panel)
    {
        var counter = Label(panel, "Clicks", new Vector2(110, 255), new Vector2(260, 40), "Clicks: 0", 20);
        counter.Alignment = Alignment.Left;
        // Captured by the listener below, so the count lives on after this method returns and
        // starts again at zero with each Build.
        int clicks = 0;
        var button = Box(panel, "Button", new Vector2(-130, 255), new Vector2(200, 48), Teal).SceneObject.AddComponent<Button>();
        // The increment comes before the value is read, so the first press shows 1.
        button.OnClick.AddListener(() => counter.Text = $"Clicks: <b>{++clicks}</b>");
        // The button's own size is passed instead of zero, because a zero size would add Label's
        // left inset of 10 and push the centred text off the middle.
        Label(button.SceneObject.RectTransform!, "Text", Vector2.Zero, new Vector2(200, 48), "<b>Press me</b>", 22, Color.White).Alignment = Alignment.Center;
    }

    private static void BuildSliderRow(RectTransform panel)
    {
        var track = Box(panel, "Slider", new Vector2(-60, 190), new Vector2(340, 16), new Color(0.8f, 0.8f, 0.8f, 1f));
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = Stretch(Rect("Fill", track, Vector2.Zero, Vector2.Zero, Vector2.Zero));
        fill.SceneObject.AddComponent<Image>().Color = Teal;
        // The image was added on the line above, so the lookup cannot come back null. With
        // raycasts off, the fill does not take the pointer from the track that carries the slider.
        fill.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var handle = Rect("Handle", track, Vector2.Zero, Vector2.Zero, new Vector2(28, 12));
        var knob = handle.SceneObject.AddComponent<Image>();
        knob.Sprite = _disc;
        knob.Color = Ink;
        knob.RaycastTarget = false;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var value = Label(panel, "Slider Value", new Vector2(190, 190), new Vector2(120, 30), "", 20);
        value.Alignment = Alignment.Left;
        // The readout starts empty and only this listener writes it, so it has to be attached
        // before the value is set below. At 0.65 it shows two decimals, with the separator of the
        // current culture.
        slider.OnValueChanged.AddListener(v => value.Text = $"<#00796B>{v:0.00}</color>");
        slider.Value = 0.65f;
    }

    private static void BuildToggleAndDropdown(RectTransform panel)
    {
        var box = Box(panel, "Toggle", new Vector2(-235, 125), new Vector2(36, 36), Color.White);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var check = Rect("Check", box, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22)).SceneObject.AddComponent<Image>();
        check.Color = Teal;
        check.RaycastTarget = false;
        // Hands the tick to the toggle, which sits on the box itself; the tick ignores raycasts so
        // that a press on it still reaches the box.
        toggle.Graphic = check;
        Label(panel, "Toggle Label", new Vector2(-140, 125), new Vector2(140, 36), "Vibrate", 20).Alignment = Alignment.Left;

        var field = Box(panel, "Year", new Vector2(-130, 65), new Vector2(200, 40), Color.White).SceneObject.AddComponent<InputField>();
        field.ContentType = InputContentType.IntegerNumber;
        // The starting text set below, 1984, uses all four characters and is a whole number, so it
        // fits both limits.
        field.CharacterLimit = 4;
        field.TextComponent = Label(field.SceneObject.RectTransform!, "Text", Vector2.Zero, new Vector2(180, 40), "", 20);
        field.TextComponent.Alignment = Alignment.Left;
        // Laid exactly over the text component, same size and alignment, so hint and typed text
        // start at the same spot. The cast below holds because Label returns a RichTextLabel.
        field.Placeholder = Label(field.SceneObject.RectTransform!, "Placeholder", Vector2.Zero, new Vector2(180, 40), "Year", 20, new Color(0.5f, 0.5f, 0.5f, 1f));
        ((RichTextLabel)field.Placeholder).Alignment = Alignment.Left;
        field.Text = "1984";

        var dropdownRect = Box(panel, "Month", new Vector2(120, 125), new Vector2(220, 40), Color.White);
        var dropdown = dropdownRect.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = Label(dropdownRect, "Caption", Vector2.Zero, new Vector2(200, 40), "", 20);
        dropdown.CaptionText.Alignment = Alignment.Left;
        dropdown.AddOptions(new[] { "January", "February", "March", "April" });
        // Written after the options are added, so the caption reads Month whatever AddOptions
        // leaves in it.
        dropdown.CaptionText.Text = "Month";
    }

    private static void BuildFills(RectTransform panel)
    {
        // Shares the height of 65 with the year field: the field ends at x -30 and the bar starts
        // at -10.
        var bar = Box(panel, "Bar Back", new Vector2(110, 65), new Vector2(240, 24), new Color(0.85f, 0.85f, 0.85f, 1f));
        var fill = Stretch(Rect("Bar", bar, Vector2.Zero, Vector2.Zero, Vector2.Zero)).SceneObject.AddComponent<Image>();
        fill.Color = new Color(0.95f, 0.6f, 0.1f, 1f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.7f;
        var dial = Rect("Dial", panel, new Vector2(0.5f, 0.5f), new Vector2(-200, -20), new Vector2(90, 90)).SceneObject.AddComponent<Image>();
        dial.Sprite = _disc;
        dial.Color = new Color(0.85f, 0.25f, 0.3f, 1f);
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.62f;
        // Same centre and size as the dial, which puts the text in its middle. The figure is typed
        // in, not read from FillAmount.
        Label(panel, "Dial Label", new Vector2(-200, -20), new Vector2(90, 90), "<b>62%</b>", 20).Alignment = Alignment.Center;
    }

    // A masked scroll list laid out by a vertical group whose height follows its rows.
    private static void BuildList(RectTransform panel)
    {
        var view = Box(panel, "List", new Vector2(100, -90), new Vector2(300, 200), new Color(0.93f, 0.93f, 0.93f, 1f));
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Ends up as wide as the view: the anchors set below span it from left to right and the
        // size delta adds nothing. The height of 10 is only a start, since the fitter takes the
        // height from the rows.
        var content = Rect("Content", view, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, 10));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(6);
        group.Spacing = 4;
        group.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 1; i <= 12; i++)
        {
            // Odd rows get the tint and even rows are white, so row 1 is tinted.
            var row = Box(content, "Row " + i, Vector2.Zero, new Vector2(10, 34), i % 2 == 0 ? Color.White : new Color(0.88f, 0.95f, 0.94f, 1f));
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 34;
            // Zero size makes the text fill its row, inset on the left. The number is five per
            // mission, so row 12 reads 60.
            Label(row, "Text", Vector2.Zero, Vector2.Zero,
                $"Mission {i}: <#E65100>{i * 5}</color> zombie beans", 17).Alignment = Alignment.Left;
        }
    }

    /// <summary>
    /// Both anchors are set to the same point, which makes size the actual size and position an
    /// offset from that point. Callers wanting a stretched rectangle change the anchors afterwards.
    /// </summary>
    private static RectTransform Rect(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = SceneObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// Spreads the anchors to the parent's corners and clears size and offset, so whatever Rect was
    /// given for them is lost and the rectangle follows its parent.
    /// </summary>
    private static RectTransform Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    private static RectTransform Box(RectTransform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var rect = Rect(name, parent, new Vector2(0.5f, 0.5f), position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = _box;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return rect;
    }

    /// <summary>
    /// Places text in one of two ways: at a fixed size around the parent's centre, or, for a zero
    /// size, over the whole parent with a gap of 10 on the left.
    /// </summary>
    private static RichTextLabel Label(RectTransform parent, string name, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null)
    {
        // The parent serves only as a marker here. The test below swaps it for a new child, so the
        // label component never lands on the parent itself.
        var rect = size == Vector2.Zero ? parent : Rect(name, parent, new Vector2(0.5f, 0.5f), position, size);
        if (rect == parent)
        {
            rect = Stretch(Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero));
            rect.OffsetMin = new Vector2(10, 0);
        }
        var label = rect.SceneObject.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Ink;
        // Text lies over buttons and boxes, so it must let the pointer through to them.
        label.RaycastTarget = false;
        return label;
    }
}
