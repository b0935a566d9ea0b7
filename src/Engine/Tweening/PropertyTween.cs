namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal class PropertyTween<T, TMath> : Tween
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _given;
    private T _start;
    private T _end;

    public PropertyTween(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _given = endValue;
    }

    /// <summary>The value the tween started from, once it has started.</summary>
    internal T StartValue => _start;

    /// <summary>The value the tween ends at, once it has started.</summary>
    internal T EndValue => _end;

    private protected override void OnBegin()
    {
        TMath math = default;
        T current = _getter();
        T other = IsRelative ? math.Add(current, _given) : _given;
        if (IsFrom)
        {
            _start = other;
            _end = current;
        }
        else
        {
            _start = current;
            _end = AdjustEnd(current, other);
        }
    }

    private protected override void Apply(float easedT, int loopIndex, bool forward)
    {
        TMath math = default;
        T from = _start;
        T to = _end;
        if (LoopType == LoopType.Incremental && loopIndex > 0)
        {
            // Each loop shifts both ends by the change of one loop.
            T shift = math.Scale(math.Subtract(_end, _start), loopIndex);
            from = math.Add(from, shift);
            to = math.Add(to, shift);
        }

        // The ends are set exactly; a lerp can miss them by a rounding step.
        T value = easedT == 1f ? to : easedT == 0f ? from : math.Lerp(from, to, easedT);
        _setter(value);
    }

    /// <summary>Lets a kind change an absolute end value once the start is known (rotations take the short way).</summary>
    private protected virtual T AdjustEnd(T start, T end) => end;
}
