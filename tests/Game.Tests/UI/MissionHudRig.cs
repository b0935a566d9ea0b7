using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.UI;

/// <summary>
/// The UI with the menus, the world and a mission controller over three missions counting destroyed beans,
/// with targets 3, 5 and 2, named "Mission 1" to "Mission 3".
/// </summary>
internal sealed class MissionHudRig : IDisposable
{
    public static readonly int[] Targets = { 3, 5, 2 };

    public MissionHudRig(MissionType current = MissionType.Mission1, MissionType lastInPlay = MissionType.Mission3)
    {
        Missions = Targets.Select((target, i) => new MissionData { MaxCounter = target, Content = $"Mission {i + 1}" }).ToList();
        Scene = new UIScene(withAudio: true, saved: record => record.CurrentMissionType = (int)current, beforeFirstFrame: refs =>
        {
            AssetController.Instance!.MissionAsset = MissionAsset.FromEntries(Missions);
            WorldSceneBuilder.Build(null);
            var table = new MissionGroupTable
            {
                LastMissionType = lastInPlay.ToString(),
                EnemiesDestroyedMissionTypeGroupList = { "Mission1", "Mission2", "Mission3" },
            };
            Controller = MissionSceneBuilder.Build(new SceneObject("Missions").Transform, table);
            MenuSceneBuilder.Build(refs);
        });
    }

    public UIScene Scene { get; }

    public MissionController Controller { get; private set; } = null!;

    public List<MissionData> Missions { get; }

    public UIGame Hud => Scene.Refs.Game;

    public UIController UI => Scene.UI;

    public RectTransform Banner => (RectTransform)Hud.MissionCompleteText!.Transform.Parent!;

    /// <summary>The mission line as the player reads it: text, counter, target.</summary>
    public (string Text, string Counter, string Target) Line =>
        (Hud.MissionContentText!.Text, Hud.MissionCurrentCounterText!.Text, Hud.MissionMaxCounterText!.Text);

    public int MissionCompleteSounds =>
        Scene.Sounds.Shots.Count(shot => shot.Clip == nameof(AudioController.SoundEffectType.MissionComplete));

    /// <summary>From the main menu into a run, past the start delay.</summary>
    public void StartRun()
    {
        UI.DisplayUIMainMenu();
        Step(0.3);
        UI.DisplayUIGame();
        Step(WorldSceneBuilder.StartGameAnimationDelay + 0.1);
    }

    /// <summary>Game over (saying no to a reward question) and straight into the next run.</summary>
    public void NextRun()
    {
        UI.DisplayUIGameOver();
        Step(0.3);
        if (UI.ActiveUI == UIController.UIType.Confirm)
        {
            UI.UIHide();
            Step(0.3);
        }
        UI.DisplayUIGame();
        Step(WorldSceneBuilder.StartGameAnimationDelay + 0.1);
    }

    /// <summary>Beans destroyed, as the world reports them.</summary>
    public void Destroyed(int beans)
    {
        for (var i = 0; i < beans; i++)
        {
            Controller.UpdateMissionGroupCounter(Controller.EnemiesDestroyedMissionTypeGroupList, 1, MissionCounterType.AddToCounter);
        }
    }

    public void Step(double seconds) => Scene.Game.Host.StepSeconds(seconds);

    public void Dispose() => Scene.Dispose();
}
