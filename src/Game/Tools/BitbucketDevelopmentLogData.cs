namespace ZombieBeanRodeo.Game.Tools;

/// <summary>A dated entry of the development log: one or more change notes.</summary>
public sealed class BitbucketDevelopmentLogData
{
    /// <summary>Calendar months, January = 1.</summary>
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

    /// <summary>The years a designer picks from; <see cref="Year"/> holds any year as its number.</summary>
    public enum YearType
    {
        Year_2019 = 2019,
        Year_2020 = 2020,
        Year_2021 = 2021,
        Year_2022 = 2022,
        Year_2023 = 2023,
        Year_2024 = 2024,
        Year_2025 = 2025,
    }

    public MonthType Month = MonthType.January;
    public int Day = 1;
    public int Year = 2020;
    public List<string> LogList = [""];

    /// <summary>A new entry, dated today by the local clock, with one empty line to fill in.</summary>
    public BitbucketDevelopmentLogData()
    {
        var today = DateTime.Now;
        Month = (MonthType)today.Month;
        Day = today.Day;
        Year = today.Year;
    }
}
