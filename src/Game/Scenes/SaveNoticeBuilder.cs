using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the "cannot be saved" banner: a cream strip at the top of the screen, over every screen.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>Wide enough for the detail line at its size, low enough to leave the HUD's counters readable.</summary>
    public static readonly Vector2 Size = new(580f, 88f);

    // Just below the top edge, in the middle, where the eye goes first and no control sits.
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 Position = new(0f, -14f);

    // The warm red of the game's warning buttons, dark enough to read on cream.
    private static readonly Color TitleColor = new(0.78f, 0.20f, 0.14f);

    /// <summary>Adds the banner as the last child of the canvas, so it draws over the screens built before it.</summary>
    public static UISaveNotice Build(RectTransform canvas)
    {
        var root = SceneObject.CreateUI("Save Notice", canvas);
        UISceneBuilder.Stretch(root);
        var notice = root.AddComponent<UISaveNotice>();

        var banner = SceneObject.CreateUI("Save Notice Banner", root.Transform);
        UISceneBuilder.Place(banner, TopCentre, Position, Size);
        var group = banner.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        notice.Group = group;
        var panel = banner.AddComponent<Image>();
        panel.Sprite = UISprites.Load("ui", "Panel", UISprites.PanelBorder);
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;

        var title = UISceneBuilder.AddLabel(banner.Transform, "Save Notice Title", UISaveNotice.TitleText, 26f, Alignment.Center, TitleColor);
        title.Bold = true;
        title.WordWrap = false;
        Band(title, 0.5f, 1f);
        var detail = UISceneBuilder.AddLabel(banner.Transform, "Save Notice Detail", UISaveNotice.DetailText, 19f, Alignment.Center, UISceneBuilder.InkColor);
        detail.WordWrap = false;
        Band(detail, 0f, 0.5f);

        banner.SetActive(false);
        notice.Banner = banner;
        return notice;
    }

    // A horizontal band of the banner between two heights, inside the panel's border.
    private static void Band(RichTextLabel label, float bottom, float top)
    {
        var rect = UISceneBuilder.Stretch(label.SceneObject);
        rect.AnchorMin = new Vector2(0f, bottom);
        rect.AnchorMax = new Vector2(1f, top);
        rect.OffsetMin = new Vector2(24f, bottom == 0f ? 12f : 0f);
        rect.OffsetMax = new Vector2(-24f, top == 1f ? -10f : 0f);
    }
}
