namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>A tween of one angle in degrees; absolute targets are reached by the shortest turn.</summary>
internal sealed class AngleTween : PropertyTween<float, FloatMath>
{
    public AngleTween(TweenManager manager, Func<float> getter, Action<float> setter, float endValue, float duration)
        : base(manager, getter, setter, endValue, duration)
    {
    }

    private protected override float AdjustEnd(float start, float end) => IsRelative ? end : start + AngleMath.DeltaAngle(start, end);
}
