/*
 * Tests reading a font's vertical metrics from its "hhea" table, using tiny files built in memory.
 * Good values must come back unchanged, and files that cannot be used must give the Typical
 * metrics.
 */
using System.Buffers.Binary;
using ZombieBeanRodeo.Engine.Desktop.Drawing;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Drawing;

public class FontVerticalMetricsTests
{
    /// <summary>A font file holding only a table directory and an "hhea" table.</summary>
    private static byte[] FontWithHhea(short ascender, short descender, short gap, int declaredOffset = 28)
    {
        // 28 bytes are the 12-byte header and one 16-byte directory record; the 36-byte table
        // follows. Font files are big-endian.
        var bytes = new byte[28 + 36];
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), 1);
        "hhea"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), declaredOffset);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(24), 36);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(28 + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(28 + 6), descender);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(28 + 8), gap);
        return bytes;
    }

    [Fact]
    public void ReadsTheHheaTable()
    {
        var metrics = FontVerticalMetrics.Read(FontWithHhea(1901, -483, 0));
        Assert.Equal(new FontVerticalMetrics(1901, -483, 0), metrics);
        // The descender is negative, so the full height is 1901 + 483 = 2384.
        Assert.Equal(1901f / 2384f, metrics.AscentFraction, 5);
    }

    [Fact]
    public void DamagedFilesFallBackToTypicalValues()
    {
        // Three kinds of damage: too short for a directory, a descender above the ascender, and a
        // table offset of 5000 in a 64-byte file.
        Assert.Equal(FontVerticalMetrics.Typical, FontVerticalMetrics.Read(new byte[4]));
        Assert.Equal(FontVerticalMetrics.Typical, FontVerticalMetrics.Read(FontWithHhea(100, 200, 0)));
        Assert.Equal(FontVerticalMetrics.Typical, FontVerticalMetrics.Read(FontWithHhea(800, -200, 0, declaredOffset: 5000)));
    }
}
