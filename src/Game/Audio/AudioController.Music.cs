using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Game.Audio;

public sealed partial class AudioController
{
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
}
