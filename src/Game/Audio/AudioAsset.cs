using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Audio;

/// <summary>The audio catalogue: one entry per music track and per sound effect, shared by every reader.</summary>
public sealed class AudioAsset
{
    /// <summary>The music entries by track; the keys run 0, 1, ... in playlist order.</summary>
    public Dictionary<BackgroundMusicType, BackgroundMusicData> BackgroundMusicDictionary { get; } = new();

    /// <summary>The sound-effect entries by type.</summary>
    public Dictionary<SoundEffectType, SoundEffectData> SoundEffectDictionary { get; } = new();
}
