using System.Buffers.Binary;

namespace ZombieBeanRodeo.Engine.Audio;

/// <summary>The format facts of a RIFF/WAVE file, read from its header without decoding.</summary>
internal readonly record struct WavInfo(int Channels, int Frequency, int BitsPerSample, int DataBytes, bool CutShort = false)
{
    /// <summary>Sample frames in the data chunk.</summary>
    public int Samples => DataBytes / Math.Max(1, Channels * BitsPerSample / 8);

    /// <summary>Reads the header of <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static WavInfo Read(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"Audio clip \"{name}\" is not a RIFF/WAVE file.");
        }

        int channels = 0, frequency = 0, bits = 0, format = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0)
            {
                break;
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= bytes.Length)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                frequency = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format == 0)
                {
                    throw new InvalidDataException($"Audio clip \"{name}\" has its data before its format chunk.");
                }

                if (format != 1 && format != 3)
                {
                    throw new InvalidDataException($"Audio clip \"{name}\" uses WAVE format {format}; only PCM and float are read.");
                }

                if (channels is < 1 or > 2 || frequency <= 0 || bits is not (8 or 16 or 24 or 32))
                {
                    throw new InvalidDataException($"Audio clip \"{name}\" has an unusable format ({channels} channels, {frequency} Hz, {bits} bits).");
                }

                // A truncated file still plays what it holds.
                var available = Math.Min(size, bytes.Length - body);
                return new WavInfo(channels, frequency, bits, available, available < size);
            }

            // Chunks are padded to even sizes; a size past the end (even past int range) ends the walk.
            var next = (long)body + size + (size & 1);
            if (next > bytes.Length)
            {
                break;
            }

            offset = (int)next;
        }

        throw new InvalidDataException($"Audio clip \"{name}\" has no data chunk.");
    }
}
