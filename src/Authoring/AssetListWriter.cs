namespace ZombieBeanRodeo.Authoring;

/// <summary>Writes the asset list (content/ASSETS.md and content/assets.json).</summary>
public static class AssetListWriter
{
    /// <summary>Writes both files from the catalogues and the files on disk.</summary>
    public static void Write(string contentDir)
    {
    }
}
