using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Missions;

/// <summary>
/// The mission controller's designer settings from content/data/missiongroups.json: the last mission in play
/// and the members of each group, written as mission names ("Mission7") so designers can read them.
/// </summary>
public sealed class MissionGroupTable
{
    /// <summary>The table's file under content/data.</summary>
    public const string FileName = "missiongroups.json";

    public string LastMissionType = nameof(MissionType.Mission50);
    public List<string> ResetMissionGroupOnGameplayList = new();
    public List<string> ScoreMissionTypeGroupList = new();
    public List<string> EnemiesDestroyedMissionTypeGroupList = new();
    public List<string> EnemiesFartedOnMissionTypeGroupList = new();
    public List<string> EnemiesDetonatedMissionTypeGroupList = new();
    public List<string> ItemsFlyingMissionTypeGroupList = new();

    /// <summary>The table from the content folder, or null after a logged data error.</summary>
    public static MissionGroupTable? Load() => CatalogueFile.Read<MissionGroupTable>(FileName);

    /// <summary>Sets the controller's settings; a name that is no mission is logged and left out.</summary>
    public void ApplyTo(MissionController controller)
    {
        if (TryParse(LastMissionType, "LastMissionType", out var last))
        {
            controller.SetLastMissionType(last);
        }
        Fill(controller.ResetMissionGroupOnGameplayList, ResetMissionGroupOnGameplayList, nameof(ResetMissionGroupOnGameplayList));
        Fill(controller.ScoreMissionTypeGroupList, ScoreMissionTypeGroupList, nameof(ScoreMissionTypeGroupList));
        Fill(controller.EnemiesDestroyedMissionTypeGroupList, EnemiesDestroyedMissionTypeGroupList, nameof(EnemiesDestroyedMissionTypeGroupList));
        Fill(controller.EnemiesFartedOnMissionTypeGroupList, EnemiesFartedOnMissionTypeGroupList, nameof(EnemiesFartedOnMissionTypeGroupList));
        Fill(controller.EnemiesDetonatedMissionTypeGroupList, EnemiesDetonatedMissionTypeGroupList, nameof(EnemiesDetonatedMissionTypeGroupList));
        Fill(controller.ItemsFlyingMissionTypeGroupList, ItemsFlyingMissionTypeGroupList, nameof(ItemsFlyingMissionTypeGroupList));
    }

    private static void Fill(List<MissionType> group, List<string>? names, string groupName)
    {
        group.Clear();
        if (names is null)
        {
            Debug.LogWarning($"Data error: {groupName} of \"{FileName}\" is null; the group stays empty.");
            return;
        }
        foreach (var name in names)
        {
            if (TryParse(name, groupName, out var missionType))
            {
                group.Add(missionType);
            }
        }
    }

    private static bool TryParse(string? name, string where, out MissionType missionType)
    {
        // Names only: a bare number would parse too and hide a typo.
        if (name is not null && name.StartsWith("Mission", StringComparison.Ordinal)
            && Enum.TryParse(name, ignoreCase: false, out missionType) && Enum.IsDefined(missionType))
        {
            return true;
        }
        Debug.LogError($"Data error: \"{name}\" in {where} of \"{FileName}\" is no mission.");
        missionType = default;
        return false;
    }
}
