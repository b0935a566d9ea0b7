namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>How a source fades with distance; kept as a setting, all sound here is plain 2D.</summary>
public enum AudioRolloffMode
{
    /// <summary>Natural inverse-distance fade.</summary>
    Logarithmic,

    /// <summary>Straight-line fade.</summary>
    Linear,
}
