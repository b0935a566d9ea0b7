namespace ZombieBeanRodeo.Game.Audio;

/// <summary>One sound effect of the audio catalogue.</summary>
public sealed class SoundEffectData : AudioEntryData
{
}
