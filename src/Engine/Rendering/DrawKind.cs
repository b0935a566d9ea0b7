namespace ZombieBeanRodeo.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A sprite stretched over the command's unit square.</summary>
    Sprite,

    /// <summary>A solid colour over the unit square.</summary>
    Quad,

    /// <summary>A text layout placed by the transform.</summary>
    Text,

    /// <summary>Starts clipping later commands to <see cref="DrawCommand.Clip"/>.</summary>
    ClipPush,

    /// <summary>Ends the innermost clip.</summary>
    ClipPop,

    /// <summary>A sprite revealed clockwise from the top over FillAmount of a full turn.</summary>
    RadialFill,
}
