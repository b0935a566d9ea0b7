namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Pulses the scale of a UI element (its layout rectangle).</summary>
public sealed class UIRectTransformScaleAnimator : ScaleAnimator
{
}
