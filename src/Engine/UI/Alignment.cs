namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Where content sits in its rectangle: left/centre/right by top/middle/bottom.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
