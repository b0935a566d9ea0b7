namespace ZombieBeanRodeo.Engine.UI;

/// <summary>What a label does with lines that do not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Lines run past the rectangle.</summary>
    Overflow,

    /// <summary>Lines whose box leaves the rectangle are not drawn.</summary>
    Truncate,
}
