using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>A tween of Euler angles in degrees; absolute targets are reached by the shortest turn.</summary>
internal sealed class RotationTween : PropertyTween<Vector3, Vector3Math>
{
    public RotationTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        : base(manager, getter, setter, endValue, duration)
    {
    }

    // A relative turn is taken as given, so +360 spins once.
    private protected override Vector3 AdjustEnd(Vector3 start, Vector3 end) => IsRelative ? end : AngleMath.ShortestEnd(start, end);
}
