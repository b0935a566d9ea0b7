namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Told when the event system's selection moves away from this element.</summary>
public interface IDeselectHandler
{
    /// <summary>The element lost the selection (an input field ends editing here).</summary>
    void OnDeselect();
}
