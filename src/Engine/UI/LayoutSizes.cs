using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Reads the preferred and flexible sizes of an element from its layout components.</summary>
internal static class LayoutSizes
{
    /// <summary>The size the element would like: a layout group's content, else its graphic's, else its rectangle's.</summary>
    public static Vector2 Preferred(RectTransform rect)
    {
        var obj = rect.SceneObject;
        Vector2 size;
        if (obj.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            size = group.PreferredSize;
        }
        else if (obj.GetComponent<Graphic>() is { Enabled: true } graphic)
        {
            size = graphic.PreferredSize;
        }
        else
        {
            size = Vector2.Zero;
        }
        var element = obj.GetComponent<LayoutElement>();
        return element is { Enabled: true } ? element.PreferredOr(size) : size;
    }

    /// <summary>The element's share of spare room.</summary>
    public static Vector2 Flexible(RectTransform rect)
    {
        var element = rect.SceneObject.GetComponent<LayoutElement>();
        return element is { Enabled: true } ? element.FlexibleOr(Vector2.Zero) : Vector2.Zero;
    }

    /// <summary>Whether a group lays this child out.</summary>
    public static bool Takes(RectTransform child) =>
        child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };
}
