/*
 * Draws a label's runs of text through the sprite batch, which must be open when DrawText is
 * called. DrawText reduces the transform to a scale, a rotation and a start point per run, then
 * asks the font library for a font at the final pixel size. With no font library it logs one
 * warning per renderer and hands the layout to DrawTextBlocks.
 */
using System.Numerics;
using FontStashSharp;
using ZombieBeanRodeo.Engine.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

internal sealed partial class DrawListRenderer
{
    private readonly FontLibrary? _fonts;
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

        var scale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        // The sign of M12 is turned because the engine's y points up and the batch's points down:
        // a label turned 30° counterclockwise gives -30° here, which the batch again shows
        // counterclockwise.
        var rotation = MathF.Atan2(-m.M12, m.M11);
        var runs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(layout.Runs);
        for (var i = 0; i < runs.Length; i++)
        {
            ref readonly var run = ref runs[i];
            // A run of size 10 at scale 0.04 comes to 0.4 pixels and is skipped before a font is
            // fetched for it.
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
            var font = _fonts.Get(size, run.Bold);
            var text = new StringSegment(run.Source, run.Start, run.Length);
            var tint = ToPremultiplied(color);
            font.DrawText(_batch, text, position, tint, rotation);
            if (run.Bold && _fonts.FakesBold)
            {
                // The shift follows the baseline, so a turned label thickens along its own
                // direction; size 48 shifts by 2 pixels, sizes up to 24 by the minimum of 1.
                var offset = FakeBoldOffset(size);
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
            // At size 20 a regular letter advances 11 pixels and its block is 8.8 by 14, which
            // leaves a gap between letters; spaces advance without a block.
            var advance = size * (run.Bold ? 0.6f : 0.55f);
            var block = new XnaVector2(advance * 0.8f, size * 0.7f);
            for (var i = 0; i < run.Length; i++)
            {
                if (!char.IsWhiteSpace(run.Source[run.Start + i]))
                {
                    var position = new XnaVector2(at.X + (i * advance), _height - at.Y + (size * 0.2f));
                    _batch.Draw(white, position, null, color, 0f, XnaVector2.Zero, block, Microsoft.Xna.Framework.Graphics.SpriteEffects.None, 0f);
                }
            }
        }
    }
}
