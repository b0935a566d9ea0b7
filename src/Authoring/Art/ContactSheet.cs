/*
 * Gathers the PNG files below a folder, draws each one scaled into a cell of a checkered grid, and
 * writes the sheet as one PNG through ArtGenerator.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>A preview of many sprites side by side, for checking the art by eye.</summary>
public static class ContactSheet
{
    /// <summary>Writes every PNG under a folder (path filter optional) onto one sheet, each scaled into a cell.</summary>
    public static void Write(string folder, string output, string? filter, int cell = 200)
    {
        // The filter is matched against the whole path, folders included, and ordinal sorting
        // keeps the cell order the same on every run.
        var files = Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories)
            .Where(f => filter is null || f.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .ToList();
        // At least one column, so the division below also works when no file matches.
        var columns = Math.Max(1, Math.Min(6, files.Count));
        // Rounds up: 13 files in 6 columns give (13 + 5) / 6 = 3 rows.
        var rows = (files.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * cell, Math.Max(1, rows) * cell);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xC9, 0xB2, 0x8A));
        using var dark = new SKPaint { Color = new SKColor(0x5B, 0x8C, 0x9E) };
        for (var i = 0; i < files.Count; i++)
        {
            var x = i % columns * cell;
            var y = i / columns * cell;
            if ((i / columns + i % columns) % 2 == 0)
            {
                canvas.DrawRect(x, y, cell, cell, dark);
            }

            using var bmp = SKBitmap.Decode(files[i]);
            // The smaller ratio keeps the proportions and leaves 4 pixels at each side. In a cell
            // of 200, a 320x50 picture scales by 0.6 to 192x30; small pictures are enlarged.
            var scale = Math.Min((cell - 8f) / bmp.Width, (cell - 8f) / bmp.Height);
            var w = bmp.Width * scale;
            var h = bmp.Height * scale;
            using var image = SKImage.FromBitmap(bmp);
            canvas.DrawImage(image, new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        File.WriteAllBytes(output, ArtGenerator.EncodePng(sheet));
    }
}
