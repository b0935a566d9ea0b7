/*
 * Checks playback of an AudioSource frame by frame without a sound device. Rig builds a host, a
 * recording backend and a source with a silent clip; StepAndRefresh then advances the host and
 * lets AudioOutput follow. Assertions read the source's own state and the calls the backend wrote
 * down. AudioOutput, AudioListener and Time are static, so the state they show belongs to the host
 * built last.
 */
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The backend has to be installed after the host is built, because a new host leaves
    /// AudioOutput inaudible. The tuple hands the host back as well, since the tests step it
    /// themselves.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source, RecordingAudioBackend Backend) Rig(float clipSeconds = 0.5f)
    {
        var host = new HeadlessHost();
        var backend = new RecordingAudioBackend();
        AudioOutput.Install(backend);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.FromWavBytes(WavFixture.Pcm(clipSeconds), "clip");
        return (host, source, backend);
    }

    /// <summary>
    /// One step is 1/60 s. The refresh follows the step so that the output sees the time that frame
    /// has just reached.
    /// </summary>
    private static void StepAndRefresh(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            AudioOutput.Refresh();
        }
    }

    [Fact]
    public void ClipPlaysForItsLengthThenStops()
    {
        var (host, source, backend) = Rig();
        source.Play();
        Assert.True(source.IsPlaying);
        // 29 frames are 0.483 s of a 0.5 s clip, so it still plays; two more make 31 and pass the
        // end at frame 30.
        StepAndRefresh(host, 29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29f / 60f, source.Time, 3);
        StepAndRefresh(host, 2);
        Assert.False(source.IsPlaying);
        // Play restarts from silence; the finished clip is released once it has run out.
        Assert.Equal(["stop", "play clip", "stop"], backend.Calls);
        Assert.Empty(AudioOutput.ActiveSources);
    }

    [Theory]
    [InlineData(2f, 15, 16)]
    [InlineData(0.5f, 59, 61)]
    [InlineData(9f, 15, 16)]
    public void PitchChangesHowLongTheClipLasts(float pitch, int stillPlaying, int ended)
    {
        var (host, source, _) = Rig();
        source.Pitch = pitch;
        source.Play();
        // Checks one frame before the expected end and one after, leaving room for rounding. At
        // pitch 2 the clip lasts 0.25 s or 15 frames: it plays after 14 and is over after 16.
        // Pitch 9 has the same bounds because it is held to a maximum; taken as it is, the clip
        // would end in the fourth frame.
        StepAndRefresh(host, stillPlaying - 1);
        Assert.True(source.IsPlaying);
        StepAndRefresh(host, ended - stillPlaying + 1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingClipKeepsPlayingAndTimeWraps()
    {
        var (host, source, _) = Rig();
        source.Loop = true;
        source.Play();
        StepAndRefresh(host, 45);
        Assert.True(source.IsPlaying);
        // 45 frames are 0.75 s; less one full pass of 0.5 s, the position is 0.25 s.
        Assert.Equal(0.25f, source.Time, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WorldPauseDoesNotPauseSoundButSourcePauseDoes()
    {
        var (host, source, backend) = Rig();
        source.Play();
        // The clip's time must go on from the unscaled clock: 15 frames with the world stopped
        // still bring it to 0.25 s.
        Time.TimeScale = 0f;
        StepAndRefresh(host, 15);
        Assert.Equal(0.25f, source.Time, 3);

        source.Pause();
        StepAndRefresh(host, 60);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.25f, source.Time, 3);
        source.UnPause();
        Assert.True(source.IsPlaying);
        // The 60 paused frames did not count, so 0.25 s or 15 frames remain, and the sixteenth is
        // past the end.
        StepAndRefresh(host, 16);
        Assert.False(source.IsPlaying);
        Assert.Contains("pause", backend.Calls);
        Assert.Contains("resume", backend.Calls);
    }

    [Fact]
    public void OneShotCountsAsPlayingUntilItEnds()
    {
        var (host, source, backend) = Rig();
        var shot = AudioClip.FromWavBytes(WavFixture.Pcm(0.25f), "shot");
        source.PlayOneShot(shot);
        Assert.True(source.IsPlaying);
        StepAndRefresh(host, 16);
        Assert.False(source.IsPlaying);
        // A one-shot is the first call the backend gets: unlike Play, it sends no "stop" ahead of
        // it.
        Assert.Equal("shot shot", backend.Calls[0]);
    }

    [Fact]
    public void EffectiveVolumeCombinesSourceMixerAndListener()
    {
        var (host, source, backend) = Rig();
        var mixer = new AudioMixer();
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("SFXControllerVolume", sfx);
        source.OutputAudioMixerGroup = sfx;
        source.Volume = 0.5f;
        mixer.SetFloat("SFXControllerVolume", -6.0206f);
        AudioListener.Volume = 0.5f;
        // Source 0.5, mixer group 0.5 and listener 0.5 multiply to 0.125; ignoring the listener
        // drops one factor and gives 0.25.
        Assert.Equal(0.125f, source.EffectiveVolume, 4);

        source.IgnoreListenerVolume = true;
        Assert.Equal(0.25f, source.EffectiveVolume, 4);
        source.Play();
        StepAndRefresh(host, 1);
        Assert.Equal(0.25f, backend.LastVolume, 4);

        // The group changes while the clip plays, so the next refresh has to bring the new volume
        // to the backend.
        mixer.SetFloat("SFXControllerVolume", -80f);
        StepAndRefresh(host, 1);
        Assert.Equal(0f, backend.LastVolume);
        source.Mute = true;
        // The group goes back to full gain first, so that the zero can come from Mute alone.
        mixer.SetFloat("SFXControllerVolume", 0f);
        Assert.Equal(0f, source.EffectiveVolume);
    }

    [Fact]
    public void SettingsAreKeptInRange()
    {
        var (_, source, _) = Rig();
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        // NaN falls back to the normal pitch of 1, as it cannot be clamped to either end of a
        // range.
        source.Pitch = float.NaN;
        Assert.Equal(1f, source.Pitch);
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingStopsAndPlayOnAwakeStartsOnEnable()
    {
        var (host, source, _) = Rig();
        source.PlayOnAwake = true;
        // PlayOnAwake acts at the moment of enabling, so the source is switched off and on again
        // after the flag is set.
        source.Enabled = false;
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        GC.KeepAlive(host);
    }

    [Fact]
    public void NewRuntimeSilencesAndForgetsSources()
    {
        var (_, source, backend) = Rig();
        source.Play();
        // Building another host is the act under test: it stops the playing source through the old
        // backend before letting go of both.
        _ = new HeadlessHost();
        Assert.Empty(AudioOutput.ActiveSources);
        Assert.False(AudioOutput.IsAudible);
        Assert.Equal("stop", backend.Calls[^1]);
        Assert.Equal(1f, AudioListener.Volume);
    }
}
