using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>
/// Punches of a transform: it swings out by the punch and back, <c>vibrato</c> times, dying away to
/// exactly where it started. <c>elasticity</c> (0..1) sets how far it swings past the start on the way back.
/// </summary>
public static class PunchTweens
{
    /// <summary>Punches the local position by <paramref name="punch"/>.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local scale by <paramref name="punch"/>.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, () => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by <paramref name="punch"/> Euler degrees.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, punch, duration, vibrato, elasticity);

    private static Tween Punch(
        Transform transform, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        return new PunchTween(Tween.CurrentManager, getter, setter, punch, duration, vibrato, elasticity).SetTarget(transform);
    }
}
