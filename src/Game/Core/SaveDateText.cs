using System.Globalization;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>The date text of the save record ("MM/dd/yyyy hh:mm:ss tt"), always in the invariant culture so a locale cannot break or change it.</summary>
public static class SaveDateText
{
    /// <summary>The stored form of a date and time.</summary>
    public const string Format = "MM/dd/yyyy hh:mm:ss tt";

    /// <summary>The date and time as stored text.</summary>
    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads stored text; false when the text is not in the stored form.</summary>
    public static bool TryRead(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
