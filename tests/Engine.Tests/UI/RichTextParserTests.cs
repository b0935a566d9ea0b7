/*
 * Checks how rich text markup turns into styled spans. The parser fills a list with spans that
 * point into the source text by start and length, and `Describe` writes them out as one string
 * that a test case can state literally. The cases cover colour, bold and size tags, their nesting,
 * and markup that has to remain as plain text.
 */
using System.Globalization;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class RichTextParserTests
{
    // Each span is written as text|RRGGBBAA|size|b (bold) or text|RRGGBBAA|size, joined by " + ".
    [Theory]
    [InlineData("plain", "plain|FFFFFFFF|20")]
    [InlineData("a<#FF0000FF>red</color>b", "a|FFFFFFFF|20 + red|FF0000FF|20 + b|FFFFFFFF|20")]
    [InlineData("<#00FF00>green", "green|00FF00FF|20")]
    [InlineData("<#57FF6D80>half", "half|57FF6D80|20")]
    [InlineData("<color=#0000FF>x</color>", "x|0000FFFF|20")]
    [InlineData("<color=red>x</color>y", "x|FF0000FF|20 + y|FFFFFFFF|20")]
    [InlineData("<color=\"yellow\">x", "x|FFFF00FF|20")]
    [InlineData("<b>bold</b> not", "bold|FFFFFFFF|20|b +  not|FFFFFFFF|20")]
    [InlineData("<B>up</B>", "up|FFFFFFFF|20|b")]
    [InlineData("<size=40>big</size>small", "big|FFFFFFFF|40 + small|FFFFFFFF|20")]
    [InlineData("<size=150%>x", "x|FFFFFFFF|30")]
    [InlineData("<size=+5>x", "x|FFFFFFFF|25")]
    // Nested colours pop back to the outer one.
    [InlineData("<#FF0000>r<#0000FF>b</color>r</color>w", "r|FF0000FF|20 + b|0000FFFF|20 + r|FF0000FF|20 + w|FFFFFFFF|20")]
    [InlineData("<b><#FF0000>x</b>y", "x|FF0000FF|20|b + y|FF0000FF|20")]
    // Unknown or broken tags stay visible.
    [InlineData("a<i>b", "a<i>b|FFFFFFFF|20")]
    [InlineData("<#GG0000>x", "<#GG0000>x|FFFFFFFF|20")]
    [InlineData("<color=nope>x", "<color=nope>x|FFFFFFFF|20")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0|FFFFFFFF|20")]
    [InlineData("<3", "<3|FFFFFFFF|20")]
    [InlineData("a<>b", "a<>b|FFFFFFFF|20")]
    [InlineData("x<<b>y", "x<|FFFFFFFF|20 + y|FFFFFFFF|20|b")]
    [InlineData("<size=NaN>x", "<size=NaN>x|FFFFFFFF|20")]
    [InlineData("<size=Infinity>x", "<size=Infinity>x|FFFFFFFF|20")]
    // Closing tags with nothing open are swallowed.
    [InlineData("</color></b></size>x", "x|FFFFFFFF|20")]
    [InlineData("", "")]
    [InlineData("<b></b>", "")]
    public void Tags_become_styled_spans(string text, string expected)
    {
        var spans = new List<RichSpan>();
        // White and size 20 are the base style that spans fall back to. Sizes may be relative to
        // it: 150% gives 30 and +5 gives 25. Closing one kind of tag leaves the others open, so
        // `</b>` does not end a colour.
        new RichTextParser().Parse(text, Color.White, 20f, spans);
        Assert.Equal(expected, Describe(text, spans));
    }

    [Fact]
    public void Tag_colours_take_the_base_alpha()
    {
        var spans = new List<RichSpan>();
        // The tag asks for full alpha (FF), yet its span must stay as faded as the untagged text
        // before it.
        new RichTextParser().Parse("a<#FF0000FF>b", Color.White.WithAlpha(0.5f), 20f, spans);
        Assert.Equal(0.5f, spans[0].Color.A);
        Assert.Equal(0.5f, spans[1].Color.A);
    }

    /// <summary>
    /// Formats sizes with the invariant culture, so the machine's decimal separator cannot change
    /// the result. An empty list gives an empty string.
    /// </summary>
    private static string Describe(string text, List<RichSpan> spans) => string.Join(" + ", spans.Select(s =>
        string.Join("|", new[]
        {
            text.Substring(s.Start, s.Length),
            Hex(s.Color),
            s.Size.ToString(CultureInfo.InvariantCulture),
        }.Concat(s.Bold ? new[] { "b" } : Array.Empty<string>()))));

    /// <summary>
    /// Rounds rather than truncates, so a channel read from 80 (128 / 255) comes back as 80 even if
    /// the float lands slightly below. X2 pads a zero channel to "00".
    /// </summary>
    private static string Hex(Color c) => string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(v * 255)).ToString("X2")));
}
