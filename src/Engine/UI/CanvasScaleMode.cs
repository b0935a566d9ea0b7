namespace ZombieBeanRodeo.Engine.UI;

/// <summary>How a canvas scaler picks the canvas scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor, <see cref="CanvasScaler.ScaleFactor"/> (1 keeps one unit per pixel; DPI / 160 for a DPI-scaled canvas).</summary>
    ConstantPixelSize,

    /// <summary>The factor follows the screen size against a reference resolution.</summary>
    ScaleWithScreenSize,
}
