/*
 * Writes mono 16-bit WAV files and reads the header facts of existing ones. Write puts out a fixed
 * 44-byte header followed by the samples. ReadHeader is more general: it walks the chunks until it
 * meets the data chunk and works out the frame count from that chunk's size, without reading the
 * samples.
 */
namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>16-bit PCM mono WAV files.</summary>
public static class WavFile
{
    /// <summary>Writes samples (-1..1, clamped) as a 16-bit mono WAV.</summary>
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8.ToArray());
        // The RIFF size leaves out the first eight bytes of the file: 44 header bytes less 8 is
        // 36, plus the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        // Format 1 is plain PCM; the next value is the channel count.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        // Bytes per second: one channel of two bytes per sample.
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            // Clamping comes before the cast, so 1.5 becomes 32767 instead of wrapping round to a
            // wrong value.
            w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        }
    }

    /// <summary>Reads the header of a WAV file: sample rate, channels, bits and the number of sample frames.</summary>
    public static (int SampleRate, int Channels, int Bits, int Frames) ReadHeader(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF")
        {
            throw new InvalidDataException($"{path} is not a RIFF file");
        }

        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE")
        {
            throw new InvalidDataException($"{path} is not a WAVE file");
        }

        int rate = 0, channels = 0, bits = 0;
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            var id = new string(r.ReadChars(4));
            var size = r.ReadInt32();
            if (id == "fmt ")
            {
                r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                // Sixteen bytes of the chunk are read by now; a longer one, say 18, has its extra
                // 2 skipped.
                r.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // A frame is one sample for each channel: 88200 bytes of 16-bit mono are 44100
                // frames. Max prevents a division by zero when no format chunk came first.
                return (rate, channels, bits, size / Math.Max(1, channels * bits / 8));
            }
            else
            {
                // RIFF pads chunks to an even length, so a chunk of 5 bytes takes up 6.
                r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }

        throw new InvalidDataException($"{path} has no data chunk");
    }
}
