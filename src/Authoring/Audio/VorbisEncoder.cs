namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>Encodes synthesised music to Ogg Vorbis with oggenc (Debian's vorbis-tools), so the game streams it.</summary>
internal static class VorbisEncoder
{
    // Quality 4 keeps the instruments clean at a tenth of the WAV's size.
    private const string Quality = "4";

    public static bool Available() => ExternalTool.Runs("oggenc", "--version");

    /// <summary>Writes <paramref name="samples"/> as <paramref name="oggPath"/>; the same samples always give the same file.</summary>
    public static void Encode(float[] samples, int sampleRate, string oggPath)
    {
        var master = Path.Combine(Path.GetTempPath(), $"zbr-music-{Guid.NewGuid():N}.wav");
        try
        {
            WavFile.Write(master, samples, sampleRate);
            // A fixed stream serial number: oggenc picks a random one otherwise, and the file would change every run.
            ExternalTool.Run("oggenc", "--quiet", "-q", Quality, "--serial", "1", "-o", oggPath, master);
        }
        finally
        {
            File.Delete(master);
        }
    }
}
