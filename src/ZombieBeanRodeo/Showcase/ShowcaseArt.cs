using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Showcase;

/// <summary>Small pictures drawn in code, so the showcase needs no content files.</summary>
internal static class ShowcaseArt
{
    /// <summary>A soft-edged disc, white, for tinting.</summary>
    public static Texture Disc(int size)
    {
        return Paint("disc", size, size, (x, y) =>
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            var alpha = Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * size / 2f, 0f, 1f);
            return new Color(1f, 1f, 1f, alpha);
        });
    }

    /// <summary>A bean-like figure that faces right, so flips show: body, eye and a darker rim.</summary>
    public static Texture Bean(int width, int height)
    {
        return Paint("bean", width, height, (x, y) =>
        {
            var u = (x + 0.5f) / width * 2f - 1f;
            var v = (y + 0.5f) / height * 2f - 1f;
            var r = MathF.Sqrt(u * u + v * v);
            if (r > 1f)
            {
                return Color.Clear;
            }

            var eye = MathF.Sqrt((u - 0.35f) * (u - 0.35f) + (v - 0.35f) * (v - 0.35f));
            if (eye < 0.17f)
            {
                return eye < 0.08f ? Color.Black : Color.White;
            }

            var shade = r > 0.85f ? 0.55f : 0.8f + 0.2f * (1f - v) * 0.5f;
            return new Color(shade, shade, shade, 1f);
        });
    }

    /// <summary>A square with a border, for boxes and panels.</summary>
    public static Texture Box(int size)
    {
        return Paint("box", size, size, (x, y) =>
        {
            var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
            return edge < 3 ? new Color(0.35f, 0.35f, 0.35f, 1f) : Color.White;
        });
    }

    private static Texture Paint(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows are stored top first; the painter works y up.
                var c = pixel(x, height - 1 - row);
                var i = (row * width + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = ToByte(c.A);
            }
        }

        return Texture.FromPngBytes(PngWriter.Encode(width, height, rgba), name);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
