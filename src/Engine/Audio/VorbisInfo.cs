using NVorbis;

namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>The format facts of an Ogg Vorbis file, read from its headers and last page without decoding the sound.</summary>
internal readonly record struct VorbisInfo(int Channels, int Frequency, int Samples, bool CutShort)
{
    private const byte EndOfStreamFlag = 0x04;

    /// <summary>The longest clip taken: an hour at 48 kHz, far past any music loop, and inside int range.</summary>
    private const long MaxSamples = 3600L * 48000;

    /// <summary>Reads the headers of <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static VorbisInfo Read(byte[] bytes, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var frequency = reader.SampleRate;
            var samples = reader.TotalSamples;
            if (channels is < 1 or > 2 || frequency is < 8000 or > 192000)
            {
                throw new InvalidDataException($"Audio clip \"{name}\" has an unusable format ({channels} channels, {frequency} Hz).");
            }

            if (samples is <= 0 or > MaxSamples)
            {
                throw new InvalidDataException($"Audio clip \"{name}\" holds no usable length of sound ({samples} samples).");
            }

            return new VorbisInfo(channels, frequency, (int)samples, !EndsItsStream(bytes));
        }
        catch (InvalidDataException)
        {
            throw;
        }
        // The decoder reports damaged streams with assorted exception types; all of them mean "not a usable file".
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Audio clip \"{name}\" is not a usable Ogg Vorbis file ({e.Message}).", e);
        }
    }

    // A whole file ends with a complete page that carries the end-of-stream flag; a file cut short has lost it.
    private static bool EndsItsStream(ReadOnlySpan<byte> bytes)
    {
        const int HeaderSize = 27;
        var position = 0;
        byte lastFlags = 0;
        while (position + HeaderSize <= bytes.Length && bytes.Slice(position, 4).SequenceEqual("OggS"u8))
        {
            int segments = bytes[position + 26];
            if (position + HeaderSize + segments > bytes.Length)
            {
                return false;
            }

            var body = 0;
            foreach (var lacing in bytes.Slice(position + HeaderSize, segments))
            {
                body += lacing;
            }

            var next = position + HeaderSize + segments + body;
            if (next > bytes.Length)
            {
                return false;
            }

            lastFlags = bytes[position + 5];
            position = next;
        }

        return (lastFlags & EndOfStreamFlag) != 0;
    }
}
