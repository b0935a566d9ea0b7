/*
 * Supplies the arithmetic for each value type a property tween can animate, as stateless structs
 * passed as type arguments, as in PropertyTween<int, IntMath>, with no Lerp here limiting t to the
 * range 0 to 1.
 */
using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

internal readonly struct FloatMath : ITweenMath<float>
{
    /// <summary>
    /// A t of 1.1 from 0 to 10 gives 11, past the end value.
    /// </summary>
    public float Lerp(float from, float to, float t) => from + ((to - from) * t);

    public float Add(float a, float b) => a + b;

    public float Subtract(float a, float b) => a - b;

    public float Scale(float value, float factor) => value * factor;
}

internal readonly struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Rounds to the nearest int, with halves going to the even one: 0 to 5 at t 0.5 is 2.5, which
    /// gives 2.
    /// </summary>
    public int Lerp(int from, int to, float t) => (int)MathF.Round(from + ((to - from) * t));

    public int Add(int a, int b) => a + b;

    public int Subtract(int a, int b) => a - b;

    public int Scale(int value, float factor) => (int)MathF.Round(value * factor);
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public Vector2 Scale(Vector2 value, float factor) => value * factor;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    /// <summary>
    /// One t drives all three axes, so the value stays on the straight line through both ends.
    /// </summary>
    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public Vector3 Scale(Vector3 value, float factor) => value * factor;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    /// <summary>
    /// Alpha is summed like the other channels.
    /// </summary>
    public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public Color Scale(Color value, float factor) => new(value.R * factor, value.G * factor, value.B * factor, value.A * factor);
}
