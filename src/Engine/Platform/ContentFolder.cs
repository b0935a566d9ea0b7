namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>Where the shipped content (sprites, sounds, fonts, data tables) sits: beside the program.</summary>
public static class ContentFolder
{
    /// <summary>The largest content file read: far above any picture or sound the game ships.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    // Deeper link chains than this are a loop, not content.
    private const int MaxLinkDepth = 32;

    /// <summary>The content folder; tests and tools may point it elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A path inside the content folder, from parts such as ("sprites", "items", "Coin.png").</summary>
    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>
    /// The bytes of a file that a designer's table names, relative to <paramref name="folder"/>. The name cannot
    /// lead out of the folder (no absolute path, no "..", no link whose target lies outside), and only regular
    /// files are read. Throws <see cref="ContentFileException"/> saying what is wrong.
    /// </summary>
    public static byte[] ReadFile(string folder, string relativePath)
    {
        var path = Resolve(folder, relativePath);
        if (!File.Exists(path))
        {
            throw new ContentFileException($"\"{relativePath}\" is missing.");
        }

        try
        {
            return LocalFiles.ReadRegularBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentFileException($"\"{relativePath}\" cannot be read: {e.Message}");
        }
    }

    /// <summary>The real path of <paramref name="relativePath"/> under <paramref name="folder"/>, links followed; throws when it leads out.</summary>
    public static string Resolve(string folder, string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath))
        {
            throw new ContentFileException($"\"{relativePath}\" names no file.");
        }

        if (Path.IsPathRooted(relativePath) || relativePath.Contains(':'))
        {
            throw new ContentFileException($"\"{relativePath}\" is an absolute path; names are relative to the content folder.");
        }

        var parts = relativePath.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Contains(".."))
        {
            throw new ContentFileException($"\"{relativePath}\" climbs out of its folder with \"..\".");
        }

        var root = RealPath(folder, 0);
        var path = RealPath(Path.Join([root, .. parts]), 0);
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, PathComparison))
        {
            throw new ContentFileException($"\"{relativePath}\" is a link that leads out of the content folder.");
        }

        return path;
    }

    private static StringComparison PathComparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    // Follows every link on the way, so that no folder of the path can point elsewhere unnoticed.
    private static string RealPath(string path, int depth)
    {
        if (depth > MaxLinkDepth)
        {
            throw new ContentFileException($"\"{path}\" is a loop of links.");
        }

        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full) ?? string.Empty;
        foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Join(current, part);
            if (new FileInfo(current).LinkTarget is { } target)
            {
                var parent = Path.GetDirectoryName(current) ?? current;
                current = RealPath(Path.IsPathRooted(target) ? target : Path.Join(parent, target), depth + 1);
            }
        }

        return current;
    }
}
