using System.Drawing;
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A sprite (or a solid colour without one) drawn in the element's rectangle.</summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    /// <summary>The picture; none draws a solid quad of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        // The sprite's own size is the image's preferred size.
        set => LayoutSetting.Set(this, ref _sprite, value);
    }

    /// <summary>Simple, sliced or filled.</summary>
    public ImageType Type { get; set; }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Edge a linear fill starts from (0 left/bottom, 1 right/top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown part of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sprite's size in canvas units (100 sprite pixels per unit are one unit per pixel).</summary>
    public override Vector2 PreferredSize => Sprite is null
        ? Vector2.Zero
        : new Vector2(Sprite.Rect.Width, Sprite.Rect.Height) * (100f / Sprite.PixelsPerUnit);

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        var size = PreferredSize;
        if (size != Vector2.Zero)
        {
            RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
            RectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
        }
    }

    internal override void Draw(UIDrawContext context)
    {
        var color = Color * Tint;
        var min = new Vector2(context.Rect.X, context.Rect.Y);
        var size = new Vector2(context.Rect.Width, context.Rect.Height);
        if (PreserveAspect && Type != ImageType.Sliced)
        {
            FitAspect(ref min, ref size);
        }
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                ImageSlices.Draw(context, Sprite, color, min, size, FillCenter);
                break;
            case ImageType.Filled:
                DrawFilled(context, color, min, size);
                break;
            default:
                context.AddSprite(Sprite, color, min, size);
                break;
        }
    }

    private void DrawFilled(UIDrawContext context, Color color, Vector2 min, Vector2 size)
    {
        if (_fillAmount <= 0f)
        {
            return;
        }
        if (FillMethod == FillMethod.Radial360)
        {
            context.Add(DrawKind.RadialFill, Sprite, color, min, size, new RectangleF(0f, 0f, 1f, 1f), _fillAmount, FillOrigin);
            return;
        }
        float f = _fillAmount;
        bool horizontal = FillMethod == FillMethod.Horizontal;
        bool fromFar = FillOrigin == 1;
        var uv = horizontal
            ? new RectangleF(fromFar ? 1f - f : 0f, 0f, f, 1f)
            : new RectangleF(0f, fromFar ? 1f - f : 0f, 1f, f);
        var partMin = min + new Vector2(uv.X * size.X, uv.Y * size.Y);
        var partSize = new Vector2(uv.Width * size.X, uv.Height * size.Y);
        context.Add(Sprite is null ? DrawKind.Quad : DrawKind.Sprite, Sprite, color, partMin, partSize, uv);
    }

    private void FitAspect(ref Vector2 min, ref Vector2 size)
    {
        var native = PreferredSize;
        if (native.X <= 0f || native.Y <= 0f || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        float scale = MathF.Min(size.X / native.X, size.Y / native.Y);
        var fitted = native * scale;
        min += (size - fitted) * 0.5f;
        size = fitted;
    }
}
