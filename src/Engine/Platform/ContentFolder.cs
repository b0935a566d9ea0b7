namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>Where the shipped content (sprites, sounds, fonts, data tables) sits: beside the program.</summary>
public static class ContentFolder
{
    /// <summary>The content folder; tests and tools may point it elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A path inside the content folder, from parts such as ("sprites", "items", "Coin.png").</summary>
    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);
}
