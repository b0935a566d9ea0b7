namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Receives mouse-wheel scrolling over the element.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned by <see cref="PointerEventData.ScrollDelta"/>.</summary>
    void OnScroll(PointerEventData eventData);
}
