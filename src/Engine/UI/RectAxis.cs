namespace ZombieBeanRodeo.Engine.UI;

/// <summary>One axis of a layout rectangle.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
