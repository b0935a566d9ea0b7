/*
 * Turns text with inline tags into spans that hold a start, a length and a style, without building
 * a new string, so offsets refer to the text passed in. Parse scans once: FindTagEnd delimits a
 * candidate tag and Apply changes the open colours, sizes or bold depth. A run of text is emitted
 * only when a recognised tag or the end of the text closes it. The stacks are fields reused
 * between calls, so one instance can serve only one Parse at a time.
 */
using System.Globalization;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Splits a rich text into styled spans. Known tags are consumed; anything else between
/// angle brackets stays visible, so a stray "&lt;3" or a typo reads as the player typed it.
/// </summary>
internal sealed class RichTextParser
{
    private readonly List<Color> _colors = new();
    private readonly List<float> _sizes = new();
    private float _baseAlpha = 1f;

    /// <summary>Fills <paramref name="spans"/> (cleared first) with the styled visible text; tag colours take the base alpha too.</summary>
    public void Parse(string text, Color baseColor, float baseSize, List<RichSpan> spans)
    {
        // Tags left open in an earlier text must not style this one, so both stacks start empty.
        spans.Clear();
        _baseAlpha = baseColor.A;
        _colors.Clear();
        _sizes.Clear();
        int bold = 0;
        int spanStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }
            int close = FindTagEnd(text, i);
            if (close < 0)
            {
                i++;
                continue;
            }
            var tag = text.AsSpan(i + 1, close - i - 1);
            // The pending run precedes the tag, so its style is read before Apply changes it. In
            // "a<b>c</b>", "a" becomes span (0, 1) not bold and "c" becomes span (4, 1) bold.
            Color color = Top(_colors, baseColor);
            float size = Top(_sizes, baseSize);
            bool wasBold = bold > 0;
            if (!Apply(tag, baseSize, ref bold))
            {
                // Steps over the '<' alone and leaves spanStart, so a rejected tag stays inside
                // the current run.
                i++;
                continue;
            }
            Add(spans, spanStart, i - spanStart, color, size, wasBold);
            i = close + 1;
            spanStart = i;
        }
        Add(spans, spanStart, text.Length - spanStart, Top(_colors, baseColor), Top(_sizes, baseSize), bold > 0);
    }

    private static int FindTagEnd(string text, int open)
    {
        for (int j = open + 1; j < text.Length; j++)
        {
            if (text[j] == '>')
            {
                // An empty "<>" is refused, which guarantees Apply at least one character for
                // tag[0].
                return j > open + 1 ? j : -1;
            }
            if (text[j] == '<')
            {
                // A second '<' ends the search, so in "1 < 2 <b>" the first bracket stays text and
                // the real tag is still found.
                return -1;
            }
        }
        return -1;
    }

    private bool Apply(ReadOnlySpan<char> tag, float baseSize, ref int bold)
    {
        if (tag[0] == '#')
        {
            return PushColor(tag);
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            return PushColor(Unquote(tag["color=".Length..]));
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            return PushSize(Unquote(tag["size=".Length..]), baseSize);
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            Pop(_colors);
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            Pop(_sizes);
            return true;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // Bold is a depth, so nested tags need as many closings; stopping at zero keeps a
            // stray "</b>" from cancelling a later "<b>".
            bold = Math.Max(0, bold - 1);
            return true;
        }
        return false;
    }

    private bool PushColor(ReadOnlySpan<char> value)
    {
        if (!RichTextColors.TryParse(value, out var color))
        {
            return false;
        }
        // A label fading out fades its coloured words with it.
        _colors.Add(color.WithAlpha(color.A * _baseAlpha));
        return true;
    }

    private bool PushSize(ReadOnlySpan<char> value, float baseSize)
    {
        float current = Top(_sizes, baseSize);
        bool percent = value.EndsWith("%");
        bool relative = value.Length > 0 && (value[0] == '+' || value[0] == '-');
        var number = percent ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float n))
        {
            return false;
        }
        // Percent is tested first and scales the base size, not the enclosing one. With base 20
        // inside a size of 30, "150%" gives 30, "+4" gives 34, "-4" gives 26 and "12" gives 12.
        float size = percent ? baseSize * n / 100f : relative ? current + n : n;
        // "NaN" and "Infinity" parse as numbers but are no size a label can lay out.
        if (!(size > 0f) || float.IsInfinity(size))
        {
            return false;
        }
        _sizes.Add(size);
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // The length check stops a lone quote from counting as both its opening and closing mark.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            return value[1..^1];
        }
        return value;
    }

    private static T Top<T>(List<T> stack, T fallback) => stack.Count > 0 ? stack[^1] : fallback;

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }
    }

    private static void Add(List<RichSpan> spans, int start, int length, Color color, float size, bool bold)
    {
        // Adjacent tags, or a tag at either end of the text, leave an empty run, which yields no
        // span.
        if (length <= 0)
        {
            return;
        }
        spans.Add(new RichSpan(start, length, color, size, bold));
    }
}
