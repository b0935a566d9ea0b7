/*
 * Checks the committed music against the catalogue that describes it, and checks how the clip
 * loader treats damaged bytes. One theory takes its paths from the sound catalogue, decodes each
 * file to the end and compares the sample count with a fresh run of the synthesis. The other
 * damages one good file in memory, so nothing on disk changes, and expects either a refusal or a
 * clip marked as cut short.
 */
using NVorbis;
using ZombieBeanRodeo.Authoring.Audio;
using ZombieBeanRodeo.Engine.Audio;

namespace ZombieBeanRodeo.Authoring.Tests;

/// <summary>The committed Ogg Vorbis music: whole loops, no encoder needed to check them.</summary>
public class MusicFileTests
{
    /// <summary>
    /// Yields paths, not definitions, so each case is named by its file; the test looks the
    /// definition up again by path.
    /// </summary>
    public static TheoryData<string> MusicPaths()
    {
        var data = new TheoryData<string>();
        foreach (var def in SoundCatalogue.All().Where(d => d.Path.Contains("/music/")))
        {
            data.Add(def.Path);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(MusicPaths))]
    public void The_committed_file_decodes_to_every_sample_the_synthesis_made(string path)
    {
        var def = SoundCatalogue.All().Single(d => d.Path == path);
        var file = Path.Combine(ContentFolder.Find(), path);

        using var reader = new VorbisReader(file);
        var buffer = new float[4096];
        long decoded = 0;
        // ReadSamples returns 0 at the end of the stream, which ends the loop. It counts floats
        // over all channels, so the total equals the clip's length only because the music is mono,
        // as asserted below.
        while (reader.ReadSamples(buffer, 0, buffer.Length) is var read and > 0)
        {
            decoded += read;
        }

        // A loop that lost or gained samples in encoding would click or drift where it wraps.
        Assert.Equal(".ogg", Path.GetExtension(path));
        Assert.Equal((1, def.Rate), (reader.Channels, reader.SampleRate));
        Assert.Equal(def.Synth!().Length, decoded);
        // The engine's own loader must agree with the plain decoder, and an undamaged file must
        // not be marked cut short.
        var clip = AudioClip.FromOggBytes(File.ReadAllBytes(file), "music");
        Assert.Equal((decoded, false), (clip.Samples, clip.IsCutShort));
    }

    /// <summary>
    /// A null refusal means the bytes still load, but as a shortened clip.
    /// </summary>
    public static TheoryData<string, string?> DamagedFiles() => new()
    {
        { "empty", "is not a usable Ogg Vorbis file" },
        { "garbage", "is not a usable Ogg Vorbis file" },
        { "wav", "is not a usable Ogg Vorbis file" },
        { "half", null },
        { "last byte gone", null },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_refused_or_marked_cut_short(string damage, string? refusal)
    {
        var whole = File.ReadAllBytes(Path.Combine(ContentFolder.Find(), "sounds/music/BackgroundMusic2.ogg"));
        // The last arm serves "last byte gone": losing a single byte must already be noticed.
        var bytes = damage switch
        {
            "empty" => [],
            "garbage" => Garbage(whole.Length),
            "wav" => File.ReadAllBytes(Path.Combine(ContentFolder.Find(), "sounds/sfx/Bomb.wav")),
            "half" => whole[..(whole.Length / 2)],
            _ => whole[..^1],
        };

        if (refusal != null)
        {
            var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromFileBytes(bytes, "music/Broken.ogg"));
            // The message names the clip without folder or extension, so "music/Broken.ogg" is
            // reported as "Broken".
            Assert.Contains("\"Broken\"", error.Message);
            Assert.Contains(refusal, error.Message);
        }
        else
        {
            var clip = AudioClip.FromFileBytes(bytes, "music/Broken.ogg");
            Assert.True(clip.IsCutShort);
            Assert.InRange(clip.Length, 0.01f, 38.4f);
        }
    }

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
