using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Scenes;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>The whole "Game" scene as a launch builds it, headless, over a data folder of its own.</summary>
public sealed class GameSceneRig : IDisposable
{
    public GameSceneRig(int seed, bool autoplay)
    {
        DataDir = Directory.CreateTempSubdirectory("zbr-scene-").FullName;
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        // A closed loopback port: scene tests never depend on an ad server someone left running.
        GameBootstrap.Configure(Host.Runtime, new GameLaunchSettings(DataDir, "publish", autoplay, Stress: 1, AdServer: "http://127.0.0.1:9"));
        Host.Runtime.Scenes.LoadSceneNow(GameBootstrap.GameSceneName);
        Host.Step(2);
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public void Dispose() => Directory.Delete(DataDir, recursive: true);
}
