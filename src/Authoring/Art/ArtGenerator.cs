using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Writes every sprite of the catalogue as a PNG under content/.</summary>
public static class ArtGenerator
{
    /// <summary>Renders all sprites (or those that <paramref name="only"/> selects).</summary>
    public static void Generate(string contentDir, string? only)
    {
        ArtFonts.Folder = Path.Combine(contentDir, "fonts");
        foreach (var def in SpriteCatalogue.All())
        {
            if (!Selection.Matches(def.Path, only))
            {
                continue;
            }

            var file = Path.Combine(contentDir, def.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var bitmap = def.Render();
            File.WriteAllBytes(file, EncodePng(bitmap));
            Console.WriteLine($"art   {def.Path} {def.Width}x{def.Height}");
        }
    }

    /// <summary>Encodes a bitmap as PNG bytes.</summary>
    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
