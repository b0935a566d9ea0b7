using System.Numerics;

namespace ZombieBeanRodeo.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Tweens any float (a counter, a volume) through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        new PropertyTween<float, FloatMath>(CurrentManager, getter, setter, to, duration);

    /// <summary>Tweens any int, rounding on the way (score and coin counters).</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int to, float duration) =>
        new PropertyTween<int, IntMath>(CurrentManager, getter, setter, to, duration);

    /// <summary>Tweens any 2D vector through a getter and a setter.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new PropertyTween<Vector2, Vector2Math>(CurrentManager, getter, setter, to, duration);

    /// <summary>Tweens any 3D vector through a getter and a setter.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new PropertyTween<Vector3, Vector3Math>(CurrentManager, getter, setter, to, duration);

    /// <summary>Tweens any colour through a getter and a setter.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        new PropertyTween<Color, ColorMath>(CurrentManager, getter, setter, to, duration);

    internal static TweenManager CurrentManager => EngineRuntime.Current.Tweens;
}
