using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Audio;

/// <summary>
/// Plays the music as a playlist (catalogue order, then from the first again) and the sound effects as
/// one-shots on a pool of at most ten sources. Loudness lives on the mixer's two exposed parameters.
/// </summary>
public sealed partial class AudioController : Component
{
    /// <summary>The mixer parameter of the music channel, in decibels.</summary>
    public const string BackgroundMusicVolumeParameter = "BGMControllerVolume";

    /// <summary>The mixer parameter of the effects channel, in decibels.</summary>
    public const string SoundEffectsVolumeParameter = "SFXControllerVolume";

    /// <summary>Effects that may sound at once; more are dropped.</summary>
    public const int MaxSoundEffectSources = 10;

    private float _waitTimeSinceSceneLoad = 0.01f;
    private AudioListener? _audioListener;
    private AudioMixer? _audioMixer;
    private BackgroundMusicType _firstBackgroundMusicToPlay = BackgroundMusicType.BackgroundMusic1;
    private BackgroundMusicType _currentBackgroundMusicType = BackgroundMusicType.BackgroundMusic1;
    private int _playingBackgroundMusicIndex;
    private readonly List<AudioSource> _backgroundMusicAudioSourceList = new();
    private readonly List<AudioSource> _soundEffectsAudioSourceList = new();

    private static AudioController? _instance;

    static AudioController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static AudioController? Instance => _instance;

    // Looked up in the asset catalogue; its music entries must be there when the controller is created.
    private static AudioAsset? Catalogue => AssetController.Instance?.AudioAsset;

    /// <summary>The designer's mixer exposing the two volume parameters.</summary>
    public AudioMixer? AudioMixer
    {
        get => _audioMixer;
        set => _audioMixer = value;
    }

    /// <summary>Effects asked for sooner than this after a scene load are dropped.</summary>
    public float WaitTimeSinceSceneLoad
    {
        get => _waitTimeSinceSceneLoad;
        set => _waitTimeSinceSceneLoad = value;
    }

    /// <summary>The track started when the age gate is passed.</summary>
    public BackgroundMusicType FirstBackgroundMusicToPlay
    {
        get => _firstBackgroundMusicToPlay;
        set => _firstBackgroundMusicToPlay = value;
    }

    /// <summary>The track last started by <see cref="PlayBackgroundMusic"/>.</summary>
    public BackgroundMusicType CurrentBackgroundMusicType => _currentBackgroundMusicType;

    /// <summary>The listener on the controller's object.</summary>
    public AudioListener? AudioListener => _audioListener;

    /// <summary>The music sources, one per track in playlist order.</summary>
    public IReadOnlyList<AudioSource> BackgroundMusicAudioSources => _backgroundMusicAudioSourceList;

    /// <summary>The effect pool; it only grows, up to <see cref="MaxSoundEffectSources"/>.</summary>
    public IReadOnlyList<AudioSource> SoundEffectsAudioSources => _soundEffectsAudioSourceList;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
        _audioListener = GetComponent<AudioListener>();
        CreateBackgroundMusicSources();
    }

    /// <inheritdoc />
    protected override void Update() => AdvancePlaylist();

    private void CreateBackgroundMusicSources()
    {
        if (Catalogue is not { } catalogue)
        {
            Debug.LogError("The audio controller found no audio catalogue: the game runs without music.");
            return;
        }
        var count = catalogue.BackgroundMusicDictionary.Count;
        for (var key = 0; key < count; key++)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.RolloffMode = AudioRolloffMode.Linear;
            source.Loop = false;
            source.IgnoreListenerVolume = true;
            if (catalogue.BackgroundMusicDictionary.TryGetValue((BackgroundMusicType)key, out var entry))
            {
                source.Clip = entry.AudioClip;
                source.OutputAudioMixerGroup = entry.AudioMixerGroup;
            }
            else
            {
                Debug.LogError($"The music catalogue has no track {key}: its keys must run 0, 1, ... without gaps.");
            }
            _backgroundMusicAudioSourceList.Add(source);
        }
    }

    /// <summary>Plays the catalogue entry of an effect once, unless the age gate is the active screen.</summary>
    public void PlaySoundEffect(SoundEffectType soundEffectType)
    {
        // A type without an entry was reported when the table loaded.
        if (!IsPrivacyActive() && Catalogue is { } catalogue && catalogue.SoundEffectDictionary.TryGetValue(soundEffectType, out var entry))
        {
            PlayOneShotSoundEffect(entry);
        }
    }

    /// <summary>One play of an entry on the first free pool source; dropped right after a scene load or when ten already sound.</summary>
    public void PlayOneShotSoundEffect(SoundEffectData soundEffectData)
    {
        if (Time.TimeSinceSceneLoad < _waitTimeSinceSceneLoad || soundEffectData.AudioClip is not { } clip)
        {
            return;
        }

        foreach (var source in _soundEffectsAudioSourceList)
        {
            if (!source.IsPlaying)
            {
                PlayOn(source, soundEffectData, clip);
                return;
            }
        }

        if (_soundEffectsAudioSourceList.Count < MaxSoundEffectSources)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.RolloffMode = AudioRolloffMode.Linear;
            PlayOn(source, soundEffectData, clip);
            _soundEffectsAudioSourceList.Add(source);
        }
    }

    private static void PlayOn(AudioSource source, SoundEffectData data, AudioClip clip)
    {
        source.Volume = data.Volume;
        source.Pitch = RandomPitch(data.PitchRange);
        source.OutputAudioMixerGroup = data.AudioMixerGroup;
        source.PlayOneShot(clip);
    }

    // Both ends of the range can come up.
    private static float RandomPitch(Vector2 pitchRange) =>
        pitchRange.X + (pitchRange.Y - pitchRange.X) * RandomExtension.RandomFloat01();

    /// <summary>Starts a track unless it is already playing, and makes it the current one.</summary>
    public void PlayBackgroundMusic(BackgroundMusicType backgroundMusicType)
    {
        if (MusicSource(backgroundMusicType) is not { } source || source.IsPlaying)
        {
            return;
        }
        _playingBackgroundMusicIndex = (int)backgroundMusicType;
        source.Play();
        _currentBackgroundMusicType = backgroundMusicType;
    }

    /// <summary>Stops every other track and starts this one unless it is already playing.</summary>
    public void PlayBackgroundMusicAndStopOthers(BackgroundMusicType backgroundMusicType)
    {
        StopAllBackgroundMusicExcept(backgroundMusicType);
        if (MusicSource(backgroundMusicType) is not { } source || source.IsPlaying)
        {
            return;
        }
        _playingBackgroundMusicIndex = (int)backgroundMusicType;
        source.Play();
    }

    /// <summary>Stops one track; the playlist position goes back to the first track.</summary>
    public void StopBackgroundMusic(BackgroundMusicType backgroundMusicType)
    {
        MusicSource(backgroundMusicType)?.Stop();
        _playingBackgroundMusicIndex = 0;
    }

    /// <summary>Stops every track; the playlist position goes back to the first track.</summary>
    public void StopAllBackgroundMusic()
    {
        foreach (var source in _backgroundMusicAudioSourceList)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }
        }
        _playingBackgroundMusicIndex = 0;
    }

    /// <summary>Stops every playing track but the given one.</summary>
    public void StopAllBackgroundMusicExcept(BackgroundMusicType backgroundMusicType)
    {
        for (var i = 0; i < _backgroundMusicAudioSourceList.Count; i++)
        {
            var source = _backgroundMusicAudioSourceList[i];
            if (i != (int)backgroundMusicType && source.IsPlaying)
            {
                source.Stop();
            }
        }
    }

    /// <summary>Whether the track at the playlist position is playing.</summary>
    public bool IsBackgroundMusicPlaying() =>
        _playingBackgroundMusicIndex < _backgroundMusicAudioSourceList.Count
        && _backgroundMusicAudioSourceList[_playingBackgroundMusicIndex].IsPlaying;

    // The sources do not loop, so a finished track hands over to the next one in the following frame.
    private void AdvancePlaylist()
    {
        if (_backgroundMusicAudioSourceList.Count == 0 || IsPrivacyActive() || IsBackgroundMusicPlaying())
        {
            return;
        }
        if (_playingBackgroundMusicIndex + 1 < _backgroundMusicAudioSourceList.Count)
        {
            PlayBackgroundMusic((BackgroundMusicType)(_playingBackgroundMusicIndex + 1));
        }
        else
        {
            _playingBackgroundMusicIndex = 0;
            PlayBackgroundMusic(BackgroundMusicType.BackgroundMusic1);
        }
    }

    private AudioSource? MusicSource(BackgroundMusicType backgroundMusicType)
    {
        var index = (int)backgroundMusicType;
        return index >= 0 && index < _backgroundMusicAudioSourceList.Count ? _backgroundMusicAudioSourceList[index] : null;
    }

    // While the age gate is the active screen, no effect plays and the playlist holds still.
    private static bool IsPrivacyActive() => UIController.Instance?.ActiveUI == UIController.UIType.Privacy;

    // The quietest level the mapping gives: 20·log10(0.0001) = -80 dB.
    private const float SilentVolume = 0.0001f;

    /// <summary>Sets the music channel from a 0..1 volume.</summary>
    public void SetBackgroundMusicVolume(float volume) => SetMixerVolume(BackgroundMusicVolumeParameter, volume);

    /// <summary>Sets the effects channel from a 0..1 volume.</summary>
    public void SetSoundEffectsVolume(float volume) => SetMixerVolume(SoundEffectsVolumeParameter, volume);

    /// <summary>Silences both channels; the music keeps running.</summary>
    public void StopAudio()
    {
        SetBackgroundMusicVolume(0f);
        SetSoundEffectsVolume(0f);
    }

    /// <summary>Both channels back to the player's settings: the switches with the icon layout, else the stored volumes.</summary>
    public void SetAudioToNormalValue()
    {
        if (SaveGameController.Instance?.SaveGameData is not { } record)
        {
            return;
        }
        // Without an options screen the sliders are the layout: they are its default.
        if (UIController.Instance?.UIOptions is UIOptions { CurrentUIOptions: UIOptions.UIOptionsType.Image })
        {
            SetBackgroundMusicVolume(record.BackgroundMusicEnabled ? 1f : 0f);
            SetSoundEffectsVolume(record.SoundEffectsEnabled ? 1f : 0f);
            return;
        }
        SetBackgroundMusicVolume(record.BackgroundMusicVolume);
        SetSoundEffectsVolume(record.SoundEffectsVolume);
    }

    /// <summary>The level in decibels for a 0..1 volume: the volume raised to the power e, then 20·log10.</summary>
    public static float VolumeToDecibels(float volume)
    {
        var x = (float)Math.Pow(volume, Math.E);
        if (x <= 0f)
        {
            x = SilentVolume;
        }
        return 20f * MathF.Log10(x);
    }

    private void SetMixerVolume(string parameter, float volume) => _audioMixer?.SetFloat(parameter, VolumeToDecibels(volume));
}
