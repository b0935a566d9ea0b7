using System.Drawing;
using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A graphic as drawn last frame: where its rectangle was on screen, its clip and whether it stops taps.</summary>
internal readonly record struct UIHit(Graphic Graphic, Matrix3x2 LocalToScreen, RectangleF Rect, RectangleF? Clip, bool BlocksRaycasts)
{
    /// <summary>Whether <paramref name="screen"/> lands inside the rectangle and the clip.</summary>
    public bool Contains(Vector2 screen)
    {
        if (Clip is RectangleF clip && !Inside(clip, screen))
        {
            return false;
        }
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            return false;
        }
        return Inside(Rect, Vector2.Transform(screen, inverse));
    }

    private static bool Inside(RectangleF r, Vector2 p) => p.X >= r.Left && p.X <= r.Right && p.Y >= r.Top && p.Y <= r.Bottom;
}
