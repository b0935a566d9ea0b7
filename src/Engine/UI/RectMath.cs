using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// The anchor maths of a layout rectangle. A parent rectangle is given by its minimum corner and
/// size in the parent's local units (relative to the parent's pivot).
/// </summary>
internal static class RectMath
{
    /// <summary>The child's size: the span between its anchors plus the size delta.</summary>
    public static Vector2 Size(Vector2 parentSize, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        parentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Where the child's pivot sits in the parent's local units.</summary>
    public static Vector2 PivotPosition(
        Vector2 parentMin, Vector2 parentSize, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition) =>
        AnchorReference(parentMin, parentSize, anchorMin, anchorMax, pivot) + anchoredPosition;

    /// <summary>The point between the anchors, weighted by the pivot, that the anchored position is measured from.</summary>
    public static Vector2 AnchorReference(Vector2 parentMin, Vector2 parentSize, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var lo = parentMin + parentSize * anchorMin;
        var hi = parentMin + parentSize * anchorMax;
        return lo + (hi - lo) * pivot;
    }

    /// <summary>The lower-left edge offset from the lower-left anchor.</summary>
    public static Vector2 OffsetMin(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) =>
        anchoredPosition - sizeDelta * pivot;

    /// <summary>The upper-right edge offset from the upper-right anchor.</summary>
    public static Vector2 OffsetMax(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) =>
        anchoredPosition + sizeDelta * (Vector2.One - pivot);

    /// <summary>Moves the lower-left edge to <paramref name="offsetMin"/>, keeping the upper-right edge.</summary>
    public static void SetOffsetMin(ref Vector2 anchoredPosition, ref Vector2 sizeDelta, Vector2 pivot, Vector2 offsetMin)
    {
        var change = offsetMin - OffsetMin(anchoredPosition, sizeDelta, pivot);
        sizeDelta -= change;
        anchoredPosition += change * (Vector2.One - pivot);
    }

    /// <summary>Moves the upper-right edge to <paramref name="offsetMax"/>, keeping the lower-left edge.</summary>
    public static void SetOffsetMax(ref Vector2 anchoredPosition, ref Vector2 sizeDelta, Vector2 pivot, Vector2 offsetMax)
    {
        var change = offsetMax - OffsetMax(anchoredPosition, sizeDelta, pivot);
        sizeDelta += change;
        anchoredPosition += change * pivot;
    }
}
