using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class ShopSceneBuilder
{
    /// <summary>Green of good news: ready to claim, equipped.</summary>
    private static readonly Color GoodColor = new(0.18f, 0.55f, 0.12f);

    /// <summary>Red of the notes that say no.</summary>
    private static readonly Color WarningColor = new(0.80f, 0.16f, 0.12f);

    /// <summary>Gold of coin numbers.</summary>
    private static readonly Color CoinColor = new(0.85f, 0.55f, 0.05f);

    private static readonly Vector2 Top = new(0.5f, 1f);

    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = SceneObject.CreateUI(name, parent);
        return Place(element, anchor, position, size);
    }

    // Pictures keep their proportions; nine-sliced frames stretch.
    private static Image AddPicture(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = false)
    {
        var image = AddImage(parent, name, sprite, anchor, position, size, sliced ? ImageType.Sliced : ImageType.Simple);
        image.PreserveAspect = !sliced;
        return image;
    }

    private static RichTextLabel AddText(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, Alignment alignment = Alignment.Center)
    {
        var label = AddLabel(parent, name, text, fontSize, alignment, color);
        Place(label.SceneObject, anchor, position, size);
        return label;
    }

    /// <summary>A tappable nine-sliced card centred on its place, the button tinting the card.</summary>
    private static (RectTransform Card, Image Image, Button Button) AddCard(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = Element(name, parent, anchor, position, size);
        card.Pivot = Centre;
        var image = card.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return (card, image, button);
    }

    /// <summary>A nine-sliced button holding a centred icon.</summary>
    private static (Button Button, Image Icon) AddIconButton(Transform parent, string name, Sprite background, Sprite icon, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var image = AddPicture(parent, name, background, anchor, position, size, sliced: true);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var iconImage = AddPicture(image.Transform, name + " Icon", icon, Centre, Vector2.Zero, new Vector2(size.Y * 0.6f));
        return (button, iconImage);
    }

    /// <summary>The screen's header: a ribbon with the title, and the close control at the top left.</summary>
    private static void AddHeader(RectTransform content, ShopSprites sprites, string title)
    {
        var ribbon = AddPicture(content, title + " Ribbon", sprites.Ribbon, Top, new Vector2(0f, -12f), new Vector2(440f, 110f));
        var label = AddText(ribbon.Transform, title + " Title", title, 46f, Color.White, Centre, new Vector2(0f, 8f), new Vector2(400f, 70f));
        label.Bold = true;
        AddIconButton(content, title + " Close", sprites.ButtonRed, sprites.IconClose, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(96f, 84f), CloseScreen);
    }

    // The close control backs out like the back key; it does nothing while a payout locks the screen.
    private static void CloseScreen() => UI.UIController.Instance?.UIHide();
}
