using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZombieBeanRodeo.Engine.Desktop.Bench;

/// <summary>The same sprites as plain arrays of SpriteBatch arguments: what a hand-written loop would draw.</summary>
internal sealed class BareLoop
{
    private readonly Texture2D _texture;
    private readonly XnaVector2[] _positions;
    private readonly float[] _rotations;
    private readonly XnaVector2[] _scales;
    private readonly XnaColor[] _colors;
    private readonly SpriteEffects[] _effects;
    private readonly XnaColor _clear;
    private SpriteBatch? _batch;

    private BareLoop(Texture2D texture, int count, XnaColor clear)
    {
        _texture = texture;
        _positions = new XnaVector2[count];
        _rotations = new float[count];
        _scales = new XnaVector2[count];
        _colors = new XnaColor[count];
        _effects = new SpriteEffects[count];
        _clear = clear;
    }

    public static BareLoop From(DrawList drawList, Texture2D texture, float height)
    {
        var loop = new BareLoop(texture, drawList.World.Count, DrawListRenderer.ToPremultiplied(drawList.ClearColor));
        for (var i = 0; i < drawList.World.Count; i++)
        {
            var command = drawList.World[i];
            var place = QuadPlacement.From(command.Transform * drawList.WorldToScreen, height, command.FlipX, command.FlipY);
            loop._positions[i] = place.Position;
            loop._rotations[i] = place.Rotation;
            loop._scales[i] = new XnaVector2(place.Size.X / texture.Width, place.Size.Y / texture.Height);
            loop._colors[i] = DrawListRenderer.ToPremultiplied(command.Color);
            loop._effects[i] = place.Effects;
        }

        return loop;
    }

    public void Draw(GraphicsDevice device)
    {
        _batch ??= new SpriteBatch(device);
        device.Clear(_clear);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < _positions.Length; i++)
        {
            _batch.Draw(_texture, _positions[i], null, _colors[i], _rotations[i], XnaVector2.Zero, _scales[i], _effects[i], 0f);
        }

        _batch.End();
    }
}
