namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Receives the mouse moving onto the element.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer now hovers over the element.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
