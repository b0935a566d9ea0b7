using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Shop;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.Missions;

/// <summary>
/// The controllers between runs over small tables: five missions (the last of the table is Mission5) and
/// fifty shop items priced 10 × their number. Mission3 sits in two groups, Mission2 restarts every run.
/// </summary>
public sealed class MissionScene : IDisposable
{
    public static readonly int[] Targets = { 10, 50, 5, 3, 4 };

    private readonly GameTestHost _game = new();

    /// <summary>Builds the scene; <paramref name="saved"/> edits the save record before the first frame.</summary>
    /// <param name="shippedGroups">Let the builder read the groups from the content folder instead.</param>
    public MissionScene(Action<SaveGameData>? saved = null, Action<MissionGroupTable>? groups = null, bool shippedGroups = false)
    {
        _game.Add<DebugFile>();
        Save = _game.Add<SaveGameController>();
        _game.Add<GameController>();
        var analytics = _game.Add<AnalyticsController>();
        analytics.Service = new RecordingService(Events);
        Missions = Targets.Select((target, i) => new MissionData { MaxCounter = target, Content = $"Mission {i + 1}", RewardAmount = 5 * (i + 1) }).ToList();
        ShopItems = Enumerable.Range(1, 50).Select(n => new ShopItemData { Title = $"Item {n}", Price = 10 * n }).ToList();
        var catalogue = new SceneObject("Asset Controller");
        // Held inactive so the controller keeps these tables instead of loading the content folder's.
        catalogue.SetActive(false);
        var assets = catalogue.AddComponent<AssetController>();
        assets.MissionAsset = MissionAsset.FromEntries(Missions);
        assets.ShopItemAsset = ShopItemAsset.FromEntries(ShopItems);
        assets.SpriteAsset = SpriteAsset.Load();
        catalogue.SetActive(true);
        saved?.Invoke(Record);
        var table = new MissionGroupTable
        {
            ResetMissionGroupOnGameplayList = { "Mission2" },
            ScoreMissionTypeGroupList = { "Mission2" },
            EnemiesDestroyedMissionTypeGroupList = { "Mission1", "Mission5" },
            EnemiesDetonatedMissionTypeGroupList = { "Mission3" },
            ItemsFlyingMissionTypeGroupList = { "Mission3", "Mission4" },
        };
        groups?.Invoke(table);
        var root = new SceneObject("Between Runs");
        Controller = MissionSceneBuilder.Build(root.Transform, shippedGroups ? null : table);
        Shop = ShopSceneBuilder.Build(root.Transform);
        Controller.MissionCounterChanged += () => CounterChanges++;
        Controller.MissionCompleted += Completed.Add;
        _game.Host.Step();
    }

    public SaveGameController Save { get; }

    public SaveGameData Record => Save.SaveGameData;

    public MissionController Controller { get; }

    public ShopController Shop { get; }

    public List<MissionData> Missions { get; }

    public List<ShopItemData> ShopItems { get; }

    public List<string> Events { get; } = new();

    public List<MissionType> Completed { get; } = new();

    public int CounterChanges { get; private set; }

    public string SavePath => _game.SavePath;

    public string[] LogLines => _game.LogLines;

    /// <summary>The record as the save file holds it now.</summary>
    public SaveGameData Saved() => PlainJson.Deserialize<SaveGameData>(File.ReadAllText(SavePath));

    /// <summary>The run-start calls the world controller makes, in their order.</summary>
    public void StartRun()
    {
        Controller.ResetCurrentMissionCheckOnGameplay();
        Controller.UpdateMissionGroupCounter(Controller.EnemiesDestroyedMissionTypeGroupList, 0, MissionCounterType.SetToCounter);
        Controller.UpdateMissionGroupCounter(Controller.EnemiesFartedOnMissionTypeGroupList, 0, MissionCounterType.SetToCounter);
        Controller.UpdateMissionGroupCounter(Controller.EnemiesDetonatedMissionTypeGroupList, 0, MissionCounterType.SetToCounter);
        Controller.UpdateMissionGroupCounter(Controller.ItemsFlyingMissionTypeGroupList, 0, MissionCounterType.SetToCounter);
    }

    public void Dispose() => _game.Dispose();

    private sealed class RecordingService(List<string> events) : IAnalyticsService
    {
        public void CustomEvent(string eventName) => events.Add(eventName);
    }
}
