namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Connects a fresh runtime to the game: services, scenes and the report facts.</summary>
public static class GameBootstrap
{
    /// <summary>The scene a launch starts in.</summary>
    public const string FirstScene = "Game";

    public static void Configure(EngineRuntime runtime, GameLaunchSettings settings)
    {
        runtime.Scenes.Register(FirstScene, GameScene.Build);
    }

    /// <summary>Adds the game's figures to the run report.</summary>
    public static void CollectReport(IDictionary<string, object?> facts)
    {
    }

    /// <summary>Lets the game finish writing before the process ends.</summary>
    public static void Shutdown(EngineRuntime runtime)
    {
    }
}
