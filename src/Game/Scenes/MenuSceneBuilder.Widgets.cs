using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class MenuSceneBuilder
{
    /// <summary>Size of a square icon button on the menus.</summary>
    public static readonly Vector2 IconButtonSize = new(112f, 112f);

    /// <summary>Size of a wide captioned button on panels.</summary>
    public static readonly Vector2 PanelButtonSize = new(280f, 96f);

    private static readonly Vector2 RibbonSize = new(440f, 110f);

    /// <summary>The switch art is 192 by 96; three quarters of it sits well beside a row caption.</summary>
    private static readonly Vector2 ToggleSize = new(144f, 72f);

    /// <summary>A square nine-sliced button showing only an icon.</summary>
    internal static Button AddIconButton(Transform parent, string name, Sprite? background, Sprite? icon, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = AddSlicedButton(parent, name, background, anchor, position, size, onClick);
        // The icon sits a little high: the button's lip takes the bottom.
        AddImage(button.Transform, name + " Icon", icon, Centre, new Vector2(0f, 4f), size * 0.6f);
        return button;
    }

    /// <summary>A cream panel at the centre with a red ribbon carrying <paramref name="title"/> over its top edge.</summary>
    internal static (Transform Panel, RichTextLabel Title) AddPanel(Transform parent, MenuSprites sprites, string title, Vector2 size, Vector2 position)
    {
        var panel = AddImage(parent, "Panel", sprites.Panel, Centre, position, size, ImageType.Sliced).Transform;
        var ribbon = AddImage(panel, "Ribbon", sprites.Ribbon, new Vector2(0.5f, 1f), new Vector2(0f, RibbonSize.Y * 0.45f), RibbonSize);
        var label = AddLabel(ribbon.Transform, "Title", title, 40f, Alignment.Center, Color.White);
        label.Bold = true;
        var rect = Stretch(label.SceneObject);
        rect.OffsetMin = new Vector2(60f, 22f);
        rect.OffsetMax = new Vector2(-60f, -10f);
        return (panel, label);
    }

    /// <summary>A wrapped label filling <paramref name="parent"/> inside the given margins.</summary>
    internal static RichTextLabel AddBody(Transform parent, string name, string text, float fontSize, Vector2 offsetMin, Vector2 offsetMax)
    {
        var label = AddLabel(parent, name, text, fontSize, Alignment.Center, InkColor);
        // The rounded face reads better in sentences than the script face.
        label.Bold = true;
        label.WordWrap = true;
        label.AutoSize = true;
        label.FontSizeMin = fontSize * 0.6f;
        label.FontSizeMax = fontSize;
        var rect = Stretch(label.SceneObject);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return label;
    }

    /// <summary>A horizontal 0..1 slider: dark track, green fill and a knob.</summary>
    internal static Slider AddSlider(Transform parent, string name, MenuSprites sprites, Vector2 position, Vector2 size)
    {
        var track = AddImage(parent, name, sprites.SliderTrack, Centre, position, size, ImageType.Sliced);
        track.RaycastTarget = true;
        var fillArea = Stretch(SceneObject.CreateUI(name + " Fill Area", track.Transform));
        var fill = AddImage(fillArea, name + " Fill", sprites.SliderFill, Vector2.Zero, Vector2.Zero, Vector2.Zero, ImageType.Sliced);
        var handleArea = Stretch(SceneObject.CreateUI(name + " Handle Area", track.Transform));
        var handle = AddImage(handleArea, name + " Handle", sprites.SliderHandle, Centre, Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 0.6f));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }

    /// <summary>An on/off switch: the off picture, with the on picture shown over it while on.</summary>
    internal static Toggle AddToggle(Transform parent, string name, MenuSprites sprites, Vector2 position)
    {
        var off = AddImage(parent, name, sprites.ToggleOff, Centre, position, ToggleSize);
        off.RaycastTarget = true;
        var on = AddImage(off.Transform, name + " On", sprites.ToggleOn, Centre, Vector2.Zero, ToggleSize);
        var toggle = off.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = on;
        return toggle;
    }

    /// <summary>A row label with an icon on its left, for the options.</summary>
    private static void AddRowCaption(Transform parent, string name, Sprite? icon, string caption, Vector2 position)
    {
        if (icon is not null)
        {
            AddImage(parent, name + " Icon", icon, new Vector2(0f, 0.5f), position, new Vector2(64f));
        }
        var label = AddLabel(parent, name + " Caption", caption, 32f, Alignment.Left, InkColor);
        label.Bold = true;
        Place(label.SceneObject, new Vector2(0f, 0.5f), position + new Vector2(80f, 0f), new Vector2(220f, 60f));
    }
}
