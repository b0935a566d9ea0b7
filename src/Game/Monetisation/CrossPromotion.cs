using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>The cross-promotion button; it carries the picture of the promoted game.</summary>
public sealed class CrossPromotion : Component
{
    /// <summary>The button's picture.</summary>
    public Image? IconImage { get; set; }
}
