namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Brings the rectangles of a canvas up to date. From the canvas down, and only along marked
/// rectangles, it runs each element's size fitter, then its layout group, then places it; below a
/// rectangle whose size or place changed everything is placed again. Hidden subtrees wait until shown.
/// </summary>
internal sealed class LayoutPass
{
    /// <summary>Elements laid out so far; a resting screen adds none.</summary>
    public long LaidOut { get; private set; }

    /// <summary>Lays out what changed under <paramref name="root"/>, or everything with <paramref name="full"/>.</summary>
    public void Run(RectTransform root, bool full)
    {
        if (IsShown(root))
        {
            Visit(root, full);
        }
    }

    /// <summary>Whether the pass (and drawing) goes into <paramref name="rect"/>: active and not hidden by a canvas group.</summary>
    public static bool IsShown(RectTransform rect) =>
        rect.SceneObject.ActiveSelf && rect.SceneObject.GetComponent<CanvasGroup>() is not { Hides: true };

    private void Visit(RectTransform rect, bool forced)
    {
        if (!forced && !rect.LayoutPending && !rect.LayoutChanged)
        {
            return;
        }
        LaidOut++;
        rect.TimesLaidOut++;
        rect.LayoutVisiting = true;
        Apply(rect);
        rect.RefreshLayout();
        // Read after the fitter and the group, which may have resized the element itself.
        forced |= rect.LayoutChanged;
        rect.LayoutChanged = false;
        rect.LayoutPending = false;
        bool below = false;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child && IsShown(child))
            {
                Visit(child, forced);
            }
        }
        // Something below was marked again while it was laid out: the next pass sees to it.
        for (int i = 0; i < rect.ChildCount && !below; i++)
        {
            below = rect.GetChild(i) is RectTransform { LayoutPending: true } child && IsShown(child);
        }
        rect.LayoutVisiting = false;
        rect.LayoutPending |= below;
    }

    // Size first: the group places the children inside the fitted rectangle.
    private static void Apply(RectTransform rect)
    {
        var obj = rect.SceneObject;
        if (obj.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Fit();
        }
        if (obj.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange();
        }
    }
}
