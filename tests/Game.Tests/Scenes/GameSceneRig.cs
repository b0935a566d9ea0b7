using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Scenes;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>The whole "Game" scene as a launch builds it, headless, over a data folder of its own.</summary>
public sealed class GameSceneRig : IDisposable
{
    /// <summary>
    /// Builds the scene; without <paramref name="tutorial"/> the player has switched the tutorial off in
    /// the options, so a first run starts at once.
    /// </summary>
    public GameSceneRig(int seed, bool autoplay, bool tutorial = false)
    {
        DataDir = Directory.CreateTempSubdirectory("zbr-scene-").FullName;
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        // A closed loopback port: scene tests never depend on an ad server someone left running.
        GameBootstrap.Configure(Host.Runtime, new GameLaunchSettings(DataDir, "publish", autoplay, Stress: 1, AdServer: "http://127.0.0.1:9"));
        Host.Runtime.Scenes.LoadSceneNow(GameBootstrap.GameSceneName);
        SaveGameController.Instance!.SaveGameData.TutorialEnabled = tutorial;
        Host.Step(2);
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public void Dispose() => Directory.Delete(DataDir, recursive: true);
}
