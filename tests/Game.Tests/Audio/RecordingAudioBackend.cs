/*
 * Replaces sound output with a list in call order: only PlayOneShot does anything, while the other
 * calls are empty, so whether a source counts as playing is not decided here.
 */
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Game.Tests.Audio;

/// <summary>Writes down every one-shot with the source's settings at that moment.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<(string Clip, float Pitch, float Volume, AudioMixerGroup? Group)> Shots { get; } = new();

    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void SetPaused(AudioSource source, bool paused)
    {
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Shots.Add((clip.Name, source.Pitch, source.Volume, source.OutputAudioMixerGroup));

    public void Refresh(AudioSource source)
    {
    }
}
