namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>
/// Arithmetic a value tween needs. Implemented by small structs, so the generic tween is
/// specialised per value type and never boxes.
/// </summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped interpolation, so overshooting eases overshoot.</summary>
    T Lerp(T from, T to, float t);

    T Add(T a, T b);

    T Subtract(T a, T b);

    T Scale(T value, float factor);
}
