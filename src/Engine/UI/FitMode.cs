namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Whether a content size fitter sizes an axis.</summary>
public enum FitMode
{
    /// <summary>The axis keeps its size.</summary>
    Unconstrained,

    /// <summary>The axis takes the preferred size of the content.</summary>
    PreferredSize,
}
