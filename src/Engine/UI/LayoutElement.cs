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

    /// <summary>The preferred size, with the set axes replacing <paramref name="own"/>.</summary>
    internal Vector2 PreferredOr(Vector2 own) => Or(PreferredWidth, PreferredHeight, own);

    /// <summary>The flexible size, with the set axes replacing <paramref name="own"/>.</summary>
    internal Vector2 FlexibleOr(Vector2 own) => Or(FlexibleWidth, FlexibleHeight, own);

    private static Vector2 Or(float w, float h, Vector2 own) => new(w >= 0f ? w : own.X, h >= 0f ? h : own.Y);
}
