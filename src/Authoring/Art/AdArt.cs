/*
 * Renders the ad server's pictures and writes them as PNG files. Generate is the entry: it points
 * ArtFonts at the font folder, creates the output folder, walks Games for an icon and a banner
 * each, then adds three grey creatives. Icon and Card return a fresh bitmap, which Write takes
 * over, encodes through ArtGenerator and disposes. The font folder has to be set before the first
 * title is drawn, because ArtFonts keeps a typeface once it has loaded it.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>
/// The ad server's pictures: for each of the makers' other games a square button picture and a 320x50 banner,
/// plus the stand-in ad network's banner, interstitial and rewarded creatives.
/// </summary>
public static class AdArt
{
    /// <summary>
    /// Slug becomes the start of the file names; Title is written on the banner and also supplies
    /// the icon's initials.
    /// </summary>
    private sealed record Game(string Slug, string Title, SKColor Top, SKColor Bottom);

    // Made-up sister games, each with its own colours so the promotion visibly changes.
    private static readonly Game[] Games =
    {
        new("cactus-kart", "Cactus Kart", new SKColor(0x6C, 0xC2, 0x4A), new SKColor(0x2E, 0x7D, 0x32)),
        new("tumbleweed-tycoon", "Tumbleweed Tycoon", new SKColor(0xF0, 0xB4, 0x4C), new SKColor(0xB8, 0x62, 0x1B)),
        new("saloon-skies", "Saloon Skies", new SKColor(0x5C, 0xA8, 0xF0), new SKColor(0x1E, 0x4E, 0x9C)),
        new("zombie-bean-rodeo", "Zombie Bean Rodeo", new SKColor(0xA6, 0xD8, 0x5A), new SKColor(0x4E, 0x8A, 0x1E)),
    };

    /// <summary>Writes every picture into <paramref name="pictureDir"/>.</summary>
    public static void Generate(string pictureDir, string fontDir)
    {
        ArtFonts.Folder = fontDir;
        Directory.CreateDirectory(pictureDir);
        foreach (var game in Games)
        {
            Write(pictureDir, game.Slug + "-icon.png", Icon(game));
            Write(pictureDir, game.Slug + "-banner.png", Card(game.Title, "Play free", game.Top, game.Bottom, 320, 50));
        }
        // Only the two greys of this record are used; its slug and title reach neither a file name
        // nor a picture.
        var network = new Game("network", "Ad network", new SKColor(0xE0, 0xE0, 0xE0), new SKColor(0x90, 0x90, 0x90));
        Write(pictureDir, "creative-banner.png", Card("Your ad here", "Sample banner", network.Top, network.Bottom, 320, 50));
        Write(pictureDir, "creative-interstitial.png", Card("Sample interstitial", "A full-screen ad", network.Top, network.Bottom, 640, 360));
        Write(pictureDir, "creative-rewarded.png", Card("Sample video", "Watch to the end for a reward", network.Top, network.Bottom, 640, 360));
    }

    private static void Write(string dir, string name, SKBitmap bitmap)
    {
        // Owns the bitmap from here on, so it is released even when encoding or writing throws,
        // and callers must not use it again.
        using (bitmap)
        {
            File.WriteAllBytes(Path.Combine(dir, name), ArtGenerator.EncodePng(bitmap));
        }
        Console.WriteLine($"art   {name}");
    }

    private static SKBitmap Icon(Game game)
    {
        const int size = 128;
        var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Background(canvas, new SKRect(4, 4, size - 4, size - 4), 24, game.Top, game.Bottom);
        // One letter per word, so "Zombie Bean Rodeo" gives "ZBR". Titles need single spaces: an
        // empty word has no first letter and would throw.
        var initials = string.Concat(game.Title.Split(' ').Select(word => word[0]));
        ArtFonts.Title(canvas, initials, size / 2f, size * 0.68f, 56, SKColors.White, new SKColor(0xFF, 0xE8, 0x9A), 3);
        return bitmap;
    }

    private static SKBitmap Card(string title, string line, SKColor top, SKColor bottom, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        Background(canvas, new SKRect(0, 0, width, height), height * 0.2f, top, bottom);
        // Sized by the card's height, then shrunk so the words keep a margin inside its width.
        var titleSize = FitSize(ArtFonts.Display, title, height * 0.42f, width * 0.88f);
        // For a height of 50 the title asks for size 21 and sits on baseline 25; at height 360 it
        // asks for 151.2, and the outline scales along with it.
        ArtFonts.Title(canvas, title, width / 2f, height * 0.5f, titleSize, SKColors.White, new SKColor(0xFF, 0xE8, 0x9A), titleSize / 12f);
        using var font = new SKFont(ArtFonts.Text, FitSize(ArtFonts.Text, line, height * 0.22f, width * 0.88f));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawText(line, width / 2f, height * 0.86f, SKTextAlign.Center, font, paint);
        return bitmap;
    }

    /// <summary>
    /// Measures at the wanted size and scales down in proportion, never up. With a limit of 281.6,
    /// text that measures 400 at size 21 comes back as 21 * 281.6 / 400, about 14.8.
    /// </summary>
    private static float FitSize(SKTypeface face, string text, float size, float maxWidth)
    {
        using var font = new SKFont(face, size);
        var width = font.MeasureText(text);
        return width > maxWidth ? size * maxWidth / width : size;
    }

    private static void Background(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(rect, radius, radius, fill);
        using var rim = new SKPaint { IsAntialias = true, Color = Painter.Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // A stroke straddles its path, so shrinking by half its width of 3 keeps the rim's outer
        // edge on the edge of the fill. The rectangle is a copy, so the caller's stays as it was.
        rect.Inflate(-1.5f, -1.5f);
        canvas.DrawRoundRect(rect, radius, radius, rim);
    }
}
