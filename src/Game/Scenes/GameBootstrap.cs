using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Connects a fresh runtime to the game: services, scenes and the report facts.</summary>
public static class GameBootstrap
{
    /// <summary>The scene a launch starts in.</summary>
    public const string FirstScene = "Game";

    /// <summary>Applies the command line's data folder and build type; throws <see cref="ArgumentException"/> for a bad value.</summary>
    public static void Configure(EngineRuntime runtime, GameLaunchSettings settings)
    {
        var build = GameController.ParseBuildType(settings.Build);
        if (settings.DataDir is not null && runtime.Platform is DesktopPlatform desktop)
        {
            desktop.DesktopApplication.DataFolderOverride = Path.GetFullPath(settings.DataDir);
        }
        runtime.Scenes.Register(FirstScene, scene => GameScene.Build(scene, build));
    }

    /// <summary>Adds the game's figures to the run report.</summary>
    public static void CollectReport(IDictionary<string, object?> facts)
    {
        facts["saveHacked"] = SaveGameController.Instance?.Hacked ?? false;
    }

    /// <summary>Lets the game finish writing before the process ends.</summary>
    public static void Shutdown(EngineRuntime runtime)
    {
    }
}
