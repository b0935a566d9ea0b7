namespace ZombieBeanRodeo.Engine.Desktop.Hosting;

/// <summary>Finds the game's content folder: the one given, else the engine's content folder, else "content" beside or above the executable or the working folder.</summary>
internal static class ContentLocator
{
    private const string FolderName = "content";

    /// <summary>The content folder, or null when none is found.</summary>
    public static string? Find(string? given)
    {
        if (!string.IsNullOrEmpty(given))
        {
            return Directory.Exists(given) ? Path.GetFullPath(given) : null;
        }

        if (Directory.Exists(Platform.ContentFolder.Root))
        {
            return Path.GetFullPath(Platform.ContentFolder.Root);
        }

        return SearchUp(AppContext.BaseDirectory) ?? SearchUp(Directory.GetCurrentDirectory());
    }

    private static string? SearchUp(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
