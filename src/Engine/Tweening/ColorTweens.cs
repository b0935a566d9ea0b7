using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Tweening;

/// <summary>Colour and alpha tweens of anything tinted (sprites, images, labels); it is the tween's target.</summary>
public static class ColorTweens
{
    /// <summary>Blends the colour to <paramref name="to"/>, alpha included.</summary>
    public static Tween TweenColor(this IColorTarget target, Color to, float duration)
    {
        return new PropertyTween<Color, ColorMath>(Tween.CurrentManager, () => target.Color, c => target.Color = c, to, duration)
            .SetTarget(target);
    }

    /// <summary>Fades the alpha to <paramref name="to"/>, leaving red, green and blue to other code.</summary>
    public static Tween TweenAlpha(this IColorTarget target, float to, float duration)
    {
        return new PropertyTween<float, FloatMath>(
            Tween.CurrentManager,
            () => target.Color.A,
            a => target.Color = target.Color.WithAlpha(a),
            to,
            duration).SetTarget(target);
    }
}
