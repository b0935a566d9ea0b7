/*
 * Loads fonts from a temporary folder holding whole, damaged or missing files, and checks which
 * font is chosen and what is warned about. Broken makes the damaged bytes from a shipped font,
 * FontLibrary.Load reads the folder and reports through the warnings list, and Ink draws with the
 * result to prove that its glyphs can really be rasterised. The last test goes without a font
 * library and replays the window's draw list into its own render target. xUnit makes a new
 * instance for each test case, so folder and warnings start empty every time.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Desktop.Hosting;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>
/// Broken font files beside a good one: each is reported by name and the next font is drawn with. A file that
/// reached the rasteriser unchecked would take the whole test process down rather than fail one test.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class FontFallbackTests(DesktopHostFixture window) : IDisposable
{
    private const string Good = "LeckerliOne-Regular.ttf";

    private readonly string _fonts = Directory.CreateTempSubdirectory("zbr-fonts-").FullName;
    private readonly List<string> _warnings = new();

    /// <summary>
    /// Runs after each test case, by which time the using declarations in the test have released
    /// the library.
    /// </summary>
    public void Dispose() => Directory.Delete(_fonts, recursive: true);

    private static byte[] Shipped(string name) => File.ReadAllBytes(Path.Join(ContentLocator.Find(null)!, "fonts", name));

    /// <summary>
    /// Each pair is a kind of damage for Broken and a phrase that the warning must contain, so a
    /// file rejected for a different reason fails the test.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "empty", "is empty" },
        { "truncated", "lies outside the file" },
        { "garbage", "not a TrueType or OpenType font" },
        { "directory", "table directory does not fit" },
        { "glyph index", "glyph index points outside" },
    };

    private static byte[] Broken(string how)
    {
        var font = Shipped(Good);
        switch (how)
        {
            case "empty":
                return [];
            case "truncated":
                // The table directory sits at the start and survives the cut, but tables it places
                // in the second half now point beyond the end.
                return font[..(font.Length / 2)];
            case "garbage":
                var noise = new byte[4096];
                // The fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(noise);
                return noise;
            case "directory":
                // Byte 4 is the high byte of the big-endian table count, so the count becomes at
                // least 0x7F00 = 32512, and at 16 bytes a record the directory alone would need
                // over 500 KB.
                font[4] = 0x7F; // far more tables than the file holds
                return font;
            default:
                return WithLocaPastGlyphs(font);
        }
    }

    // The last glyph offset made to point far past the glyph table, directory intact.
    private static byte[] WithLocaPastGlyphs(byte[] font)
    {
        // The header stores the table count as a big-endian 16-bit number at bytes 4 and 5.
        int tables = (font[4] << 8) | font[5];
        for (var i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header: tag, checksum, offset, length. The
            // third one (i = 2) starts at byte 44, with its offset at 52 and its length at 56.
            var record = 12 + (i * 16);
            if (font.AsSpan(record, 4).SequenceEqual("loca"u8))
            {
                var offset = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(font.AsSpan(record + 8));
                var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(font.AsSpan(record + 12));
                // These two bytes are the whole last entry in the short format, or its low half in
                // the long one. The table's own offset and length stay valid, so only a check of
                // the entries can notice.
                font.AsSpan(offset + length - 2, 2).Fill(0xFF);
                return font;
            }
        }

        throw new InvalidOperationException("The shipped font has no glyph index.");
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_text_font_is_reported_and_the_next_font_draws(string how, string reason)
    {
        // The damaged file is also the one asked for by name below, so the good font can only be
        // reached by falling back.
        File.WriteAllBytes(Path.Join(_fonts, "Aaa-Broken.ttf"), Broken(how));
        File.WriteAllBytes(Path.Join(_fonts, Good), Shipped(Good));

        using var fonts = FontLibrary.Load(_fonts, "Aaa-Broken.ttf", _warnings.Add);

        Assert.Equal(Good, fonts?.Description);
        // Name and reason must appear in the same warning.
        Assert.Contains(_warnings, w => w.Contains("Aaa-Broken.ttf", StringComparison.Ordinal) && w.Contains(reason, StringComparison.Ordinal));
        Assert.True(Ink(fonts!) > 50);
    }

    [Fact]
    public void A_missing_text_font_is_reported_and_the_next_font_draws()
    {
        File.WriteAllBytes(Path.Join(_fonts, Good), Shipped(Good));

        using var fonts = FontLibrary.Load(_fonts, "Gone.ttf", _warnings.Add);

        Assert.Equal(Good, fonts?.Description);
        // Single also fails on a second warning, so the good font must load without complaint.
        Assert.Contains("Gone.ttf", Assert.Single(_warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_bold_face_leaves_bold_drawn_from_the_text_face()
    {
        File.WriteAllBytes(Path.Join(_fonts, Good), Shipped(Good));
        // Only the bold file is damaged; the regular one is the font asked for and loads normally.
        File.WriteAllBytes(Path.Join(_fonts, "LeckerliOne-Bold.ttf"), Broken("truncated"));

        using var fonts = FontLibrary.Load(_fonts, Good, _warnings.Add);

        Assert.True(fonts!.FakesBold);
        Assert.Contains("LeckerliOne-Bold.ttf", Assert.Single(_warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_of_only_broken_fonts_gives_no_library_and_names_each_file()
    {
        File.WriteAllBytes(Path.Join(_fonts, "A.ttf"), Broken("garbage"));
        File.WriteAllBytes(Path.Join(_fonts, "B.ttf"), Broken("empty"));

        Assert.Null(FontLibrary.Load(_fonts, null, _warnings.Add));
        Assert.Equal(2, _warnings.Count(w => w.Contains("A.ttf", StringComparison.Ordinal) || w.Contains("B.ttf", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_any_font_a_label_still_shows_as_blocks_in_its_colour()
    {
        // This run is needed for its draw list, not its picture: the same commands are drawn again
        // below by a renderer without fonts.
        window.Render(_ =>
        {
            SceneKit.Camera();
            SceneKit.Label("<#00FF00>Bean rodeo</color>", new Vector2(10f, 100f), new Vector2(300f, 40f), 30f);
        });
        var device = window.Host.GraphicsDevice;
        using var target = new RenderTarget2D(device, DesktopHostFixture.Width, DesktopHostFixture.Height);
        using var renderer = new DrawListRenderer(device, fonts: null);

        device.SetRenderTarget(target);
        renderer.Draw(window.Host.Runtime.DrawList);
        // Hands drawing back to the window, whose device is shared with the other tests, before
        // the pixels are read.
        device.SetRenderTarget(null);
        var rgba = new byte[DesktopHostFixture.Width * DesktopHostFixture.Height * 4];
        target.GetData(rgba);
        var picture = new Picture(rgba, DesktopHostFixture.Width, DesktopHostFixture.Height);

        // Nine letters of about 13 x 21 pixels each.
        Assert.InRange(picture.Count(0, 0, DesktopHostFixture.Width - 1, DesktopHostFixture.Height - 1, c => c.G > 150 && c.R < 60 && c.B < 60), 9 * 150, 9 * 400);
    }

    // Draws with the library on the window's device: the rasteriser reads the file's glyphs here.
    private int Ink(FontLibrary fonts)
    {
        var device = window.Host.GraphicsDevice;
        using var target = new RenderTarget2D(device, 200, 60);
        using var batch = new SpriteBatch(device);
        device.SetRenderTarget(target);
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        batch.Begin();
        fonts.Get(40f, bold: false).DrawText(batch, "Bean", new Microsoft.Xna.Framework.Vector2(5f, 5f), Microsoft.Xna.Framework.Color.White);
        batch.End();
        device.SetRenderTarget(null);
        var rgba = new byte[200 * 60 * 4];
        target.GetData(rgba);
        // White text on black, so a pixel counts as ink once it is more than about half covered.
        return new Picture(rgba, 200, 60).Count(0, 0, 199, 59, c => c.R > 128);
    }
}
