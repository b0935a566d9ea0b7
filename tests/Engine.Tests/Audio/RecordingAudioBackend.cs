/*
 * Stands in for a sound device by turning backend requests into short strings, in order, for tests
 * to compare.
 */
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Engine.Tests.Audio;

/// <summary>Writes down what the engine asks of a backend.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Starts at -1, outside the 0 to 1 range of a volume, so a refresh that never came cannot pass
    /// for silence.
    /// </summary>
    public float LastVolume { get; private set; } = -1f;

    public void Play(AudioSource source) => Calls.Add("play " + source.Clip?.Name);

    public void Stop(AudioSource source) => Calls.Add("stop");

    public void SetPaused(AudioSource source, bool paused) => Calls.Add(paused ? "pause" : "resume");

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Calls.Add("shot " + clip.Name);

    public void Refresh(AudioSource source) => LastVolume = source.EffectiveVolume;
}
