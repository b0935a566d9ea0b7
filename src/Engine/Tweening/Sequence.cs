namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline, played as one tween (delay, loops, ease and
/// callbacks apply to the whole). The sequence owns the tweens put into it: they no longer run on
/// their own and end with it. Build it before it starts (the first frame after creation).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private float _lastStart;

    internal Sequence(TweenManager manager)
        : base(manager, 0f)
    {
        // Steps keep their own eases; the whole plays straight unless told otherwise.
        Ease = Ease.Linear;
    }

    /// <summary>Makes an empty sequence on the running engine; it starts with the next tween update.</summary>
    public static Sequence Create() => new(EngineRuntime.Current.Tweens);

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween)
    {
        float at = _lastStart;
        Insert(at, tween);
        return this;
    }

    /// <summary>Adds a tween that starts at <paramref name="atTime"/> seconds into the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!CanChange() || !CanAdopt(tween))
        {
            return this;
        }

        float at = MathF.Max(0f, atTime);
        tween.Parent = this;
        _items.Add(new SequenceItem(at, tween, null));
        _lastStart = at;
        Duration = MathF.Max(Duration, at + tween.TimelineLength);
        return this;
    }

    /// <summary>Adds a wait after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanChange())
        {
            _lastStart = Duration;
            Duration += MathF.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>Adds a wait before everything already in the sequence.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange())
        {
            return this;
        }

        float shift = MathF.Max(0f, seconds);
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i] = _items[i] with { Start = _items[i].Start + shift };
        }

        Duration += shift;
        _lastStart += shift;
        return this;
    }

    /// <summary>Adds a callback after everything already in the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback that runs when the sequence reaches <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (CanChange())
        {
            float at = MathF.Max(0f, atTime);
            _items.Add(new SequenceItem(at, null, callback));
            _lastStart = at;
            Duration = MathF.Max(Duration, at);
        }

        return this;
    }

    private bool CanChange()
    {
        if (HasStarted || !IsActive)
        {
            TweenLog.Error("A sequence cannot change once it has started or ended.");
            return false;
        }

        return true;
    }

    private bool CanAdopt(Tween tween)
    {
        if (tween == this || tween.Parent != null || tween.HasStarted || !tween.IsActive)
        {
            TweenLog.Error("Only a new tween that is in no other sequence can join a sequence.");
            return false;
        }

        return true;
    }

    private int _loop = -1;
    private bool _forward = true;
    private float _position = -1f;

    private protected override void OnBegin()
    {
    }

    private protected override void Apply(float easedT, int loopIndex, bool forward)
    {
        if (loopIndex != _loop)
        {
            if (_loop >= 0)
            {
                FinishPass();
            }

            _loop = loopIndex;
            if (forward)
            {
                if (loopIndex > 0 && LoopType != LoopType.Yoyo)
                {
                    Rewind();
                }

                _position = -1f;
            }
        }

        _forward = forward;
        float position = Math.Clamp(easedT, 0f, 1f) * Duration;
        if (forward)
        {
            SeekForward(position);
        }
        else
        {
            SeekBackward(position);
        }

        _position = position;
    }

    private protected override void OnEnded(bool killed)
    {
        foreach (SequenceItem item in _items)
        {
            item.Tween?.EndAsChild(completed: !killed);
        }
    }

    // A loop that ends inside a frame still shows its last state and runs its last callbacks.
    private void FinishPass()
    {
        if (_forward)
        {
            SeekForward(Duration);
        }
        else
        {
            SeekBackward(0f);
        }
    }

    // Back to the start values, latest first, so the earliest tween of a value has the last word.
    private void Rewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            Tween? tween = _items[i].Tween;
            if (tween is { HasStarted: true })
            {
                tween.SeekInSequence(0f);
            }
        }
    }

    private void SeekForward(float position)
    {
        for (int i = 0; i < _items.Count && IsActive; i++)
        {
            SequenceItem item = _items[i];
            if (item.Tween is { } tween)
            {
                if (position >= item.Start || tween.HasStarted)
                {
                    tween.SeekInSequence(position - item.Start);
                }
            }
            else if (_position < item.Start && item.Start <= position)
            {
                item.Callback!.Invoke();
            }
        }
    }

    private void SeekBackward(float position)
    {
        for (int i = _items.Count - 1; i >= 0 && IsActive; i--)
        {
            SequenceItem item = _items[i];
            if (item.Tween is { HasStarted: true } tween)
            {
                tween.SeekInSequence(position - item.Start);
            }
        }
    }
}
