using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Rendering;
using Texture = ZombieBeanRodeo.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>
/// Draws the engine's draw list with one SpriteBatch (premultiplied alpha): the world through the
/// camera's world-to-screen transform, then the screen commands in pixels. Batches break only for
/// clip changes and radial fills.
/// </summary>
internal sealed partial class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _scissorOff = new() { CullMode = CullMode.None };
    private readonly List<XnaRectangle> _clips = new();
    private float _height;
    private bool _batching;

    public DrawListRenderer(GraphicsDevice device, FontLibrary? fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device);
        _fonts = fonts;
        _radialEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Clears the back buffer and draws <paramref name="drawList"/>.</summary>
    public void Draw(DrawList drawList)
    {
        var viewport = _device.Viewport;
        _height = viewport.Height;
        _device.Clear(ToPremultiplied(drawList.ClearColor));
        _clips.Clear();
        Begin();
        var worldToScreen = drawList.WorldToScreen;
        DrawCommands(drawList.World, worldToScreen, true);
        DrawCommands(drawList.Screen, Matrix3x2.Identity, false);
        End();
        _device.ScissorRectangle = viewport.Bounds;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _batch.Dispose();
        _radialEffect.Dispose();
        _scissorOn.Dispose();
        _scissorOff.Dispose();
        _textures.Dispose();
    }

    /// <summary>Colour as SpriteBatch wants it for premultiplied textures.</summary>
    internal static XnaColor ToPremultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private void DrawCommands(List<DrawCommand> commands, Matrix3x2 toScreen, bool applyToScreen)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var command = ref span[i];
            var m = applyToScreen ? command.Transform * toScreen : command.Transform;
            switch (command.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(command, m);
                    break;
                case DrawKind.Quad:
                    DrawQuad(command, m);
                    break;
                case DrawKind.Text:
                    DrawText(command, m);
                    break;
                case DrawKind.ClipPush:
                    PushClip(applyToScreen ? ToScreen(command.Clip, toScreen) : command.Clip);
                    break;
                case DrawKind.ClipPop:
                    PopClip();
                    break;
                case DrawKind.RadialFill:
                    DrawRadial(command, m);
                    break;
            }
        }
    }

    /// <summary>The screen box around a rectangle given in world units.</summary>
    private static System.Drawing.RectangleF ToScreen(System.Drawing.RectangleF world, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(new Vector2(world.Left, world.Top), toScreen);
        var b = Vector2.Transform(new Vector2(world.Right, world.Bottom), toScreen);
        var c = Vector2.Transform(new Vector2(world.Left, world.Bottom), toScreen);
        var d = Vector2.Transform(new Vector2(world.Right, world.Top), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new System.Drawing.RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void DrawSprite(in DrawCommand command, in Matrix3x2 m)
    {
        if (command.Sprite is not { } sprite || _textures.Get(sprite.Texture) is not { } texture)
        {
            return;
        }

        var source = SourceRectangle(sprite, command.UvRect);
        if (source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        var place = QuadPlacement.From(m, _height, command.FlipX, command.FlipY);
        var scale = new XnaVector2(place.Size.X / source.Width, place.Size.Y / source.Height);
        _batch.Draw(texture, place.Position, source, ToPremultiplied(command.Color), place.Rotation, XnaVector2.Zero, scale, place.Effects, 0f);
    }

    private void DrawQuad(in DrawCommand command, in Matrix3x2 m)
    {
        if (_textures.Get(Texture.White) is not { } white)
        {
            return;
        }

        var place = QuadPlacement.From(m, _height, false, false);
        _batch.Draw(white, place.Position, null, ToPremultiplied(command.Color), place.Rotation, XnaVector2.Zero, place.Size, SpriteEffects.None, 0f);
    }

    /// <summary>The texture pixels (y down) of a sprite's rectangle, narrowed to the fractions in <paramref name="uv"/> (y up).</summary>
    internal static XnaRectangle SourceRectangle(Sprite sprite, System.Drawing.RectangleF uv)
    {
        var rect = sprite.Rect;
        if (uv.Width <= 0f || uv.Height <= 0f)
        {
            uv = new System.Drawing.RectangleF(0f, 0f, 1f, 1f);
        }

        var left = rect.X + uv.X * rect.Width;
        var right = left + uv.Width * rect.Width;
        var bottom = rect.Y + uv.Y * rect.Height;
        var top = bottom + uv.Height * rect.Height;
        var textureHeight = sprite.Texture.Height;
        var x0 = (int)MathF.Round(left);
        var x1 = (int)MathF.Round(right);
        var y0 = (int)MathF.Round(textureHeight - top);
        var y1 = (int)MathF.Round(textureHeight - bottom);
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private void Begin()
    {
        var clipped = _clips.Count > 0;
        if (clipped)
        {
            _device.ScissorRectangle = _clips[^1];
        }

        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clipped ? _scissorOn : _scissorOff);
        _batching = true;
    }

    private void End()
    {
        if (_batching)
        {
            _batch.End();
            _batching = false;
        }
    }

    private void PushClip(System.Drawing.RectangleF clip)
    {
        // Engine clips are y up from the bottom; the scissor box is y down from the top.
        var x0 = (int)MathF.Floor(clip.X);
        var x1 = (int)MathF.Ceiling(clip.X + clip.Width);
        var y0 = (int)MathF.Floor(_height - (clip.Y + clip.Height));
        var y1 = (int)MathF.Ceiling(_height - clip.Y);
        var rect = new XnaRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        rect = XnaRectangle.Intersect(rect, _clips.Count > 0 ? _clips[^1] : _device.Viewport.Bounds);
        End();
        _clips.Add(rect);
        Begin();
    }

    private void PopClip()
    {
        if (_clips.Count == 0)
        {
            return;
        }

        End();
        _clips.RemoveAt(_clips.Count - 1);
        Begin();
    }
}
