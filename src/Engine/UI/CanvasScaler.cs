using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Sets the scale factor of the canvas on its object: canvas units = screen pixels / factor.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The scaling rule.</summary>
    public CanvasScaleMode UIScaleMode { get; set; } = CanvasScaleMode.ConstantPixelSize;

    /// <summary>The factor used in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The layout size that the screen is compared with.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(800f, 600f);

    /// <summary>How width and height ratios combine.</summary>
    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 follows the width, 1 the height, 0.5 the geometric mean.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor for a screen of the given size under the current settings.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (UIScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return ScaleFactor > 0f ? ScaleFactor : 1f;
        }
        return ScaleWithScreenSize(screenSize, ReferenceResolution, ScreenMatchMode, MatchWidthOrHeight);
    }

    /// <summary>
    /// The scale-with-screen-size factor. Blending in log space makes a match of 0.5 the geometric
    /// mean, so swapping a square-ish reference's width and height gives the same factor.
    /// </summary>
    public static float ScaleWithScreenSize(Vector2 screen, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }
        float w = screen.X / reference.X;
        float h = screen.Y / reference.Y;
        return mode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Exp(float.Lerp(MathF.Log(w), MathF.Log(h), Math.Clamp(match, 0f, 1f))),
        };
    }
}
