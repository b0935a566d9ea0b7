namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Fluent settings and callbacks of a tween or sequence; each returns the same handle.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease curve.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is taken after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (WarnIfStarted(tween, nameof(SetDelay)))
        {
            tween.Delay = MathF.Max(0f, seconds);
        }

        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever) in the given way.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (WarnIfStarted(tween, nameof(SetLoops)))
        {
            tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            tween.LoopType = loopType;
        }

        return tween;
    }

    /// <summary>Runs on unscaled (real) time when true, so it plays on while the game is paused.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime)
        where T : Tween
    {
        tween.IsUnscaled = unscaledTime;
        return tween;
    }

    /// <summary>Runs on unscaled (real) time.</summary>
    public static T SetUnscaled<T>(this T tween)
        where T : Tween => tween.SetUpdate(true);

    /// <summary>Treats the given end value as a change added to the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true)
        where T : Tween
    {
        if (WarnIfStarted(tween, nameof(SetRelative)))
        {
            tween.IsRelative = relative;
        }

        return tween;
    }

    /// <summary>Plays from the given value to the current one instead of the other way round.</summary>
    public static T From<T>(this T tween)
        where T : Tween
    {
        if (WarnIfStarted(tween, nameof(From)))
        {
            tween.IsFrom = true;
        }

        return tween;
    }

    /// <summary>Sets the object the by-target calls of the manager find the tween by.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Sets a free identifier.</summary>
    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> when the tween starts, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.StartCallback = action;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> after every update of the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.UpdateCallback = action;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> when the tween reaches its end, by playing or by Complete.</summary>
    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.CompleteCallback = action;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> whenever the tween ends: completed or killed (not when its target was destroyed).</summary>
    public static T OnKill<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.KillCallback = action;
        return tween;
    }

    private static bool WarnIfStarted(Tween tween, string setting)
    {
        if (!tween.HasStarted)
        {
            return true;
        }

        TweenLog.Error(setting + " has no effect on a tween that has already started.");
        return false;
    }
}
