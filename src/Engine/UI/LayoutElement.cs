using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Overrides the preferred and flexible sizes that layout groups read from an element (negative: not set).</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Preferred width, or negative to use the element's own.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Preferred height, or negative to use the element's own.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Flexible width, or negative to use the element's own.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    /// <summary>Flexible height, or negative to use the element's own.</summary>
    public float FlexibleHeight { get; set; } = -1f;

    /// <summary>Whether layout groups skip this element.</summary>
    public bool IgnoreLayout { get; set; }

    internal Vector2 Apply(Vector2 preferred, Vector2 flexible, bool wantFlexible)
    {
        var source = wantFlexible ? flexible : preferred;
        var (w, h) = wantFlexible ? (FlexibleWidth, FlexibleHeight) : (PreferredWidth, PreferredHeight);
        return new Vector2(w >= 0f ? w : source.X, h >= 0f ? h : source.Y);
    }
}
