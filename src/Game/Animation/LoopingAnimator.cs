using System.Collections;

namespace ZombieBeanRodeo.Game.Animation;

/// <summary>
/// The shape every attention animator shares: a routine plays a cycle of tweens, waits the cycle
/// time, and loops or stops; a stop snaps the target back to the value it had when created.
/// </summary>
public abstract class LoopingAnimator : Component
{
    private bool _repeat = true;
    private bool _animateOnStart;
    private bool _animateOnPause;
    private bool _animating;
    private Routine? _animationRoutine;
    private Sequence? _animationSequence;

    // A hidden object loses its routines; it picks the animation up again when shown.
    private bool _resumeOnEnable;

    /// <summary>Loop for ever, or play one cycle.</summary>
    public bool Repeat
    {
        get => _repeat;
        set => _repeat = value;
    }

    /// <summary>Start by itself before the first frame.</summary>
    public bool AnimateOnStart
    {
        get => _animateOnStart;
        set => _animateOnStart = value;
    }

    /// <summary>Run on real time, so the animation plays on while the game is paused.</summary>
    public bool AnimateOnPause
    {
        get => _animateOnPause;
        set => _animateOnPause = value;
    }

    /// <summary>True from <see cref="StartAnimation"/> to <see cref="StopAnimation"/>.</summary>
    public bool Animating => _animating;

    /// <summary>The routine started by the last <see cref="StartAnimation"/>; none before the first.</summary>
    public Routine? AnimationRoutine => _animationRoutine;

    /// <summary>The sequence of the current cycle, or of the last snap back.</summary>
    public Sequence? AnimationSequence => _animationSequence;

    /// <summary>Seconds before the first cycle.</summary>
    protected virtual float StartDelay => 0f;

    /// <summary>Seconds from the start of one cycle to the start of the next.</summary>
    protected abstract float CycleTime { get; }

    /// <summary>Starts the looping routine unless it already runs.</summary>
    public void StartAnimation()
    {
        if (_animating)
        {
            return;
        }
        if (!IsActiveAndEnabled)
        {
            // A hidden object cannot run a routine: it starts when the object is shown.
            _resumeOnEnable = true;
            return;
        }
        _animating = true;
        _animationRoutine = StartRoutine(Animation());
    }

    /// <summary>Stops the routine and snaps the target back to its creation-time value; nothing before the first start.</summary>
    public void StopAnimation()
    {
        _resumeOnEnable = false;
        if (_animationRoutine is null)
        {
            return;
        }
        StopRoutine(_animationRoutine);
        _animating = false;
        _animationSequence?.Kill();
        SnapNow();
        _animationSequence = Sequence.Create().Append(SnapTween()).SetUpdate(_animateOnPause);
    }

    /// <summary>Appends the steps of one cycle.</summary>
    protected abstract void AppendCycle(Sequence sequence);

    /// <summary>A zero-length (or near zero) tween back to the source value, for the snap sequence.</summary>
    protected abstract Tween SnapTween();

    /// <summary>Puts the source value back at once, so a stop shows in the frame it is made.</summary>
    protected abstract void SnapNow();

    /// <inheritdoc />
    protected override void Start()
    {
        if (_animateOnStart)
        {
            StartAnimation();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_resumeOnEnable)
        {
            _resumeOnEnable = false;
            StartAnimation();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (!_animating)
        {
            return;
        }
        StopAnimation();
        _resumeOnEnable = true;
    }

    private IEnumerator Animation()
    {
        yield return Wait(StartDelay);
        while (true)
        {
            _animationSequence?.Kill();
            var sequence = Sequence.Create();
            AppendCycle(sequence);
            sequence.SetUpdate(_animateOnPause);
            _animationSequence = sequence;
            yield return Wait(CycleTime);
            if (!_repeat)
            {
                StopAnimation();
                yield break;
            }
        }
    }

    private object Wait(float seconds) =>
        _animateOnPause ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
}
