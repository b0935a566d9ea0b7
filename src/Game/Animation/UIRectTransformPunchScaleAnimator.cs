namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Punches the scale of a UI element.</summary>
public sealed class UIRectTransformPunchScaleAnimator : PunchScaleAnimator
{
}
