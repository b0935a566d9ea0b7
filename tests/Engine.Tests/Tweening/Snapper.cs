using System.Numerics;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

/// <summary>Snaps its scale with a zero-length tween in Update and notes what LateUpdate sees.</summary>
public sealed class Snapper : Component
{
    public bool SnapNow { get; set; }

    public Vector3 SeenInLateUpdate { get; private set; }

    protected internal override void Update()
    {
        if (SnapNow)
        {
            SnapNow = false;
            Transform.TweenScale(0.5f, 0f);
        }
    }

    protected internal override void LateUpdate()
    {
        SeenInLateUpdate = Transform.LocalScale;
    }
}
