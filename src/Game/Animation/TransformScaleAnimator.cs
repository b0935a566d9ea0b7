namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Pulses the scale of a world object.</summary>
public sealed class TransformScaleAnimator : ScaleAnimator
{
}
