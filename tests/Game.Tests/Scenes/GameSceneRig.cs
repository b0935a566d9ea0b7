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
        GameBootstrap.Configure(Host.Runtime, new GameLaunchSettings(DataDir, "publish", autoplay, Stress: 1, AdServer: null));
        Host.Runtime.Scenes.LoadSceneNow(GameBootstrap.FirstScene);
        Host.Step(2);
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public void Dispose() => Directory.Delete(DataDir, recursive: true);

    /// <summary>Every component of type T in the scene, hidden ones included.</summary>
    public static List<T> FindAll<T>()
        where T : class
    {
        var all = new List<T>();
        SceneObject.FindComponentsOfType(all, includeInactive: true);
        return all;
    }
}
