using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored about the sprite's pivot.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    internal static readonly System.Drawing.RectangleF FullUv = new(0f, 0f, 1f, 1f);

    /// <summary>The sprite drawn; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>The sprite's unit-square transform in the world, as drawn (flips included).</summary>
    public Matrix3x2 DrawTransform
    {
        get
        {
            if (Sprite == null)
            {
                return WorldMatrix2D;
            }

            var size = Sprite.Size;
            // Flipping mirrors the rectangle about the pivot; the backend mirrors the picture inside it.
            var pivotX = FlipX ? 1f - Sprite.Pivot.X : Sprite.Pivot.X;
            var pivotY = FlipY ? 1f - Sprite.Pivot.Y : Sprite.Pivot.Y;
            var local = new Matrix3x2(size.X, 0f, 0f, size.Y, -pivotX * size.X, -pivotY * size.Y);
            return local * WorldMatrix2D;
        }
    }

    /// <summary>The world-space box around the drawn sprite.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var m = DrawTransform;
            var x = new Vector2(m.M11, m.M12);
            var y = new Vector2(m.M21, m.M22);
            return (m.Translation + Vector2.Min(Vector2.Zero, x) + Vector2.Min(Vector2.Zero, y),
                m.Translation + Vector2.Max(Vector2.Zero, x) + Vector2.Max(Vector2.Zero, y));
        }
    }

    internal override bool Collect(List<DrawCommand> world, in ViewRect view)
    {
        if (Sprite == null || Color.A <= 0f)
        {
            return false;
        }

        var transform = DrawTransform;
        if (!view.Overlaps(transform))
        {
            return false;
        }

        world.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = Sprite,
            Transform = transform,
            Color = Color,
            FlipX = FlipX,
            FlipY = FlipY,
            FillAmount = 1f,
            UvRect = FullUv,
        });
        return true;
    }
}
