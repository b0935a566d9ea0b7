namespace ZombieBeanRodeo.Game.Core;

/// <summary>Brings a record read from a file back into shape, so an edited file can never crash the game.</summary>
public static class SaveGameDataRepair
{
    // The age gate knows four ranges: none yet, under 13, 13 to 17, 18 and older.
    private const int AgeRangeCount = 4;

    /// <summary>Arrays to their length, out-of-range enumeration values to the defaults, missing lists and texts to new ones.</summary>
    public static void Normalise(SaveGameData data)
    {
        var fresh = new SaveGameData();
        data.Version ??= fresh.Version;
        data.HashOfContents ??= fresh.HashOfContents;
        data.GameOverScoreList ??= new List<int>();
        data.CrossPromotionUsedPidList ??= new List<int>();
        data.AgeRangeType = InRange(data.AgeRangeType, AgeRangeCount);
        data.CurrentEquippedShopItem = InRange(data.CurrentEquippedShopItem, SaveGameData.ArrayLength);
        data.CurrentMissionType = InRange(data.CurrentMissionType, SaveGameData.ArrayLength);
        data.OwnShopItemArray = Resized(data.OwnShopItemArray, fresh.OwnShopItemArray);
        data.MissionCounterArray = Resized(data.MissionCounterArray, fresh.MissionCounterArray);
        data.MissionClaimedCounterArray = Resized(data.MissionClaimedCounterArray, fresh.MissionClaimedCounterArray);
        if (!SaveDateText.TryRead(data.AdsTemporarilyDisabledTimeLeft, out _))
        {
            data.AdsTemporarilyDisabledTimeLeft = fresh.AdsTemporarilyDisabledTimeLeft;
        }
    }

    private static int InRange(int value, int count) => value >= 0 && value < count ? value : 0;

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
