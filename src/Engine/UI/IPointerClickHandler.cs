namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Receives a press and release over the same element without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>The element was clicked or tapped.</summary>
    void OnPointerClick(PointerEventData eventData);
}
