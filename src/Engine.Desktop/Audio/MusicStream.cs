using Microsoft.Xna.Framework.Audio;
using NVorbis;
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Engine.Desktop.Audio;

/// <summary>
/// Plays an Ogg Vorbis clip by decoding a few short buffers ahead, topped up each frame, so music never has
/// to be decoded whole. A looping source goes from its last sample straight back to its first.
/// </summary>
internal sealed class MusicStream : IDisposable
{
    private const float BufferSeconds = 0.125f;
    private const int BuffersAhead = 4;

    private readonly AudioSource _source;
    private readonly AudioClip _clip;
    private readonly VorbisReader _reader;
    private readonly float[] _samples;
    private readonly byte[] _pcm;

    private MusicStream(AudioSource source, AudioClip clip, VorbisReader reader)
    {
        _source = source;
        _clip = clip;
        _reader = reader;
        var frames = (int)(reader.SampleRate * BufferSeconds);
        _samples = new float[frames * reader.Channels];
        _pcm = new byte[_samples.Length * 2];
        Instance = new DynamicSoundEffectInstance(reader.SampleRate, reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    /// <summary>Whether everything left to play is queued: a clip that does not loop was read to its end, or the stream broke.</summary>
    public bool Ended { get; private set; }

    /// <summary>The voice the stream feeds; volume, pitch and pause are set on it.</summary>
    public DynamicSoundEffectInstance Instance { get; }

    /// <summary>Opens the clip's stream at <paramref name="startSeconds"/>; null (after an error line) when it cannot be decoded.</summary>
    public static MusicStream? Open(AudioSource source, AudioClip clip, float startSeconds)
    {
        VorbisReader? reader = null;
        try
        {
            reader = new VorbisReader(new MemoryStream(clip.EncodedBytes, writable: false), closeOnDispose: true);
            var start = (long)(Math.Clamp(startSeconds, 0f, clip.Length) * reader.SampleRate);
            if (start > 0 && start < reader.TotalSamples)
            {
                reader.SamplePosition = start;
            }

            var stream = new MusicStream(source, clip, reader);
            stream.TopUp();
            return stream;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            reader?.Dispose();
            EngineLog.Error($"Audio clip \"{clip.Name}\" could not be streamed: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps a few buffers queued; a stream that fails part way is logged once and goes quiet.</summary>
    public void TopUp()
    {
        while (!Ended && Instance.PendingBufferCount < BuffersAhead)
        {
            int read;
            try
            {
                read = Fill();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                EngineLog.Warning($"Audio clip \"{_clip.Name}\" stopped: its stream is damaged ({e.Message}).");
                Ended = true;
                return;
            }

            if (read == 0)
            {
                Ended = true;
                return;
            }

            Instance.SubmitBuffer(_pcm, 0, read * 2);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Instance.Stop();
        Instance.Dispose();
        _reader.Dispose();
    }

    // Fills the sample buffer, wrapping to the start for a looping source; returns the samples written.
    private int Fill()
    {
        var filled = 0;
        var wrapped = false;
        while (filled < _samples.Length)
        {
            var read = _reader.ReadSamples(_samples, filled, _samples.Length - filled);
            filled += read;
            if (read > 0)
            {
                wrapped = false;
                continue;
            }

            // A second empty read straight after a wrap means the stream holds nothing at all.
            if (!_source.Loop || wrapped)
            {
                break;
            }

            _reader.SamplePosition = 0;
            wrapped = true;
        }

        ToPcm16(_samples.AsSpan(0, filled), _pcm);
        return filled;
    }

    /// <summary>Decoded samples (-1..1) as 16-bit little-endian PCM, the form MonoGame plays.</summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<byte> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            pcm[i * 2] = (byte)value;
            pcm[(i * 2) + 1] = (byte)(value >> 8);
        }
    }
}
