using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Colour arithmetic for shading.</summary>
public static class Tone
{
    /// <summary>Mixes a colour toward white by the given amount (0..1), keeping alpha.</summary>
    public static SKColor Lighten(SKColor c, float amount) => Mix(c, new SKColor(255, 255, 255, c.Alpha), amount);

    /// <summary>Mixes a colour toward a deep warm shadow by the given amount (0..1), keeping alpha.</summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(30, 14, 24, c.Alpha), amount);

    /// <summary>Linear mix of two colours.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Parses "#RRGGBB".</summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);
}
