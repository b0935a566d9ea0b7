namespace ZombieBeanRodeo.Game.Monetisation;

public sealed partial class UIMarketingController
{
    /// <summary>Where the cross-promotion button sits and from which edge it slides in.</summary>
    public enum CrossPromotionType
    {
        Bottom = 0,
        LeftSide = 1,
        RightSide = 2,
    }
}
