using System.Buffers.Binary;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// A picture as encoded PNG bytes. The engine only needs its size (read from the PNG header);
/// the drawing backend decodes it into a GPU texture kept in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private static Texture? _white;

    private Texture(string name, byte[] encodedPng, int width, int height)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        EncodedPng = encodedPng;
        Width = width;
        Height = height;
    }

    public int Id { get; }

    public string Name { get; }

    public byte[] EncodedPng { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The backend's decoded texture; null until first drawn.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A 1x1 opaque white texture for solid quads.</summary>
    public static Texture White => _white ??= FromPngBytes(PngWriter.Encode(1, 1, new byte[] { 255, 255, 255, 255 }), "white");

    public static Texture FromPngFile(string path) => FromPngBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Wraps PNG bytes (a file or a download); throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static Texture FromPngBytes(byte[] bytes, string name)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(signature) || bytes[12] != 'I' || bytes[13] != 'H')
        {
            throw new InvalidDataException($"\"{name}\" is not a PNG picture.");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4));
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
        {
            throw new InvalidDataException($"\"{name}\" has an unusable size {width}x{height}.");
        }

        return new Texture(name, bytes, width, height);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
