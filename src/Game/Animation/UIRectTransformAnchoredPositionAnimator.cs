/*
 * Supplies the single move that the base walk repeats for each waypoint; the base adds pause and
 * ease, and calls it with duration 0 to put the element back on the first marker.
 */
namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Walks a UI element's anchored position along its marker rectangles.</summary>
public sealed class UIRectTransformAnchoredPositionAnimator : WaypointAnimator<UIRectTransformAnchoredPositionAnimatorData>
{
    /// <inheritdoc />
    protected override Tween MoveTo(UIRectTransformAnchoredPositionAnimatorData waypoint, float duration)
    {
        var rect = SceneObject.RectTransform
            ?? throw new InvalidOperationException($"\"{Name}\" moves an anchored position and needs a UI rectangle.");
        var marker = waypoint.Position
            ?? throw new InvalidOperationException($"A waypoint of \"{Name}\" has no marker.");
        // The marker is read when the tween is built, so moving it later leaves this tween's
        // target unchanged.
        return rect.TweenAnchoredPosition(marker.AnchoredPosition, duration);
    }
}
