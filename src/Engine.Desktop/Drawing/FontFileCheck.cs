/*
 * Walks a font's table directory, then the counts and offsets inside some of its tables, and
 * answers with the first problem met, worded to follow a colon in the caller's warning. Problem
 * maps each tag to its offset and length; TablesProblem reads the counts and hands them on to the
 * character map and glyph index checks. The order matters, because later steps slice and index on
 * the strength of bounds that earlier steps established. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>
/// Checks a TrueType or OpenType file before the rasteriser sees it. The rasteriser trusts the file's offsets
/// and a damaged file makes it read outside its memory, which no handler can catch, so every table it reads
/// directly must be present and lie inside the file, and the counts that index into them must fit.
/// </summary>
internal static class FontFileCheck
{
    private const int HeaderSize = 12;
    /// <summary>
    /// The tag is at byte 0, the offset at 8 and the length at 12; bytes 4 to 7 are not read.
    /// </summary>
    private const int RecordSize = 16;

    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>What is wrong with the file, or null when the rasteriser can be given it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderSize)
        {
            return font.Length == 0 ? "the file is empty" : "the file is too short to be a font";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
        {
            return "the file is not a TrueType or OpenType font";
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        // Ten tables, for example, need 12 + 10 * 16 = 172 bytes; the slices in the loop below
        // rely on this.
        if (count == 0 || HeaderSize + ((long)count * RecordSize) > font.Length)
        {
            return "its table directory does not fit in the file";
        }

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = font.Slice(HeaderSize + (i * RecordSize), RecordSize);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Summed as long, since in 32 bits an offset of 0xFFFFFFF0 plus a length of 0x20 would
            // wrap to 16 and pass. Passing also means both values fit an int, which the casts
            // below need.
            if ((long)offset + length > font.Length)
            {
                return $"its table \"{tag}\" lies outside the file";
            }

            // The first record of a repeated tag wins, as it does for "hhea" in
            // FontVerticalMetrics.Read.
            tables.TryAdd(tag, ((int)offset, (int)length));
        }

        if (RequiredTables.FirstOrDefault(tag => !tables.ContainsKey(tag)) is { } missing)
        {
            return $"its table \"{missing}\" is missing";
        }

        var outlines = tables.ContainsKey("CFF ") || (tables.ContainsKey("glyf") && tables.ContainsKey("loca"));
        return outlines ? TablesProblem(font, tables) : "it has no glyph outlines";
    }

    /// <summary>
    /// Needs the required tables to be in the map, as the indexers throw on a missing key.
    /// </summary>
    private static string? TablesProblem(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables)
    {
        var head = Table(font, tables["head"]);
        var maxp = Table(font, tables["maxp"]);
        var hhea = Table(font, tables["hhea"]);
        // These minimums cover the fixed positions read below, such as hhea's two bytes at 34,
        // which need a length of 36.
        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36)
        {
            return "a header table is cut short";
        }

        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        var glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (BinaryPrimitives.ReadUInt16BigEndian(head[18..]) == 0 || longOffsets is not (0 or 1) || glyphs == 0)
        {
            return "its head or maxp table holds impossible values";
        }

        // Each metric takes four bytes, so 3 metrics need an hmtx of at least 12.
        if (metrics == 0 || metrics > glyphs || Table(font, tables["hmtx"]).Length < metrics * 4)
        {
            return "its horizontal metrics do not fit their table";
        }

        // The glyph index is checked only once the character map has passed, and only for fonts
        // with a "glyf" table.
        return CmapProblem(Table(font, tables["cmap"])) ?? (tables.ContainsKey("glyf") ? LocaProblem(font, tables, glyphs, longOffsets == 1) : null);
    }

    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return "its character map is cut short";
        }

        var subtables = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (subtables == 0 || 4 + (subtables * 8) > cmap.Length)
        {
            return "its character map has no usable subtable";
        }

        for (var i = 0; i < subtables; i++)
        {
            var offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + (i * 8) + 4)..]);
            // Offsets count from the start of cmap. The eight bytes required here cover the format
            // and either length field read below; 8L keeps the sum from wrapping.
            if (offset + 8L > cmap.Length)
            {
                return "a character map subtable lies outside its table";
            }

            var at = cmap[(int)offset..];
            var format = BinaryPrimitives.ReadUInt16BigEndian(at);
            long length = format >= 8 ? BinaryPrimitives.ReadUInt32BigEndian(at[4..]) : BinaryPrimitives.ReadUInt16BigEndian(at[2..]);
            if (length > at.Length)
            {
                return "a character map subtable lies outside its table";
            }
        }

        return null;
    }

    private static string? LocaProblem(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables, int glyphs, bool longOffsets)
    {
        var loca = Table(font, tables["loca"]);
        var glyf = tables["glyf"].Length;
        var entry = longOffsets ? 4 : 2;
        // There is one entry more than there are glyphs, because glyph i ends where entry i + 1
        // starts: 3 glyphs with short entries need 4 * 2 = 8 bytes.
        if (loca.Length < (glyphs + 1) * entry)
        {
            return "its glyph index is shorter than its glyph count";
        }

        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            // Short entries store half the offset. With a glyf of 120 bytes, entries 0, 30, 30, 60
            // become 0, 60, 60, 120 and pass, the equal pair being an empty glyph; 0, 30, 20
            // fails, as 40 is below 60.
            long at = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(loca[(i * 4)..]) : BinaryPrimitives.ReadUInt16BigEndian(loca[(i * 2)..]) * 2L;
            if (at < previous || at > glyf)
            {
                return "its glyph index points outside the glyph table";
            }

            previous = at;
        }

        return null;
    }

    /// <summary>
    /// Slice throws outside the span, so the pair must come from the directory of this same font,
    /// where its bounds were checked.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (int Offset, int Length) table) => font.Slice(table.Offset, table.Length);
}
