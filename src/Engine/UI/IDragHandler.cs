namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Receives each move of a drag.</summary>
public interface IDragHandler
{
    /// <summary>The dragging pointer moved.</summary>
    void OnDrag(PointerEventData eventData);
}
