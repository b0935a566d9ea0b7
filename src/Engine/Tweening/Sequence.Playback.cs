/*
 * Plays the sequence's timeline: Apply scales eased progress to a position in seconds, then seeks
 * the items in list order going forwards or in reverse going backwards. The loop, direction and
 * position fields describe the previous call, and a change of loop finishes the old pass with them
 * before they are overwritten.
 */
namespace ZombieBeanRodeo.Engine.Tweening;

public sealed partial class Sequence
{
    private int _loop = -1;
    private bool _forward = true;
    /// <summary>
    /// Lies before any item, since starts are clamped to 0 or more, so a callback at 0 still runs.
    /// </summary>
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
                // A yoyo needs no rewind, as its backward pass has already returned the tweens to
                // their starts.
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

        // Stored after seeking, because SeekForward compares callbacks with the old position.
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
        // IsActive is tested at each step because a callback may end the sequence midway.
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
                // Runs when the move crosses its start: for a start of 1, going from 0.9 to 1 runs
                // it, and 1 to 1.1 does not.
                item.Callback!.Invoke();
            }
        }
    }

    /// <summary>
    /// Callbacks are passed over here, so they run on forward passes only.
    /// </summary>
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
