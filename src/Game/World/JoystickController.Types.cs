namespace ZombieBeanRodeo.Game.World;

public sealed partial class JoystickController
{
    /// <summary>How the offset of the holding touch is turned into axes.</summary>
    public enum JoystickType
    {
        Basic = 0,
        BasicBoundless = 1,
        Horizontal = 2,
        HorizontalBoundless = 3,
        Vertical = 4,
        VerticalBoundless = 5,
        DPad = 6,
        DPadBoundless = 7,
        DPadPlusDiagonal = 8,
        DPadPlusDiagonalBoundless = 9,
    }

    /// <summary>The snapped direction of the four directional kinds.</summary>
    public enum JoystickDirection
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
        DiagonalUpRight = 5,
        DiagonalUpLeft = 6,
        DiagonalDownRight = 7,
        DiagonalDownLeft = 8,
    }
}
