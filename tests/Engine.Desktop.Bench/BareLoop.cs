/*
 * Copies the sprites and quads of a finished draw list into plain lists and replays them with one
 * SpriteBatch, as the yardstick for the real renderer. From does the conversion once: matrices are
 * split into position, turn and scale, and colours are premultiplied. Draw then only loops over
 * the results, so none of that work falls into the measured time. The lists run in parallel: index
 * i in each belongs to the same sprite, and Add must append to all of them or to none.
 */
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Rendering;
using Texture = ZombieBeanRodeo.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZombieBeanRodeo.Engine.Desktop.Bench;

/// <summary>
/// The sprites of a draw list as plain arrays of SpriteBatch arguments: what a hand-written loop would
/// draw. Texts, clips and radial fills are left out: a bare loop has no such thing.
/// </summary>
internal sealed class BareLoop
{
    private readonly List<Texture2D> _textures = new();
    private readonly List<XnaRectangle> _sources = new();
    private readonly List<XnaVector2> _positions = new();
    private readonly List<float> _rotations = new();
    private readonly List<XnaVector2> _scales = new();
    private readonly List<XnaColor> _colors = new();
    private readonly List<SpriteEffects> _effects = new();
    private readonly XnaColor _clear;
    /// <summary>
    /// Made at the first Draw, when a device is at hand, and reused by later frames.
    /// </summary>
    private SpriteBatch? _batch;

    private BareLoop(XnaColor clear)
    {
        _clear = clear;
    }

    /// <summary>Sprites drawn a frame.</summary>
    public int Count => _positions.Count;

    /// <summary>
    /// The sprite and quad commands of <paramref name="drawList"/>; its textures must be on the GPU
    /// already (draw the list once with the renderer first).
    /// </summary>
    public static BareLoop From(DrawList drawList, float height)
    {
        // Null until the white texture has been uploaded; the quads are then left out.
        var white = Texture.White.BackendHandle as Texture2D;
        var loop = new BareLoop(DrawListRenderer.ToPremultiplied(drawList.ClearColor));
        // The world goes in before the screen, since the order in the lists is the order of
        // drawing and the screen layer must lie on top. Screen commands need no camera matrix,
        // hence the identity.
        loop.Add(drawList.World, drawList.WorldToScreen, white, height);
        loop.Add(drawList.Screen, System.Numerics.Matrix3x2.Identity, white, height);
        return loop;
    }

    private void Add(List<DrawCommand> commands, System.Numerics.Matrix3x2 toScreen, Texture2D? white, float height)
    {
        foreach (var command in commands)
        {
            // A sprite whose texture is not on the GPU fails this test and is skipped without
            // notice, which would make the bare loop look faster than it is.
            var isSprite = command.Kind == DrawKind.Sprite && command.Sprite?.Texture.BackendHandle is Texture2D;
            if (!isSprite && (command.Kind != DrawKind.Quad || white == null))
            {
                continue;
            }

            var texture = isSprite ? (Texture2D)command.Sprite!.Texture.BackendHandle! : white!;
            var source = isSprite ? DrawListRenderer.SourceRectangle(command.Sprite!, command.UvRect) : new XnaRectangle(0, 0, texture.Width, texture.Height);
            // The command's own transform applies first, then the one to the screen.
            var place = QuadPlacement.From(command.Transform * toScreen, height, command.FlipX, command.FlipY);
            _textures.Add(texture);
            _sources.Add(source);
            _positions.Add(place.Position);
            _rotations.Add(place.Rotation);
            // SpriteBatch scales relative to the source rectangle, so the target size is divided
            // by it: 50 pixels wide from a source of 100 gives 0.5. The minimum of 1 prevents a
            // division by zero for an empty source.
            _scales.Add(new XnaVector2(place.Size.X / Math.Max(1, source.Width), place.Size.Y / Math.Max(1, source.Height)));
            _colors.Add(DrawListRenderer.ToPremultiplied(command.Color));
            // A quad is plain white tinted by its colour, so mirroring it would change nothing.
            _effects.Add(isSprite ? place.Effects : SpriteEffects.None);
        }
    }

    public void Draw(GraphicsDevice device)
    {
        _batch ??= new SpriteBatch(device);
        device.Clear(_clear);
        // Deferred keeps the order of the calls, which overlapping sprites need, and AlphaBlend
        // expects the premultiplied colours made in Add. Culling is off so that no sprite is lost
        // through its winding.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < _positions.Count; i++)
        {
            _batch.Draw(_textures[i], _positions[i], _sources[i], _colors[i], _rotations[i], XnaVector2.Zero, _scales[i], _effects[i], 0f);
        }

        _batch.End();
    }
}
