/*
 * Covers three rules of the saved record: what a game reset restores or keeps, how a damaged
 * record is repaired, and how dates are written as text. The reset tests start from Played, a
 * record with progress in it, and compare it with a new record. The repair test runs one body over
 * the Repairs table, damaging a new record and normalising it. The date test switches the thread's
 * culture and puts it back.
 */
using System.Globalization;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Tests.Core;

public class SaveGameDataTests
{
    /// <summary>
    /// Names of the fields that a reset leaves alone. The reset test walks all record fields by
    /// reflection, so a newly added field must return to its new-record value unless it is listed
    /// here.
    /// </summary>
    private static readonly string[] KeptByReset =
        { "Version", "UIRateGameEnabled", "UIRateGameNextShowTime", "AdsDelayCounter", "HashOfContents" };

    [Fact]
    public void ResetGame_restores_new_record_values_but_keeps_version_rate_game_ad_delay_and_hash()
    {
        var played = Played();

        played.ResetGame();

        var newRecord = new SaveGameData();
        // ResetGame changes its record in place, so a second, identical record supplies the values
        // from before the reset.
        var before = Played();
        foreach (var field in PlainJson.RecordFields(typeof(SaveGameData)))
        {
            // For example, Coin must fall from 77 to the new record's value, while
            // UIRateGameNextShowTime must still be 12345.
            var expected = KeptByReset.Contains(field.Name) ? field.GetValue(before) : field.GetValue(newRecord);
            Assert.True(Same(expected, field.GetValue(played)), field.Name);
        }
        // Played owns item 4 as well as the first item. Only index 0 may remain, so the purchase
        // is gone but the starting item is not.
        Assert.Equal(new[] { 0 }, played.OwnShopItemArray.Select((owned, i) => (owned, i)).Where(p => p.owned).Select(p => p.i));
    }

    [Fact]
    public void ResetGame_gives_new_collections_so_old_references_do_not_leak_in()
    {
        var played = Played();
        var oldList = played.GameOverScoreList;
        var oldArray = played.MissionCounterArray;

        played.ResetGame();

        Assert.NotSame(oldList, played.GameOverScoreList);
        Assert.NotSame(oldArray, played.MissionCounterArray);
        // The 7 added by Played is still in the old list, which shows that the reset replaced the
        // list and did not clear it.
        Assert.Equal(7, oldList[0]);
    }

    /// <summary>
    /// Each row holds a name used as the failure message, the damage, and the check. Arrays are
    /// brought to 50 entries: short ones are padded with false, and long ones are cut, so 1 to 60
    /// ends with 50 at index 49. Numbers out of range fall back to 0, with rows on both sides of
    /// the limit: age range 3 stays and 4 does not, item 49 stays and 50 does not.
    /// </summary>
    public static TheoryData<string, Action<SaveGameData>, Func<SaveGameData, bool>> Repairs => new()
    {
        { "short shop array keeps its entries", d => d.OwnShopItemArray = new[] { true, true }, d => d.OwnShopItemArray.Length == 50 && d.OwnShopItemArray[1] && !d.OwnShopItemArray[2] },
        { "long counter array is cut", d => d.MissionCounterArray = Enumerable.Range(1, 60).ToArray(), d => d.MissionCounterArray.Length == 50 && d.MissionCounterArray[49] == 50 },
        { "missing claimed array", d => d.MissionClaimedCounterArray = null!, d => d.MissionClaimedCounterArray.Length == 50 },
        { "missing shop array owns the first item", d => d.OwnShopItemArray = null!, d => d.OwnShopItemArray.Length == 50 && d.OwnShopItemArray[0] },
        { "age range past the last", d => d.AgeRangeType = 4, d => d.AgeRangeType == 0 },
        { "age range kept when valid", d => d.AgeRangeType = 3, d => d.AgeRangeType == 3 },
        { "negative equipped item", d => d.CurrentEquippedShopItem = -1, d => d.CurrentEquippedShopItem == 0 },
        { "equipped item past the last", d => d.CurrentEquippedShopItem = 50, d => d.CurrentEquippedShopItem == 0 },
        { "equipped item kept when valid", d => d.CurrentEquippedShopItem = 49, d => d.CurrentEquippedShopItem == 49 },
        { "mission past the last", d => d.CurrentMissionType = 77, d => d.CurrentMissionType == 0 },
        { "missing lists", d => { d.GameOverScoreList = null!; d.CrossPromotionUsedPidList = null!; }, d => d.GameOverScoreList.Count == 0 && d.CrossPromotionUsedPidList.Count == 0 },
        { "missing texts", d => { d.Version = null!; d.HashOfContents = null!; }, d => d.Version == "" && d.HashOfContents == "" },
        { "date text that does not read", d => d.AdsTemporarilyDisabledTimeLeft = "27.03.2001 16:13", d => d.AdsTemporarilyDisabledTimeLeft == SaveGameData.DefaultAdsTemporarilyDisabledTimeLeft },
        { "date text kept when valid", d => d.AdsTemporarilyDisabledTimeLeft = "12/31/2030 11:59:59 PM", d => d.AdsTemporarilyDisabledTimeLeft == "12/31/2030 11:59:59 PM" },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void Normalise_brings_a_tampered_record_back_into_shape(string name, Action<SaveGameData> tamper, Func<SaveGameData, bool> check)
    {
        var data = new SaveGameData();
        tamper(data);

        // The repair works on the record itself and returns nothing used here, so the check reads
        // the same instance that was damaged.
        SaveGameDataRepair.Normalise(data);

        Assert.True(check(data), name);
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void Date_text_is_the_same_in_every_culture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        // These cultures differ in calendar, separators, date order or AM/PM words, so text
        // formatted with the current culture would not match the fixed default.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // An afternoon hour makes the AM/PM part count, and day 27 cannot be mistaken for a
            // month.
            var time = new DateTime(2001, 3, 27, 16, 13, 10);

            Assert.Equal(SaveGameData.DefaultAdsTemporarilyDisabledTimeLeft, SaveDateText.Write(time));
            Assert.True(SaveDateText.TryRead(SaveGameData.DefaultAdsTemporarilyDisabledTimeLeft, out var read));
            Assert.Equal(time, read);
        }
        finally
        {
            // Restored even when an assertion throws, so later tests on this thread do not inherit
            // the culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Builds a separate record on each call, which the reset test relies on for its before and
    /// after copies. Give every new field a value that differs from a new record's, since an equal
    /// value would pass the reset check without proving anything.
    /// </summary>
    private static SaveGameData Played()
    {
        var data = new SaveGameData
        {
            Version = "0.1", Score = 5, HighScore = 9, GamePlayCounter = 4, AlphaModifier = 0.5f,
            BackgroundMusicEnabled = false, SoundEffectsEnabled = false, BackgroundMusicVolume = 0.2f,
            SoundEffectsVolume = 0.3f, VibrateEnabled = false, TutorialEnabled = false, AgeRangeType = 3,
            CCPAComplianceEnabled = true, UIRateGameEnabled = false, UIRateGameNextShowTime = 12345,
            Coin = 77, CurrentEquippedShopItem = 4, CurrentMissionType = 6, AdsDelayCounter = 0,
            AdsTemporarilyDisabled = true, AdsTemporarilyDisabledTimeLeft = "01/01/2020 01:00:00 AM", HashOfContents = "abc",
        };
        data.GameOverScoreList.Add(7);
        data.CrossPromotionUsedPidList.Add(3);
        data.OwnShopItemArray[4] = true;
        data.MissionCounterArray[2] = 8;
        data.MissionClaimedCounterArray[1] = 1;
        return data;
    }

    // Collections compare by content, everything else by value.
    private static bool Same(object? a, object? b) => a is System.Collections.IEnumerable x && a is not string && b is System.Collections.IEnumerable y
        ? x.Cast<object>().SequenceEqual(y.Cast<object>())
        : Equals(a, b);
}
