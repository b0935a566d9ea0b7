namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>What a host implements to make audio sources audible. The engine keeps the timing; a backend only plays.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from <see cref="AudioSource.Time"/>.</summary>
    void Play(AudioSource source);

    /// <summary>Stops the source's clip and its one-shots.</summary>
    void Stop(AudioSource source);

    /// <summary>Pauses (true) or resumes (false) the source's clip.</summary>
    void SetPaused(AudioSource source, bool paused);

    /// <summary>Plays <paramref name="clip"/> once on the source, beside whatever it already plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    /// <summary>Applies the source's current volume, pitch and loop setting; called each frame while it plays.</summary>
    void Refresh(AudioSource source);
}
