namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>The backend of headless runs and of machines with no audio device: sources keep time, nothing sounds.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>The shared instance.</summary>
    public static SilentAudioBackend Instance { get; } = new();

    /// <inheritdoc />
    public void Play(AudioSource source)
    {
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
    }

    /// <inheritdoc />
    public void SetPaused(AudioSource source, bool paused)
    {
    }

    /// <inheritdoc />
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
    }

    /// <inheritdoc />
    public void Refresh(AudioSource source)
    {
    }
}
