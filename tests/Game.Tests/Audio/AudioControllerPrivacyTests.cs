/*
 * Checks that the Privacy screen holds back both effects and the playlist while it is on the UI
 * stack, and that both work again once it is popped. The constructor pushes the screen, so every
 * test starts with it showing.
 */
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Tests.Audio;

public sealed class AudioControllerPrivacyTests : IDisposable
{
    private readonly AudioTestScene _scene = new();
    private readonly UIController _ui;

    public AudioControllerPrivacyTests()
    {
        _ui = _scene.Game.Add<UIController>();
        // This frame ends the time after loading in which effects are dropped anyway, leaving the
        // screen as the only cause.
        _scene.Game.Host.Step();
        _ui.PushUI(UIController.UIType.Privacy);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void While_the_age_gate_shows_effects_are_dropped_without_growing_the_pool()
    {
        _scene.Audio.PlaySoundEffect(SoundEffectType.ButtonClick);

        Assert.Empty(_scene.Audio.SoundEffectsAudioSources);

        _ui.PopUI();
        _scene.Audio.PlaySoundEffect(SoundEffectType.ButtonClick);

        Assert.Equal(["ButtonClick"], _scene.Backend.Shots.Select(s => s.Clip));
    }

    [Fact]
    public void While_the_age_gate_shows_the_playlist_holds_still()
    {
        // Without the screen, the next frame after this stop would start another track.
        _scene.Audio.StopAllBackgroundMusic();
        _scene.Game.Host.Step(3);

        Assert.False(_scene.Audio.IsBackgroundMusicPlaying());
        Assert.All(_scene.Audio.BackgroundMusicAudioSources, s => Assert.False(s.IsPlaying));

        _ui.PopUI();
        _scene.Game.Host.Step();

        Assert.True(_scene.Audio.IsBackgroundMusicPlaying());
    }
}
