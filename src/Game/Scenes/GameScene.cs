using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the "Game" scene: the controllers and the object tree.</summary>
public static class GameScene
{
    /// <summary>Lines kept in the log file before it is trimmed.</summary>
    private const int LogFileLines = 15;

    public static void Build(Scene scene, GameLaunchSettings settings)
    {
        // The log file comes first: the logging facade looks for it once, at its first message.
        var debug = new SceneObject("Debug");
        SceneObject.DontDestroyOnLoad(debug);
        debug.AddComponent<DebugFile>().MaxMessages = LogFileLines;
        debug.AddComponent<DebugException>();

        var controllers = new SceneObject("Game Controllers");
        controllers.AddComponent<SaveGameController>();
        var game = controllers.AddComponent<GameController>();
        game.Build = GameController.ParseBuildType(settings.Build);
    }
}
