namespace ZombieBeanRodeo.Game.Core;

/// <summary>The fifty missions, by mission index (Mission1 = 0 to Mission50 = 49), from content/data/missions.json.</summary>
public sealed class MissionAsset
{
    /// <summary>The table's file under content/data.</summary>
    public const string FileName = "missions.json";

    /// <summary>Missions in the chain.</summary>
    public const int MissionCount = 50;

    /// <summary>The largest reward a row may pay; anything above is a typo, not a reward.</summary>
    public const int MaxRewardAmount = 100_000;

    /// <summary>The file's layout: the entries in mission order.</summary>
    public sealed class MissionTable
    {
        public List<MissionData> Missions = new();
    }

    private readonly List<MissionData> _missions;
    private readonly CatalogueTable<MissionData> _table;

    private MissionAsset(List<MissionData>? entries)
    {
        _missions = entries ?? new List<MissionData>();
        _table = new CatalogueTable<MissionData>("mission", MissionCount, entries);
    }

    /// <summary>The shared entries, one per mission index present in the table.</summary>
    public IReadOnlyList<MissionData> MissionDictionary => _missions;

    /// <summary>The entry of a mission index, or null after a logged data error when the table has none.</summary>
    public MissionData? Get(int missionIndex) => _table.Get(missionIndex);

    /// <summary>
    /// Loads the table row by row. The chain runs through every position, so no row can be left out: a bad
    /// field is replaced by the value that pays nothing (target 1, no reward, no text) and logged, and a null
    /// or unreadable row becomes such a mission as a whole.
    /// </summary>
    public static MissionAsset Load() =>
        new(CatalogueFile.ReadRows<MissionData>(FileName, nameof(MissionTable.Missions))?.Select(Checked).ToList());

    /// <summary>A catalogue over given entries (tools and tests).</summary>
    public static MissionAsset FromEntries(IReadOnlyList<MissionData> entries) => new(entries.ToList());

    private static MissionData Checked(MissionData? row, int index)
    {
        if (row is null)
        {
            return new MissionData { MaxCounter = 1, RewardType = MissionData.MissionRewardType.Custom };
        }
        if (row.MaxCounter < 1)
        {
            CatalogueFile.LogRow(FileName, index, $"has the target {row.MaxCounter}; it needs at least 1, so 1 is used.");
            row.MaxCounter = 1;
        }
        if (!Enum.IsDefined(row.RewardType))
        {
            CatalogueFile.LogRow(FileName, index, $"has the unknown reward type {(int)row.RewardType}; it pays nothing.");
            row.RewardType = MissionData.MissionRewardType.Custom;
        }
        if (row.RewardAmount is < 0 or > MaxRewardAmount)
        {
            CatalogueFile.LogRow(FileName, index, $"pays {row.RewardAmount} coins, outside 0 to {MaxRewardAmount}; it pays nothing.");
            row.RewardAmount = 0;
        }
        if (row.Content is null)
        {
            CatalogueFile.LogRow(FileName, index, "has no text; it shows none.");
            row.Content = string.Empty;
        }
        return row;
    }
}
