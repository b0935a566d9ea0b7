namespace ZombieBeanRodeo.Game.Audio;

/// <summary>The content of content/data/sounds.json as designers write it.</summary>
internal sealed class SoundTableFile
{
    public SoundEntryFile?[]? BackgroundMusic = [];
    public SoundEntryFile?[]? SoundEffects = [];
}
