using System.Buffers.Binary;

namespace ZombieBeanRodeo.Engine.Tests.Audio;

/// <summary>Builds small WAV files in memory.</summary>
internal static class WavFixture
{
    /// <summary>A PCM WAV of <paramref name="seconds"/> of silence; <paramref name="extraChunk"/> puts a "LIST" chunk (odd size) before the data.</summary>
    public static byte[] Pcm(float seconds, int frequency = 8000, int channels = 1, int bits = 16, int format = 1, bool extraChunk = false)
    {
        var blockAlign = channels * bits / 8;
        var dataBytes = (int)(seconds * frequency) * blockAlign;
        using var stream = new MemoryStream();
        var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(0); // patched below
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(frequency);
        w.Write(frequency * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 }); // three bytes and the pad byte
        }

        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        var bytes = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
