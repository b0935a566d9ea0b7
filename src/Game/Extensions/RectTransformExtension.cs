/*
 * Changes a rectangle's pivot without shifting it on screen, and applies anchor presets. SetPivot
 * turns the pivot difference into a scaled, rotated offset and takes that off the local position.
 * The preset methods pass fixed minimum and maximum corners to SetAnchors, with x running left to
 * right and y bottom to top; equal corners make a point, and corners that differ on an axis
 * stretch along it. Unlike SetPivot, the presets correct no position, and the class keeps no state
 * between calls.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;

namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>Anchor presets and a pivot change that keeps a layout rectangle where it is.</summary>
public static class RectTransformExtension
{
    /// <summary>Sets the pivot and moves the rectangle back by the pivot's shift (z rotation and scale included).</summary>
    public static void SetPivot(this RectTransform rectTransform, Vector2 pivot)
    {
        // Old minus new, as a fraction of the size. It must be read before the pivot is assigned
        // below, or the difference would be zero and nothing would be corrected.
        var d = rectTransform.Pivot - pivot;
        var scale = rectTransform.LocalScale;
        var size = rectTransform.SizeDelta;
        // Fraction times size times scale gives an unrotated distance: going from pivot (0, 0) to
        // (0.5, 0.5) on a 100 by 50 rectangle at scale 1 gives dx -50 and dy -25.
        float dx = d.X * size.X * scale.X;
        float dy = d.Y * size.Y * scale.Y;
        // Degrees to radians, as MathF.Cos and MathF.Sin expect.
        float a = rectTransform.EulerAngles.Z * MathF.PI / 180f;
        // Standard 2D rotation, so the offset follows the rectangle's own axes. At 90 degrees,
        // (-50, -25) becomes about (25, -50), and subtracting it moves the position by (-25, 50).
        float ox = dx * MathF.Cos(a) - dy * MathF.Sin(a);
        float oy = dx * MathF.Sin(a) + dy * MathF.Cos(a);
        rectTransform.Pivot = pivot;
        // Subtracting an old-minus-new offset moves the position towards the new pivot; z is left
        // alone.
        rectTransform.LocalPosition -= new Vector3(ox, oy, 0f);
    }

    /// <summary>Anchors (0, 1)-(0, 1).</summary>
    public static void SetTopLeftAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0f, 1f), new(0f, 1f));

    /// <summary>Anchors (0.5, 1)-(0.5, 1).</summary>
    public static void SetTopCenterAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0.5f, 1f), new(0.5f, 1f));

    /// <summary>Anchors (1, 1)-(1, 1).</summary>
    public static void SetTopRightAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(1f, 1f), new(1f, 1f));

    /// <summary>Anchors (0, 1)-(1, 1).</summary>
    public static void SetTopStretchAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0f, 1f), new(1f, 1f));

    /// <summary>Anchors (0, 0.5)-(0, 0.5).</summary>
    public static void SetMiddleLeftAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0f, 0.5f), new(0f, 0.5f));

    /// <summary>Anchors (0.5, 0.5)-(0.5, 0.5).</summary>
    public static void SetMiddleCenterAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0.5f, 0.5f), new(0.5f, 0.5f));

    /// <summary>Anchors (1, 0.5)-(1, 0.5).</summary>
    public static void SetMiddleRightAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(1f, 0.5f), new(1f, 0.5f));

    /// <summary>Anchors (0, 0.5)-(1, 0.5).</summary>
    public static void SetMiddleStretchAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0f, 0.5f), new(1f, 0.5f));

    /// <summary>Anchors (0, 0)-(0, 0).</summary>
    public static void SetBottomLeftAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0f, 0f), new(0f, 0f));

    /// <summary>Anchors (0.5, 0)-(0.5, 0).</summary>
    public static void SetBottomCenterAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0.5f, 0f), new(0.5f, 0f));

    /// <summary>Anchors (1, 0)-(1, 0).</summary>
    public static void SetBottomRightAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(1f, 0f), new(1f, 0f));

    /// <summary>Anchors (0, 0)-(1, 0).</summary>
    public static void SetBottomStretchAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0f, 0f), new(1f, 0f));

    /// <summary>Anchors (0, 0)-(0, 1).</summary>
    public static void SetStretchLeftAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0f, 0f), new(0f, 1f));

    /// <summary>Anchors (0.5, 0)-(0.5, 1).</summary>
    public static void SetStretchCenterAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0.5f, 0f), new(0.5f, 1f));

    /// <summary>Anchors (1, 0)-(1, 1).</summary>
    public static void SetStretchRightAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(1f, 0f), new(1f, 1f));

    /// <summary>Anchors (0, 0)-(1, 1).</summary>
    public static void SetStretchStretchAnchor(this RectTransform rectTransform) => SetAnchors(rectTransform, new(0f, 0f), new(1f, 1f));

    // Minimum first, then maximum; position, size delta and pivot stay as they are.
    private static void SetAnchors(RectTransform rectTransform, Vector2 min, Vector2 max)
    {
        // The presets above keep the minimum no greater than the maximum on both axes, and a new
        // preset should do the same.
        rectTransform.AnchorMin = min;
        rectTransform.AnchorMax = max;
    }
}
