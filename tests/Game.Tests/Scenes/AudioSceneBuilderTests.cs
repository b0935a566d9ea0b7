/*
 * Checks the audio part of the scene as AudioSceneBuilder assembles it: the controllers and their
 * parent, the mixer they share, and the music and effects that come with the game. The constructor
 * adds save and game controllers to the parent object and then builds the audio beneath it, so
 * each test starts from a finished set of references. Volume is checked in decibels when muted and
 * as linear gain when restored.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

public sealed class AudioSceneBuilderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host is in place before the parent object is
    /// created.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly AudioSceneReferences _built;
    private readonly SceneObject _parent = new("Game Controllers");

    public AudioSceneBuilderTests()
    {
        _parent.AddComponent<SaveGameController>();
        _parent.AddComponent<GameController>().Build = GameController.BuildType.PublishBuild;
        _built = AudioSceneBuilder.Build(_parent.Transform);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_controllers_are_registered_under_the_parent_with_the_shipped_music()
    {
        Assert.Same(_built.Audio, AudioController.Instance);
        Assert.Same(_built.Analytics, AnalyticsController.Instance);
        Assert.Same(_built.Attribution, AttributionController.Instance);
        Assert.All(new Component[] { _built.Audio, _built.Analytics, _built.Attribution }, c => Assert.Same(_parent.Transform, c.Transform.Parent));
        Assert.Same(_built.Mixer, _built.Audio.AudioMixer);
        Assert.Equal(["BackgroundMusic1", "BackgroundMusic2"], _built.Audio.BackgroundMusicAudioSources.Select(s => s.Clip?.Name));
    }

    [Fact]
    public void The_gate_leaves_both_channels_muted_and_the_stored_levels_bring_them_back()
    {
        _game.Add<UIPrivacyController>();

        // The upper bound with a small margin accepts -80 dB and anything quieter, so rounding
        // doesn't fail the test.
        Assert.True(_built.Mixer.GetFloat(BackgroundMusicVolumeParameter, out var music) && music <= -80f + 0.01f);
        Assert.True(_built.Mixer.GetFloat(SoundEffectsVolumeParameter, out var effects) && effects <= -80f + 0.01f);

        _built.Audio.SetAudioToNormalValue();

        // A linear gain of 1 equals 0 dB, so the sound passes at full level. This reads the mixer
        // group itself and thereby also proves that the volume parameter reaches it.
        Assert.Equal(1f, _built.Mixer.FindGroup(AudioSceneBuilder.MusicGroup)!.Gain, 0.001f);
        Assert.Equal(1f, _built.Mixer.FindGroup(AudioSceneBuilder.SoundEffectsGroup)!.Gain, 0.001f);
    }

    [Fact]
    public void A_shipped_effect_plays_on_the_effects_channel_once_the_scene_has_run()
    {
        // One frame runs before the effect is asked for, so the scene's start-up work is done by
        // then.
        _game.Host.Step();

        _built.Audio.PlaySoundEffect(SoundEffectType.CoinCollect);

        var source = Assert.Single(_built.Audio.SoundEffectsAudioSources);
        Assert.True(source.IsPlaying);
        // Playing on this group is what makes the effects volume and the gate's muting apply to
        // the sound.
        Assert.Same(_built.Mixer.FindGroup(AudioSceneBuilder.SoundEffectsGroup), source.OutputAudioMixerGroup);
    }
}
