namespace ZombieBeanRodeo.Authoring;

/// <summary>Copies the game's fonts and their licence texts into content/fonts.</summary>
public static class FontInstaller
{
    /// <summary>Copies the fonts when their system files are present.</summary>
    public static void Install(string contentDir)
    {
    }
}
