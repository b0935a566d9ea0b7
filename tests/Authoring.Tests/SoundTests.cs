/*
 * Checks the audio tools: loudness of the synthesised effects, the WAV header, the length and wrap
 * of music loops, note parsing, and the filter that picks files by name. The effect cases come
 * from the sound catalogue, so a new synthesised sound is tested without a change here. The other
 * tests use small inputs whose results can be worked out by hand.
 */
using ZombieBeanRodeo.Authoring.Audio;

namespace ZombieBeanRodeo.Authoring.Tests;

public class SoundTests
{
    /// <summary>
    /// Music is left out, as are entries with no synthesis to run.
    /// </summary>
    public static TheoryData<string> SynthPaths()
    {
        var data = new TheoryData<string>();
        foreach (var def in SoundCatalogue.All().Where(d => d.Synth is not null && !d.Path.Contains("/music/")))
        {
            data.Add(def.Path);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SynthPaths))]
    public void SynthesisedEffectsPeakAtMinusOneDbWithoutNaN(string path)
    {
        var samples = SoundCatalogue.All().Single(d => d.Path == path).Synth!();

        // NaN is checked by itself because Max ranks NaN below every number, so the peak alone
        // would hide it.
        Assert.DoesNotContain(samples, float.IsNaN);
        // A peak of about 0.891 of full scale gives -1 dB; the check rounds to two decimals.
        Assert.Equal(-1.0, 20 * Math.Log10(samples.Max(Math.Abs)), 2);
    }

    [Fact]
    public void WavFilesRoundTripTheirHeader()
    {
        var file = Path.Combine(Path.GetTempPath(), $"zbr-test-{Guid.NewGuid():N}.wav");
        try
        {
            WavFile.Write(file, new float[2205], 22050);

            Assert.Equal((22050, 1, 16, 2205), WavFile.ReadHeader(file));
            // The header takes 44 bytes and each 16-bit sample two more, so 2205 samples make 4454
            // bytes.
            Assert.Equal(44 + 2205 * 2, new FileInfo(file).Length);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void MusicLoopIsExactlyItsBarsLongAndFoldsItsTailOntoTheStart()
    {
        var loop = new MusicLoop(120, 2, 1);
        // A note that rings past the end must be heard again at the start of the loop.
        loop.Band.Bass(3.9f, 110, 0.5f, 1f);
        var samples = loop.Finish();

        // Two bars of four beats at 120 beats a minute last 4 seconds. The ringing tail must not
        // lengthen the loop.
        Assert.Equal(4 * MusicLoop.Rate, samples.Length);
        // The only note starts late in the loop, so sound in the first tenth of a second can only
        // be its tail folded back.
        Assert.True(samples.Take(MusicLoop.Rate / 10).Max(Math.Abs) > 0.1f);
    }

    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("D#4", 63)]
    public void NoteNamesMapToMidi(string name, int midi) => Assert.Equal(midi, Score.Midi(name));

    [Fact]
    public void NoteLinesKeepTheirTiming()
    {
        var notes = Score.Parse("G4/2 r/1 F#5/1.5");

        // Each start is the sum of the lengths before it. A rest stays in the list as note -1 and
        // moves time on, so F#5 starts at 2 + 1 = 3.
        Assert.Equal([(67, 0f, 2f), (-1, 2f, 1f), (78, 3f, 1.5f)], notes);
    }

    /// <summary>
    /// A plain name must match the whole file name, so "O" does not pick Bomb and "coin" does not
    /// pick IconCoin. A name ending in a slash picks a folder, and null picks everything.
    /// </summary>
    [Theory]
    [InlineData("sounds/sfx/O.wav", "O", true)]
    [InlineData("sounds/sfx/Bomb.wav", "O", false)]
    [InlineData("sprites/icons/IconCoin.png", "coin", false)]
    [InlineData("sprites/icons/IconCoin.png", "icons/", true)]
    [InlineData("sprites/items/Coin.png", null, true)]
    public void OnlySelectsByNameOrFolder(string path, string? only, bool expected) => Assert.Equal(expected, Selection.Matches(path, only));
}
