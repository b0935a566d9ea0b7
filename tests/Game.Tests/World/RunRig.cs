using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.World;

/// <summary>The run of play as the scene builders put it together: world, screens and the cowboy with his controls.</summary>
public sealed class RunRig : IDisposable
{
    private readonly GameTestHost _game = new();

    public RunRig()
    {
        Host.SetScreenSize(1280, 720);
        Save = _game.Add<SaveGameController>();
        Game = _game.Add<GameController>();
        Ui = UISceneBuilder.Build(null, Game);
        World = WorldSceneBuilder.Build(null);
        Scene = PlayerSceneBuilder.Build(null, Ui.Controls, World.FartContainer, World.BombContainer);
        World.World.Player = Scene.Player.SceneObject;
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;

    public SaveGameController Save { get; }

    public GameController Game { get; }

    public UISceneReferences Ui { get; }

    public WorldSceneReferences World { get; }

    public PlayerSceneReferences Scene { get; }

    public UIController.UIType ActiveUI => Ui.Controller.ActiveUI;

    /// <summary>Opens the in-game screen, which starts a run, and waits out the start delay.</summary>
    public void StartRun()
    {
        Ui.Controller.DisplayUIGame();
        Host.StepUntil(() => World.World.GamePlaying, 600);
    }

    public void Dispose() => _game.Dispose();
}
