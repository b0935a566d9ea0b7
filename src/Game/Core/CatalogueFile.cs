using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>Reads the designer tables under content/data; a missing or broken table is logged, never thrown.</summary>
public static class CatalogueFile
{
    /// <summary>The path of a designer table in the content folder.</summary>
    public static string DataPath(string fileName) => ContentFolder.PathOf("data", fileName);

    /// <summary>The table read from content/data, or null after a logged data error.</summary>
    public static T? Read<T>(string fileName)
        where T : class, new()
    {
        var path = DataPath(fileName);
        if (!LocalFiles.Exists(path))
        {
            Debug.LogError($"Data error: the table \"{fileName}\" is missing ({path}).");
            return null;
        }
        try
        {
            return PlainJson.Deserialize<T>(LocalFiles.ReadAllText(path));
        }
        catch (Exception exception) when (exception is PlainJsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Data error: the table \"{fileName}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>A sprite read from a PNG under content/sprites, or null after a logged data error.</summary>
    public static Sprite? ReadSprite(string relativePath, float pixelsPerUnit, Vector2? pivot = null)
    {
        var path = ContentFolder.PathOf("sprites", relativePath);
        if (!LocalFiles.Exists(path))
        {
            Debug.LogError($"Data error: the sprite \"{relativePath}\" is missing ({path}).");
            return null;
        }
        try
        {
            return Sprite.Create(Texture.FromPngFile(path), pixelsPerUnit, pivot);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Debug.LogError($"Data error: the sprite \"{relativePath}\" cannot be read: {exception.Message}");
            return null;
        }
    }
}
