namespace ZombieBeanRodeo.Authoring;

/// <summary>Which assets a run regenerates.</summary>
public static class Selection
{
    /// <summary>True with no filter, for a file named exactly as the filter, or for a filter with '/' that the path contains.</summary>
    public static bool Matches(string path, string? only) =>
        only is null
        || string.Equals(Path.GetFileNameWithoutExtension(path), only, StringComparison.OrdinalIgnoreCase)
        || (only.Contains('/') && path.Contains(only, StringComparison.OrdinalIgnoreCase));
}
