/*
 * Pins down how SaveFile treats what it finds on disk. A sound file is loaded, a readable one with
 * a wrong hash marks the player as hacked and is not written again, and one that cannot be read is
 * renamed aside and replaced by a fresh record. Values out of range under a correct hash are
 * mended in memory. Tests plant a file through the fixture, load it, then compare record, flags,
 * folder and log. The fixture's log is shared by its loads, so a single entry also means that
 * later loads were silent.
 */
using System.Text.Json;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Tests.Core;

public sealed class SaveFileTests : IDisposable
{
    private readonly SaveFileFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void First_launch_writes_a_new_record_with_the_version_and_a_valid_hash_last()
    {
        var file = _fixture.Load();

        Assert.False(file.Hacked);
        Assert.False(file.SaveFailed);
        Assert.Equal(SaveFileFixture.Version, file.Data.Version);
        var bytes = File.ReadAllBytes(_fixture.SavePath);
        // 0xEF would be the first byte of a UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        var text = File.ReadAllText(_fixture.SavePath);
        Assert.DoesNotContain("\r", text);

        using var json = JsonDocument.Parse(text);
        var members = json.RootElement.EnumerateObject().Select(m => m.Name);
        // Compares order as well as names: a member that is missing, extra or moved fails here.
        Assert.Equal(PlainJson.RecordFields(typeof(SaveGameData)).Select(f => f.Name), members);
        var hash = json.RootElement.GetProperty("HashOfContents").GetString();
        Assert.Matches("^[0-9a-f]{64}$", hash);
        // The text passed in already contains the hash, so Compute must not depend on the value
        // stored there; otherwise no file could match its own hash.
        Assert.Equal(SaveGameHash.Compute(text), hash);
        Assert.Equal(1, json.RootElement.GetProperty("AdsDelayCounter").GetInt32());
        Assert.Empty(_fixture.Log);
    }

    /// <summary>
    /// Saving again without a change must not alter a byte, so neither the time nor the previous
    /// hash may influence the output. The values differ from the defaults so that the reload has
    /// something to lose, and 0.3f must come back exactly.
    /// </summary>
    [Fact]
    public void Saving_twice_gives_byte_identical_files_and_reloads_clean()
    {
        var file = _fixture.Load();
        file.Data.Coin = 42;
        file.Data.GameOverScoreList.Add(7);
        file.Data.AlphaModifier = 0.3f;
        file.SaveGame();
        var first = File.ReadAllBytes(_fixture.SavePath);

        file.SaveGame();
        var again = _fixture.Load();

        Assert.Equal(first, File.ReadAllBytes(_fixture.SavePath));
        Assert.False(again.Hacked);
        Assert.Equal(42, again.Data.Coin);
        Assert.Equal(0.3f, again.Data.AlphaModifier);
        Assert.Equal(new[] { 7 }, again.Data.GameOverScoreList);
        Assert.Empty(_fixture.Log);
    }

    /// <summary>
    /// Every row leaves readable JSON, so it is the hash check that has to object. Whitespace
    /// counts, as does the letter case of the hash. The "hash value alone" row changes the first
    /// digit to 0, or to 1 if it was 0, which keeps 64 valid digits but never the same ones. The
    /// last row removes the preceding comma together with the member.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Tamperings => new()
    {
        { "value before the hash", text => text.Replace("\"Coin\": 0", "\"Coin\": 5") },
        { "one space of layout", text => text.Replace("\"Score\": 0", "\"Score\":  0") },
        { "hash in uppercase", text => System.Text.RegularExpressions.Regex.Replace(text, "\"[0-9a-f]{64}\"", m => m.Value.ToUpperInvariant()) },
        { "hash value alone", text => System.Text.RegularExpressions.Regex.Replace(text, "\"([0-9a-f])([0-9a-f]{63})\"", m => $"\"{(m.Groups[1].Value == "0" ? "1" : "0")}{m.Groups[2].Value}\"") },
        { "no hash member", text => System.Text.RegularExpressions.Regex.Replace(text, ",\\s*\"HashOfContents\": \"[0-9a-f]{64}\"", "") },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_file_is_hacked_kept_as_current_record_and_never_rewritten(string name, Func<string, string> tamper)
    {
        var original = _fixture.WriteValid();
        var tampered = tamper(original);
        // Guards the rows themselves: a pattern that no longer matches the written layout would
        // leave the text untouched and test nothing.
        Assert.NotEqual(original, tampered);
        File.WriteAllText(_fixture.SavePath, tampered);

        var file = _fixture.Load();
        file.Data.Coin += 100;
        // Must do nothing, as the file comparison below shows; a save here would give the altered
        // record a valid hash.
        file.SaveGame();

        Assert.True(file.Hacked, name);
        Assert.Contains("integrity", Assert.Single(_fixture.Log));
        Assert.Equal(tampered, File.ReadAllText(_fixture.SavePath));
        // The loaded record stays in use: 5 coins from the first row plus 100 make 105, and the
        // other rows start from 0.
        Assert.Equal(tampered.Contains("\"Coin\": 5") ? 105 : 100, file.Data.Coin);
        // Unlike an unreadable file, a tampered one gets no copy set aside.
        Assert.Single(Directory.GetFiles(_fixture.Folder));
    }

    /// <summary>
    /// Some rows are broken JSON, others are well formed but do not fit the record, such as a list
    /// at the top level or text for a number. Both kinds count as damage and not as cheating, so
    /// Hacked stays false.
    /// </summary>
    [Theory]
    [InlineData("unbalanced brace")]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{ \"Coin\": \"many\" }")]
    [InlineData("{ \"OwnShopItemArray\": [1, 0] }")]
    public void An_unparsable_file_is_kept_aside_and_replaced_by_defaults(string content)
    {
        // The first row is only a label: it stands for a valid record with 9 coins whose closing
        // brace is cut off. The 9 makes sure that the 0 found later comes from the defaults.
        var text = content == "unbalanced brace" ? _fixture.WriteValid(d => d.Coin = 9).TrimEnd('}') : content;
        File.WriteAllText(_fixture.SavePath, text);

        var file = _fixture.Load();

        Assert.False(file.Hacked);
        Assert.Equal(0, file.Data.Coin);
        var kept = Assert.Single(Directory.GetFiles(_fixture.Folder, "GameData.dat.unreadable-*"));
        Assert.Matches(@"GameData\.dat\.unreadable-\d{8}T\d{6}Z$", kept);
        Assert.Equal(text, File.ReadAllText(kept));
        // Loads once more to check the replacement file. As this adds no log entry, the single
        // entry below still belongs to the first load.
        Assert.False(_fixture.Load().Hacked);
        Assert.Contains(Path.GetFileName(kept), Assert.Single(_fixture.Log));
    }

    /// <summary>
    /// The stored record has the screen switched off. Loading 0.9.0 under 1.2.3 switches it on, the
    /// same version leaves it off, and in both cases the file waits for the next save before it
    /// changes.
    /// </summary>
    [Theory]
    [InlineData("0.9.0", true)]
    [InlineData(SaveFileFixture.Version, false)]
    public void A_new_version_offers_the_rate_game_screen_again_in_memory_only(string storedVersion, bool expected)
    {
        var stored = _fixture.WriteValid(d => d.UIRateGameEnabled = false, storedVersion);

        var file = _fixture.Load();

        Assert.Equal(expected, file.Data.UIRateGameEnabled);
        Assert.False(file.Hacked);
        Assert.Equal(stored, File.ReadAllText(_fixture.SavePath));
    }

    /// <summary>
    /// Load, save and erase all run into the same failure, yet only one log entry may appear.
    /// Erasing still has to reset the 3 coins to 0 although nothing can be stored.
    /// </summary>
    [Fact]
    public void An_unwritable_folder_runs_on_in_memory_and_logs_once()
    {
        var blocker = Path.Join(_fixture.Folder, "plain-file");
        File.WriteAllText(blocker, "");
        // A folder below a regular file can never be created, even by an administrator.
        var file = new SaveFile(Path.Join(blocker, "data"), SaveFileFixture.Version, _fixture.Log.Add);

        file.LoadGame();
        file.Data.Coin = 3;
        file.SaveGame();
        file.EraseGame();

        Assert.False(file.Hacked);
        Assert.True(file.SaveFailed);
        Assert.Equal(0, file.Data.Coin);
        Assert.Single(_fixture.Log);
    }

    [Fact]
    public void A_save_that_fails_half_way_leaves_the_old_file_whole()
    {
        var old = _fixture.WriteValid(d => d.Coin = 11);
        var file = _fixture.Load();
        // Saving goes through a sibling file ending in .tmp, and a folder of that name makes this
        // step fail before the real file is touched. It is created after the load, so only the
        // save meets it.
        Directory.CreateDirectory(_fixture.SavePath + ".tmp");

        file.Data.Coin = 12;
        file.SaveGame();

        Assert.Equal(old, File.ReadAllText(_fixture.SavePath));
        Assert.Single(_fixture.Log);
    }

    /// <summary>
    /// Enum numbers outside their range, 9 and -4, become 0, and a null list becomes an empty one,
    /// so later code can use them without checks. The hash is recomputed after the edits, otherwise
    /// the file would count as hacked.
    /// </summary>
    [Fact]
    public void A_tampered_file_with_a_valid_hash_is_normalised_in_memory_but_left_as_it_is()
    {
        var text = _fixture.WriteValid()
            .Replace("\"AgeRangeType\": 0", "\"AgeRangeType\": 9")
            .Replace("\"CurrentMissionType\": 0", "\"CurrentMissionType\": -4")
            .Replace("\"GameOverScoreList\": []", "\"GameOverScoreList\": null");
        _fixture.WriteWithValidHash(text);
        var stored = File.ReadAllText(_fixture.SavePath);

        var file = _fixture.Load();

        Assert.False(file.Hacked);
        Assert.Equal(0, file.Data.AgeRangeType);
        Assert.Equal(0, file.Data.CurrentMissionType);
        Assert.Empty(file.Data.GameOverScoreList);
        Assert.Equal(stored, File.ReadAllText(_fixture.SavePath));
    }

    /// <summary>
    /// Each row plants something at the save path and then checks that the item set aside is the
    /// planted one. The oversized file is one byte over the cap, made by setting its length. For
    /// the link, the link itself must be moved and not its target, and a folder must keep its
    /// contents. The lone surrogate is a legal JSON escape but no valid text, and its hash is
    /// right, so decoding is what fails.
    /// </summary>
    public static TheoryData<string, Action<SaveFileFixture>, Action<string>> UnreadableThings => new()
    {
        {
            "a lone surrogate under a valid hash",
            f => f.WriteWithValidHash(f.WriteValid(d => d.Coin = 9).Replace("\"Version\": \"1.2.3\"", "\"Version\": \"\\ud800\"")),
            kept => Assert.Contains("\\ud800", File.ReadAllText(kept))
        },
        {
            "larger than the cap",
            f => { using var file = File.Create(f.SavePath); file.SetLength(SaveFile.MaxFileBytes + 1); },
            kept => Assert.Equal(SaveFile.MaxFileBytes + 1, new FileInfo(kept).Length)
        },
        {
            "a link to an endless device",
            f => File.CreateSymbolicLink(f.SavePath, "/dev/zero"),
            kept => Assert.Equal("/dev/zero", new FileInfo(kept).LinkTarget)
        },
        {
            "a pipe",
            f => ZombieBeanRodeo.Tests.Shared.PlantedFiles.MakeFifo(f.SavePath),
            kept => Assert.Equal(0, new FileInfo(kept).Length)
        },
        {
            "a folder",
            f => Directory.CreateDirectory(Path.Join(f.SavePath, "inside")),
            kept => Assert.True(Directory.Exists(Path.Join(kept, "inside")))
        },
    };

    [Theory]
    [MemberData(nameof(UnreadableThings))]
    public async Task Whatever_cannot_be_read_is_kept_aside_before_a_fresh_record_is_written(string name, Action<SaveFileFixture> plant, Action<string> isTheOriginal)
    {
        plant(_fixture);

        // A pipe must not stall the start: the load gets a deadline instead of waiting for ever.
        var load = Task.Run(() => _fixture.Load());
        // WhenAny returns whichever task ends first, so a load stuck on the pipe gives false after
        // 20 seconds and does not hang the test run.
        var finished = await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(20))) == load;
        Assert.True(finished, $"{name}: loading did not finish");
        // The load has finished by now; awaiting it hands over the result or rethrows its
        // exception.
        var file = await load;

        Assert.False(file.Hacked, name);
        Assert.False(file.SaveFailed, name);
        Assert.Equal(0, file.Data.Coin);
        // Looks for entries of every kind, since the item set aside may be a folder or a link and
        // not a plain file.
        var kept = Assert.Single(Directory.GetFileSystemEntries(_fixture.Folder, "GameData.dat.unreadable-*"));
        isTheOriginal(kept);
        var fresh = File.ReadAllText(_fixture.SavePath);
        Assert.Contains(SaveGameHash.Compute(fresh), fresh);
        Assert.False(_fixture.Load().Hacked, name);
    }

    /// <summary>
    /// Rows give the text as written, the crafted text, the field to read and the value expected.
    /// Finite numbers go to the nearest limit: volume 7.5 becomes 1 and -0.5 becomes 0. Non-finite
    /// ones fall back to the fresh record's value, so a volume of -Infinity gives 1, not 0. The
    /// tick count is capped at DateTime.MaxValue, beyond which no DateTime can be built. Array rows
    /// include the line break and indent to hit the first element.
    /// </summary>
    public static TheoryData<string, string, Func<SaveGameData, object>, object> OutOfRangeValues => new()
    {
        { "\"Coin\": 0", "\"Coin\": -50", d => d.Coin, 0 },
        { "\"HighScore\": 0", "\"HighScore\": -3", d => d.HighScore, 0 },
        { "\"GamePlayCounter\": 0", "\"GamePlayCounter\": -2", d => d.GamePlayCounter, 0 },
        { "\"AdsDelayCounter\": 1", "\"AdsDelayCounter\": -1", d => d.AdsDelayCounter, 0 },
        { "\"MissionCounterArray\": [\n        0,", "\"MissionCounterArray\": [\n        -7,", d => d.MissionCounterArray[0], 0 },
        { "\"MissionClaimedCounterArray\": [\n        0,", "\"MissionClaimedCounterArray\": [\n        5,", d => d.MissionClaimedCounterArray[0], 1 },
        { "\"BackgroundMusicVolume\": 1", "\"BackgroundMusicVolume\": \"NaN\"", d => d.BackgroundMusicVolume, 1f },
        { "\"SoundEffectsVolume\": 1", "\"SoundEffectsVolume\": \"-Infinity\"", d => d.SoundEffectsVolume, 1f },
        { "\"SoundEffectsVolume\": 1", "\"SoundEffectsVolume\": 7.5", d => d.SoundEffectsVolume, 1f },
        { "\"BackgroundMusicVolume\": 1", "\"BackgroundMusicVolume\": -0.5", d => d.BackgroundMusicVolume, 0f },
        { "\"AlphaModifier\": 0", "\"AlphaModifier\": \"Infinity\"", d => d.AlphaModifier, 0f },
        { "\"UIRateGameNextShowTime\": 0", "\"UIRateGameNextShowTime\": 9223372036854775807", d => d.UIRateGameNextShowTime, DateTime.MaxValue.Ticks },
        { "\"GameOverScoreList\": []", "\"GameOverScoreList\": [-4, 3]", d => string.Join(",", d.GameOverScoreList), "0,3" },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeValues))]
    public void A_crafted_value_under_a_valid_hash_loads_within_its_range(string written, string crafted, Func<SaveGameData, object> read, object expected)
    {
        var text = _fixture.WriteValid();
        // Fails early if the fixture's text no longer contains the pattern; without this the
        // replacement would silently change nothing.
        Assert.Contains(written, text);
        // With its hash recomputed the file passes the integrity check, so the range check alone
        // has to catch the value.
        _fixture.WriteWithValidHash(text.Replace(written, crafted));

        var file = _fixture.Load();

        Assert.False(file.Hacked);
        Assert.Equal(expected, read(file.Data));
        Assert.Contains(_fixture.Log, line => line.Contains("brought back into range", StringComparison.Ordinal));
    }

    /// <summary>
    /// The list runs to about 14.9 million characters and still has to fit under MaxFileBytes, or
    /// it would be set aside and come back empty. Scores are stored newest first, so trimming keeps
    /// the front, 1 to 10, and reports it in one log entry however many were dropped.
    /// </summary>
    [Fact]
    public void A_two_million_score_list_under_a_valid_hash_loads_as_the_newest_ten()
    {
        var scores = string.Join(",", Enumerable.Range(1, 2_000_000));
        _fixture.WriteWithValidHash(_fixture.WriteValid().Replace("\"GameOverScoreList\": []", $"\"GameOverScoreList\": [{scores}]"));

        var file = _fixture.Load();

        Assert.False(file.Hacked);
        Assert.Equal(Enumerable.Range(1, 10), file.Data.GameOverScoreList);
        Assert.Single(_fixture.Log);
    }
}
