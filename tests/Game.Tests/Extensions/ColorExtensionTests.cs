/*
 * Checks the named colour constants and the conversions between colours, hex text and integer
 * channels. The constants are found by reflection and compared with the base library's colours of
 * the same name, so a new field is covered without editing a list. The conversion tests build
 * their expected values partly with other ColorExtension helpers.
 */
using ZombieBeanRodeo.Engine;
using System.Reflection;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Tests.Extensions;

public class ColorExtensionTests
{
    /// <summary>
    /// Picks up public static fields of type Color; a colour exposed as a property would not be
    /// found or counted.
    /// </summary>
    private static FieldInfo[] NamedColors() =>
        typeof(ColorExtension).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Color)).ToArray();

    [Fact]
    public void There_are_140_named_colours_in_alphabetical_order()
    {
        // GetFields promises no order, so the metadata token stands in for the order of
        // declaration.
        var names = NamedColors().OrderBy(f => f.MetadataToken).Select(f => f.Name).ToList();

        Assert.Equal(140, names.Count);
        Assert.Equal(names.OrderBy(n => n, StringComparer.OrdinalIgnoreCase), names);
    }

    [Fact]
    public void Every_named_colour_has_the_standard_value()
    {
        foreach (var field in NamedColors())
        {
            // The base library knows the same keywords; only one name is spelled differently here.
            var keyword = field.Name == "LightGoldenodYellow" ? "LightGoldenrodYellow" : field.Name;
            var known = System.Drawing.Color.FromName(keyword);
            // FromName does not throw on an unknown name but returns a colour with zero channels,
            // so the name is checked before its values are used.
            Assert.True(known.IsKnownColor, keyword);

            var expected = new Color(known.R / 255f, known.G / 255f, known.B / 255f, 1f);
            Assert.Equal(expected, (Color)field.GetValue(null)!);
        }
    }

    /// <summary>
    /// The leading # is optional, letters may be in either case, and six digits mean full alpha.
    /// </summary>
    [Theory]
    [InlineData("1F2428", 0x1F, 0x24, 0x28, 0xFF)]
    [InlineData("#1F2428", 0x1F, 0x24, 0x28, 0xFF)]
    [InlineData("#DBDBDBFF", 0xDB, 0xDB, 0xDB, 0xFF)]
    [InlineData("#57ff6d80", 0x57, 0xFF, 0x6D, 0x80)]
    [InlineData("68FB2C00", 0x68, 0xFB, 0x2C, 0x00)]
    public void Hex_text_gives_the_colour(string hex, int r, int g, int b, int a) =>
        Assert.Equal(ColorExtension.RGBToColor(r, g, b, a / 255f), ColorExtension.HexToColor(hex));

    /// <summary>
    /// Failure gives the default colour, not an exception. "-10000" has the right length, so it
    /// checks that a sign is not read as part of a number.
    /// </summary>
    [Theory]
    [InlineData("12#3456")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("#-10000")]
    public void Text_that_is_not_a_colour_gives_clear(string hex) => Assert.Equal(default, ColorExtension.HexToColor(hex));

    /// <summary>
    /// In the third row 0.5 * 255 = 127.5 becomes 128 (80) and 0.3 * 255 = 76.5 becomes 77 (4D),
    /// while 1.5 and -0.2 clamp to FF and 00.
    /// </summary>
    public static TheoryData<Color, string> Hexes => new()
    {
        { ColorExtension.Red, "FF0000FF" },
        { ColorExtension.WithAlpha(ColorExtension.White, 0f), "FFFFFF00" },
        { new Color(0.5f, 0.3f, 1.5f, -0.2f), "804DFF00" },
        { ColorExtension.HexToColor("#57FF6D80"), "57FF6D80" },
    };

    [Theory]
    [MemberData(nameof(Hexes))]
    public void Colour_to_hex_rounds_and_clamps_each_channel(Color color, string expected) =>
        Assert.Equal(expected, ColorExtension.ColorToHex(color));

    [Fact]
    public void Integer_channels_divide_by_255_without_clamping_and_alpha_is_kept()
    {
        Assert.Equal(ColorExtension.Red, ColorExtension.RGBToColor(255, 0, 0));
        Assert.Equal(0.5f, ColorExtension.RGBToColor(255, 0, 0, 0.5f).A);
        Assert.Equal(2f, ColorExtension.RGBToColor(510, 0, 0).R);
    }
}
