using System.Numerics;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Showcase;

/// <summary>The content's pictures for the showcase, with drawn stand-ins where the content folder lacks one.</summary>
internal static class ShowcaseSprites
{
    /// <summary>A sprite from content/sprites (100 px a unit, centred), or <paramref name="standIn"/> when the file is missing or broken.</summary>
    public static Sprite Load(string folder, string file, Func<Texture> standIn, Vector4 border = default)
    {
        Texture texture;
        try
        {
            texture = Texture.FromPngFile(ContentFolder.PathOf("sprites", folder, file));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            texture = standIn();
        }

        return Sprite.Create(texture, 100f, null, border);
    }

    /// <summary>A 9-slice sprite with the same border on every side.</summary>
    public static Sprite Sliced(string folder, string file, float border) =>
        Load(folder, file, () => ShowcaseArt.Box(64), new Vector4(border, border, border, border));
}
