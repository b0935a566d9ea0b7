namespace ZombieBeanRodeo.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or right (origin 1) edge.</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or top (origin 1) edge.</summary>
    Vertical,

    /// <summary>A full turn clockwise from the top.</summary>
    Radial360,
}
