/*
 * Builds the scene that the audio tests share: a game host, a save controller, a catalogue of
 * silent clips and the audio controller under test. Tests act through Audio and step time through
 * Game.Host, then read the results from Backend.Shots, Track and Decibels. MakeAsset is static, so
 * a test can alter a catalogue before handing it to the constructor. Disposing the scene disposes
 * the host.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Scenes;
using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Tests.Audio;

/// <summary>A save controller, an asset catalogue of short made-up clips and the audio controller, with one-shots recorded.</summary>
internal sealed class AudioTestScene : IDisposable
{
    /// <summary>
    /// One playlist round lasts 0.8 s, and an effect at normal pitch 0.25 s, which keeps the
    /// stepped time short.
    /// </summary>
    public const float Track1Seconds = 0.5f;
    public const float Track2Seconds = 0.3f;
    public const float EffectSeconds = 0.25f;

    public AudioTestScene(AudioAsset? asset = null)
    {
        // The order matters: save data, recorder and catalogue are set up before the audio
        // controller is built, so it finds them there.
        Save = Game.Add<SaveGameController>();
        AudioOutput.Install(Backend);
        Mixer = AudioSceneBuilder.BuildMixer();
        // A catalogue passed in keeps the groups of the mixer it was made with, which is not the
        // Mixer built here.
        Asset = asset ?? MakeAsset(Mixer);
        var controllers = new SceneObject("Controllers");
        controllers.AddComponent<AssetController>().AudioAsset = Asset;
        Audio = AudioSceneBuilder.BuildAudioController(controllers.Transform, Mixer);
    }

    public GameTestHost Game { get; } = new();

    public RecordingAudioBackend Backend { get; } = new();

    public SaveGameController Save { get; }

    public AudioMixer Mixer { get; }

    public AudioAsset Asset { get; }

    public AudioController Audio { get; }

    /// <summary>
    /// The type's number is the index, so the sources have to stand in enum order.
    /// </summary>
    public AudioSource Track(BackgroundMusicType type) => Audio.BackgroundMusicAudioSources[(int)type];

    /// <summary>
    /// An unknown parameter gives NaN, which matches no expected level and so fails the test
    /// instead of passing for 0 dB.
    /// </summary>
    public float Decibels(string parameter) => Mixer.GetFloat(parameter, out var db) ? db : float.NaN;

    public void Dispose() => Game.Dispose();

    /// <summary>Every effect with its own clip named after its type, pitch range (0.8, 1.2).</summary>
    public static AudioAsset MakeAsset(AudioMixer mixer, Vector2? pitchRange = null)
    {
        var asset = new AudioAsset();
        asset.BackgroundMusicDictionary[BackgroundMusicType.BackgroundMusic1] = new BackgroundMusicData
        {
            AudioClip = TestWav.Clip("Track1", Track1Seconds),
            AudioMixerGroup = mixer.FindGroup(AudioSceneBuilder.MusicGroup),
        };
        asset.BackgroundMusicDictionary[BackgroundMusicType.BackgroundMusic2] = new BackgroundMusicData
        {
            AudioClip = TestWav.Clip("Track2", Track2Seconds),
            AudioMixerGroup = mixer.FindGroup(AudioSceneBuilder.MusicGroup),
        };
        foreach (var type in Enum.GetValues<SoundEffectType>())
        {
            asset.SoundEffectDictionary[type] = new SoundEffectData
            {
                AudioClip = TestWav.Clip(type.ToString(), EffectSeconds),
                Volume = 0.6f,
                PitchRange = pitchRange ?? new Vector2(0.8f, 1.2f),
                AudioMixerGroup = mixer.FindGroup(AudioSceneBuilder.SoundEffectsGroup),
            };
        }
        return asset;
    }
}
