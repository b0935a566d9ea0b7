using System.Drawing;
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// How the keyboard or gamepad selection looks: the control grows a little, with a short punch when
/// it is selected or pressed, and a two-tone frame is drawn around it over everything else (just
/// inside its edge when it sits in a clipped list).
/// </summary>
internal static class SelectionHighlight
{
    /// <summary>The size the selected control rests at.</summary>
    public const float RestScale = 1.06f;

    private const float PunchScale = 0.1f;
    private const float PunchSeconds = 0.3f;
    private const float Gap = 6f;
    private const float InnerWidth = 4f;
    private const float OuterWidth = 3f;

    // Gold reads on the cream panels, the blue buttons and the dark backdrops alike; the brown rim
    // keeps it apart from the gold of coins.
    private static readonly Color Inner = new(1f, 0.84f, 0.18f, 1f);
    private static readonly Color Outer = new(0.22f, 0.11f, 0.03f, 0.9f);

    /// <summary>The scale of the control <paramref name="seconds"/> after it was selected.</summary>
    public static float Scale(float seconds)
    {
        if (seconds < 0f || seconds >= PunchSeconds)
        {
            return RestScale;
        }
        float u = seconds / PunchSeconds;
        return RestScale + PunchScale * MathF.Sin(MathF.PI * u) * (1f - u);
    }

    /// <summary>
    /// <paramref name="scale"/>, or less where the grown control (whose screen bounds are
    /// <paramref name="bounds"/> at scale 1) would stick out of <paramref name="clip"/>; never below 1.
    /// </summary>
    public static float FitScale(float scale, RectangleF bounds, RectangleF? clip)
    {
        if (clip is not RectangleF c || bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return scale;
        }
        float cx = bounds.X + bounds.Width * 0.5f;
        float cy = bounds.Y + bounds.Height * 0.5f;
        float room = MathF.Min(
            MathF.Min(cx - c.Left, c.Right - cx) / (bounds.Width * 0.5f),
            MathF.Min(cy - c.Top, c.Bottom - cy) / (bounds.Height * 0.5f));
        return Math.Clamp(room, 1f, scale);
    }

    /// <summary>A scale by <paramref name="scale"/> about the centre of <paramref name="rect"/>, in its local space.</summary>
    public static Matrix4x4 GrowAboutCentre(RectangleF rect, float scale)
    {
        var centre = new Vector3(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f, 0f);
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(scale, scale, 1f) * Matrix4x4.CreateTranslation(centre);
    }

    /// <summary>Draws the frame around <paramref name="rect"/> (local to <paramref name="matrix"/>) inside <paramref name="clip"/>.</summary>
    public static void Draw(UIDrawContext context, Matrix3x2 matrix, RectangleF rect, RectangleF? clip)
    {
        if (clip is RectangleF bounds)
        {
            context.Target.Add(new DrawCommand { Kind = DrawKind.ClipPush, Clip = bounds, Color = Color.White });
        }
        context.Matrix = matrix;
        context.Alpha = 1f;
        if (clip is null)
        {
            Frame(context, rect, Gap + InnerWidth, OuterWidth, Outer);
            Frame(context, rect, Gap, InnerWidth, Inner);
        }
        else
        {
            // Inside a list the frame hugs the control's own edge, where the list's clip cannot cut it off.
            Frame(context, rect, -OuterWidth, OuterWidth, Outer);
            Frame(context, rect, -OuterWidth - InnerWidth, InnerWidth, Inner);
        }
        if (clip is not null)
        {
            context.Target.Add(new DrawCommand { Kind = DrawKind.ClipPop });
        }
    }

    // Four bars of the given width just outside rect grown by inset on every side.
    private static void Frame(UIDrawContext context, RectangleF rect, float inset, float width, Color color)
    {
        var min = new Vector2(rect.Left - inset - width, rect.Top - inset - width);
        var size = new Vector2(rect.Width + 2f * (inset + width), rect.Height + 2f * (inset + width));
        context.AddSprite(null, color, min, new Vector2(size.X, width));
        context.AddSprite(null, color, new Vector2(min.X, min.Y + size.Y - width), new Vector2(size.X, width));
        context.AddSprite(null, color, new Vector2(min.X, min.Y + width), new Vector2(width, size.Y - 2f * width));
        context.AddSprite(null, color, new Vector2(min.X + size.X - width, min.Y + width), new Vector2(width, size.Y - 2f * width));
    }
}
