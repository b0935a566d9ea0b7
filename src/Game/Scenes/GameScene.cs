namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the "Game" scene: the controllers and the object tree.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        _ = new SceneObject("Game Controllers");
    }
}
