using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>A punch of a 3D value around its start; always relative to the start.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTween(
        TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = vibrato;
        _elasticity = elasticity;

        // The oscillation carries its own timing; an ease would bunch the swings.
        Ease = Ease.Linear;
    }

    private protected override void OnBegin()
    {
        _start = _getter();
    }

    private protected override void Apply(float easedT, int loopIndex, bool forward)
    {
        _setter(_start + (_punch * PunchMath.Offset(easedT, _vibrato, _elasticity)));
    }
}
