/*
 * Turns a colour value into a Color without throwing on malformed text: a leading '#' selects the
 * hex reader, and anything else, even bare hex digits, is looked up as a name. Both routes return
 * false with a default colour on failure.
 */
using System.Globalization;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Colour values accepted by rich-text colour tags: hex or a few plain names.</summary>
internal static class RichTextColors
{
    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour name such as "red".</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return TryParseHex(value[1..], out color);
        }
        return TryName(value, out color);
    }

    /// <summary>Reads six or eight hex digits, alpha last.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length != 6 && hex.Length != 8)
        {
            return false;
        }
        // AllowHexSpecifier permits no sign, spaces or "0x" prefix, so every character must be a
        // digit.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }
        // Six digits gain an opaque alpha byte so both forms unpack alike: FF8000 becomes
        // 0xFF8000FF, giving 1, 128/255, 0 and alpha 1.
        if (hex.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }
        color = new Color((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    private static bool TryName(ReadOnlySpan<char> name, out Color color)
    {
        // Lowercasing makes names case-insensitive. The no-match marker uint.MaxValue cannot equal
        // a table entry, since those use only 24 bits.
        uint rgb = name.ToString().ToLowerInvariant() switch
        {
            "black" => 0x000000,
            "white" => 0xFFFFFF,
            "red" => 0xFF0000,
            "green" => 0x00FF00,
            "blue" => 0x0000FF,
            "yellow" => 0xFFFF00,
            "orange" => 0xFF8000,
            "purple" => 0xA020F0,
            "cyan" => 0x00FFFF,
            "magenta" => 0xFF00FF,
            "grey" or "gray" => 0x808080,
            _ => uint.MaxValue,
        };
        color = rgb == uint.MaxValue
            ? default
            : new Color((rgb >> 16) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
        return rgb != uint.MaxValue;
    }
}
