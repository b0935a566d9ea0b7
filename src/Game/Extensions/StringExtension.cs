using System.Text.RegularExpressions;

namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>Text clean-up and cutting at a marker; every operation returns a new string.</summary>
public static partial class StringExtension
{
    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpaceRun();

    /// <summary>The text with every white-space character deleted.</summary>
    public static string RemoveWhiteSpaces(this string str) => WhiteSpaceRun().Replace(str, "");

    /// <summary>The text with every line feed, carriage return and tab deleted; spaces stay.</summary>
    public static string RemoveSpecialCharacters(this string str) =>
        str.Replace("\n", "").Replace("\r", "").Replace("\t", "");

    /// <summary>Each run of white space replaced by one space, without trimming the ends.</summary>
    public static string ConvertMultipleSpacesToSingleSpace(this string str) => WhiteSpaceRun().Replace(str, " ");

    /// <summary>The text up to and including the first occurrence of the marker.</summary>
    public static string RemoveEverythingAfterFirst(this string str, string input) => KeepThrough(str, input, str.IndexOf(input, StringComparison.Ordinal));

    /// <summary>The text after the first occurrence of the marker.</summary>
    public static string RemoveEverythingBeforeFirst(this string str, string input) => KeepAfter(str, input, str.IndexOf(input, StringComparison.Ordinal));

    /// <summary>The text up to and including the last occurrence of the marker.</summary>
    public static string RemoveEverythingAfterLast(this string str, string input) => KeepThrough(str, input, str.LastIndexOf(input, StringComparison.Ordinal));

    /// <summary>The text after the last occurrence of the marker.</summary>
    public static string RemoveEverythingBeforeLast(this string str, string input) => KeepAfter(str, input, str.LastIndexOf(input, StringComparison.Ordinal));

    /// <summary>The first <paramref name="index"/> + 1 characters, or the whole text when it is not longer.</summary>
    public static string TruncateAfterIndex(this string str, int index) =>
        index + 1 < str.Length ? str[..(index + 1)] : str;

    /// <summary>The 16-bit text units in reverse order.</summary>
    public static string Reverse(this string str)
    {
        var units = str.ToCharArray();
        Array.Reverse(units);
        return new string(units);
    }

    /// <summary>True when the text is null or has length 0.</summary>
    public static bool IsNullOrEmpty(this string? str) => string.IsNullOrEmpty(str);

    // Ordinal search, so a player's locale never changes where a text is cut (the save hash depends on it).
    // A marker at index 0 counts as not found, so the text comes back unchanged.
    private static string KeepThrough(string str, string input, int index) =>
        index > 0 ? str[..(index + input.Length)] : str;

    private static string KeepAfter(string str, string input, int index) =>
        index > 0 ? str[(index + input.Length)..] : str;
}
