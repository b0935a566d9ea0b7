using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>
/// Shakes of a transform around where it starts: <c>vibrato</c> shakes per second, each turning about
/// half a circle from the last give or take <c>randomness</c> degrees, within <c>strength</c> on every axis,
/// shrinking to nothing with <c>fadeOut</c>. Directions come from the engine's shared random source.
/// </summary>
public static class ShakeTweens
{
    /// <summary>Shakes the local position in the view plane by up to <paramref name="strength"/>.</summary>
    public static Tween ShakePosition(
        this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on each axis.</summary>
    public static Tween ShakePosition(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the rotation about the view axis by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(
        this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> Euler degrees on each axis.</summary>
    public static Tween ShakeRotation(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale in the view plane by up to <paramref name="strength"/>.</summary>
    public static Tween ShakeScale(
        this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeScale(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> on each axis.</summary>
    public static Tween ShakeScale(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, () => transform.LocalScale, v => transform.LocalScale = v, duration, strength, vibrato, randomness, fadeOut);

    private static Tween Shake(
        Transform transform,
        Func<Vector3> getter,
        Action<Vector3> setter,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut)
    {
        var runtime = EngineRuntime.Current;
        return new ShakeTween(runtime.Tweens, getter, setter, duration, strength, vibrato, randomness, fadeOut, runtime.Random)
            .SetTarget(transform);
    }
}
