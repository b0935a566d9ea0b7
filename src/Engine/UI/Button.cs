namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A control that calls its listeners when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click.</summary>
    public UIEvent OnClick { get; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => OnSubmit();

    /// <inheritdoc />
    public override void OnSubmit()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
