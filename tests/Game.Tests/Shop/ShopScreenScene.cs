using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.Tests.Audio;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.Shop;

/// <summary>
/// The game's UI with the mission and shop screens as the scene builds them, over fifty missions (target
/// 10, 25 coins each) and fifty items (10 coins × their number). By default Mission1 to Mission3 are
/// complete and unclaimed and Mission4 is current at 4 of 10.
/// </summary>
internal sealed class ShopScreenScene : IDisposable
{
    public const int Target = 10;
    public const int Reward = 25;
    public const int CurrentMission = 3;

    public ShopScreenScene(Action<SaveGameData>? saved = null, Action<List<MissionData>>? missions = null, MissionType last = MissionType.Mission50, Action<UIMission>? screen = null, bool menus = false, Action<List<ShopItemData?>>? shopItems = null)
    {
        Host.SetScreenSize(1280, 720);
        Game.Add<DebugFile>();
        Save = Game.Add<SaveGameController>();
        Record.CurrentMissionType = CurrentMission;
        for (int i = 0; i < CurrentMission; i++)
        {
            Record.MissionCounterArray[i] = Target;
        }
        Record.MissionCounterArray[CurrentMission] = 4;
        saved?.Invoke(Record);
        GameController = Game.Add<GameController>();
        Game.Add<AnalyticsController>().Service = new RecordingService(Events);

        Missions = Enumerable.Range(1, MissionAsset.MissionCount)
            .Select(n => new MissionData { MaxCounter = Target, Content = $"Mission {n}", RewardAmount = Reward })
            .ToList();
        missions?.Invoke(Missions);
        ShopItems = Enumerable.Range(1, ShopItemAsset.ShopItemCount).Select(n => (ShopItemData?)new ShopItemData { Title = $"Item {n}", Price = 10 * n }).ToList();
        shopItems?.Invoke(ShopItems);
        AudioOutput.Install(Sounds);
        var mixer = AudioSceneBuilder.BuildMixer();
        var catalogue = new SceneObject("Asset Controller");
        // Held inactive so the controller keeps these tables instead of loading the content folder's.
        catalogue.SetActive(false);
        var assets = catalogue.AddComponent<AssetController>();
        assets.MissionAsset = MissionAsset.FromEntries(Missions);
        assets.ShopItemAsset = ShopItemAsset.FromEntries(ShopItems);
        assets.AudioAsset = AudioTestScene.MakeAsset(mixer);
        catalogue.SetActive(true);
        AudioSceneBuilder.BuildAudioController(new SceneObject("Audio").Transform, mixer);

        var root = new SceneObject("Between Runs");
        MissionController = MissionSceneBuilder.Build(root.Transform, new MissionGroupTable());
        MissionController.SetLastMissionType(last);
        ShopController = ShopSceneBuilder.Build(root.Transform);
        Refs = UISceneBuilder.Build(null, GameController);
        Menus = menus ? MenuSceneBuilder.Build(Refs) : null;
        Screens = ShopSceneBuilder.BuildScreens(Refs);
        screen?.Invoke(Screens.Mission);
        // Past the audio's quiet moment after a scene load.
        Host.Step(30);
    }

    public GameTestHost Game { get; } = new();

    public HeadlessHost Host => Game.Host;

    public RecordingAudioBackend Sounds { get; } = new();

    public SaveGameController Save { get; }

    public SaveGameData Record => Save.SaveGameData;

    public GameController GameController { get; }

    public MissionController MissionController { get; }

    public ShopController ShopController { get; }

    public List<MissionData> Missions { get; }

    public List<ShopItemData?> ShopItems { get; }

    public List<string> Events { get; } = new();

    public UISceneReferences Refs { get; }

    public ShopSceneReferences Screens { get; }

    /// <summary>The menus and dialogs, when the scene was asked to build them.</summary>
    public MenuSceneReferences? Menus { get; }

    public UIController UI => Refs.Controller;

    public UIMission MissionScreen => Screens.Mission;

    public UIShop ShopScreen => Screens.Shop;

    public Mission Entry(int index) => MissionScreen.MissionArray[index];

    public ShopItem Item(int index) => ShopScreen.ShopItemArray[index];

    public int Played(AudioController.SoundEffectType type) => Sounds.Shots.Count(shot => shot.Clip == type.ToString());

    /// <summary>The record as the save file holds it now.</summary>
    public SaveGameData Saved() => PlainJson.Deserialize<SaveGameData>(File.ReadAllText(Game.SavePath));

    public bool SaveFileExists => File.Exists(Game.SavePath);

    /// <summary>Opens the mission screen as the main menu would, and lets it settle.</summary>
    public void OpenMissions()
    {
        MissionScreen.Display(false);
        Host.Step(30);
    }

    /// <summary>Opens the shop screen as the main menu would, and lets it settle.</summary>
    public void OpenShop()
    {
        ShopScreen.Display(false);
        Host.Step(30);
    }

    public void Dispose() => Game.Dispose();

    private sealed class RecordingService(List<string> events) : IAnalyticsService
    {
        public void CustomEvent(string eventName) => events.Add(eventName);
    }
}
