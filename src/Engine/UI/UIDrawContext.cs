using System.Drawing;
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// The state of a canvas walk at one element: where its local space lands on the target, its
/// rectangle, the alpha of enclosing groups and the clip in force.
/// Text commands use <see cref="DrawCommand.Transform"/> as the map from the label's local space
/// (origin at its rectangle's lower-left corner, canvas units) to the target; runs are placed in that space.
/// </summary>
internal sealed class UIDrawContext
{
    public List<DrawCommand> Target = null!;

    /// <summary>Element local space to target space.</summary>
    public Matrix3x2 Matrix = Matrix3x2.Identity;

    /// <summary>The element's rectangle in its local space.</summary>
    public RectangleF Rect;

    /// <summary>Product of the alphas of the enclosing canvas groups.</summary>
    public float Alpha = 1f;

    /// <summary>The clip in force, in target pixels, if any.</summary>
    public RectangleF? Clip;

    private static readonly RectangleF WholeUv = new(0f, 0f, 1f, 1f);

    /// <summary>A sprite (or a solid quad when null) over the local rectangle min..min+size.</summary>
    public void AddSprite(Sprite? sprite, Color color, Vector2 min, Vector2 size) =>
        Add(sprite is null ? DrawKind.Quad : DrawKind.Sprite, sprite, color, min, size, WholeUv);

    /// <summary>Adds one command over a local rectangle with a part of the sprite.</summary>
    public void Add(DrawKind kind, Sprite? sprite, Color color, Vector2 min, Vector2 size, RectangleF uv, float fill = 0f, int fillOrigin = 0)
    {
        // Invisible pieces (a clear tap blocker, a faded screen) cost the backend nothing.
        if (size.X <= 0f || size.Y <= 0f || color.A * Alpha <= 0f)
        {
            return;
        }
        var transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(min) * Matrix;
        Target.Add(new DrawCommand
        {
            Kind = kind,
            Sprite = sprite,
            Transform = transform,
            Color = color.WithAlpha(color.A * Alpha),
            UvRect = uv,
            FillAmount = fill,
            FillOrigin = fillOrigin,
        });
    }

    /// <summary>Adds a text layout placed at the lower-left corner of the element's rectangle.</summary>
    public void AddText(TextLayout layout, Color multiply)
    {
        if (multiply.A * Alpha <= 0f)
        {
            return;
        }
        Target.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = layout,
            Transform = Matrix3x2.CreateTranslation(Rect.X, Rect.Y) * Matrix,
            Color = multiply.WithAlpha(multiply.A * Alpha),
            UvRect = WholeUv,
        });
    }

    /// <summary>The local rectangle's bounding box in target pixels.</summary>
    public RectangleF TargetBounds()
    {
        var a = Vector2.Transform(new Vector2(Rect.Left, Rect.Top), Matrix);
        var b = Vector2.Transform(new Vector2(Rect.Right, Rect.Bottom), Matrix);
        var c = Vector2.Transform(new Vector2(Rect.Left, Rect.Bottom), Matrix);
        var d = Vector2.Transform(new Vector2(Rect.Right, Rect.Top), Matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
