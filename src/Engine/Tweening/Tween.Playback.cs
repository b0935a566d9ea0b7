namespace ZombieBeanRodeo.Engine.Tweening;

public abstract partial class Tween
{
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
