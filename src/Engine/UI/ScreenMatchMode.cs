namespace ZombieBeanRodeo.Engine.UI;

/// <summary>How the width and height ratios combine when scaling with the screen size.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend the two ratios in log space by the match value (0 width, 1 height).</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference area stays on screen.</summary>
    Expand,

    /// <summary>The larger ratio: the reference area covers the screen.</summary>
    Shrink,
}
