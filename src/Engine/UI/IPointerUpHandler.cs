namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Receives the release of a press this object received.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that pressed the element was released (anywhere).</summary>
    void OnPointerUp(PointerEventData eventData);
}
