using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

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

    static AudioController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static AudioController? Instance { get; private set; }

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
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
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
}
