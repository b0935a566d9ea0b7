using ZombieBeanRodeo.Engine;

namespace ZombieBeanRodeo;

/// <summary>Scenes of the executable that are not the game: benchmarks and the engine showcase.</summary>
public static class ToolScenes
{
    public static void Register(EngineRuntime runtime)
    {
        runtime.Scenes.Register(IdleBenchmarkScene.Name, IdleBenchmarkScene.Build);
        runtime.Scenes.Register(Showcase.ShowcaseScene.Name, Showcase.ShowcaseScene.Build);
    }
}
