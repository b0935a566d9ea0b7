namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Runs the tweens of one runtime.</summary>
public sealed class TweenManager
{
    /// <summary>Advances every tween by the frame's scaled or unscaled time.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
    }
}
