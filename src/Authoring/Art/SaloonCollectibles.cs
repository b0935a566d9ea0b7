/*
 * Draws saloon and frontier collectibles, one per method, in fixed coordinates around (128, 128).
 * Each method stacks shapes from back to front through the given Painter, and Suit and Cross are
 * helpers for the cards and the map. Rotated and the shared Wood, Steel and Gold colours come from
 * CollectibleArt through the static import. Guitar, PlayingCards and Sarsaparilla change the
 * canvas's transform without restoring it, so a caller drawing more on the same canvas must save
 * it before and restore it after.
 */
using SkiaSharp;
using static ZombieBeanRodeo.Authoring.Art.CollectibleArt;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Collectibles: saloon and frontier things.</summary>
internal static class SaloonCollectibles
{
    internal static void Guitar(Painter p)
    {
        // Shrinking about the centre makes room for the long shape at an angle. The body reaches y
        // = 268, which is 140 from the centre, and 0.86 brings that to about 120.
        p.Canvas.Scale(0.86f, 0.86f, 128, 128);
        Rotated(p, 35, 128, 128, () =>
        {
            using var neck = Shapes.RoundRect(116, 10, 24, 130, 6);
            p.Shape(neck, Tone.Hex("#6B3F22"), 0.4f);
            using var head = Shapes.RoundRect(110, 0, 36, 30, 8);
            p.Shape(head, Tone.Hex("#4A2A18"), 0.4f);
            using var body = Shapes.Puffs(128, 150, 46, 128, 210, 58);
            p.Shape(body, Tone.Hex("#E08A3A"));
            using var hole = Shapes.Circle(128, 160, 18);
            p.Flat(hole, Painter.Ink);
            using var bridge = Shapes.RoundRect(108, 214, 40, 10, 4);
            p.Flat(bridge, Tone.Hex("#4A2A18"));
            // The strings sit 4.5 apart, from x = 121 to 134.5. They are drawn last so that they
            // cross the head, neck and sound hole and end on the bridge.
            for (var i = 0; i < 4; i++)
            {
                using var s = Shapes.Curve(121 + i * 4.5f, 20, 121 + i * 4.5f, 218);
                p.Line(s, 1.5f, Tone.Hex("#F2F0EA"));
            }
        });
    }

    /// <summary>
    /// Fans three cards around (128, 250), a point below their bottom edge at y = 180, so they
    /// spread at the top and stay close at the bottom. Array order is stacking order: the last card
    /// lies in front, and only it gets the large centre suit, since the others are partly covered.
    /// </summary>
    internal static void PlayingCards(Painter p)
    {
        p.Canvas.Scale(0.8f, 0.8f, 128, 150);
        var cards = new[] { (-24f, "A", false), (0f, "K", true), (24f, "Q", true) };
        for (var i = 0; i < cards.Length; i++)
        {
            var (angle, rank, red) = cards[i];
            var front = i == cards.Length - 1;
            Rotated(p, angle, 128, 250, () =>
            {
                using var card = Shapes.RoundRect(78, 36, 100, 144, 12);
                p.Shape(card, SKColors.White, 0.4f, 0.3f);
                // One colour serves the rank and both suit marks. The same flag picks red ink and
                // the heart, so a black card always shows a spade.
                var ink = red ? Tone.Hex("#D8342C") : Painter.Ink;
                ArtFonts.Title(p.Canvas, rank, 98, 72, 30, ink, ink, 0.1f, ArtFonts.Text);
                Suit(p, 98, 92, 0.35f, red, ink);
                if (front)
                {
                    Suit(p, 128, 124, 1f, red, ink);
                }
            });
        }
    }

    // A heart or a spade of about 56 px at scale 1, centred on a point.
    internal static void Suit(Painter p, float cx, float cy, float scale, bool heart, SKColor ink)
    {
        p.Canvas.Save();
        // The shapes below are drawn around the origin, so moving first and scaling second keeps
        // the given point as the suit's centre at any scale. At 0.35 the mark is about 20 px
        // across.
        p.Canvas.Translate(cx, cy);
        p.Canvas.Scale(scale);
        if (heart)
        {
            using var lobes = Shapes.Puffs(-13, -8, 15, 13, -8, 15);
            using var point = Shapes.Poly(-27, -2, 27, -2, 0, 28);
            using var roundPoint = IconArt.RoundCorners(point, 4);
            // Joining the lobes and the rounded triangle into one path fills the heart in a single
            // pass, with no seam where they overlap.
            using var shape = Shapes.Union(lobes, roundPoint);
            p.Flat(shape, ink);
        }
        else
        {
            using var shape = Shapes.Smooth(0, -28, 28, 4, 12, 20, 0, 10, -12, 20, -28, 4);
            p.Flat(shape, ink);
            using var stem = Shapes.Poly(0, 8, 10, 30, -10, 30);
            p.Flat(stem, ink);
        }

        p.Canvas.Restore();
    }

    /// <summary>
    /// Draws two tilted dice, the second overlapping the first, whose box ends at x = 140 while the
    /// second begins at 118. Spots are offsets from each die's centre, inside the same rotation, so
    /// they tilt with it. Only 5 has its own pattern: any other pip count gives the three-spot
    /// diagonal, so a new value needs a new case.
    /// </summary>
    internal static void Dice(Painter p)
    {
        foreach (var (cx, cy, angle, pips) in new[] { (90f, 150f, -14f, 5), (168f, 110f, 16f, 3) })
        {
            Rotated(p, angle, cx, cy, () =>
            {
                using var die = Shapes.RoundRect(cx - 50, cy - 50, 100, 100, 20);
                p.Shape(die, Tone.Hex("#F8F4E8"), 1f, 0.6f);
                var spots = pips == 5
                    ? new[] { (-24f, -24f), (24f, -24f), (0f, 0f), (-24f, 24f), (24f, 24f) }
                    : new[] { (-24f, -24f), (0f, 0f), (24f, 24f) };
                foreach (var (dx, dy) in spots)
                {
                    using var pip = Shapes.Circle(cx + dx, cy + dy, 9);
                    p.Flat(pip, Tone.Hex("#D8342C"));
                }
            });
        }
    }

    /// <summary>
    /// The collar goes on last because it covers the place where the head crosses the handle.
    /// </summary>
    internal static void Pickaxe(Painter p)
    {
        Rotated(p, -40, 128, 128, () =>
        {
            using var handle = Shapes.RoundRect(116, 60, 24, 190, 10);
            p.Shape(handle, Wood, 0.6f);
            using var head = Shapes.Smooth(20, 100, 70, 62, 128, 52, 186, 62, 236, 100, 184, 82, 128, 78, 72, 82);
            p.Shape(head, Steel, 1.2f);
            using var collar = Shapes.RoundRect(110, 50, 36, 40, 8);
            p.Shape(collar, Tone.Hex("#6E7380"), 0.6f);
        });
    }

    internal static void TreasureMap(Painter p)
    {
        using var paper = Shapes.Smooth(40, 50, 128, 40, 216, 50, 222, 128, 216, 206, 128, 216, 40, 206, 34, 128);
        p.Shape(paper, Tone.Hex("#F2DDAE"), 0.4f, 0.7f);
        // The roll overlaps the paper's left edge, hiding it so that the map seems to curl there.
        using var roll = Shapes.RoundRect(26, 36, 26, 184, 12);
        p.Shape(roll, Tone.Hex("#E8C98E"), 0.4f);
        using var island = Shapes.Smooth(80, 120, 110, 84, 160, 92, 186, 130, 160, 170, 100, 176);
        p.Shape(island, Tone.Hex("#C9D98A"), 0.3f, 0.3f);
        using var path = Shapes.Curve(90, 160, 112, 130, 140, 150, 160, 116);
        // Round caps lengthen each dash by half the stroke width at both ends. The 10 on, 9 off
        // pattern at width 5 therefore shows dashes of 15 with gaps of 4.
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Tone.Hex("#B5422A"), StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([10, 9], 0) };
        p.Canvas.DrawPath(path, dash);
        Cross(p, 166, 110, 12, Tone.Hex("#D8342C"));
        using var cactus = Shapes.RoundRect(108, 98, 10, 26, 5);
        p.Flat(cactus, Tone.Hex("#4FAE4A"));
    }

    /// <summary>
    /// Puts both diagonals in one path with two separate starts, so no line joins them. The radius
    /// is half the side of the square they span, and the stroke of 7 adds 3.5 around it: r = 12
    /// gives a mark about 31 across.
    /// </summary>
    internal static void Cross(Painter p, float cx, float cy, float r, SKColor color)
    {
        using var x = new SKPath();
        x.MoveTo(cx - r, cy - r);
        x.LineTo(cx + r, cy + r);
        x.MoveTo(cx + r, cy - r);
        x.LineTo(cx - r, cy + r);
        p.Line(x, 7, color);
    }

    internal static void Sarsaparilla(Painter p)
    {
        var glass = Tone.Hex("#7A4A2A");
        // Moves the drawing down because the foam's top reaches y = 3, which would leave little
        // room for its outline.
        p.Canvas.Translate(0, 10);
        using var bottle = Shapes.Smooth(110, 30, 146, 30, 148, 86, 176, 120, 178, 226, 78, 226, 80, 120, 108, 86);
        p.Shape(bottle, glass, 1.4f);
        using var label = Shapes.RoundRect(82, 140, 92, 56, 6);
        p.Shape(label, Tone.Hex("#F2DDAE"), 0.3f, 0);
        using var star = Shapes.Star(128, 168, 20, 9, 5);
        p.Flat(star, Tone.Hex("#D8342C"));
        using var cap = Shapes.RoundRect(104, 20, 48, 20, 6);
        p.Shape(cap, Tone.Hex("#D8342C"), 0.8f);
        using var foam = Shapes.Puffs(112, 20, 9, 128, 14, 11, 144, 20, 9);
        p.Shape(foam, SKColors.White, 0.4f, 0);
    }

    /// <summary>
    /// Lays the chain first, then the crown over its start, then the case over the crown's lower
    /// edge, so each joint is hidden by the next part.
    /// </summary>
    internal static void PocketWatch(Painter p)
    {
        using var chain = Shapes.Curve(128, 40, 150, 20, 190, 24, 214, 50, 230, 90);
        // With a width of 8, the round caps add 4 to both ends of each 8-unit dash. That more than
        // fills the 6-unit gap, so the links overlap by 2 and read as a beaded chain.
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Gold, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([8, 6], 0) };
        p.Canvas.DrawPath(chain, dash);
        using var crown = Shapes.RoundRect(116, 30, 24, 22, 6);
        p.Shape(crown, Gold, 0.8f);
        using var body = Shapes.Circle(128, 140, 90);
        p.Shape(body, Gold, 1.2f);
        using var face = Shapes.Circle(128, 140, 70);
        p.Shape(face, Tone.Hex("#FFF8EA"), 0.6f, 0.3f);
        for (var i = 0; i < 12; i++)
        {
            // Ticks are 30 degrees apart, starting at three o'clock, and run clockwise because y
            // grows downwards: i = 0 is at (184, 140) and i = 3 at (128, 196). Every third one is
            // larger, marking the quarters.
            var a = i * MathF.PI / 6;
            using var tick = Shapes.Circle(128 + 56 * MathF.Cos(a), 140 + 56 * MathF.Sin(a), i % 3 == 0 ? 5 : 3);
            p.Flat(tick, Painter.Ink);
        }

        // One open path serves as both hands. Its middle point is the watch's centre, so the two
        // meet there.
        using var hands = Shapes.Curve(128, 100, 128, 140, 158, 156);
        p.Line(hands, 6);
    }

    /// <summary>
    /// The needle is two triangles sharing a base at y = 128, the red one pointing up. The pin is
    /// drawn after them to cover the join, and the letter last, over the needle's tip area.
    /// </summary>
    internal static void Compass(Painter p)
    {
        using var body = Shapes.Circle(128, 128, 100);
        p.Shape(body, Tone.Hex("#C9A227"), 1.2f);
        using var face = Shapes.Circle(128, 128, 80);
        p.Shape(face, Tone.Hex("#F2DDAE"), 0.5f, 0.3f);
        using var north = Shapes.Poly(128, 88, 144, 128, 112, 128);
        using var south = Shapes.Poly(128, 172, 144, 128, 112, 128);
        p.Shape(north, Tone.Hex("#D8342C"), 0.6f, 0);
        p.Shape(south, Tone.Hex("#E8E6F0"), 0.6f, 0);
        using var pin = Shapes.Circle(128, 128, 8);
        p.Shape(pin, Gold, 0.8f, 0);
        ArtFonts.Title(p.Canvas, "N", 128, 78, 26, Painter.Ink, Painter.Ink, 0.1f, ArtFonts.Text);
    }

    internal static void BeanCan(Painter p)
    {
        using var can = Shapes.RoundRect(66, 50, 124, 176, 14);
        p.Shape(can, Steel, 1f);
        // The label is 4 units wider than the can on each side, so it looks wrapped around it.
        using var label = Shapes.Poly(62, 84, 194, 84, 194, 196, 62, 196);
        p.Shape(label, Tone.Hex("#D8342C"), 0.4f, 0.4f);
        ArtFonts.Title(p.Canvas, "BEANS", 128, 122, 26, Tone.Hex("#FFF3B0"), Tone.Hex("#FFC23A"), 2, ArtFonts.Text);
        foreach (var (x, y) in new[] { (104f, 160f), (128f, 170f), (152f, 158f) })
        {
            using var bean = Shapes.Ellipse(x, y, 13, 10);
            p.Shape(bean, Tone.Hex("#E3AA6A"), 0.8f, 0.3f);
        }

        // The lid's half-width of 62 matches half the can's 124, and its centre lies on the can's
        // top edge. Drawn last, it turns that straight edge into a round top.
        using var lid = Shapes.Ellipse(128, 50, 62, 14);
        p.Shape(lid, Tone.Lighten(Steel, 0.2f), 0.6f, 0);
    }

    internal static void Trophy(Painter p)
    {
        using var handles = Shapes.Puffs(66, 90, 30, 190, 90, 30);
        using var hole = Shapes.Puffs(66, 90, 16, 190, 90, 16);
        // Subtracting the smaller circles leaves rings 14 thick with real holes, so the background
        // shows through the handles. The cup is drawn next and hides their inner sides.
        using var ring = Shapes.Minus(handles, hole);
        p.Shape(ring, Gold, 0.6f);
        using var cup = Shapes.Smooth(62, 50, 194, 50, 182, 130, 128, 160, 74, 130);
        p.Shape(cup, Gold, 1.4f);
        // The stem starts at y = 150, above the cup's lowest point at 160, and ends at 196, just
        // inside the base. These overlaps prevent gaps between the parts.
        using var stem = Shapes.Poly(116, 150, 140, 150, 148, 196, 108, 196);
        p.Shape(stem, Tone.Darken(Gold, 0.1f), 0.4f);
        using var base_ = Shapes.RoundRect(76, 194, 104, 36, 8);
        p.Shape(base_, Tone.Hex("#6B3F22"), 0.5f);
        using var plate = Shapes.RoundRect(100, 204, 56, 16, 4);
        p.Flat(plate, Gold);
        using var star = Shapes.Star(128, 96, 26, 12, 5);
        p.Soft(star, Tone.Hex("#FFF1A0"), 0.6f, 0);
        p.Sparkle(196, 40, 16, SKColors.White);
    }
}
