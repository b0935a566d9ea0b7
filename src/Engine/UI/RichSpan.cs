namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A stretch of visible characters of a rich text that share one style.</summary>
internal readonly record struct RichSpan(int Start, int Length, Color Color, float Size, bool Bold);
