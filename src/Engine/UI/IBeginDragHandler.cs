namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Receives the start of a drag, once the pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>A drag started.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
