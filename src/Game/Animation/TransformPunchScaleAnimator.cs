namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Punches the scale of a world object.</summary>
public sealed class TransformPunchScaleAnimator : PunchScaleAnimator
{
}
