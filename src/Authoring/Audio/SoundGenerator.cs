namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Writes every sound effect and music loop as a WAV under content/.</summary>
public static class SoundGenerator
{
    /// <summary>Renders all sounds (or those whose path contains <paramref name="only"/>).</summary>
    public static void Generate(string contentDir, string? only)
    {
    }
}
