/*
 * Checks the background music playlist: which track runs, when the next one starts and what
 * CurrentBackgroundMusicType says meanwhile. Starting and stopping go through the controller's
 * methods, while moving on to the next track happens only as the host steps frames. The tests
 * therefore call a method, step the host and read the two music sources through the scene's Track.
 * The short track lengths in AudioTestScene let whole rounds pass in under two seconds of stepped
 * time.
 */
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Scenes;
using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Tests.Audio;

public sealed class AudioControllerMusicTests : IDisposable
{
    private readonly AudioTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private AudioController Audio => _scene.Audio;

    /// <summary>The tracks heard frame by frame, each change written once ("1", "2", "-" for silence, "12" for both).</summary>
    private List<string> ListenFor(double seconds)
    {
        var heard = new List<string>();
        // Counts 60 frames to the second and samples after each step, so a gap or overlap lasting
        // a single frame still shows up in the list.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            _scene.Game.Host.Step();
            var now = (_scene.Track(BackgroundMusicType.BackgroundMusic1).IsPlaying ? "1" : "")
                + (_scene.Track(BackgroundMusicType.BackgroundMusic2).IsPlaying ? "2" : "");
            now = now.Length == 0 ? "-" : now;
            // Only a change is added: frames heard as 1, 1, 2, 2 give the list "1", "2".
            if (heard.Count == 0 || heard[^1] != now)
            {
                heard.Add(now);
            }
        }
        return heard;
    }

    [Fact]
    public void Tracks_follow_each_other_in_catalogue_order_and_start_again_from_the_first()
    {
        Audio.PlayBackgroundMusic(BackgroundMusicType.BackgroundMusic1);

        // Two rounds last 2 * (0.5 + 0.3) = 1.6 s; stopping 0.1 s early ends inside the last
        // track, before a third round could add another "1".
        var heard = ListenFor(2 * (AudioTestScene.Track1Seconds + AudioTestScene.Track2Seconds) - 0.1);

        // No frame of silence and never two tracks at once.
        Assert.Equal(["1", "2", "1", "2"], heard);
        // The playlist moves the current type along with the track, unlike
        // PlayBackgroundMusicAndStopOthers below.
        Assert.Equal(BackgroundMusicType.BackgroundMusic2, Audio.CurrentBackgroundMusicType);
    }

    [Fact]
    public void Creating_the_controller_starts_nothing_until_the_first_frame()
    {
        Assert.All(Audio.BackgroundMusicAudioSources, source => Assert.False(source.IsPlaying));
        Assert.False(Audio.IsBackgroundMusicPlaying());
    }

    [Fact]
    public void After_stopping_all_music_the_next_frame_starts_the_track_after_the_first()
    {
        Audio.PlayBackgroundMusic(BackgroundMusicType.BackgroundMusic1);
        _scene.Game.Host.Step();

        Audio.StopAllBackgroundMusic();
        // The frame finds nothing playing and goes on from the current type, so track 2 starts
        // instead of track 1 again.
        _scene.Game.Host.Step();

        Assert.False(_scene.Track(BackgroundMusicType.BackgroundMusic1).IsPlaying);
        Assert.True(_scene.Track(BackgroundMusicType.BackgroundMusic2).IsPlaying);
        Assert.Equal(BackgroundMusicType.BackgroundMusic2, Audio.CurrentBackgroundMusicType);
    }

    [Fact]
    public void Playing_a_track_that_plays_already_does_not_restart_it()
    {
        Audio.PlayBackgroundMusic(BackgroundMusicType.BackgroundMusic1);
        // Six frames are 0.1 s of a 0.5 s track, so the position has left zero and a restart would
        // be seen.
        _scene.Game.Host.Step(6);
        var position = _scene.Track(BackgroundMusicType.BackgroundMusic1).Time;

        // No frame is stepped between reading the position and the check, so it must match exactly
        // after both calls.
        Audio.PlayBackgroundMusic(BackgroundMusicType.BackgroundMusic1);
        Audio.PlayBackgroundMusicAndStopOthers(BackgroundMusicType.BackgroundMusic1);

        Assert.Equal(position, _scene.Track(BackgroundMusicType.BackgroundMusic1).Time);
    }

    [Fact]
    public void Play_and_stop_others_switches_tracks_without_changing_the_current_type()
    {
        Audio.PlayBackgroundMusic(BackgroundMusicType.BackgroundMusic1);

        Audio.PlayBackgroundMusicAndStopOthers(BackgroundMusicType.BackgroundMusic2);

        Assert.False(_scene.Track(BackgroundMusicType.BackgroundMusic1).IsPlaying);
        // True while only track 2 plays, although the current type still names track 1.
        Assert.True(Audio.IsBackgroundMusicPlaying());
        Assert.Equal(BackgroundMusicType.BackgroundMusic1, Audio.CurrentBackgroundMusicType);
    }

    [Fact]
    public void Music_sources_take_clip_and_channel_from_the_catalogue_and_ignore_the_listener()
    {
        var sources = Audio.BackgroundMusicAudioSources;

        Assert.Equal(["Track1", "Track2"], sources.Select(s => s.Clip?.Name));
        Assert.All(sources, s =>
        {
            Assert.Same(_scene.Mixer.FindGroup("Music"), s.OutputAudioMixerGroup);
            // A looping source would not end, and the playlist waits for the end before it moves
            // on.
            Assert.False(s.Loop);
            Assert.True(s.IgnoreListenerVolume);
            Assert.Same(Audio.SceneObject, s.SceneObject);
        });
        Assert.Same(Audio.GetComponent<Engine.Audio.AudioListener>(), Audio.AudioListener);
    }

    [Fact]
    public void A_track_without_a_clip_is_skipped_by_the_playlist()
    {
        // The catalogue goes through the constructor because it has to be in place before the
        // audio controller is built.
        using var scene = new AudioTestScene(WithoutTrack2Clip());

        scene.Audio.PlayBackgroundMusic(BackgroundMusicType.BackgroundMusic1);
        // At 0.6 s track 1 has ended once; with track 2 passed over, it must be playing its second
        // round.
        scene.Game.Host.StepSeconds(AudioTestScene.Track1Seconds + 0.1);

        Assert.True(scene.Track(BackgroundMusicType.BackgroundMusic1).IsPlaying);
    }

    private static AudioAsset WithoutTrack2Clip()
    {
        var asset = AudioTestScene.MakeAsset(AudioSceneBuilder.BuildMixer());
        // The entry stays in the catalogue but has no clip, so the playlist has to skip it rather
        // than miss the key.
        asset.BackgroundMusicDictionary[BackgroundMusicType.BackgroundMusic2] = new BackgroundMusicData();
        return asset;
    }
}
