using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Tweens of a UI rectangle's layout values; the rectangle is the tween's target.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position to <paramref name="to"/>.</summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Vector(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration);

    /// <summary>Changes the size delta to <paramref name="to"/>.</summary>
    public static Tween TweenSize(this RectTransform rect, Vector2 to, float duration) =>
        Vector(rect, () => rect.SizeDelta, v => rect.SizeDelta = v, to, duration);

    private static Tween Vector(RectTransform rect, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new PropertyTween<Vector2, Vector2Math>(Tween.CurrentManager, getter, setter, to, duration).SetTarget(rect);
}
