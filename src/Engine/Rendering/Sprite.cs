using System.Drawing;
using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>A rectangle of a texture with a pivot and a pixel density, drawn by renderers and images.</summary>
public sealed class Sprite
{
    private Sprite(string name, Texture texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixel rectangle in the texture, y up from the bottom edge.</summary>
    public RectangleF Rect { get; }

    /// <summary>Pivot as a fraction of the rectangle (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite of the whole texture.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default) =>
        Create(texture, new RectangleF(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    public static Sprite Create(Texture texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        if (pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        }

        return new Sprite(texture.Name, texture, rect, pivot, pixelsPerUnit, border);
    }

    public override string ToString() => Name;
}
