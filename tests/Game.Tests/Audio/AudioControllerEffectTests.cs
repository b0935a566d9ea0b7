/*
 * Drives PlaySoundEffect on the controller that AudioTestScene builds, then compares two records:
 * the one-shots that reached the recording backend and the sources held in the controller's pool.
 * Tests that expect sound step the host one frame first, because effects asked for before any
 * frame has run are dropped. Clips are named after their effect type, so the recorded names show
 * which effects got through and in what order.
 */
using System.Numerics;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Scenes;
using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Tests.Audio;

public sealed class AudioControllerEffectTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the pitch test swaps in a scene with another catalogue; Dispose then
    /// releases whichever scene is current.
    /// </summary>
    private AudioTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private AudioController Audio => _scene.Audio;

    private IEnumerable<string> ShotClips => _scene.Backend.Shots.Select(s => s.Clip);

    [Fact]
    public void Ten_effects_sound_at_once_and_an_eleventh_is_dropped()
    {
        _scene.Game.Host.Step();
        // Eleven different types, one more than the pool's limit of ten, so the dropped one can be
        // told by its missing name.
        var types = Enum.GetValues<SoundEffectType>().Take(11).ToArray();

        foreach (var type in types)
        {
            Audio.PlaySoundEffect(type);
        }

        Assert.Equal(MaxSoundEffectSources, Audio.SoundEffectsAudioSources.Count);
        Assert.Equal(types.Take(10).Select(t => t.ToString()), ShotClips);
        Assert.All(Audio.SoundEffectsAudioSources, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void A_source_whose_effect_ended_is_used_again_instead_of_growing_the_pool()
    {
        _scene.Game.Host.Step();
        Audio.PlaySoundEffect(SoundEffectType.Bomb);
        Audio.PlaySoundEffect(SoundEffectType.Fart);
        // Longest play at the lowest pitch of 0.8.
        _scene.Game.Host.StepSeconds(AudioTestScene.EffectSeconds / 0.8f + 0.05f);

        Audio.PlaySoundEffect(SoundEffectType.CoinCollect);

        Assert.Equal(2, Audio.SoundEffectsAudioSources.Count);
        Assert.Equal(["Bomb", "Fart", "CoinCollect"], ShotClips);
    }

    [Fact]
    public void Effects_asked_for_right_after_the_scene_load_are_dropped_without_growing_the_pool()
    {
        Audio.PlaySoundEffect(SoundEffectType.ButtonClick);

        Assert.Empty(Audio.SoundEffectsAudioSources);
        Assert.Empty(_scene.Backend.Shots);
    }

    [Fact]
    public void An_effect_without_a_clip_or_an_entry_plays_nothing()
    {
        _scene.Asset.SoundEffectDictionary[SoundEffectType.O] = new SoundEffectData();
        _scene.Asset.SoundEffectDictionary.Remove(SoundEffectType.Wee);
        // With a frame run, silence can only come from the catalogue: one entry has no clip, the
        // other is gone.
        _scene.Game.Host.Step();

        Audio.PlaySoundEffect(SoundEffectType.O);
        Audio.PlaySoundEffect(SoundEffectType.Wee);

        Assert.Empty(Audio.SoundEffectsAudioSources);
    }

    [Theory]
    [InlineData(0.8f, 1.2f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1.3f, 0.9f)]
    public void Each_play_takes_a_pitch_within_the_range_and_the_entry_volume_and_channel(float first, float second)
    {
        // The field is about to be overwritten, and Dispose would no longer reach this first
        // scene.
        _scene.Dispose();
        // The scene builds a mixer of its own, so the group checked below has to come from this
        // one, which the catalogue uses.
        var mixer = AudioSceneBuilder.BuildMixer();
        _scene = new AudioTestScene(AudioTestScene.MakeAsset(mixer, new Vector2(first, second)));
        _scene.Game.Host.Step();

        for (var i = 0; i < 60; i++)
        {
            Audio.PlaySoundEffect(SoundEffectType.Yeehaw);
            // At pitch 0.5 a clip lasts 0.5 s, or 30 frames at 60 a second, so about six overlap
            // and the limit of ten drops none of the 60 plays.
            _scene.Game.Host.Step(5);
        }

        // A range may be given backwards, as in (1.3, 0.9), and is then read as 0.9 to 1.3.
        var (low, high) = (MathF.Min(first, second), MathF.Max(first, second));
        var pitches = _scene.Backend.Shots.Select(s => s.Pitch).ToList();
        Assert.Equal(60, pitches.Count);
        Assert.All(pitches, p => Assert.InRange(p, low, high));
        // The draws spread over the range rather than sitting at one end.
        Assert.True(pitches.Min() <= low + (high - low) / 4 && pitches.Max() >= high - (high - low) / 4);
        Assert.All(_scene.Backend.Shots, s =>
        {
            Assert.Equal(0.6f, s.Volume);
            Assert.Same(mixer.FindGroup(AudioSceneBuilder.SoundEffectsGroup), s.Group);
        });
    }
}
