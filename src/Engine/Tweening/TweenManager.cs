namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>
/// Runs every tween of the engine. The loop calls <see cref="Update"/> once a frame; tweens created
/// during an update (by a callback) first run in the next one, so each sees its frame's time once.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new(128);
    private bool _updating;

    /// <summary>Number of tweens that are still running on their own (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (Tween tween in _tweens)
            {
                if (IsLive(tween))
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Advances scaled tweens by <paramref name="scaledDelta"/> and unscaled ones by <paramref name="unscaledDelta"/> seconds.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (_updating)
        {
            TweenLog.Error("Tween update called from inside a tween update; ignored.");
            return;
        }

        _updating = true;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = _tweens[i];
                if (!IsLive(tween))
                {
                    continue;
                }

                try
                {
                    tween.Tick(scaledDelta, unscaledDelta);
                }
                catch (Exception exception)
                {
                    // One faulty callback must not stop every other animation.
                    TweenLog.Exception(exception);
                    tween.EndSilently();
                }
            }
        }
        finally
        {
            _updating = false;
            RemoveEnded();
        }
    }

    /// <summary>
    /// Kills the tweens whose target is <paramref name="target"/> (completing them first if asked); returns how many.
    /// A scene object also stands for its components. Tweens inside sequences go with their sequence.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        int found = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (IsLive(tween) && TweenTargets.Matches(tween.Target, target))
            {
                tween.Kill(complete);
                found++;
            }
        }

        return found;
    }

    /// <summary>Completes the tweens whose target is <paramref name="target"/>: end values, then their callbacks; returns how many.</summary>
    public int Complete(object target) => Kill(target, complete: true);

    /// <summary>True when a tween with this target is running (or waiting out its delay).</summary>
    public bool IsTweening(object target)
    {
        foreach (Tween tween in _tweens)
        {
            if (IsLive(tween) && TweenTargets.Matches(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween (completing them first if asked).</summary>
    public void KillAll(bool complete = false)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (IsLive(tween))
            {
                tween.Kill(complete);
            }
        }

        if (!_updating)
        {
            RemoveEnded();
        }
    }

    internal void Add(Tween tween)
    {
        _tweens.Add(tween);
    }

    private static bool IsLive(Tween tween) => tween.IsActive && tween.Parent == null;

    // Compacts in place, keeping creation order, so the list never reallocates in a steady state.
    private void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween tween = _tweens[i];
            if (IsLive(tween))
            {
                _tweens[kept++] = tween;
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
