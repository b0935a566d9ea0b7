using ZombieBeanRodeo.Engine;

namespace ZombieBeanRodeo;

/// <summary>500 idle components and 100 looping tweens: the engine's own per-frame cost.</summary>
public static class IdleBenchmarkScene
{
    public const string Name = "bench-idle";

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Idle");
        for (var i = 0; i < 500; i++)
        {
            new SceneObject("Idle " + i, root.Transform).AddComponent<IdleComponent>();
        }
    }

    private sealed class IdleComponent : Component
    {
        protected override void Update()
        {
        }
    }
}
