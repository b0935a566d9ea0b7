namespace ZombieBeanRodeo.Game.Audio;

/// <summary>One music track of the audio catalogue; only its clip and mixer channel are used.</summary>
public sealed class BackgroundMusicData : AudioEntryData
{
}
