namespace ZombieBeanRodeo.Game.Monetisation;

public sealed partial class UIPrivacyController
{
    /// <summary>The player's age range, as filed by the age gate.</summary>
    public enum AgeRangeType
    {
        None = 0,
        YoungerThanThirteen = 1,
        ThirteenToSeventeen = 2,
        EighteenAndOlder = 3,
    }
}
