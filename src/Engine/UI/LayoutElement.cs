using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Overrides the preferred and flexible sizes that layout groups read from an element (negative: not set).</summary>
public sealed class LayoutElement : Component
{
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private bool _ignoreLayout;

    /// <summary>Preferred width, or negative to use the element's own.</summary>
    public float PreferredWidth
    {
        get => _preferredWidth;
        set => LayoutSetting.Set(this, ref _preferredWidth, value);
    }

    /// <summary>Preferred height, or negative to use the element's own.</summary>
    public float PreferredHeight
    {
        get => _preferredHeight;
        set => LayoutSetting.Set(this, ref _preferredHeight, value);
    }

    /// <summary>Flexible width, or negative to use the element's own.</summary>
    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => LayoutSetting.Set(this, ref _flexibleWidth, value);
    }

    /// <summary>Flexible height, or negative to use the element's own.</summary>
    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => LayoutSetting.Set(this, ref _flexibleHeight, value);
    }

    /// <summary>Whether layout groups skip this element.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => LayoutSetting.Set(this, ref _ignoreLayout, value);
    }

    /// <summary>The preferred size, with the set axes replacing <paramref name="own"/>.</summary>
    internal Vector2 PreferredOr(Vector2 own) => Or(PreferredWidth, PreferredHeight, own);

    /// <summary>The flexible size, with the set axes replacing <paramref name="own"/>.</summary>
    internal Vector2 FlexibleOr(Vector2 own) => Or(FlexibleWidth, FlexibleHeight, own);

    private static Vector2 Or(float w, float h, Vector2 own) => new(w >= 0f ? w : own.X, h >= 0f ? h : own.Y);
}
