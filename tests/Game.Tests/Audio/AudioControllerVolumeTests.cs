/*
 * Checks how the stored volumes become decibel levels on the mixer's music and effects parameters.
 * Tests write to the save record, call SetAudioToNormalValue or StopAudio, and read the levels
 * back through the scene's mixer. The record must be filled before the call.
 */
using ZombieBeanRodeo.Game.Audio;
using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Tests.Audio;

public sealed class AudioControllerVolumeTests : IDisposable
{
    private const float Tolerance = 0.01f;
    private readonly AudioTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private AudioController Audio => _scene.Audio;

    private float MusicDecibels => _scene.Decibels(BackgroundMusicVolumeParameter);

    private float EffectDecibels => _scene.Decibels(SoundEffectsVolumeParameter);

    /// <summary>
    /// The rows fit 54.37 * log10(volume): 0.5 gives -16.37 and 0.25 gives -32.73. Zero has no
    /// logarithm and is expected at -80. The switches vary between rows without changing the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true, 1f, 0f, 0f)]
    [InlineData(false, 0.75f, true, 0.5f, -6.79f, -16.37f)]
    [InlineData(true, 0.25f, false, 0.1f, -32.73f, -54.37f)]
    [InlineData(false, 0f, false, 0f, -80f, -80f)]
    [InlineData(true, 0f, false, 1f, -80f, 0f)]
    public void Normal_levels_are_the_stored_volumes_in_decibels_whatever_the_switches(
        bool musicEnabled, float musicVolume, bool effectsEnabled, float effectsVolume, float musicDb, float effectsDb)
    {
        var record = _scene.Save.SaveGameData;
        record.BackgroundMusicEnabled = musicEnabled;
        record.BackgroundMusicVolume = musicVolume;
        record.SoundEffectsEnabled = effectsEnabled;
        record.SoundEffectsVolume = effectsVolume;

        Audio.SetAudioToNormalValue();

        Assert.Equal(musicDb, MusicDecibels, Tolerance);
        Assert.Equal(effectsDb, EffectDecibels, Tolerance);
    }

    [Fact]
    public void Stopping_the_audio_silences_both_channels_but_the_music_runs_on()
    {
        _scene.Save.SaveGameData.BackgroundMusicVolume = 0.5f;
        Audio.PlayBackgroundMusic(BackgroundMusicType.BackgroundMusic1);

        Audio.StopAudio();
        _scene.Game.Host.Step();

        Assert.Equal((-80f, -80f), (MusicDecibels, EffectDecibels));
        // Silence comes from the mixer level, so the source itself keeps playing with an effective
        // volume of 0.
        Assert.True(Audio.IsBackgroundMusicPlaying());
        Assert.Equal(0f, _scene.Track(BackgroundMusicType.BackgroundMusic1).EffectiveVolume);

        Audio.SetAudioToNormalValue();

        // The stored 0.5 comes back as -16.37 dB, while the untouched effects volume gives 0 dB.
        Assert.Equal(-16.37f, MusicDecibels, Tolerance);
        Assert.Equal(0f, EffectDecibels, Tolerance);
    }
}
