using System.Text.Json.Nodes;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Soak;

/// <summary>
/// What a completed save says, read straight from the file: the counters that play can only raise.
/// Coins are counted as wealth (coins plus the price of what was bought), since buying spends them.
/// </summary>
internal sealed record SaveState(int HighScore, int GamePlayCounter, int CurrentMission, long Wealth, bool[] Owned, int[] Claimed)
{
    public const string FileName = "GameData.dat";

    public static readonly SaveState Empty = new(0, 0, 0, 0, [], []);

    /// <summary>The save in <paramref name="dataDir"/>: Empty when there is none yet, else its state or the reason it is broken.</summary>
    public static SaveState Read(string dataDir, IReadOnlyList<int> prices, out string? problem)
    {
        problem = null;
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
        {
            return Empty;
        }

        var text = File.ReadAllText(path);
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            problem = $"save is not JSON ({e.Message})";
            return Empty;
        }

        if (root?["HashOfContents"]?.GetValue<string>() != SaveGameHash.Compute(text))
        {
            problem = "save hash does not hold";
            return Empty;
        }

        var owned = root["OwnShopItemArray"]!.AsArray().Select(n => n!.GetValue<bool>()).ToArray();
        var wealth = (long)root["Coin"]!.GetValue<int>();
        for (var i = 0; i < owned.Length && i < prices.Count; i++)
        {
            wealth += owned[i] ? prices[i] : 0;
        }

        return new SaveState(
            root["HighScore"]!.GetValue<int>(),
            root["GamePlayCounter"]!.GetValue<int>(),
            root["CurrentMissionType"]!.GetValue<int>(),
            wealth,
            owned,
            root["MissionClaimedCounterArray"]!.AsArray().Select(n => n!.GetValue<int>()).ToArray());
    }

    /// <summary>The counters of this save that are smaller than in <paramref name="before"/>; empty when none went back.</summary>
    public IEnumerable<string> WentBackFrom(SaveState before)
    {
        if (HighScore < before.HighScore)
        {
            yield return $"HighScore {before.HighScore} -> {HighScore}";
        }

        if (GamePlayCounter < before.GamePlayCounter)
        {
            yield return $"GamePlayCounter {before.GamePlayCounter} -> {GamePlayCounter}";
        }

        if (CurrentMission < before.CurrentMission)
        {
            yield return $"CurrentMissionType {before.CurrentMission} -> {CurrentMission}";
        }

        if (Wealth < before.Wealth)
        {
            yield return $"coins and purchases {before.Wealth} -> {Wealth}";
        }

        for (var i = 0; i < before.Owned.Length; i++)
        {
            if (before.Owned[i] && (i >= Owned.Length || !Owned[i]))
            {
                yield return $"shop item {i} no longer owned";
            }
        }

        for (var i = 0; i < before.Claimed.Length; i++)
        {
            if (i >= Claimed.Length || Claimed[i] < before.Claimed[i])
            {
                yield return $"mission {i} claim {before.Claimed[i]} -> {(i < Claimed.Length ? Claimed[i] : 0)}";
            }
        }
    }

    /// <summary>Shop prices in catalogue order, from the game's own table.</summary>
    public static int[] Prices(string gameFolder)
    {
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(gameFolder, "content", "data", "shopitems.json")));
        return table!["ShopItems"]!.AsArray().Select(n => n?["Price"]?.GetValue<int>() ?? 0).ToArray();
    }

    /// <summary>The files the game kept aside as unreadable.</summary>
    public static string[] KeptAside(string dataDir) =>
        Directory.GetFileSystemEntries(dataDir, FileName + ".unreadable-*");
}
