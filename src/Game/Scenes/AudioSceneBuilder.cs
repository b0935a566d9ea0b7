using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the sound, analytics and attribution controllers of the "Game" scene.</summary>
public static class AudioSceneBuilder
{
    /// <summary>The mixer channel of the music; the sound table names it.</summary>
    public const string MusicGroup = "Music";

    /// <summary>The mixer channel of the sound effects; the sound table names it.</summary>
    public const string SoundEffectsGroup = "SFX";

    /// <summary>
    /// Creates the controllers under <paramref name="parent"/> and puts the sound table into the asset
    /// catalogue (made here when the world has not made it yet). The age gate that mutes the audio until
    /// it is passed comes with the screens.
    /// </summary>
    public static AudioSceneReferences Build(Transform parent)
    {
        var mixer = BuildMixer();
        var assets = AssetController.Instance ?? new SceneObject("Asset Controller", parent).AddComponent<AssetController>();
        assets.AudioAsset = AudioAssetLoader.LoadContent(mixer, Debug.LogWarning);
        var audio = BuildAudioController(parent, mixer);
        var analytics = new SceneObject("Analytics Controller", parent).AddComponent<AnalyticsController>();
        var attribution = new SceneObject("Attribution Controller", parent).AddComponent<AttributionController>();
        return new AudioSceneReferences(audio, mixer, analytics, attribution);
    }

    /// <summary>The game's mixer: "Music" and "SFX" under the master, each exposing its volume parameter.</summary>
    public static AudioMixer BuildMixer()
    {
        var mixer = new AudioMixer("Game Mixer");
        mixer.ExposeVolume(AudioController.BackgroundMusicVolumeParameter, mixer.AddGroup(MusicGroup));
        mixer.ExposeVolume(AudioController.SoundEffectsVolumeParameter, mixer.AddGroup(SoundEffectsGroup));
        return mixer;
    }

    /// <summary>The audio controller with its listener and mixer; the asset catalogue must hold the audio entries by then.</summary>
    public static AudioController BuildAudioController(Transform parent, AudioMixer mixer)
    {
        var holder = new SceneObject("Audio Controller", parent);
        holder.AddComponent<AudioListener>();
        var audio = holder.AddComponent<AudioController>();
        audio.AudioMixer = mixer;
        return audio;
    }
}
