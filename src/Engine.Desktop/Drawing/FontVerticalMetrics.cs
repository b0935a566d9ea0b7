using System.Buffers.Binary;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>A TrueType face's ascender, descender and line gap in font units, read from its "hhea" table.</summary>
internal readonly record struct FontVerticalMetrics(int Ascender, int Descender, int LineGap)
{
    /// <summary>Typical values, used when a file has no readable table.</summary>
    public static readonly FontVerticalMetrics Typical = new(800, -200, 0);

    /// <summary>Ascender as a fraction of the pixel size (the rasteriser scales ascender − descender to the size).</summary>
    public float AscentFraction => (float)Ascender / Math.Max(1, Ascender - Descender);

    /// <summary>Reads the table of a TTF file; <see cref="Typical"/> when it is missing or damaged.</summary>
    public static FontVerticalMetrics Read(ReadOnlySpan<byte> ttf)
    {
        if (ttf.Length < 12)
        {
            return Typical;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(ttf.Slice(4, 2));
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > ttf.Length)
            {
                break;
            }

            if (ttf.Slice(record, 4).SequenceEqual("hhea"u8))
            {
                var offset = BinaryPrimitives.ReadInt32BigEndian(ttf.Slice(record + 8, 4));
                if (offset < 0 || offset + 10 > ttf.Length)
                {
                    return Typical;
                }

                var ascender = BinaryPrimitives.ReadInt16BigEndian(ttf.Slice(offset + 4, 2));
                var descender = BinaryPrimitives.ReadInt16BigEndian(ttf.Slice(offset + 6, 2));
                var gap = BinaryPrimitives.ReadInt16BigEndian(ttf.Slice(offset + 8, 2));
                return ascender > descender ? new FontVerticalMetrics(ascender, descender, gap) : Typical;
            }
        }

        return Typical;
    }
}
