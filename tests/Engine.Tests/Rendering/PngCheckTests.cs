/*
 * Checks that Texture.FromPngBytes accepts a sound PNG and refuses damaged ones with a message
 * naming both the fault and the picture. Damages pairs a damage name with a fragment of the
 * expected message, and Damaged turns that name into bytes by spoiling a new picture from Good.
 */
using System.Buffers.Binary;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Tests.Rendering;

/// <summary>A damaged picture is refused when it is wrapped, with the reason, rather than later by the drawing side.</summary>
public sealed class PngCheckTests
{
    /// <summary>
    /// Width and height differ so that swapping them would show.
    /// </summary>
    private static byte[] Good() => PngWriter.Encode(4, 3, Enumerable.Repeat((byte)200, 4 * 3 * 4).ToArray());

    [Fact]
    public void A_sound_picture_is_wrapped_with_its_size()
    {
        var texture = Texture.FromPngBytes(Good(), "good");

        Assert.Equal((4, 3), (texture.Width, texture.Height));
    }

    /// <summary>
    /// The first strings must match the cases in Damaged; a name without a case there gets the
    /// pixel format damage.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "garbage", "is not a PNG picture" },
        { "cut in half", "cut short" },
        { "end chunk lost", "end chunk is missing" },
        { "checksum", "checksum does not match" },
        { "image data short", "less image data than its size needs" },
        { "pixel format", "pixel format no decoder reads" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_picture_is_refused_with_the_reason(string damage, string reason)
    {
        var bytes = Damaged(damage);

        var refusal = Assert.Throws<InvalidDataException>(() => Texture.FromPngBytes(bytes, "bean"));

        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
        Assert.Contains("\"bean\"", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_placeholder_is_a_picture_that_cannot_pass_for_art()
    {
        var placeholder = Texture.Placeholder;

        Assert.True(placeholder.IsPlaceholder);
        Assert.Same(placeholder, Texture.Placeholder);
        Assert.False(Texture.White.IsPlaceholder);
        Assert.True(placeholder.Width >= 32 && placeholder.Height >= 32);
    }

    private static byte[] Damaged(string damage)
    {
        var png = Good();
        switch (damage)
        {
            case "garbage":
                return "GIF89a and then some bytes"u8.ToArray();
            case "cut in half":
                return png[..(png.Length / 2)];
            case "end chunk lost":
                // The closing IEND chunk is 12 bytes: length, type and checksum, with no data.
                return png[..^12];
            case "checksum":
                // Byte 20 is the top byte of the height. The stored checksum is left stale on
                // purpose, as that is the damage wanted.
                png[20] ^= 0x01; // inside the header's width
                return png;
            case "image data short":
                // A header claiming far more rows than the image data holds, with its checksum made right.
                BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 300);
                return WithHeaderChecksum(png);
            default:
                png[24] = 3; // three bits a channel exist for no colour type
                // Without a matching checksum the picture would be refused for that instead of its
                // pixel format.
                return WithHeaderChecksum(png);
        }
    }

    private static byte[] WithHeaderChecksum(byte[] png)
    {
        // The checksum covers 17 bytes from offset 12, the 4-byte chunk type and 13 bytes of
        // header data, and is stored right after them at 29. The array is changed in place.
        var crc = PngWriter.Crc(0xFFFFFFFFu, png.AsSpan(12, 17)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), crc);
        return png;
    }
}
