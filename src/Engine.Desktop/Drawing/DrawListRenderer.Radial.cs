/*
 * Draws a sprite or a plain colour revealed clockwise from the top, as a fan of triangles around
 * the quad's centre. DrawRadial gets the fan's outline from RadialRim, which places each point
 * with EdgePoint, and turns the points into textured vertices through Vertex and
 * TextureCoordinate. The fan goes to the device with its own effect, so the sprite batch is ended
 * before it and begun again after it. The buffers _rim and _fan are reused between calls and hold
 * current data only up to that call's counts.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Rendering;
using Texture = ZombieBeanRodeo.Engine.Rendering.Texture;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

internal sealed partial class DrawListRenderer
{
    // The fan's rim: start, up to four corners, end; one triangle per consecutive pair.
    private const int MaxRimPoints = 6;

    private readonly BasicEffect _radialEffect;
    /// <summary>
    /// Five triangles of three vertices cover the largest rim; smaller fills leave old vertices in
    /// the tail, which DrawRadial does not submit.
    /// </summary>
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[(MaxRimPoints - 1) * 3];
    private readonly Vector2[] _rim = new Vector2[MaxRimPoints];

    /// <summary>The rim of a clockwise reveal from the top of the unit square, as points on its edge; returns how many.</summary>
    internal static int RadialRim(float fillAmount, Span<Vector2> rim)
    {
        var end = Math.Clamp(fillAmount, 0f, 1f) * MathF.Tau;
        var count = 0;
        rim[count++] = EdgePoint(0f);
        for (var corner = 1; corner <= 7; corner += 2)
        {
            // Corners sit at 45°, 135°, 225° and 315° clockwise from the top.
            var angle = corner * MathF.PI / 4f;
            // A fill of 0.25 ends at 90°, so only the 45° corner is passed and the rim is (0.5,
            // 1), (1, 1), (1, 0.5). The strict comparison keeps a corner from being added twice
            // when the fill ends on it.
            if (angle < end)
            {
                rim[count++] = EdgePoint(angle);
            }
        }

        rim[count++] = EdgePoint(end);
        return count;
    }

    private static Vector2 EdgePoint(float clockwiseFromTop)
    {
        var direction = new Vector2(MathF.Sin(clockwiseFromTop), MathF.Cos(clockwiseFromTop));
        // Dividing by the larger component stretches the direction until it meets the square's
        // edge: at 45° both are about 0.707, so the offset becomes (0.5, 0.5).
        var reach = 0.5f / Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach;
    }

    private void DrawRadial(in DrawCommand command, in Matrix3x2 m)
    {
        if (command.FillAmount <= 0f)
        {
            return;
        }

        var sprite = command.Sprite;
        var texture = sprite != null ? _textures.Get(sprite.Texture) : _textures.Get(Texture.White);
        if (texture == null)
        {
            return;
        }

        var rimCount = RadialRim(command.FillAmount, _rim);
        var color = ToPremultiplied(command.Color);
        var center = Vertex(new Vector2(0.5f, 0.5f), m, command, color);
        var n = 0;
        for (var i = 0; i + 1 < rimCount; i++)
        {
            _fan[n++] = center;
            _fan[n++] = Vertex(_rim[i], m, command, color);
            _fan[n++] = Vertex(_rim[i + 1], m, command, color);
        }

        // Deferred sprites are drawn only at End, so ending here keeps the fan above what was
        // queued before it.
        End();
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = _clips.Count > 0 ? _scissorOn : _scissorOff;
        _radialEffect.Texture = texture;
        _radialEffect.World = XnaMatrix.Identity;
        _radialEffect.View = XnaMatrix.Identity;
        _radialEffect.Projection = XnaMatrix.CreateOrthographicOffCenter(0f, _device.Viewport.Width, 0f, _height, 0f, 1f);
        foreach (var pass in _radialEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _fan, 0, n / 3);
        }

        Begin();
    }

    private static VertexPositionColorTexture Vertex(Vector2 unit, in Matrix3x2 m, in DrawCommand command, Microsoft.Xna.Framework.Color color)
    {
        // Radial fills are drawn with a y-up projection, so the engine's pixels go in as they are.
        var at = Vector2.Transform(unit, m);
        var uv = TextureCoordinate(unit, command);
        return new VertexPositionColorTexture(new XnaVector3(at.X, at.Y, 0f), color, uv);
    }

    private static XnaVector2 TextureCoordinate(Vector2 unit, in DrawCommand command)
    {
        if (command.Sprite is not { } sprite)
        {
            return new XnaVector2(0.5f, 0.5f);
        }

        var u = command.FlipX ? 1f - unit.X : unit.X;
        var v = command.FlipY ? 1f - unit.Y : unit.Y;
        var uvRect = command.UvRect.Width > 0f && command.UvRect.Height > 0f ? command.UvRect : new System.Drawing.RectangleF(0f, 0f, 1f, 1f);
        var rect = sprite.Rect;
        var x = rect.X + (uvRect.X + u * uvRect.Width) * rect.Width;
        var y = rect.Y + (uvRect.Y + v * uvRect.Height) * rect.Height;
        // The sprite's rectangle counts y from the bottom, the texture from the top: y = 25 in a
        // texture 100 high becomes 0.75.
        return new XnaVector2(x / sprite.Texture.Width, (sprite.Texture.Height - y) / sprite.Texture.Height);
    }
}
