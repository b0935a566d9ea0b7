using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>
/// A unit-square transform (y up, pixels from the bottom-left) turned into SpriteBatch terms
/// (top-left position, rotation, size and mirroring in y-down window pixels).
/// </summary>
internal readonly struct QuadPlacement
{
    public readonly Microsoft.Xna.Framework.Vector2 Position;
    public readonly float Rotation;
    public readonly Microsoft.Xna.Framework.Vector2 Size;
    public readonly SpriteEffects Effects;

    private QuadPlacement(Microsoft.Xna.Framework.Vector2 position, float rotation, Microsoft.Xna.Framework.Vector2 size, SpriteEffects effects)
    {
        Position = position;
        Rotation = rotation;
        Size = size;
        Effects = effects;
    }

    /// <summary>Places the unit square mapped by <paramref name="m"/> on a target <paramref name="height"/> pixels high.</summary>
    public static QuadPlacement From(in Matrix3x2 m, float height, bool flipX, bool flipY)
    {
        // Axes in y-down pixels: x along the square's bottom edge, "down" from its top edge to its bottom.
        var ax = m.M11;
        var ay = -m.M12;
        var dx = -m.M21;
        var dy = m.M22;
        var topLeftX = m.M21 + m.M31;
        var topLeftY = height - (m.M22 + m.M32);
        var effects = SpriteEffects.None;
        if (ax * dy - ay * dx < 0f)
        {
            // A mirrored transform: draw from the bottom-left corner with the picture flipped.
            topLeftX = m.M31;
            topLeftY = height - m.M32;
            dx = -dx;
            dy = -dy;
            flipY = !flipY;
        }

        if (flipX)
        {
            effects |= SpriteEffects.FlipHorizontally;
        }

        if (flipY)
        {
            effects |= SpriteEffects.FlipVertically;
        }

        var rotation = MathF.Atan2(ay, ax);
        var size = new Microsoft.Xna.Framework.Vector2(MathF.Sqrt(ax * ax + ay * ay), MathF.Sqrt(dx * dx + dy * dy));
        return new QuadPlacement(new Microsoft.Xna.Framework.Vector2(topLeftX, topLeftY), rotation, size, effects);
    }
}
