namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Told at press time that a drag may follow (a scroll view stops gliding here).</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>A press landed on an element that can be dragged.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
