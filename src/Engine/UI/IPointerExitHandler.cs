namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Receives the mouse leaving the element.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer no longer hovers over the element.</summary>
    void OnPointerExit(PointerEventData eventData);
}
