using System.Globalization;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>
/// The age gate's date rules: how typed days and years are read and corrected, when a date is valid,
/// and how old a player born on a date is.
/// </summary>
public static class BirthDateRules
{
    /// <summary>The earliest birth year the gate accepts.</summary>
    public const int FirstYear = 1900;

    /// <summary>
    /// Reads a whole number the same way whatever the player's culture: ASCII digits with an optional
    /// leading minus, nothing else.
    /// </summary>
    public static bool TryReadInteger(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>The integer as the fields show it.</summary>
    public static string Write(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>February's last day in <paramref name="yearText"/>: 29 in years divisible by four except 1900.</summary>
    public static int LastDayOfFebruary(string yearText) =>
        TryReadInteger(yearText, out var year) && year != FirstYear && year % 4 == 0 ? 29 : 28;

    /// <summary>A typed day corrected for the month: at least 1, and no later than the month's last day.</summary>
    public static int ClampDay(int day, int month, string yearText)
    {
        if (day <= 0)
        {
            return 1;
        }
        if (day >= 29 && month == (int)MonthType.February)
        {
            return Math.Min(day, LastDayOfFebruary(yearText));
        }
        if (day > 30)
        {
            return HasThirtyDays(month) ? 30 : Math.Min(day, 31);
        }
        return day;
    }

    /// <summary>A typed year corrected into 1900 to <paramref name="currentYear"/>.</summary>
    public static int ClampYear(int year, int currentYear) => Math.Clamp(year, FirstYear, Math.Max(FirstYear, currentYear));

    /// <summary>Whether the day text is a day of <paramref name="month"/>; February is checked only once the year is known.</summary>
    public static bool ValidDay(int month, string tempDay, string tempYear)
    {
        if (!TryReadInteger(tempDay, out var day) || day < 1 || day > 31)
        {
            return false;
        }
        if (HasThirtyDays(month) && day > 30)
        {
            return false;
        }
        if (ValidYear(tempYear) && month == (int)MonthType.February)
        {
            return day <= LastDayOfFebruary(tempYear);
        }
        return true;
    }

    /// <summary>Whether the year text is a whole number from 1900 on.</summary>
    public static bool ValidYear(string tempYear) => TryReadInteger(tempYear, out var year) && year >= FirstYear;

    /// <summary>
    /// The birth date the texts give, or null when they give none: the month 1 to 12, the day and year as
    /// the validity rules read them, and a year no later than <paramref name="currentYear"/>.
    /// </summary>
    public static DateOnly? BirthDate(int month, string dayText, string yearText, int currentYear)
    {
        if (month is < 1 or > 12 || !ValidDay(month, dayText, yearText) || !ValidYear(yearText)
            || !TryReadInteger(dayText, out var day) || !TryReadInteger(yearText, out var year) || year > currentYear)
        {
            return null;
        }
        // The calendar has the last word on leap days.
        return day <= DateTime.DaysInMonth(year, month) ? new DateOnly(year, month, day) : null;
    }

    /// <summary>Whole years from <paramref name="birth"/> to <paramref name="today"/>: a birthday not reached yet this year does not count.</summary>
    public static int AgeOn(DateOnly birth, DateOnly today)
    {
        var age = today.Year - birth.Year;
        return (today.Month, today.Day).CompareTo((birth.Month, birth.Day)) < 0 ? age - 1 : age;
    }

    /// <summary>The range an age falls in: up to 12, 13 to 17, 18 and more.</summary>
    public static AgeRangeType RangeOf(int age) => age switch
    {
        <= 12 => AgeRangeType.YoungerThanThirteen,
        <= 17 => AgeRangeType.ThirteenToSeventeen,
        _ => AgeRangeType.EighteenAndOlder,
    };

    private static bool HasThirtyDays(int month) =>
        (MonthType)month is MonthType.April or MonthType.June or MonthType.September or MonthType.November;
}
