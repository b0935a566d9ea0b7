/*
 * Selects, through the switches in DisplayAnimation and HideAnimation, which slide or scale tween
 * a screen plays.
 */
namespace ZombieBeanRodeo.Game.Animation;

public sealed partial class UIAnimator
{
    /// <summary>How a screen comes in.</summary>
    public enum DisplayAnimationType
    {
        TopToCenter,
        RightToCenter,
        BottomToCenter,
        LeftToCenter,
        ScaleSmallToNormalAtCenter,
        /// <summary>
        /// Starts at twice normal size.
        /// </summary>
        ScaleBigToNormalAtCenter,
    }

    /// <summary>How a screen goes out.</summary>
    public enum HideAnimationType
    {
        CenterToTop,
        CenterToRight,
        CenterToBottom,
        CenterToLeft,
        ScaleNormalToSmallAtCenter,
        /// <summary>
        /// Grows to double size, then a delayed zero-length tween drops the scale to zero.
        /// </summary>
        ScaleNormalToBigAtCenter,
    }
}
