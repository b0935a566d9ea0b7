using System.Buffers.Binary;
using System.IO.Compression;

namespace ZombieBeanRodeo.Tests.Shared;

/// <summary>
/// A captured frame, from the back buffer or from a PNG the window host wrote (8-bit RGBA, rows
/// unfiltered); pixels addressed from the bottom-left, as the engine's screen points are.
/// </summary>
public sealed class Picture
{
    private readonly byte[] _rgba;

    public Picture(byte[] rgba, int width, int height)
    {
        _rgba = rgba;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Reads a PNG written by the window host.</summary>
    public static Picture ReadPng(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        for (var offset = 8; offset + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var body = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Xunit.Assert.Equal(8, body[8]);
                Xunit.Assert.Equal(6, body[9]);
            }
            else if (type == "IDAT")
            {
                idat.Write(body);
            }

            offset += 12 + length;
        }

        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }

        var raw = inflated.ToArray();
        var stride = width * 4;
        var rgba = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            Xunit.Assert.Equal(0, raw[y * (stride + 1)]);
            Array.Copy(raw, y * (stride + 1) + 1, rgba, y * stride, stride);
        }

        return new Picture(rgba, width, height);
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = ((Height - 1 - y) * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    /// <summary>How many pixels of the box (inclusive, bottom-left origin) pass <paramref name="test"/>.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        var n = 0;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                n += test(At(x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}
