/*
 * Builds WAV files in memory, a 44-byte header followed by samples, so that audio tests need no
 * files on disk. Clip hands the bytes to the engine's own WAV reader, so the header must agree
 * with the data length.
 */
using System.Buffers.Binary;
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Game.Tests.Audio;

/// <summary>Silent 16-bit mono WAV clips of a chosen length.</summary>
internal static class TestWav
{
    private const int Frequency = 8000;

    public static byte[] Bytes(float seconds)
    {
        // Samples are cut to a whole number before doubling, so the byte count stays even: 0.25 s
        // gives 2000 samples and 4000 bytes.
        var dataBytes = (int)(seconds * Frequency) * 2;
        // A new array is all zeros, which is silence in 16-bit samples.
        var bytes = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(bytes);
        // Counts what follows the first 8 bytes: 4036 for a file of 4044.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), Frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), dataBytes);
        return bytes;
    }

    public static AudioClip Clip(string name, float seconds) => AudioClip.FromWavBytes(Bytes(seconds), name);
}
