using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Game.Audio;

/// <summary>The layout that music and sound-effect entries share: clip, volume, pitch range and mixer channel.</summary>
public abstract class AudioEntryData
{
    /// <summary>The sound; null when its file could not be loaded (the entry then stays silent).</summary>
    public AudioClip? AudioClip { get; init; }

    /// <summary>Source volume 0..1 for each play.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Lowest (X) and highest (Y) pitch; each play picks one at random between them.</summary>
    public Vector2 PitchRange { get; init; } = Vector2.One;

    /// <summary>The mixer channel the sound goes through.</summary>
    public AudioMixerGroup? AudioMixerGroup { get; init; }
}
