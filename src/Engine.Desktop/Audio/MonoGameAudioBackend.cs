/*
 * Turns the engine's audio sources into MonoGame voices: for each source at most one main voice,
 * plus a list of one-shots that may overlap. Play builds the main voice from a MusicStream for Ogg
 * Vorbis clips, or else from the SoundEffect that Decode caches on the clip. Refresh must be
 * called repeatedly while sounds play, since it tops up streams, follows changes to volume and
 * pitch and frees finished one-shots.
 */
using Microsoft.Xna.Framework.Audio;
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Engine.Desktop.Audio;

/// <summary>Plays engine audio sources with MonoGame sound effect instances; a source's Ogg Vorbis clip is streamed.</summary>
internal sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioSource, SoundEffectInstance> _voices = new();
    /// <summary>
    /// Each source here is in _voices too, where its entry is the stream's own instance; the stream
    /// owns that instance and disposes it.
    /// </summary>
    private readonly Dictionary<AudioSource, MusicStream> _streams = new();
    /// <summary>
    /// Scale is kept beside each one-shot so that Refresh can work out its volume again when the
    /// source's volume changes.
    /// </summary>
    private readonly Dictionary<AudioSource, List<(SoundEffectInstance Instance, float Scale)>> _oneShots = new();

    private MonoGameAudioBackend()
    {
    }

    /// <summary>Sound effect instances alive (clips and one-shots).</summary>
    internal int VoiceCount => _voices.Count + _oneShots.Values.Sum(s => s.Count);

    /// <summary>Opens the audio device; null (after one log line) when there is none.</summary>
    public static MonoGameAudioBackend? TryOpen()
    {
        try
        {
            // The device opens with the first sound effect; a short silent one tells whether there is one.
            using var probe = new SoundEffect(new byte[160], 8000, AudioChannels.Mono);
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            EngineLog.Warning($"No audio device ({e.GetType().Name}: {e.Message}); running silent.");
            return null;
        }
    }

    /// <inheritdoc />
    public void Play(AudioSource source)
    {
        if (source.Clip == null)
        {
            return;
        }

        // The old voice must go before the entries below are overwritten, or nothing would hold it
        // to dispose it. One-shots play on.
        StopVoice(source);
        SoundEffectInstance instance;
        if (source.Clip.Format == AudioClipFormat.OggVorbis)
        {
            // Open has already queued the first buffers from source.Time. On failure it has logged
            // the error, and the source is left without a voice.
            if (MusicStream.Open(source, source.Clip, source.Time) is not { } stream)
            {
                return;
            }

            _streams[source] = stream;
            instance = stream.Instance;
        }
        else if (Decode(source.Clip) is { } effect)
        {
            instance = effect.CreateInstance();
            instance.IsLooped = source.Loop;
        }
        else
        {
            return;
        }

        Apply(instance, source, 1f);
        instance.Play();
        _voices[source] = instance;
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
        StopVoice(source);
        if (_oneShots.Remove(source, out var shots))
        {
            foreach (var shot in shots)
            {
                shot.Instance.Dispose();
            }
        }
    }

    /// <inheritdoc />
    public void SetPaused(AudioSource source, bool paused)
    {
        if (_voices.TryGetValue(source, out var instance))
        {
            if (paused)
            {
                instance.Pause();
            }
            else
            {
                instance.Resume();
            }
        }
    }

    /// <inheritdoc />
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (Decode(clip) is not { } effect)
        {
            return;
        }

        if (!_oneShots.TryGetValue(source, out var shots))
        {
            shots = new List<(SoundEffectInstance, float)>();
            _oneShots[source] = shots;
        }

        // Every shot gets its own instance of the shared effect, so repeated shots overlap instead
        // of cutting each other off.
        var instance = effect.CreateInstance();
        Apply(instance, source, volumeScale);
        instance.Play();
        shots.Add((instance, volumeScale));
    }

    /// <inheritdoc />
    public void Refresh(AudioSource source)
    {
        // Streams are looked up first because they are in _voices as well. IsLooped is not set on
        // them: MusicStream reads source.Loop itself when it reaches the clip's end.
        if (_streams.TryGetValue(source, out var stream))
        {
            stream.TopUp();
            Apply(stream.Instance, source, 1f);
        }
        else if (_voices.TryGetValue(source, out var instance))
        {
            instance.IsLooped = source.Loop;
            Apply(instance, source, 1f);
        }

        if (_oneShots.TryGetValue(source, out var shots))
        {
            // Runs backwards so that RemoveAt only shifts entries already visited.
            for (var i = shots.Count - 1; i >= 0; i--)
            {
                var shot = shots[i];
                if (shot.Instance.State == SoundState.Stopped)
                {
                    shot.Instance.Dispose();
                    shots.RemoveAt(i);
                }
                else
                {
                    Apply(shot.Instance, source, shot.Scale);
                }
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // The keys are copied because Stop removes entries from both dictionaries. A source in
        // both comes up twice, and its second Stop finds nothing.
        foreach (var source in _voices.Keys.Concat(_oneShots.Keys).ToList())
        {
            Stop(source);
        }
    }

    /// <summary>
    /// A volume of 0.8 with scale 2 gives 1.6 and is held at 1. Speed 1 becomes pitch 0, 2 becomes
    /// 1 and 0.5 becomes -1; speed 4 would be 2 octaves and is held at 1.
    /// </summary>
    private static void Apply(SoundEffectInstance instance, AudioSource source, float scale)
    {
        instance.Volume = Math.Clamp(source.EffectiveVolume * scale, 0f, 1f);
        // MonoGame's pitch is in octaves; ours is a speed factor.
        instance.Pitch = Math.Clamp(MathF.Log2(source.Pitch), -1f, 1f);
    }

    /// <summary>
    /// BackendHandle holds the decoded effect, or false after a failed attempt; anything else means
    /// the clip is still to be decoded. The effect is shared by every source that plays the clip,
    /// so stopping a voice disposes the instance and not the effect.
    /// </summary>
    private static SoundEffect? Decode(AudioClip clip)
    {
        if (clip.BackendHandle is SoundEffect cached)
        {
            return cached;
        }

        if (clip.BackendHandle is false)
        {
            return null;
        }

        try
        {
            var effect = clip.Format == AudioClipFormat.OggVorbis ? DecodeWhole(clip) : WavEffect(clip);
            clip.BackendHandle = effect;
            return effect;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or InvalidOperationException or InvalidDataException)
        {
            EngineLog.Error($"Audio clip \"{clip.Name}\" could not be decoded: {e.Message}");
            clip.BackendHandle = false; // remembered, so the error is logged once
            return null;
        }
    }

    private static SoundEffect WavEffect(AudioClip clip)
    {
        using var stream = new MemoryStream(clip.EncodedBytes, writable: false);
        return SoundEffect.FromStream(stream);
    }

    // A streamed clip played as a one-shot: short uses only, so it is decoded whole like a WAV.
    private static SoundEffect DecodeWhole(AudioClip clip)
    {
        using var reader = new NVorbis.VorbisReader(new MemoryStream(clip.EncodedBytes, writable: false), closeOnDispose: true);
        var samples = new float[clip.Samples * clip.Channels];
        var read = 0;
        // ReadSamples may return fewer values than asked for, so reading goes on until the array
        // is full or a read gives 0.
        while (read < samples.Length && reader.ReadSamples(samples, read, samples.Length - read) is var n and > 0)
        {
            read += n;
        }

        // Sized by what was read, two bytes a sample, so a stream that ends early gives a shorter
        // sound without trailing silence.
        var pcm = new byte[read * 2];
        MusicStream.ToPcm16(samples.AsSpan(0, read), pcm);

        return new SoundEffect(pcm, clip.Frequency, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    private void StopVoice(AudioSource source)
    {
        if (_streams.Remove(source, out var stream))
        {
            // Only the entry is dropped here, as disposing the stream stops and disposes the
            // instance.
            _voices.Remove(source);
            stream.Dispose();
        }
        else if (_voices.Remove(source, out var instance))
        {
            instance.Stop();
            instance.Dispose();
        }
    }
}
