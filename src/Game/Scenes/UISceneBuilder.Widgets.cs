using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class UISceneBuilder
{
    /// <summary>Warm dark brown of the lettering on cream panels.</summary>
    internal static readonly Color InkColor = new(0.30f, 0.18f, 0.09f);

    /// <summary>Makes the object's rectangle cover its parent.</summary>
    internal static RectTransform Stretch(SceneObject uiObject)
    {
        var rect = uiObject.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle of the given size, anchored and pivoted at <paramref name="anchor"/> of its parent.</summary>
    internal static RectTransform Place(SceneObject uiObject, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = uiObject.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    internal static Image AddImage(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, ImageType type = ImageType.Simple)
    {
        var element = SceneObject.CreateUI(name, parent);
        Place(element, anchor, position, size);
        var image = element.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    internal static RichTextLabel AddLabel(Transform parent, string name, string text, float fontSize, Alignment alignment, Color color)
    {
        var element = SceneObject.CreateUI(name, parent);
        var label = element.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Space between a button's icon and its caption, as a share of the button's height.</summary>
    internal const float CaptionGap = 0.12f;

    /// <summary>A nine-sliced button with an icon on the left and a caption, calling <paramref name="onClick"/>.</summary>
    internal static Button AddButton(Transform parent, string name, Sprite? background, Sprite? icon, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var button = AddSlicedButton(parent, name, background, Centre, position, size, onClick);
        var element = button.SceneObject;
        float iconSize = size.Y * 0.55f;
        AddImage(element.Transform, name + " Icon", icon, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.35f, 4f), new Vector2(iconSize));
        var label = AddLabel(element.Transform, name + " Caption", caption, size.Y * 0.32f, Alignment.Center, Color.White);
        label.Bold = true;
        label.WordWrap = false;
        // A long caption shrinks rather than run into the icon.
        label.AutoSize = true;
        label.FontSizeMax = label.FontSize;
        label.FontSizeMin = label.FontSize * 0.7f;
        var rect = Stretch(label.SceneObject);
        rect.OffsetMin = new Vector2(size.Y * 0.35f + iconSize + size.Y * CaptionGap, 8f);
        rect.OffsetMax = new Vector2(-size.Y * 0.3f, 0f);
        return button;
    }

    /// <summary>A bare nine-sliced button anchored and pivoted at <paramref name="anchor"/>, calling <paramref name="onClick"/>.</summary>
    internal static Button AddSlicedButton(Transform parent, string name, Sprite? background, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var element = SceneObject.CreateUI(name, parent);
        Place(element, anchor, position, size);
        var image = element.AddComponent<Image>();
        image.Sprite = background;
        image.Type = ImageType.Sliced;
        var button = element.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    internal static readonly Vector2 Centre = new(0.5f, 0.5f);
}
