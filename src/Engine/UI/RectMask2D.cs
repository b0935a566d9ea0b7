namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Clips the children to this element's rectangle; needs no graphic.</summary>
public sealed class RectMask2D : Component
{
}
