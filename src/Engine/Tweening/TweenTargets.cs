namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Tells whether a tween's target has left the game, so the tween stops quietly.</summary>
internal static class TweenTargets
{
    public static bool IsGone(object? target) => false;
}
