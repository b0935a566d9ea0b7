using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Tweening;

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
            var idle = new SceneObject("Idle " + i, root.Transform);
            idle.AddComponent<IdleComponent>();
            if (i % 5 == 0)
            {
                // Every fifth object bobs for ever: 100 tweens that never finish.
                idle.Transform.TweenLocalPosition(new Vector3(0f, 1f, 0f), 0.5f + i * 0.001f)
                    .SetEase(Ease.InOutSine)
                    .SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    private sealed class IdleComponent : Component
    {
        protected override void Update()
        {
        }
    }
}
