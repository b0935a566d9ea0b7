/*
 * Turns a frame's draw commands into device calls in list order, so later commands cover earlier
 * ones. Draw sets up the frame's shared state (_height, the clip stack, the open batch), and
 * DrawCommands sends each command to the method for its kind. Those methods expect an open batch;
 * PushClip, PopClip and DrawRadial close it with End and reopen it with Begin, because queued
 * sprites are drawn under the scissor box in force at End. Engine coordinates run y up and the
 * batch's y down, so placements are flipped with _height, except in radial fills, whose projection
 * is itself y up.
 */
using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;
using Texture = ZombieBeanRodeo.Engine.Rendering.Texture;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>
/// Draws the engine's draw list with one SpriteBatch (premultiplied alpha): the world through the
/// camera's world-to-screen transform, then the screen commands in pixels. Batches break only for
/// clip changes and radial fills.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    /// <summary>
    /// Culling is off in both states, so quads and fans stay visible whichever way a flip or a
    /// mirrored transform turns their winding.
    /// </summary>
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _scissorOff = new() { CullMode = CullMode.None };
    /// <summary>
    /// Scissor boxes in target pixels, y down, innermost last. Each is already cut to the one below
    /// it, so only the last has to be applied.
    /// </summary>
    private readonly List<XnaRectangle> _clips = new();
    private float _height;
    /// <summary>
    /// True between Begin and End, which lets End be called without an open batch.
    /// </summary>
    private bool _batching;

    /// <summary>
    /// With null fonts, text is drawn as blocks. The library stays the caller's to dispose; Dispose
    /// leaves it alone.
    /// </summary>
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
        // Clips left open by the previous frame would otherwise cut this one.
        _clips.Clear();
        Begin();
        var worldToScreen = drawList.WorldToScreen;
        // World clips come in world units and screen clips in pixels, so the flag also decides
        // whether DrawCommands converts them.
        DrawCommands(drawList.World, worldToScreen, true);
        DrawCommands(drawList.Screen, Matrix3x2.Identity, false);
        End();
        // The last clipped Begin left its box on the device; the full viewport is put back for
        // whatever draws next.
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
        // Channels are clamped before they are scaled, so a red of 2 at alpha 0.5 gives 0.5 and
        // not 1. A colour of (1, 0.5, 0, 0.5) becomes (0.5, 0.25, 0, 0.5).
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private void DrawCommands(List<DrawCommand> commands, Matrix3x2 toScreen, bool applyToScreen)
    {
        // The span reads the list's own storage without copying commands, so the list must not
        // grow or shrink during the loop.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var command = ref span[i];
            // The left matrix applies first: the command's own placement, then the camera.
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
        // A scissor box cannot be turned, so the clip becomes the box around all four corners; two
        // would not do once the camera rotates. A 10 by 10 square turned by 45° gives a box about
        // 14.1 wide, larger than the square itself.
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
        // A thin slice can round to zero pixels, and the scale below divides by this size.
        if (source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        var place = QuadPlacement.From(m, _height, command.FlipX, command.FlipY);
        // SpriteBatch scales the source rectangle, so the wanted size is divided by it: 60 pixels
        // from a source 30 wide is a scale of 2.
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
        // A uv without area, such as a default RectangleF, stands for the whole sprite.
        if (uv.Width <= 0f || uv.Height <= 0f)
        {
            uv = new System.Drawing.RectangleF(0f, 0f, 1f, 1f);
        }

        var left = rect.X + uv.X * rect.Width;
        var right = left + uv.Width * rect.Width;
        var bottom = rect.Y + uv.Y * rect.Height;
        var top = bottom + uv.Height * rect.Height;
        var textureHeight = sprite.Texture.Height;
        // The edges are rounded rather than the size, so two slices that meet at the same edge
        // value also meet on the same pixel. A sprite at (10, 20), 30 wide and 40 high, in a
        // texture 100 high gives x 10 to 40 and y 40 to 80, counted from the top.
        var x0 = (int)MathF.Round(left);
        var x1 = (int)MathF.Round(right);
        var y0 = (int)MathF.Round(textureHeight - top);
        var y1 = (int)MathF.Round(textureHeight - bottom);
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Opens a batch under the innermost clip, if there is one. The previous batch must be closed,
    /// as SpriteBatch throws on a second Begin.
    /// </summary>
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
        // Rounding outwards keeps pixels the clip covers only partly. With _height 600, a clip at
        // y 100 with height 50 becomes rows 450 to 500.
        var x1 = (int)MathF.Ceiling(clip.X + clip.Width);
        var y0 = (int)MathF.Floor(_height - (clip.Y + clip.Height));
        var y1 = (int)MathF.Ceiling(_height - clip.Y);
        var rect = new XnaRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        // A nested clip can only narrow its parent. When the two do not overlap, the empty result
        // is still pushed, so the matching pop removes the right entry.
        rect = XnaRectangle.Intersect(rect, _clips.Count > 0 ? _clips[^1] : _device.Viewport.Bounds);
        // Sprites queued so far belong to the old clip, and the device applies its scissor box
        // when the batch ends; so End comes before the new box is set and Begin after.
        End();
        _clips.Add(rect);
        Begin();
    }

    private void PopClip()
    {
        // A pop without a push is ignored and does not break the batch.
        if (_clips.Count == 0)
        {
            return;
        }

        End();
        _clips.RemoveAt(_clips.Count - 1);
        Begin();
    }

    // The fan's rim: start, up to four corners, end; one triangle per consecutive pair.
    private const int MaxRimPoints = 6;

    private readonly BasicEffect _radialEffect;
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[(MaxRimPoints - 1) * 3];
    private readonly Vector2[] _rim = new Vector2[MaxRimPoints];

    /// <summary>The rim of a clockwise reveal from the top of the unit square, as points on its edge; returns how many.</summary>
    internal static int RadialRim(float fillAmount, Span<Vector2> rim)
    {
        // A full fill is a full turn: the start, four corners and an end that falls on the start
        // again make six points, so rim needs room for MaxRimPoints.
        var end = Math.Clamp(fillAmount, 0f, 1f) * MathF.Tau;
        var count = 0;
        rim[count++] = EdgePoint(0f);
        for (var corner = 1; corner <= 7; corner += 2)
        {
            // Corners sit at 45°, 135°, 225° and 315° clockwise from the top.
            var angle = corner * MathF.PI / 4f;
            // A fill of 0.5 ends at 180° and passes two corners, which gives four points and three
            // triangles. Without the corner points the fan would cut straight across the square's
            // corners.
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
        // The larger component decides which side is hit: at 90° the direction is (1, 0), reach is
        // 0.5 and the point is (1, 0.5). Sine and cosine are never both zero, so neither is the
        // divisor.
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

        End();
        // BasicEffect does not set these states, so they are set here to match Begin. The scissor
        // rectangle is still the one the last clipped Begin applied.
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

    /// <summary>
    /// Maps a point of the unit square to the texture: first the flip, then the uv slice, then the
    /// sprite's rectangle, last the change from y up to y down. With FlipX, the left edge (unit.X =
    /// 0) takes u = 1, the right end of the slice.
    /// </summary>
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
        return new XnaVector2(x / sprite.Texture.Width, (sprite.Texture.Height - y) / sprite.Texture.Height);
    }

    private readonly FontLibrary? _fonts;
    /// <summary>
    /// Set with the first warning, so missing fonts do not fill the log on each frame.
    /// </summary>
    private bool _missingFontsLogged;

    /// <summary>How far the second pass of a faked bold run is shifted, in pixels.</summary>
    internal static float FakeBoldOffset(float size) => Math.Max(1f, size / 24f);

    // Text commands map the label's local pixels (runs' positions, y up) to the target.
    private void DrawText(in DrawCommand command, in Matrix3x2 m)
    {
        if (command.Text is not { } layout || layout.Runs.Count == 0)
        {
            return;
        }

        if (_fonts == null)
        {
            if (!_missingFontsLogged)
            {
                _missingFontsLogged = true;
                EngineLog.Warning("No font is loaded; text is drawn as blocks.");
            }

            DrawTextBlocks(layout, command.Color, m);
            return;
        }

        // The length of the transformed y axis gives the text's scale and does not change with
        // rotation. The angle below is negated because the batch's y points down.
        var scale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var rotation = MathF.Atan2(-m.M12, m.M11);
        var runs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(layout.Runs);
        for (var i = 0; i < runs.Length; i++)
        {
            ref readonly var run = ref runs[i];
            if (run.Length <= 0 || run.Size * scale < 0.5f)
            {
                continue;
            }

            var color = run.Color * command.Color;
            if (color.A <= 0f)
            {
                continue;
            }

            var at = Vector2.Transform(run.Position, m);
            var position = new XnaVector2(at.X, _height - at.Y);
            var size = run.Size * scale;
            // The font is fetched at the final pixel size, so DrawText needs no scale and the
            // glyphs are not stretched.
            var font = _fonts.Get(size, run.Bold);
            var text = new StringSegment(run.Source, run.Start, run.Length);
            var tint = ToPremultiplied(color);
            font.DrawText(_batch, text, position, tint, rotation);
            if (run.Bold && _fonts.FakesBold)
            {
                var offset = FakeBoldOffset(size);
                // Cosine and sine point along the baseline in the batch's y-down space, so the
                // second pass thickens the letters sideways at whatever angle the label has.
                position += new XnaVector2(MathF.Cos(rotation) * offset, MathF.Sin(rotation) * offset);
                font.DrawText(_batch, text, position, tint, rotation);
            }
        }
    }

    // Without any font, a block per letter still shows where text is, how long it is and its colour.
    private void DrawTextBlocks(TextLayout layout, Color tint, in Matrix3x2 m)
    {
        if (_textures.Get(Texture.White) is not { } white)
        {
            return;
        }

        var scale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        foreach (var run in layout.Runs)
        {
            var color = ToPremultiplied(run.Color * tint);
            var size = run.Size * scale;
            var at = Vector2.Transform(run.Position, m);
            var advance = size * (run.Bold ? 0.6f : 0.55f);
            var block = new XnaVector2(advance * 0.8f, size * 0.7f);
            for (var i = 0; i < run.Length; i++)
            {
                if (!char.IsWhiteSpace(run.Source[run.Start + i]))
                {
                    // Letters step along x by a fixed advance from the run's start: at size 20 a
                    // bold letter moves 12 pixels, and its block starts 4 pixels below the run's
                    // position.
                    var position = new XnaVector2(at.X + (i * advance), _height - at.Y + (size * 0.2f));
                    _batch.Draw(white, position, null, color, 0f, XnaVector2.Zero, block, Microsoft.Xna.Framework.Graphics.SpriteEffects.None, 0f);
                }
            }
        }
    }
}
