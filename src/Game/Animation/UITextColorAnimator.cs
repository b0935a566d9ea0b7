namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Flashes the colour of its object's label.</summary>
public sealed class UITextColorAnimator : ColorAnimator<RichTextLabel>
{
}
