/*
 * Reads a sound file back to get its length and a one-line format description, from the loaded
 * clip for .ogg and from the header alone for anything else, which must then be a WAV.
 */
using System.Globalization;
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Authoring.Audio;

/// <summary>What the asset list says about a sound file: its format line and its length.</summary>
internal static class SoundFileFacts
{
    public static (string Format, double Seconds) Read(string path)
    {
        if (Path.GetExtension(path) == ".ogg")
        {
            var clip = AudioClip.FromOggBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
            return (Describe("Ogg Vorbis", clip.Frequency, clip.Channels, clip.Length), clip.Length);
        }

        var (rate, channels, bits, frames) = WavFile.ReadHeader(path);
        // The cast avoids whole-number division: 66150 frames at 44100 Hz are 1.5 s, not 1.
        var seconds = frames / (double)rate;
        return (Describe($"WAV {bits}-bit PCM", rate, channels, seconds), seconds);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Describe(string encoding, int rate, int channels, double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{encoding}, {rate} Hz, {(channels == 1 ? "mono" : $"{channels} channels")}, {seconds:0.00} s");
}
