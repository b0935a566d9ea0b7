namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>
/// Handle of one running tween or sequence. Handles are never reused: once a tween has ended,
/// its handle stays ended for good, so a kept handle can always be asked or killed safely.
/// </summary>
public abstract partial class Tween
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
}
