/*
 * Pins down the rules for a typed birth date, from single fields to the age range that decides
 * privacy. The clamp methods correct a number, the Valid methods judge raw text, BirthDate joins
 * three fields into a date or null, and AgeOn feeds RangeOf. The rules keep no state, and the
 * current year or day is passed in, so results do not change with the calendar.
 */
using System.Globalization;
using ZombieBeanRodeo.Game.Monetisation;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

public sealed class BirthDateRulesTests
{
    /// <summary>
    /// Days below 1 become 1, and days past the end become the month's last day. 1900 is divisible
    /// by 100 but not by 400, so its February has 28 days. With no year, 30 February becomes 28,
    /// although ValidDay accepts 29 in that case.
    /// </summary>
    [Theory]
    [InlineData(MonthType.April, 31, "", 30)]
    [InlineData(MonthType.June, 45, "2001", 30)]
    [InlineData(MonthType.February, 30, "2024", 29)]
    [InlineData(MonthType.February, 29, "2024", 29)]
    [InlineData(MonthType.February, 30, "2023", 28)]
    [InlineData(MonthType.February, 29, "1900", 28)]
    [InlineData(MonthType.February, 30, "", 28)]
    [InlineData(MonthType.February, 28, "2023", 28)]
    [InlineData(MonthType.March, 0, "", 1)]
    [InlineData(MonthType.March, -7, "", 1)]
    [InlineData(MonthType.March, 45, "", 31)]
    [InlineData(MonthType.March, 31, "", 31)]
    [InlineData(MonthType.November, 30, "", 30)]
    public void A_typed_day_is_corrected_for_its_month(MonthType month, int typed, string year, int expected) =>
        Assert.Equal(expected, BirthDateRules.ClampDay(typed, (int)month, year));

    /// <summary>
    /// The limits themselves are kept: 1900 and 2023 pass through, while 1850 rises to 1900 and
    /// 2024 falls to 2023.
    /// </summary>
    [Theory]
    [InlineData(1850, 1900)]
    [InlineData(1900, 1900)]
    [InlineData(2010, 2010)]
    [InlineData(2023, 2023)]
    [InlineData(2024, 2023)]
    [InlineData(-5, 1900)]
    public void A_typed_year_is_corrected_into_1900_to_this_year(int typed, int expected) =>
        Assert.Equal(expected, BirthDateRules.ClampYear(typed, currentYear: 2023));

    /// <summary>
    /// The text must be digits only, so a leading space, a decimal part or a letter fails even when
    /// the number would fit. A partial year such as 18 counts as not yet known, which is why 29
    /// February still passes beside it.
    /// </summary>
    [Theory]
    [InlineData(MonthType.January, "31", "", true)]
    [InlineData(MonthType.January, "32", "2000", false)]
    [InlineData(MonthType.January, "0", "2000", false)]
    [InlineData(MonthType.April, "31", "2000", false)]
    [InlineData(MonthType.April, "30", "2000", true)]
    [InlineData(MonthType.February, "29", "2024", true)]
    [InlineData(MonthType.February, "29", "2023", false)]
    [InlineData(MonthType.February, "29", "1900", false)]
    // Until the year is known, February keeps its leap day.
    [InlineData(MonthType.February, "29", "", true)]
    [InlineData(MonthType.February, "29", "18", true)]
    [InlineData(MonthType.March, "", "2000", false)]
    [InlineData(MonthType.March, "1a", "2000", false)]
    [InlineData(MonthType.March, "1.0", "2000", false)]
    [InlineData(MonthType.March, " 5", "2000", false)]
    public void A_day_is_valid_only_as_a_whole_number_inside_its_month(MonthType month, string day, string year, bool valid) =>
        Assert.Equal(valid, BirthDateRules.ValidDay((int)month, day, year));

    /// <summary>
    /// The last row writes 2010 in Arabic-Indic digits, which a general Unicode digit test would
    /// accept. No current year is passed here; the upper limit is covered by the BirthDate rows.
    /// </summary>
    [Theory]
    [InlineData("1900", true)]
    [InlineData("2010", true)]
    [InlineData("1899", false)]
    [InlineData("", false)]
    [InlineData("20x0", false)]
    [InlineData("2,010", false)]
    [InlineData("٢٠١٠", false)]
    public void A_year_is_valid_only_as_a_whole_number_from_1900(string year, bool valid) =>
        Assert.Equal(valid, BirthDateRules.ValidYear(year));

    [Fact]
    public void Numbers_read_the_same_whatever_the_players_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // GetCultureInfo returns a shared read-only culture, so a clone is needed before its signs
        // can be changed.
        var odd = (CultureInfo)CultureInfo.GetCultureInfo("en-US").Clone();
        odd.NumberFormat.NegativeSign = "~";
        odd.NumberFormat.PositiveSign = "#";
        try
        {
            CultureInfo.CurrentCulture = odd;

            // A parse that followed the current culture would reject -3 and read ~3 as minus
            // three. Both directions are checked to show that the player's settings play no part.
            Assert.True(BirthDateRules.TryReadInteger("-3", out var negative));
            Assert.Equal(-3, negative);
            Assert.False(BirthDateRules.TryReadInteger("~3", out _));
            Assert.Equal(1, BirthDateRules.ClampDay(negative, 3, ""));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when an assertion
            // fails; otherwise later tests could inherit the odd signs.
            CultureInfo.CurrentCulture = before;
        }
    }

    // The age counts whole years up to the last birthday, so the day of birth matters.
    [Theory]
    [InlineData("2010-12-31", "2023-01-02", 12, AgeRangeType.YoungerThanThirteen)]
    [InlineData("2010-12-31", "2023-12-30", 12, AgeRangeType.YoungerThanThirteen)]
    [InlineData("2010-12-31", "2023-12-31", 13, AgeRangeType.ThirteenToSeventeen)]
    [InlineData("2011-01-01", "2023-01-02", 12, AgeRangeType.YoungerThanThirteen)]
    [InlineData("2005-01-01", "2023-01-02", 18, AgeRangeType.EighteenAndOlder)]
    [InlineData("2005-01-03", "2023-01-02", 17, AgeRangeType.ThirteenToSeventeen)]
    [InlineData("2005-12-31", "2023-01-02", 17, AgeRangeType.ThirteenToSeventeen)]
    [InlineData("2008-02-29", "2021-02-28", 12, AgeRangeType.YoungerThanThirteen)]
    [InlineData("2008-02-29", "2021-03-01", 13, AgeRangeType.ThirteenToSeventeen)]
    [InlineData("2023-01-02", "2023-01-02", 0, AgeRangeType.YoungerThanThirteen)]
    [InlineData("1900-01-01", "2023-01-02", 123, AgeRangeType.EighteenAndOlder)]
    public void The_age_counts_from_the_full_birth_date(string born, string today, int age, AgeRangeType range)
    {
        // For 2010-12-31 the years differ by 13 on 2023-12-30, but the birthday is a day away, so
        // the age is 12. Someone born on 29 February turns 13 on 1 March 2021, not on 28 February;
        // adding 13 years to the birth date would land on the 28th and give the wrong answer.
        var counted = BirthDateRules.AgeOn(DateOnly.Parse(born, CultureInfo.InvariantCulture), DateOnly.Parse(today, CultureInfo.InvariantCulture));

        Assert.Equal(age, counted);
        Assert.Equal(range, BirthDateRules.RangeOf(counted));
    }

    /// <summary>
    /// Each row breaks one field: a day its month lacks, month 0 or 13, a year before 1900 or after
    /// 2023, or an empty text. The result must be null and not an exception, which building the
    /// date directly would throw for the impossible days and months.
    /// </summary>
    [Theory]
    [InlineData(2, "29", "2023")]
    [InlineData(0, "1", "2000")]
    [InlineData(13, "1", "2000")]
    [InlineData(5, "1", "1850")]
    [InlineData(5, "1", "2024")]
    [InlineData(5, "", "2000")]
    [InlineData(5, "1", "")]
    public void A_form_that_names_no_real_date_up_to_this_year_gives_no_birth_date(int month, string day, string year) =>
        Assert.Null(BirthDateRules.BirthDate(month, day, year, currentYear: 2023));

    [Fact]
    public void A_real_date_is_read_from_the_texts() =>
        Assert.Equal(new DateOnly(2008, 2, 29), BirthDateRules.BirthDate(2, "29", "2008", currentYear: 2023));
}
