using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class UISceneBuilder
{
    /// <summary>Size of a HUD counter badge: room for a star or coin and six digits with separators.</summary>
    private static readonly Vector2 CounterSize = new(240f, 76f);

    /// <summary>Dark leather tint of the counter badges, so white digits read over the bright field.</summary>
    private static readonly Color CounterTint = new(0.35f, 0.22f, 0.12f, 0.85f);

    /// <summary>Gap between a counter badge and the window's corner.</summary>
    private const float CounterMargin = 20f;

    private static (UIGame Game, UIViewScore Score, UIViewCoin Coin) BuildHud(RectTransform canvas, UISprites sprites)
    {
        var (game, content) = Screen<UIGame>("UI Game", canvas);
        var score = Counter<UIViewScore>(content, "Score", sprites, sprites.IconStar, new Vector2(0f, 1f), new Vector2(CounterMargin, -CounterMargin));
        var coin = Counter<UIViewCoin>(content, "Coin", sprites, sprites.IconCoin, new Vector2(1f, 1f), new Vector2(-CounterMargin, -CounterMargin));
        return (game, score, coin);
    }

    private static T Counter<T>(RectTransform parent, string name, UISprites sprites, Sprite? icon, Vector2 corner, Vector2 position)
        where T : UICounterView, new()
    {
        var badge = AddImage(parent, name + " Counter", sprites.PanelInset, corner, position, CounterSize, ImageType.Sliced);
        badge.Color = CounterTint;
        float iconSize = CounterSize.Y - 16f;
        AddImage(badge.Transform, name + " Icon", icon, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(iconSize));
        var label = AddLabel(badge.Transform, name + " Text", "0", 40f, Alignment.Center, Color.White);
        label.Bold = true;
        var rect = Stretch(label.SceneObject);
        rect.OffsetMin = new Vector2(iconSize + 14f, 0f);
        rect.OffsetMax = new Vector2(-12f, 0f);
        var view = badge.SceneObject.AddComponent<T>();
        view.Text = label;
        return view;
    }
}
