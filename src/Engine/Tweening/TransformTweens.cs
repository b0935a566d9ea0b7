using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Move, scale and rotate tweens of a transform; the transform is the tween's target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, () => transform.Position, v => transform.Position = v, to, duration);

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration);

    /// <summary>Moves only the local x to <paramref name="x"/>; y and z stay free for other code.</summary>
    public static Tween TweenLocalPositionX(this Transform transform, float x, float duration)
    {
        return new PropertyTween<float, FloatMath>(
            Tween.CurrentManager,
            () => transform.LocalPosition.X,
            value => transform.LocalPosition = transform.LocalPosition with { X = value },
            x,
            duration).SetTarget(transform);
    }

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration);

    /// <summary>Scales the local scale to <paramref name="to"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>Scales only the local x to <paramref name="x"/> (a bar that fills sideways).</summary>
    public static Tween TweenScaleX(this Transform transform, float x, float duration)
    {
        return new PropertyTween<float, FloatMath>(
            Tween.CurrentManager,
            () => transform.LocalScale.X,
            value => transform.LocalScale = transform.LocalScale with { X = value },
            x,
            duration).SetTarget(transform);
    }

    /// <summary>Turns the world rotation to the Euler angles <paramref name="to"/> (degrees), the short way round.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 to, float duration)
    {
        return new RotationTween(Tween.CurrentManager, () => transform.EulerAngles, v => transform.EulerAngles = v, to, duration)
            .SetTarget(transform);
    }

    /// <summary>Turns the world rotation about the view axis to <paramref name="z"/> degrees.</summary>
    public static Tween TweenRotation(this Transform transform, float z, float duration)
    {
        return new AngleTween(
            Tween.CurrentManager,
            () => transform.EulerAngles.Z,
            value => transform.EulerAngles = transform.EulerAngles with { Z = value },
            z,
            duration).SetTarget(transform);
    }

    /// <summary>Turns the local rotation to the Euler angles <paramref name="to"/> (degrees), the short way round.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 to, float duration)
    {
        return new RotationTween(Tween.CurrentManager, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, to, duration)
            .SetTarget(transform);
    }

    /// <summary>Turns the local rotation about the view axis to <paramref name="z"/> degrees.</summary>
    public static Tween TweenLocalRotation(this Transform transform, float z, float duration)
    {
        return new AngleTween(
            Tween.CurrentManager,
            () => transform.LocalEulerAngles.Z,
            value => transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = value },
            z,
            duration).SetTarget(transform);
    }

    private static Tween Vector(Transform transform, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new PropertyTween<Vector3, Vector3Math>(Tween.CurrentManager, getter, setter, to, duration).SetTarget(transform);
}
