namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// A picture as encoded PNG bytes. The engine only needs its size (read from the PNG header);
/// the drawing backend decodes it into a GPU texture kept in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private static Texture? _white;
    private static Texture? _placeholder;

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

    /// <summary>The largest width or height a picture may have.</summary>
    public const int MaxSize = 16384;

    /// <summary>
    /// What is drawn in place of a picture that is missing or broken: a magenta and black checkerboard that no
    /// designer would ship, so the gap is plain to see without stopping the game.
    /// </summary>
    public static Texture Placeholder => _placeholder ??= FromPngBytes(PngWriter.Encode(PlaceholderSize, PlaceholderSize, PlaceholderPixels()), "placeholder");

    /// <summary>Whether this is the <see cref="Placeholder"/> picture.</summary>
    public bool IsPlaceholder => ReferenceEquals(this, _placeholder);

    /// <summary>Wraps PNG bytes (a file or a download); throws <see cref="InvalidDataException"/> for anything else, damaged files included.</summary>
    public static Texture FromPngBytes(byte[] bytes, string name)
    {
        var (width, height) = PngCheck.Check(bytes, name);
        return new Texture(name, bytes, width, height);
    }

    private const int PlaceholderSize = 64;

    private static byte[] PlaceholderPixels()
    {
        const int square = 16;
        var rgba = new byte[PlaceholderSize * PlaceholderSize * 4];
        for (var y = 0; y < PlaceholderSize; y++)
        {
            for (var x = 0; x < PlaceholderSize; x++)
            {
                var magenta = ((x / square) + (y / square)) % 2 == 0;
                var i = ((y * PlaceholderSize) + x) * 4;
                rgba[i] = magenta ? (byte)255 : (byte)0;
                rgba[i + 2] = magenta ? (byte)255 : (byte)0;
                rgba[i + 3] = 255;
            }
        }

        return rgba;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
