using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Tests.World;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.Missions;

/// <summary>
/// The built world with a mission controller over four missions of target 10, one per group:
/// Mission1 score, Mission2 beans destroyed, Mission3 beans detonated, Mission4 items flying.
/// </summary>
public sealed class MissionWorldRig : IDisposable
{
    public const int Target = 10;

    public MissionWorldRig(MissionType current, int counter = 0, Action<MissionGroupTable>? groups = null)
    {
        Missions = Enumerable.Range(1, 4).Select(n => new MissionData { MaxCounter = Target, Content = $"Mission {n}" }).ToList();
        AssetController.Instance!.MissionAsset = MissionAsset.FromEntries(Missions);
        var table = new MissionGroupTable
        {
            LastMissionType = nameof(MissionType.Mission4),
            ScoreMissionTypeGroupList = { "Mission1" },
            EnemiesDestroyedMissionTypeGroupList = { "Mission2" },
            EnemiesDetonatedMissionTypeGroupList = { "Mission3" },
            ItemsFlyingMissionTypeGroupList = { "Mission4" },
        };
        groups?.Invoke(table);
        Controller = MissionSceneBuilder.Build(new SceneObject("Missions").Transform, table);
        World.Save.SaveGameData.CurrentMissionType = (int)current;
        World.Save.SaveGameData.MissionCounterArray[(int)current] = counter;
        World.Step();
    }

    public WorldRig World { get; } = new();

    public MissionController Controller { get; }

    public List<MissionData> Missions { get; }

    /// <summary>The current mission's live counter, checked against the save record on the way.</summary>
    public int CurrentCounter
    {
        get
        {
            var index = (int)Controller.CurrentMissionType;
            Assert.Equal(World.Save.SaveGameData.MissionCounterArray[index], Missions[index].CurrentCounter);
            return Missions[index].CurrentCounter;
        }
    }

    public void Dispose() => World.Dispose();
}
