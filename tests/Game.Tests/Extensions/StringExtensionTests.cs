/*
 * Checks the string helpers for cutting at a marker, cleaning white space, truncating, testing for
 * emptiness and reversing. Tables pair each input with its expected outputs, and the cutting table
 * runs four helpers on every row so their differences stand side by side.
 */
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Tests.Extensions;

public class StringExtensionTests
{
    /// <summary>
    /// Cutting after a marker keeps it, and cutting before drops it. A marker that is missing or
    /// found at index 0 leaves the text whole, which is why "/a" never changes. Matching is
    /// case-sensitive: "aXbxc" is cut at the small x.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Cuts => new()
    {
        // text, marker, after first, before first, after last, before last
        { "a/b/c", "/", "a/", "b/c", "a/b/", "c" },
        { "/a", "/", "/a", "/a", "/a", "/a" },
        { "abc", "/", "abc", "abc", "abc", "abc" },
        { "x)y)z", ")", "x)", "y)z", "x)y)", "z" },
        { "{\"A\": 1, \"HashOfContents\": \"ff\"}", "HashOfContents", "{\"A\": 1, \"HashOfContents", "\": \"ff\"}", "{\"A\": 1, \"HashOfContents", "\": \"ff\"}" },
        { "/storage/app/Assets", "/", "/storage/app/Assets", "/storage/app/Assets", "/storage/app/", "Assets" },
        { "aXbxc", "x", "aXbx", "c", "aXbx", "c" },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Cutting_at_a_marker(string text, string marker, string afterFirst, string beforeFirst, string afterLast, string beforeLast)
    {
        Assert.Equal(afterFirst, text.RemoveEverythingAfterFirst(marker));
        Assert.Equal(beforeFirst, text.RemoveEverythingBeforeFirst(marker));
        Assert.Equal(afterLast, text.RemoveEverythingAfterLast(marker));
        Assert.Equal(beforeLast, text.RemoveEverythingBeforeLast(marker));
    }

    /// <summary>
    /// Each run, including no-break spaces and vertical tabs, shrinks to one plain space, even at
    /// the ends, as nothing is trimmed.
    /// </summary>
    [Theory]
    [InlineData(" a\t\n b ", " a b ", "ab")]
    [InlineData("a\u00A0\u2003b\vc\fd", "a b c d", "abcd")]
    [InlineData("", "", "")]
    [InlineData("  ", " ", "")]
    public void White_space_runs(string text, string single, string removed)
    {
        Assert.Equal(single, text.ConvertMultipleSpacesToSingleSpace());
        Assert.Equal(removed, text.RemoveWhiteSpaces());
    }

    /// <summary>
    /// Removed characters leave no gap, so "b\tc" becomes "bc", while ordinary and no-break spaces
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\tc d", "abc d")]
    [InlineData("\u00A0x\v", "\u00A0x\v")]
    public void Special_characters_are_only_line_breaks_and_tabs(string text, string expected) =>
        Assert.Equal(expected, text.RemoveSpecialCharacters());

    /// <summary>
    /// The index is the last one kept, so 2 leaves three characters; an index past the end returns
    /// the whole text.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 2, "abc")]
    [InlineData("abc", 2, "abc")]
    [InlineData("abc", 5, "abc")]
    [InlineData("abc", 0, "a")]
    public void Truncate_after_index(string text, int index, string expected) =>
        Assert.Equal(expected, text.TruncateAfterIndex(index));

    /// <summary>
    /// An extension call accepts a null receiver, so the null row reaches the helper instead of
    /// throwing. A single space counts as content.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" ", false)]
    public void Null_or_empty(string? text, bool expected) => Assert.Equal(expected, text.IsNullOrEmpty());

    /// <summary>
    /// LINQ has a Reverse for sequences too; the string version is the closer match here and
    /// returns text, not characters.
    /// </summary>
    [Fact]
    public void Reverse_reverses_text_units() => Assert.Equal("cba", "abc".Reverse());
}
