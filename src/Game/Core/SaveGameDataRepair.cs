namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// Brings a record read from a file back into shape, so an edited file can never crash the game or break
/// its rules: a file may carry a valid hash and still hold values the game itself never writes.
/// </summary>
public static class SaveGameDataRepair
{
    // The age gate knows four ranges: none yet, under 13, 13 to 17, 18 and older.
    private const int AgeRangeCount = 4;

    // The newest final scores the game-over screen keeps.
    private const int ScoreListLength = UI.UIGameOver.GameOverScoreListLength;

    /// <summary>
    /// Arrays and the score list to their length, counts to zero or more, floats into their ranges,
    /// out-of-range enumeration values to the defaults, missing lists and texts to new ones.
    /// </summary>
    public static void Normalise(SaveGameData data)
    {
        var fresh = new SaveGameData();
        data.Version ??= fresh.Version;
        data.HashOfContents ??= fresh.HashOfContents;
        data.Score = AtLeastZero(data.Score);
        data.HighScore = AtLeastZero(data.HighScore);
        data.GamePlayCounter = AtLeastZero(data.GamePlayCounter);
        data.GameOverScoreList = ScoreList(data.GameOverScoreList);
        data.AlphaModifier = InRange(data.AlphaModifier, 0f, 1f, fresh.AlphaModifier);
        data.BackgroundMusicVolume = InRange(data.BackgroundMusicVolume, 0f, 1f, fresh.BackgroundMusicVolume);
        data.SoundEffectsVolume = InRange(data.SoundEffectsVolume, 0f, 1f, fresh.SoundEffectsVolume);
        data.CrossPromotionUsedPidList ??= new List<int>();
        data.AgeRangeType = InRange(data.AgeRangeType, AgeRangeCount);
        // Beyond the last representable date the rate-game screen could not even compute its next offer.
        data.UIRateGameNextShowTime = Math.Clamp(data.UIRateGameNextShowTime, 0L, DateTime.MaxValue.Ticks);
        data.Coin = AtLeastZero(data.Coin);
        data.CurrentEquippedShopItem = InRange(data.CurrentEquippedShopItem, SaveGameData.ArrayLength);
        data.OwnShopItemArray = Resized(data.OwnShopItemArray, fresh.OwnShopItemArray);
        data.CurrentMissionType = InRange(data.CurrentMissionType, SaveGameData.ArrayLength);
        data.MissionCounterArray = Resized(data.MissionCounterArray, fresh.MissionCounterArray);
        data.MissionClaimedCounterArray = Resized(data.MissionClaimedCounterArray, fresh.MissionClaimedCounterArray);
        for (var i = 0; i < SaveGameData.ArrayLength; i++)
        {
            data.MissionCounterArray[i] = AtLeastZero(data.MissionCounterArray[i]);
            data.MissionClaimedCounterArray[i] = Math.Clamp(data.MissionClaimedCounterArray[i], 0, 1);
        }
        data.AdsDelayCounter = AtLeastZero(data.AdsDelayCounter);
        if (!SaveDateText.TryRead(data.AdsTemporarilyDisabledTimeLeft, out _))
        {
            data.AdsTemporarilyDisabledTimeLeft = fresh.AdsTemporarilyDisabledTimeLeft;
        }
    }

    private static int AtLeastZero(int value) => Math.Max(0, value);

    private static int InRange(int value, int count) => value >= 0 && value < count ? value : 0;

    // NaN and the infinities carry no meaning to clamp, so they take the default.
    private static float InRange(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;

    // The newest scores stand first; a longer list only costs memory on every game over.
    private static List<int> ScoreList(List<int>? scores)
    {
        if (scores is null)
        {
            return new List<int>();
        }
        var kept = scores.Count > ScoreListLength ? scores.GetRange(0, ScoreListLength) : scores;
        for (var i = 0; i < kept.Count; i++)
        {
            kept[i] = AtLeastZero(kept[i]);
        }
        return kept;
    }

    // Entries the file has are kept; missing ones take the new-record values.
    private static T[] Resized<T>(T[]? values, T[] defaults)
    {
        if (values is null)
        {
            return defaults;
        }
        if (values.Length == defaults.Length)
        {
            return values;
        }
        Array.Copy(values, defaults, Math.Min(values.Length, defaults.Length));
        return defaults;
    }
}
