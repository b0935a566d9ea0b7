using ZombieBeanRodeo.Game.Missions;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the mission controller of the "Game" scene with its groups from the designer table.</summary>
public static class MissionSceneBuilder
{
    /// <summary>
    /// Creates the controller under <paramref name="parent"/>. The save controller and the asset catalogue
    /// must be in the scene before its first frame, when it takes up the saved progress.
    /// </summary>
    public static MissionController Build(Transform parent, MissionGroupTable? groups = null)
    {
        var holder = new SceneObject("Mission Controller", parent);
        var controller = holder.AddComponent<MissionController>();
        (groups ?? MissionGroupTable.Load())?.ApplyTo(controller);
        return controller;
    }
}
