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

    /// <summary>The months; a month's number is the month dropdown's index + 1.</summary>
    public enum MonthType
    {
        January = 1,
        February = 2,
        March = 3,
        April = 4,
        May = 5,
        June = 6,
        July = 7,
        August = 8,
        September = 9,
        October = 10,
        November = 11,
        December = 12,
    }
}
