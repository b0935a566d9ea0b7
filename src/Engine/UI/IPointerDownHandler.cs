namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Receives a press that hit this object or one of its children.</summary>
public interface IPointerDownHandler
{
    /// <summary>A pointer went down over the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
