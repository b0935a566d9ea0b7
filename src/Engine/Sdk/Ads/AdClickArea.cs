using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Sdk.Ads;

/// <summary>A tap target on an ad's picture; not a control, so the keyboard selection never lands on it.</summary>
internal sealed class AdClickArea : Component, IPointerClickHandler
{
    public Action? Clicked { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Clicked?.Invoke();
}
