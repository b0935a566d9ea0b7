/*
 * Moves a value along a path of random offsets from where it started. The constructor sizes the
 * path, OnBegin reads the start and fills the path, and Apply adds the offset sampled at the eased
 * progress, so OnBegin must come first. Apply ignores loop index and direction.
 */
using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>A shake of a 3D value around its start; the path is drawn when it starts.</summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly Random _random;
    private readonly Vector3[] _points;
    private Vector3 _start;

    public ShakeTween(
        TweenManager manager,
        Func<Vector3> getter,
        Action<Vector3> setter,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut,
        Random random)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _randomness = randomness;
        _fadeOut = fadeOut;
        _random = random;
        // A duration of 0.5 with vibrato 10 gives 5 shakes and 7 points.
        _points = new Vector3[ShakeMath.PointCount(duration, vibrato)];
        Ease = Ease.Linear;
    }

    private protected override void OnBegin()
    {
        _start = _getter();
        ShakeMath.Fill(_points, _strength, _randomness, _fadeOut, _random);
    }

    private protected override void Apply(float easedT, int loopIndex, bool forward)
    {
        // The first and last offsets are zero, so progress 0 and 1 write the start value itself.
        _setter(_start + ShakeMath.Sample(_points, easedT));
    }
}
