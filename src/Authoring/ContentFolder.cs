namespace ZombieBeanRodeo.Authoring;

/// <summary>Finds the repository's content folder from the working directory.</summary>
public static class ContentFolder
{
    /// <summary>The content/ folder beside the solution file above the working directory.</summary>
    public static string Find()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ZombieBeanRodeo.sln")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir?.FullName ?? Directory.GetCurrentDirectory(), "content");
    }
}
