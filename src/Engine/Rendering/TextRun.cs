using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// A piece of one line of text with one style. <see cref="Position"/> is the top-left of the run's line
/// box in the label's local pixels, y up.
/// </summary>
public readonly record struct TextRun(string Source, int Start, int Length, Vector2 Position, float Size, bool Bold, Color Color);
