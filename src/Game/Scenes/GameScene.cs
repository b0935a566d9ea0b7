using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the "Game" scene: the controllers and the object tree.</summary>
public static class GameScene
{
    /// <summary>Builds the scene for a build type.</summary>
    public static void Build(Scene scene, GameController.BuildType build)
    {
        // The log file comes first: the logging facade looks it up once, at its first message.
        var debug = new SceneObject("Debug");
        debug.AddComponent<DebugFile>();
        debug.AddComponent<DebugException>();

        var controllers = new SceneObject("Game Controllers");
        controllers.AddComponent<SaveGameController>();
        controllers.AddComponent<GameController>().Build = build;
    }
}
