/*
 * Checks the reading of WAV bytes into an AudioClip, using files that WavFixture builds in memory.
 * Good files must give back the numbers they were built from, bad ones must throw
 * InvalidDataException naming both clip and reason, and a file cut short inside its data must
 * still load.
 */
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1.5f, 8000, 1, 16, false)]
    [InlineData(0.25f, 44100, 2, 16, true)]
    [InlineData(2f, 22050, 1, 8, false)]
    public void LengthAndFormatComeFromTheHeader(float seconds, int frequency, int channels, int bits, bool extraChunk)
    {
        var clip = AudioClip.FromWavBytes(WavFixture.Pcm(seconds, frequency, channels, bits, extraChunk: extraChunk), "tone");
        Assert.Equal(seconds, clip.Length, 3);
        Assert.Equal(frequency, clip.Frequency);
        Assert.Equal(channels, clip.Channels);
        // Samples counts per channel: 0.25 s at 44100 Hz gives 11025, in stereo as in mono.
        Assert.Equal((int)(seconds * frequency), clip.Samples);
        Assert.Equal("tone", clip.Name);
    }

    public static TheoryData<byte[], string> BadFiles => new()
    {
        { "not audio at all"u8.ToArray(), "is not a RIFF/WAVE file" },
        { WavFixture.Pcm(0.1f)[..36], "has no data chunk" },
        { WavFixture.Pcm(0.1f, format: 2), "uses WAVE format 2" },
        { WavFixture.Pcm(0.1f, channels: 6), "unusable format" },
        { WithListSize(int.MaxValue), "has no data chunk" },
    };

    // The extra chunk's size field sits after the 12-byte file header and the 24-byte format chunk.
    private static byte[] WithListSize(int size)
    {
        // The 36 bytes before the chunk and its 4-byte "LIST" id put the size field at offset 40.
        var bytes = WavFixture.Pcm(0.1f, extraChunk: true);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), size);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFilesAreRefusedWithTheReason(byte[] bytes, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWavBytes(bytes, "broken"));
        Assert.Contains("\"broken\"", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void TruncatedDataPlaysWhatItHolds()
    {
        var bytes = WavFixture.Pcm(1f);
        // One second here is 8000 samples of 2 bytes, so dropping 8000 of the 16000 data bytes
        // leaves half a second, although the header still announces a full one.
        var clip = AudioClip.FromWavBytes(bytes[..(bytes.Length - 8000)], "short");
        Assert.Equal(0.5f, clip.Length, 3);
    }
}
