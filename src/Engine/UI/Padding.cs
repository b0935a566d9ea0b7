namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Inner margins of a layout group in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same margin on all four sides.</summary>
    public static Padding All(float margin) => new(margin, margin, margin, margin);
}
