/*
 * Builds the showcase panel's filled bar and dial and its scrolling list from four small helpers.
 * Rect creates a named UI object under a parent; Stretch reshapes one to cover its parent, while
 * Box and Label add an image or a text to what Rect made. Each helper returns its result so the
 * caller can go on adjusting it. The images copy _box and _disc as they are built, so both sprites
 * must be set before a builder runs.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Showcase;

internal static partial class ShowcaseUI
{
    private static void BuildFills(RectTransform panel)
    {
        var bar = Box(panel, "Bar Back", new Vector2(110, 65), new Vector2(240, 24), new Color(0.85f, 0.85f, 0.85f, 1f));
        // Stretched over the whole 240-wide back, so FillAmount alone decides how much shows: 0.7
        // of 240 is 168 units.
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
        // 0.62 of a full turn is about 223 degrees. The label's 62% is fixed text, so change both
        // together.
        dial.FillAmount = 0.62f;
        Label(panel, "Dial Label", new Vector2(-200, -20), new Vector2(90, 90), "<b>62%</b>", 20).Alignment = Alignment.Center;
    }

    // A masked scroll list laid out by a vertical group whose height follows its rows.
    private static void BuildList(RectTransform panel)
    {
        var view = Box(panel, "List", new Vector2(100, -90), new Vector2(300, 200), new Color(0.93f, 0.93f, 0.93f, 1f));
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // The two anchor lines below replace the anchor passed here; only the zero offset and the
        // size delta last beyond them.
        var content = Rect("Content", view, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, 10));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // With the pivot on the top edge, extra height goes downwards and the first row keeps its
        // place.
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(6);
        group.Spacing = 4;
        group.ChildForceExpandHeight = false;
        // The 12 rows of 34, 11 gaps of 4 and two paddings of 6 ask for 464 units against a view
        // of 200, so there is something to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 1; i <= 12; i++)
        {
            var row = Box(content, "Row " + i, Vector2.Zero, new Vector2(10, 34), i % 2 == 0 ? Color.White : new Color(0.88f, 0.95f, 0.94f, 1f));
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 34;
            Label(row, "Text", Vector2.Zero, Vector2.Zero,
                $"Mission {i}: <#E65100>{i * 5}</color> zombie beans", 17).Alignment = Alignment.Left;
        }
    }

    private static RectTransform Rect(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = SceneObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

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

    private static RichTextLabel Label(RectTransform parent, string name, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null)
    {
        // A zero size is a signal, not a measurement: it stands for a label that fills its parent,
        // and position is then ignored.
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
        label.RaycastTarget = false;
        return label;
    }
}
