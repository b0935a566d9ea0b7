using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Sizes its element to the preferred size of what it holds (a layout group's children or its label).</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    /// <summary>Whether the width follows the content.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => LayoutSetting.Set(this, ref _horizontalFit, value);
    }

    /// <summary>Whether the height follows the content.</summary>
    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => LayoutSetting.Set(this, ref _verticalFit, value);
    }

    /// <summary>Applies the preferred size now.</summary>
    public void Fit()
    {
        var rect = (RectTransform)Transform;
        if (HorizontalFit == FitMode.PreferredSize)
        {
            SetIfChanged(rect, RectAxis.Horizontal, LayoutSizes.Preferred(rect).X);
        }
        // Height after width: wrapped text is taller when narrower.
        if (VerticalFit == FitMode.PreferredSize)
        {
            SetIfChanged(rect, RectAxis.Vertical, LayoutSizes.Preferred(rect).Y);
        }
    }

    private static void SetIfChanged(RectTransform rect, RectAxis axis, float size)
    {
        Vector2 current = rect.Size;
        float now = axis == RectAxis.Horizontal ? current.X : current.Y;
        if (MathF.Abs(now - size) > 1e-4f)
        {
            rect.SetSizeWithCurrentAnchors(axis, size);
        }
    }
}
