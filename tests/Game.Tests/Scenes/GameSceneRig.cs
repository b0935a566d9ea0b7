using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Scenes;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>The whole "Game" scene as a launch builds it, headless, over a data folder of its own.</summary>
public sealed class GameSceneRig : IDisposable
{
    /// <param name="beforeFirstFrame">Runs once the runtime is configured, before the scene loads (to record or play back a session).</param>
    public GameSceneRig(int seed, bool autoplay, Action<EngineRuntime>? beforeFirstFrame = null)
    {
        DataDir = Directory.CreateTempSubdirectory("zbr-scene-").FullName;
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        // A closed loopback port: scene tests never depend on an ad server someone left running.
        GameBootstrap.Configure(Host.Runtime, new GameLaunchSettings(DataDir, "publish", autoplay, Stress: 1, AdServer: "http://127.0.0.1:9"));
        beforeFirstFrame?.Invoke(Host.Runtime);
        Host.Runtime.Scenes.LoadSceneNow(GameBootstrap.FirstScene);
        Host.Step(2);
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public void Dispose() => Directory.Delete(DataDir, recursive: true);
}
