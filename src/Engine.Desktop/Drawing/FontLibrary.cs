using FontStashSharp;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>The regular and bold font systems, loaded from the TTF files of a fonts folder.</summary>
internal sealed class FontLibrary : IDisposable
{
    // Glyph sizes are cached per size; rounding to a quarter pixel keeps the cache small for animated sizes.
    private const float SizeStep = 0.25f;

    private readonly Dictionary<(int Size, bool Bold), DynamicSpriteFont> _fonts = new();

    private FontLibrary(FontSystem regular, FontSystem? bold, FontVerticalMetrics metrics, string description)
    {
        Regular = regular;
        Bold = bold;
        VerticalMetrics = metrics;
        Description = description;
    }

    /// <summary>Ascender and descender of the regular face.</summary>
    public FontVerticalMetrics VerticalMetrics { get; }

    /// <summary>The regular face.</summary>
    public FontSystem Regular { get; }

    /// <summary>The bold face, when a bold TTF is present; otherwise bold is drawn by doubling the regular face.</summary>
    public FontSystem? Bold { get; }

    /// <summary>Which files were loaded, for the log.</summary>
    public string Description { get; }

    /// <summary>
    /// The game's fonts from the content folder's fonts; without a usable one, the system's DejaVu fonts as a
    /// stand-in (the game ships its own). Problems go to <paramref name="warn"/>.
    /// </summary>
    public static FontLibrary? LoadForContent(string? contentDir, string? textFont, Action<string> warn)
    {
        var fonts = contentDir != null ? Load(Path.Combine(contentDir, "fonts"), textFont, warn) : null;
        if (fonts == null)
        {
            fonts = Load("/usr/share/fonts/truetype/dejavu", "DejaVuSans.ttf", warn, confined: false);
            warn(fonts != null
                ? "No usable font in the content folder; using the system's DejaVu fonts."
                : "No usable font in the content folder or the system; text is drawn as blocks.");
        }

        return fonts;
    }

    /// <summary>
    /// Loads the text face from <paramref name="folder"/>: <paramref name="textFont"/> when given, else the first
    /// *.ttf by name; a file that fails the check is reported through <paramref name="warn"/> and the next one is
    /// tried. A usable face of the same family with "Bold" in its name becomes the bold face; without one, bold
    /// is drawn by doubling the text face. Null when no file in the folder is usable.
    /// </summary>
    /// <param name="confined">Read only plain files inside the folder (the game's content); off for system fonts.</param>
    public static FontLibrary? Load(string folder, string? textFont, Action<string> warn, bool confined = true)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }

        var files = Directory.GetFiles(folder, "*.ttf").OrderBy(f => Path.GetFileName(f), StringComparer.Ordinal).ToList();
        var candidates = textFont != null
            ? files.Where(f => string.Equals(Path.GetFileName(f), textFont, StringComparison.OrdinalIgnoreCase)).Concat(files)
            : files;
        if (textFont != null && !files.Any(f => string.Equals(Path.GetFileName(f), textFont, StringComparison.OrdinalIgnoreCase)))
        {
            warn($"The font \"{Path.Join(folder, textFont)}\" is missing; trying the next font.");
        }

        var checkedFiles = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        byte[]? Usable(string file)
        {
            if (!checkedFiles.TryGetValue(file, out var bytes))
            {
                bytes = Read(file, confined, warn);
                checkedFiles[file] = bytes;
            }

            return bytes;
        }

        var regularFile = candidates.FirstOrDefault(f => Usable(f) != null);
        if (regularFile == null)
        {
            return null;
        }

        var regularBytes = Usable(regularFile)!;
        var family = Path.GetFileNameWithoutExtension(regularFile).Split('-')[0];
        var boldFile = files.FirstOrDefault(f => f != regularFile
            && Path.GetFileName(f).StartsWith(family, StringComparison.OrdinalIgnoreCase)
            && Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase)
            && !Path.GetFileName(f).Contains("Italic", StringComparison.OrdinalIgnoreCase)
            && !Path.GetFileName(f).Contains("Oblique", StringComparison.OrdinalIgnoreCase)
            && Usable(f) != null);
        var regular = NewSystem(regularBytes);
        var bold = boldFile != null ? NewSystem(Usable(boldFile)!) : null;
        var description = Path.GetFileName(regularFile) + (boldFile != null ? " + " + Path.GetFileName(boldFile) : string.Empty);
        return new FontLibrary(regular, bold, FontVerticalMetrics.Read(regularBytes), description);
    }

    // The bytes of a font that passed the check, or null after one warning naming the file.
    private static byte[]? Read(string file, bool confined, Action<string> warn)
    {
        try
        {
            var bytes = confined ? Platform.ContentFolder.ReadFile(Path.GetDirectoryName(file)!, Path.GetFileName(file)) : File.ReadAllBytes(file);
            if (FontFileCheck.Problem(bytes) is not { } problem)
            {
                return bytes;
            }

            warn($"The font \"{file}\" cannot be used: {problem}; trying the next font.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"The font \"{file}\" cannot be read ({e.Message}); trying the next font.");
        }

        return null;
    }

    /// <summary>The font for a size in pixels and a weight; cached.</summary>
    public DynamicSpriteFont Get(float size, bool bold)
    {
        var key = ((int)MathF.Round(Math.Max(1f, size) / SizeStep), bold && Bold != null);
        if (!_fonts.TryGetValue(key, out var font))
        {
            font = (key.Item2 ? Bold! : Regular).GetFont(key.Item1 * SizeStep);
            _fonts[key] = font;
        }

        return font;
    }

    /// <summary>Whether bold text has to be faked (no bold TTF).</summary>
    public bool FakesBold => Bold == null;

    /// <inheritdoc />
    public void Dispose()
    {
        Regular.Dispose();
        Bold?.Dispose();
    }

    private static FontSystem NewSystem(byte[] ttf)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        system.AddFont(ttf);
        return system;
    }
}
