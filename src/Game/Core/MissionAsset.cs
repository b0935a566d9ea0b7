namespace ZombieBeanRodeo.Game.Core;

/// <summary>The fifty missions, by mission index (Mission1 = 0 to Mission50 = 49), from content/data/missions.json.</summary>
public sealed class MissionAsset
{
    /// <summary>The table's file under content/data.</summary>
    public const string FileName = "missions.json";

    /// <summary>Missions in the chain.</summary>
    public const int MissionCount = 50;

    /// <summary>The file's layout: the entries in mission order.</summary>
    public sealed class MissionTable
    {
        public List<MissionData> Missions = new();
    }

    private readonly CatalogueTable<MissionData> _table;

    private MissionAsset(IReadOnlyList<MissionData>? entries) => _table = new CatalogueTable<MissionData>("mission", MissionCount, entries);

    /// <summary>The shared entries, one per mission index present in the table.</summary>
    public IReadOnlyList<MissionData> MissionDictionary => _table.Entries;

    /// <summary>The entry of a mission index, or null after a logged data error when the table has none.</summary>
    public MissionData? Get(int missionIndex) => _table.Get(missionIndex);

    /// <summary>Loads the table; a missing or short table is logged.</summary>
    public static MissionAsset Load() => new(CatalogueFile.Read<MissionTable>(FileName)?.Missions);

    /// <summary>A catalogue over given entries (tools and tests).</summary>
    public static MissionAsset FromEntries(IReadOnlyList<MissionData> entries) => new(entries);
}
