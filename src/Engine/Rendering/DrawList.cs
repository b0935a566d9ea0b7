using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// What to draw this frame: world commands in world units (sorted by sorting order, then depth) seen
/// through the main camera, then screen commands in pixels (origin bottom-left, y up) in draw order.
/// Its lists are cleared and refilled each frame, never reallocated.
/// </summary>
public sealed class DrawList
{
    public List<DrawCommand> World { get; } = new(1024);

    public List<DrawCommand> Screen { get; } = new(1024);

    /// <summary>Maps world units to screen pixels (origin bottom-left).</summary>
    public Matrix3x2 WorldToScreen { get; set; } = Matrix3x2.Identity;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    public void Clear()
    {
        World.Clear();
        Screen.Clear();
    }
}
