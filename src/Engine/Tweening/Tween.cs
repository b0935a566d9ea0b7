using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>
/// Handle of one running tween or sequence. Handles are never reused: once a tween has ended,
/// its handle stays ended for good, so a kept handle can always be asked or killed safely.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease a tween gets when none is set.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenManager _manager;
    private TweenState _state;
    private bool _started;
    private bool _paused;
    private float _delayElapsed;
    private float _elapsed;

    private protected Tween(TweenManager manager, float duration)
    {
        _manager = manager;
        Duration = MathF.Max(0f, duration);
        manager.Add(this);
    }

    private enum TweenState
    {
        Active,
        Completed,
        Killed,
    }

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds played since the tween started (after its delay), over all loops.</summary>
    public float Elapsed => _elapsed;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => _state == TweenState.Active;

    /// <summary>True while the tween is active and not paused (its delay counts as playing).</summary>
    public bool IsPlaying => _state == TweenState.Active && !_paused;

    /// <summary>True once the tween has reached its end (by playing or by <see cref="Complete"/>).</summary>
    public bool IsComplete => _state == TweenState.Completed;

    /// <summary>True once the delay is over and the start value has been taken.</summary>
    public bool HasStarted => _started;

    /// <summary>The object the tween animates; used by the by-target calls of the manager.</summary>
    public object? Target { get; internal set; }

    /// <summary>A free identifier set with <see cref="TweenSettings.SetId{T}"/>.</summary>
    public object? Id { get; internal set; }

    /// <summary>The ease curve of the tween.</summary>
    public Ease Ease { get; internal set; } = DefaultEase;

    /// <summary>Wait in seconds before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each further loop plays.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>True when the tween runs on unscaled (real) time and plays on while the game is paused.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>The sequence that owns this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    internal TweenManager Manager => _manager;

    internal bool IsRelative { get; set; }

    internal bool IsFrom { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    private bool IsInfinite => Loops < 0;

    // Infinite loops count as one loop for the sequence timeline and for a zero-length tween.
    private int LoopsPlayed => IsInfinite ? 1 : Math.Max(1, Loops);

    /// <summary>Length of the whole tween with its delay and loops; infinite for endless loops.</summary>
    public float TotalDuration => IsInfinite && Duration > 0f ? float.PositiveInfinity : Delay + (Duration * LoopsPlayed);

    /// <summary>Seconds the tween takes on a sequence's timeline: delay plus loops, endless loops counting once.</summary>
    internal float TimelineLength => Delay + (Duration * LoopsPlayed);

    /// <summary>Stops advancing the tween until <see cref="Play"/>.</summary>
    public void Pause()
    {
        _paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        _paused = false;
    }

    /// <summary>Tweens any float (a counter, a volume) through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        new PropertyTween<float, FloatMath>(CurrentManager, getter, setter, to, duration);

    /// <summary>Tweens any int, rounding on the way (score and coin counters).</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int to, float duration) =>
        new PropertyTween<int, IntMath>(CurrentManager, getter, setter, to, duration);

    /// <summary>Tweens any 2D vector through a getter and a setter.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new PropertyTween<Vector2, Vector2Math>(CurrentManager, getter, setter, to, duration);

    /// <summary>Tweens any 3D vector through a getter and a setter.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new PropertyTween<Vector3, Vector3Math>(CurrentManager, getter, setter, to, duration);

    /// <summary>Tweens any colour through a getter and a setter.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        new PropertyTween<Color, ColorMath>(CurrentManager, getter, setter, to, duration);

    internal static TweenManager CurrentManager => EngineRuntime.Current.Tweens;

    private bool _rendered;
    private bool _reachedEnd;

    /// <summary>
    /// Jumps to the end value and runs the completion callbacks. Endless loops end where their current
    /// loop ends. A tween inside a sequence follows its sequence, so this does nothing there.
    /// </summary>
    public void Complete()
    {
        if (_state != TweenState.Active || Parent != null)
        {
            return;
        }

        if (!_started)
        {
            Begin();
            if (_state != TweenState.Active)
            {
                return;
            }
        }

        if (IsInfinite && Duration > 0f)
        {
            RenderAt((int)(_elapsed / Duration), 1f);
        }
        else
        {
            _elapsed = Duration * LoopsPlayed;
            Render();
        }

        UpdateCallback?.Invoke();
        Finish();
    }

    /// <summary>
    /// Stops the tween where it is (OnKill runs, OnComplete does not); with <paramref name="complete"/> it
    /// completes first. A tween inside a sequence follows its sequence, so this does nothing there.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_state != TweenState.Active || Parent != null)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        _state = TweenState.Killed;
        OnEnded(killed: true);
        KillCallback?.Invoke();
    }

    /// <summary>Takes the start values; runs once, when the delay is over.</summary>
    private protected abstract void OnBegin();

    /// <summary>Shows the tween at eased progress <paramref name="easedT"/> of loop <paramref name="loopIndex"/>.</summary>
    private protected abstract void Apply(float easedT, int loopIndex, bool forward);

    /// <summary>Called once when the tween ends; sequences end their children here.</summary>
    private protected virtual void OnEnded(bool killed)
    {
    }

    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (_state != TweenState.Active || _paused)
        {
            return;
        }

        if (TweenTargets.IsGone(Target))
        {
            EndSilently();
            return;
        }

        Advance(IsUnscaled ? unscaledDelta : scaledDelta);
    }

    /// <summary>Places a tween owned by a sequence at <paramref name="time"/> seconds from its insertion point.</summary>
    internal void SeekInSequence(float time)
    {
        if (_state != TweenState.Active)
        {
            return;
        }

        if (TweenTargets.IsGone(Target))
        {
            EndSilently();
            return;
        }

        if (!_started)
        {
            if (time < Delay)
            {
                return;
            }

            Begin();
        }

        float total = Duration * LoopsPlayed;
        float played = Math.Clamp(time - Delay, 0f, total);
        if (_rendered && played == _elapsed)
        {
            return;
        }

        _rendered = true;
        _elapsed = played;
        Render();
        UpdateCallback?.Invoke();
        if (played < total)
        {
            _reachedEnd = false;
        }
        else if (!_reachedEnd)
        {
            _reachedEnd = true;
            CompleteCallback?.Invoke();
        }
    }

    /// <summary>Ends a tween owned by a sequence when the sequence ends.</summary>
    internal void EndAsChild(bool completed)
    {
        if (_state != TweenState.Active)
        {
            return;
        }

        _state = completed ? TweenState.Completed : TweenState.Killed;
        OnEnded(!completed);
        KillCallback?.Invoke();
    }

    /// <summary>Ends the tween without any callback: its target is gone.</summary>
    internal void EndSilently()
    {
        if (_state != TweenState.Active)
        {
            return;
        }

        _state = TweenState.Killed;
        OnEnded(killed: true);
    }

    private void Advance(float delta)
    {
        if (!_started)
        {
            _delayElapsed += delta;
            if (_delayElapsed < Delay)
            {
                return;
            }

            // The part of the frame left after the delay already counts as play.
            delta = _delayElapsed - Delay;
            Begin();
            if (_state != TweenState.Active)
            {
                return;
            }
        }

        _elapsed += delta;
        float total = Duration * LoopsPlayed;
        bool finished = Duration <= 0f || (!IsInfinite && _elapsed >= total);
        if (finished)
        {
            _elapsed = total;
        }

        Render();
        UpdateCallback?.Invoke();
        if (finished && _state == TweenState.Active)
        {
            Finish();
        }
    }

    private void Begin()
    {
        _started = true;
        OnBegin();
        StartCallback?.Invoke();
    }

    private void Finish()
    {
        _state = TweenState.Completed;
        OnEnded(killed: false);
        CompleteCallback?.Invoke();
        KillCallback?.Invoke();
    }

    private void Render()
    {
        // Inside a sequence an endless tween plays one loop; the sequence owns the timeline.
        bool bounded = !IsInfinite || Parent != null;
        if (Duration <= 0f || (bounded && _elapsed >= Duration * LoopsPlayed))
        {
            RenderAt(LoopsPlayed - 1, 1f);
            return;
        }

        int loopIndex = (int)(_elapsed / Duration);
        RenderAt(loopIndex, (_elapsed - (loopIndex * Duration)) / Duration);
    }

    private void RenderAt(int loopIndex, float fraction)
    {
        bool forward = LoopType != LoopType.Yoyo || (loopIndex & 1) == 0;
        float t = forward ? fraction : 1f - fraction;
        Apply(EaseFunctions.Evaluate(Ease, t), loopIndex, forward);
    }
}
