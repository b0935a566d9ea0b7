namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Clips the children to this element's rectangle, optionally drawing its own graphic.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic on the mask's object is drawn too.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
