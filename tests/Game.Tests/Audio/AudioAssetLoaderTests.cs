/*
 * Loads sound tables written to a temporary folder and checks the resulting catalogue and the
 * messages logged. Most tests pass entries to Load, which wraps them in a table and calls
 * AudioAssetLoader with the shared folder, mixer and log. Trouble with one entry is logged and the
 * rest still load, while a table that cannot be read gives an empty catalogue and a single
 * message. The last test loads the game's own table, which must log nothing.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Scenes;
using static ZombieBeanRodeo.Game.Audio.AudioController;

namespace ZombieBeanRodeo.Game.Tests.Audio;

public sealed class AudioAssetLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new test object for each case, so each has its own folder, mixer and log, and
    /// Dispose deletes the folder with all it holds.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-sounds-").FullName;
    private readonly AudioMixer _mixer = AudioSceneBuilder.BuildMixer();
    private readonly List<string> _log = new();

    public AudioAssetLoaderTests()
    {
        // One playable clip of 0.2 s and one file with a .wav name but no wave data. Tests that
        // name another clip file either write it first or want it missing.
        File.WriteAllBytes(Path.Join(_folder, "Bomb.wav"), TestWav.Bytes(0.2f));
        File.WriteAllText(Path.Join(_folder, "Broken.wav"), "not a wave file");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private AudioAsset Load(string effects)
    {
        var table = Path.Join(_folder, "sounds.json");
        // With two dollar signs the double braces mark the inserted value and single braces stay
        // plain JSON. The argument may hold several entries separated by commas. The music list is
        // empty, so a load through here also logs the missing music tracks.
        File.WriteAllText(table, $$"""{ "BackgroundMusic": [], "SoundEffects": [ {{effects}} ] }""");
        return AudioAssetLoader.Load(table, _folder, _mixer, _log.Add);
    }

    [Fact]
    public void A_good_entry_carries_its_clip_volume_pitch_range_and_channel()
    {
        var asset = Load("""{ "Type": "Bomb", "Clip": "Bomb.wav", "Volume": 0.4, "PitchRange": [0.9, 1.1], "AudioMixerGroup": "SFX" }""");

        var bomb = asset.SoundEffectDictionary[SoundEffectType.Bomb];
        // The clip takes its name from the file without the extension, and its length is read from
        // the wave data.
        Assert.Equal(("Bomb", 0.2f), (bomb.AudioClip?.Name, bomb.AudioClip?.Length));
        Assert.Equal(0.4f, bomb.Volume);
        Assert.Equal(new Vector2(0.9f, 1.1f), bomb.PitchRange);
        // The entry must point to the very channel object of the mixer that was passed in, not to
        // a copy.
        Assert.Same(_mixer.FindGroup("SFX"), bomb.AudioMixerGroup);
        // Only the members without an entry are reported.
        Assert.DoesNotContain(_log, line => line.Contains("SoundEffectType Bomb"));
        Assert.Contains(_log, line => line.Contains("no entry for SoundEffectType Fart"));
        Assert.Contains(_log, line => line.Contains("no entry for BackgroundMusicType BackgroundMusic1"));
    }

    [Theory]
    [InlineData("""{ "Type": "Bomb", "Clip": "Gone.wav", "AudioMixerGroup": "SFX" }""", "\"Gone.wav\" is missing")]
    [InlineData("""{ "Type": "Bomb", "Clip": "Broken.wav", "AudioMixerGroup": "SFX" }""", "\"Broken.wav\" cannot be used")]
    [InlineData("""{ "Type": "Bomb", "AudioMixerGroup": "SFX" }""", "clip file \"\" names no file")]
    [InlineData("""{ "Type": "Bomb", "Clip": null, "AudioMixerGroup": "SFX" }""", "clip file \"\" names no file")]
    [InlineData("""{ "Type": "Bomb", "Clip": "../sounds.json", "AudioMixerGroup": "SFX" }""", "climbs out of its folder")]
    [InlineData("""{ "Type": "Bomb", "Clip": "/dev/zero", "AudioMixerGroup": "SFX" }""", "is an absolute path")]
    public void An_entry_whose_clip_cannot_load_stays_in_the_table_without_a_clip(string entry, string logged)
    {
        // The cases are a missing file, an unreadable one, no name, a null name, a path that
        // leaves the folder and an absolute path. In all of them the entry stays in the dictionary
        // with a null clip, so whoever plays it has to allow for null.
        var asset = Load(entry);

        Assert.Null(asset.SoundEffectDictionary[SoundEffectType.Bomb].AudioClip);
        // The message starts with the table's file name and the entry's type, which tells the
        // reader where to look.
        Assert.Contains(_log, line => line.StartsWith("sounds.json: Sound Bomb:") && line.Contains(logged));
    }

    [Theory]
    [InlineData("""{ "Type": "Bomb", "Clip": "Bomb.wav", "PitchRange": [0.9], "AudioMixerGroup": "SFX" }""", "pitch range needs two positive numbers")]
    [InlineData("""{ "Type": "Bomb", "Clip": "Bomb.wav", "PitchRange": null, "AudioMixerGroup": "SFX" }""", "pitch range needs two positive numbers")]
    [InlineData("""{ "Type": "Bomb", "Clip": "Bomb.wav", "PitchRange": [-1.0, 1.0], "AudioMixerGroup": "SFX" }""", "pitch range needs two positive numbers")]
    [InlineData("""{ "Type": "Bomb", "Clip": "Bomb.wav", "PitchRange": [1.2, 0.8], "AudioMixerGroup": "SFX" }""", "pitch range needs two positive numbers")]
    [InlineData("""{ "Type": "Bomb", "Clip": "Bomb.wav", "AudioMixerGroup": "Voices" }""", "no channel \"Voices\"")]
    [InlineData("""{ "Type": "Bomb", "Clip": "Bomb.wav", "AudioMixerGroup": null }""", "no channel \"\"")]
    public void A_bad_pitch_range_or_channel_is_logged_and_the_entry_still_plays(string entry, string logged)
    {
        // The range fails if it has one number, is null, holds a negative number or runs from high
        // to low, as 1.2 to 0.8. Unlike a bad clip, neither this nor an unknown channel costs the
        // entry its clip.
        var bomb = Load(entry).SoundEffectDictionary[SoundEffectType.Bomb];

        Assert.NotNull(bomb.AudioClip);
        Assert.Contains(_log, line => line.Contains(logged));
    }

    [Theory]
    [InlineData("""{ "Type": "Boom", "Clip": "Bomb.wav" }""", "unknown SoundEffectType \"Boom\"")]
    [InlineData("""{ "Type": "14", "Clip": "Bomb.wav" }, { "Type": "99", "Clip": "Bomb.wav" }""", "unknown SoundEffectType \"99\"")]
    [InlineData("""{ "Type": "Fart", "Clip": "Bomb.wav" }, { "Type": "Fart", "Clip": "Gone.wav" }""", "SoundEffectType Fart twice")]
    public void Unknown_and_repeated_types_are_logged_and_the_first_entry_is_kept(string entries, string logged)
    {
        var asset = Load(entries);

        Assert.Contains(_log, line => line.Contains(logged));
        // In the repeated case the second entry names a missing file. Had it replaced the first,
        // its clip would be null and this check would fail.
        Assert.DoesNotContain(asset.SoundEffectDictionary.Values, d => d.AudioClip == null);
    }

    [Fact]
    public void A_bad_pitch_range_falls_back_to_pitch_one()
    {
        // Zero is not a positive pitch, so the whole range is dropped and both ends become 1,
        // including the end that was valid.
        var bomb = Load("""{ "Type": "Bomb", "Clip": "Bomb.wav", "PitchRange": [0.0, 1.0], "AudioMixerGroup": "SFX" }""").SoundEffectDictionary[SoundEffectType.Bomb];

        Assert.Equal(Vector2.One, bomb.PitchRange);
    }

    [Fact]
    public void A_clip_cut_short_inside_its_sound_plays_what_it_holds_and_is_logged()
    {
        var whole = TestWav.Bytes(0.2f);
        // Half of the bytes are kept, header included, so a little less than 0.1 s of the 0.2 s
        // remains. The range below leaves room on both sides of that.
        File.WriteAllBytes(Path.Join(_folder, "Cut.wav"), whole[..(whole.Length / 2)]);

        var bomb = Load("""{ "Type": "Bomb", "Clip": "Cut.wav", "AudioMixerGroup": "SFX" }""").SoundEffectDictionary[SoundEffectType.Bomb];

        Assert.InRange(bomb.AudioClip!.Length, 0.05f, 0.15f);
        Assert.Contains(_log, line => line.Contains("\"Cut.wav\" is cut short"));
    }

    [Theory]
    [InlineData("""{ "BackgroundMusic": null, "SoundEffects": [ { "Type": "Bomb", "Clip": "Bomb.wav" } ] }""", "list \"BackgroundMusic\" is null")]
    [InlineData("""{ "BackgroundMusic": [], "SoundEffects": [ null, { "Type": "Bomb", "Clip": "Bomb.wav" } ] }""", "list \"SoundEffects\" holds a null entry")]
    [InlineData("""{ "BackgroundMusic": [], "SoundEffects": [ { "Type": null, "Clip": "Bomb.wav" }, { "Type": "Bomb", "Clip": "Bomb.wav" } ] }""", "unknown SoundEffectType \"\"")]
    public void Nulls_in_the_table_are_logged_and_the_other_entries_load(string text, string logged)
    {
        // The table is written here in full because Load fixes the shape of both lists, and these
        // cases need a null in place of a list or inside one.
        var table = Path.Join(_folder, "sounds.json");
        File.WriteAllText(table, text);

        var asset = AudioAssetLoader.Load(table, _folder, _mixer, _log.Add);

        // Bomb stands after the null in all three tables, so finding its clip shows that loading
        // went on.
        Assert.NotNull(asset.SoundEffectDictionary[SoundEffectType.Bomb].AudioClip);
        Assert.Contains(_log, line => line.Contains(logged));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"SoundEffects\": 3 }")]
    [InlineData("[1, 2")]
    public void A_missing_or_broken_table_gives_an_empty_catalogue_and_one_message(string? text)
    {
        var table = Path.Join(_folder, "table.json");
        // Null stands for a table that was not written at all. The other cases are an empty file,
        // a number where a list belongs and an array that is not closed.
        if (text != null)
        {
            File.WriteAllText(table, text);
        }

        var asset = AudioAssetLoader.Load(table, _folder, _mixer, _log.Add);

        Assert.Empty(asset.BackgroundMusicDictionary);
        Assert.Empty(asset.SoundEffectDictionary);
        // Single demands exactly one message, so the types without an entry are not reported here
        // one by one. The message has to name the table by its full path.
        Assert.Contains(table, Assert.Single(_log));
    }

    [Fact]
    public void The_shipped_table_has_every_track_and_effect_with_a_clip_on_its_channel()
    {
        var asset = AudioAssetLoader.LoadContent(_mixer, _log.Add);

        // An empty log means that no entry was faulty and no type was left out. The checks below
        // then compare the content itself.
        Assert.Empty(_log);
        // The keys are sorted because a dictionary promises no order, while GetValues returns the
        // enum members by value.
        Assert.Equal(Enum.GetValues<BackgroundMusicType>(), asset.BackgroundMusicDictionary.Keys.Order());
        Assert.Equal(Enum.GetValues<SoundEffectType>(), asset.SoundEffectDictionary.Keys.Order());
        // A clip must be named after its enum member, so adding a member calls for a table entry
        // and a file of the same name, on the Music or SFX channel.
        Assert.All(asset.BackgroundMusicDictionary, e => Assert.Equal((e.Key.ToString(), "Music"), (e.Value.AudioClip?.Name, e.Value.AudioMixerGroup?.Name)));
        Assert.All(asset.SoundEffectDictionary, e => Assert.Equal((e.Key.ToString(), "SFX"), (e.Value.AudioClip?.Name, e.Value.AudioMixerGroup?.Name)));
    }
}
