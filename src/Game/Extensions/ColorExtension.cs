using System.Globalization;

namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>Colours from 0-255 channels or hex text, colours as hex text, and the 140 named colours.</summary>
public static partial class ColorExtension
{
    /// <summary>An opaque colour from 0-255 channels, each divided by 255 without clamping.</summary>
    public static Color RGBToColor(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f, 1f);

    /// <summary>A colour from 0-255 channels and an alpha from 0 to 1 used as it is.</summary>
    public static Color RGBToColor(int red, int green, int blue, float alpha) => new(red / 255f, green / 255f, blue / 255f, alpha);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA" (the "#" may be left out); clear black when the text is not a colour.</summary>
    public static Color HexToColor(string hex)
    {
        var text = hex.Contains('#') ? hex : "#" + hex;
        return TryParseHtml(text, out var color) ? color : default;
    }

    /// <summary>The same r, g, b with another alpha.</summary>
    public static Color WithAlpha(Color color, float alpha) => new(color.R, color.G, color.B, alpha);

    /// <summary>Eight upper-case hex digits RRGGBBAA without "#", as rich-text colour tags want them.</summary>
    public static string ColorToHex(Color color) =>
        string.Concat(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    private static string Channel(float value) =>
        ((int)Math.Clamp(Math.Round(value * 255f, MidpointRounding.AwayFromZero), 0, 255)).ToString("X2", CultureInfo.InvariantCulture);

    private static bool TryParseHtml(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }
        var channels = new int[4];
        channels[3] = 255;
        for (var i = 0; i < (text.Length - 1) / 2; i++)
        {
            if (!int.TryParse(text.AsSpan(1 + i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
            {
                return false;
            }
        }
        color = new Color(channels[0] / 255f, channels[1] / 255f, channels[2] / 255f, channels[3] / 255f);
        return true;
    }
}
