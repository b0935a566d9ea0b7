using System.Collections.Concurrent;
using System.Text.Json;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// Reads the designer tables under content/data and the pictures under content/sprites. Nothing here throws:
/// a bad file is logged once, by name, and a table comes back empty, a picture as the placeholder.
/// </summary>
public static class CatalogueFile
{
    private const string DataFolder = "data";
    private const string SpritesFolder = "sprites";

    // One texture per file for the whole run: the screens share their art, and a bad file is reported once.
    private static readonly Dictionary<string, Texture?> Textures = new(StringComparer.Ordinal);

    // Pictures read ahead by a background load, taken over by the first read on the main thread.
    private static readonly ConcurrentDictionary<string, Texture> Preloaded = new(StringComparer.Ordinal);

    static CatalogueFile()
    {
        InstanceRegistry.Register(Textures.Clear);
        InstanceRegistry.Register(Preloaded.Clear);
    }

    /// <summary>
    /// Reads every picture under content/sprites ahead of the scene that draws them; safe off the main
    /// thread. A file that cannot be read is skipped here and reported when the scene asks for it.
    /// </summary>
    public static void PreloadSprites()
    {
        var root = ContentFolder.Root;
        var folder = Path.Combine(root, SpritesFolder);
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
        {
            var relativePath = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            try
            {
                var bytes = ContentFolder.ReadFile(folder, relativePath);
                Preloaded.TryAdd(root + "|" + relativePath, Texture.FromPngBytes(bytes, Path.GetFileNameWithoutExtension(relativePath)));
            }
            catch (Exception exception) when (exception is ContentFileException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                // Left for the main thread's read, which logs it once.
            }
        }
    }

    /// <summary>The path of a designer table in the content folder.</summary>
    public static string DataPath(string fileName) => ContentFolder.PathOf(DataFolder, fileName);

    /// <summary>The table read from content/data, or null after a logged data error.</summary>
    public static T? Read<T>(string fileName)
        where T : class, new()
    {
        if (ReadText(fileName) is not { } text)
        {
            return null;
        }
        try
        {
            return PlainJson.Deserialize<T>(text);
        }
        catch (PlainJsonException exception)
        {
            Debug.LogError($"Data error: the table \"{fileName}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The rows of the list <paramref name="listName"/> in a table of content/data, read one by one so that one
    /// bad row costs only itself: a null or unreadable row is logged and keeps its position as null. Null when
    /// the file itself cannot be read (logged).
    /// </summary>
    public static List<TRow?>? ReadRows<TRow>(string fileName, string listName)
        where TRow : class, new()
    {
        if (ReadText(fileName) is not { } text)
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(listName, out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                Debug.LogError($"Data error: the table \"{fileName}\" has no list \"{listName}\".");
                return null;
            }
            var rows = new List<TRow?>();
            foreach (var element in list.EnumerateArray())
            {
                rows.Add(ReadRow<TRow>(element, fileName, rows.Count));
            }
            return rows;
        }
        catch (JsonException exception)
        {
            Debug.LogError($"Data error: the table \"{fileName}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Logs one problem of a table's row; the caller says what becomes of the row.</summary>
    public static void LogRow(string fileName, int row, string problem) =>
        Debug.LogWarning($"Data error: row {row} of \"{fileName}\" {problem}");

    /// <summary>
    /// A sprite of a PNG under content/sprites. A file that is missing, broken or named outside the content folder
    /// is logged once and drawn as the placeholder picture, so the gap shows and the game goes on.
    /// </summary>
    public static Sprite ReadSprite(string? relativePath, float pixelsPerUnit, Vector2? pivot = null, string? namedIn = null)
    {
        var texture = ReadTexture(relativePath ?? string.Empty, namedIn is null ? "" : $" (named in {namedIn})");
        return texture is null
            ? Sprite.Create(Texture.Placeholder, pixelsPerUnit)
            : Sprite.Create(texture, pixelsPerUnit, pivot);
    }

    private static Texture? ReadTexture(string relativePath, string namedIn)
    {
        var key = ContentFolder.Root + "|" + relativePath;
        if (Textures.TryGetValue(key, out var known))
        {
            return known;
        }
        if (Preloaded.TryRemove(key, out var preloaded))
        {
            Textures[key] = preloaded;
            return preloaded;
        }
        Texture? texture = null;
        try
        {
            var bytes = ContentFolder.ReadFile(ContentFolder.PathOf(SpritesFolder), relativePath);
            texture = Texture.FromPngBytes(bytes, Path.GetFileNameWithoutExtension(relativePath));
        }
        catch (ContentFileException exception)
        {
            Debug.LogWarning($"Data error: the sprite{namedIn} {exception.Message} It is drawn as a placeholder.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogWarning($"Data error: the sprite \"{relativePath}\"{namedIn} cannot be used ({exception.Message}). It is drawn as a placeholder.");
        }
        Textures[key] = texture;
        return texture;
    }

    private static string? ReadText(string fileName)
    {
        try
        {
            var bytes = ContentFolder.ReadFile(ContentFolder.PathOf(DataFolder), fileName);
            using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (ContentFileException exception)
        {
            Debug.LogError($"Data error: the table {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Data error: the table \"{fileName}\" cannot be read: {exception.Message}");
        }
        return null;
    }

    private static TRow? ReadRow<TRow>(JsonElement element, string fileName, int row)
        where TRow : class, new()
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            LogRow(fileName, row, "is null; it is left out.");
            return null;
        }
        try
        {
            return PlainJson.Deserialize<TRow>(element.GetRawText());
        }
        catch (PlainJsonException exception)
        {
            LogRow(fileName, row, $"cannot be read ({exception.Message}); it is left out.");
            return null;
        }
    }
}
