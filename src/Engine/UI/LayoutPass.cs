namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Runs an element's size fitter, then its layout group, before the element is drawn.</summary>
internal sealed class LayoutPass
{
    /// <summary>Sizes <paramref name="rect"/> and places its children.</summary>
    public void Apply(RectTransform rect)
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
