using System.Drawing;
using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>One thing to draw. The transform maps the unit square (0,0)-(1,1), y up, onto target space.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Matrix3x2 Transform;
    public Color Color;
    public bool FlipX;
    public bool FlipY;

    /// <summary>0..1 of the sprite shown, for fills.</summary>
    public float FillAmount;

    /// <summary>Where a fill starts: for horizontal fills 0 is left, 1 right.</summary>
    public int FillOrigin;

    /// <summary>Part of the sprite's rectangle to draw, as fractions (0,0,1,1 is all of it); used by sliced and filled images.</summary>
    public RectangleF UvRect;

    public TextLayout? Text;

    /// <summary>Clip rectangle in target pixels (x, y of the bottom-left corner, width, height).</summary>
    public RectangleF Clip;
}
