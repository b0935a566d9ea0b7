namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Flashes the colour of its object's image.</summary>
public sealed class UIImageColorAnimator : ColorAnimator<Image>
{
}
