/*
 * Paints desert and camp pickups as layered vector shapes, one independent method per picture, all
 * on the caller's Painter. Coordinates are fixed numbers on a grid centred near 128, with y
 * growing downwards. Later calls paint over earlier ones, so statement order is the stacking
 * order: back parts come first and their loose ends are hidden by what follows. Paths are held in
 * using declarations because they wrap native Skia objects. Methods that clip the canvas pair Save
 * with Restore, so no clip is left behind for later drawing. Colours such as Bone and Wood, and
 * the Rotated helper, come in through the static import.
 */
using SkiaSharp;
using static ZombieBeanRodeo.Authoring.Art.CollectibleArt;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Collectibles: the desert and the camp.</summary>
internal static class DesertCollectibles
{
    internal static void CactusFlower(Painter p)
    {
        using var pot = Shapes.Poly(76, 170, 180, 170, 166, 236, 90, 236);
        p.Shape(pot, Tone.Hex("#D0683A"));
        using var rim = Shapes.RoundRect(68, 158, 120, 24, 8);
        p.Shape(rim, Tone.Hex("#E07B48"), 0.6f);
        // Painted after the pot and rim, so the foot of the cactus overlaps the rim instead of
        // being cut off by it.
        using var cactus = Shapes.Ellipse(128, 120, 40, 52);
        p.Shape(cactus, Tone.Hex("#4FAE4A"));
        for (var i = 0; i < 6; i++)
        {
            // Six petals sit 60 degrees apart on a circle of radius 30 around (128, 66). For i = 1
            // the petal centre is about (143, 92).
            var a = i * MathF.PI / 3;
            using var petal = Shapes.Ellipse(128 + 30 * MathF.Cos(a), 66 + 30 * MathF.Sin(a), 22, 22);
            p.Shape(petal, Tone.Hex("#FF6FA8"), 0.8f, 0.4f);
        }

        // Must follow the petal loop: it covers the middle, where the petals overlap one another.
        using var centre = Shapes.Circle(128, 66, 18);
        p.Shape(centre, Tone.Hex("#FFD23A"), 1f, 0.4f);
    }

    internal static void LonghornSkull(Painter p)
    {
        // The points run along the upper edge from the left tip to the right tip, then back along
        // the lower edge. The horns are one piece, and the skull painted next hides the join
        // across the forehead.
        using var horns = Shapes.Smooth(20, 60, 60, 96, 128, 100, 196, 96, 236, 60, 226, 88, 190, 120, 128, 122, 66, 120, 30, 88);
        p.Shape(horns, Tone.Hex("#E8DCC0"), 0.8f);
        using var skull = Shapes.Smooth(90, 92, 166, 92, 176, 132, 158, 196, 146, 232, 110, 232, 98, 196, 80, 132);
        p.Shape(skull, Bone);
        // Eyes and nostrils are mirrored about x = 128: 106 and 150 are both 22 away, 118 and 138
        // both 10 away. Move them in pairs to keep the face even.
        using var eyeL = Shapes.Ellipse(106, 136, 14, 18);
        using var eyeR = Shapes.Ellipse(150, 136, 14, 18);
        p.Flat(eyeL, Painter.Ink);
        p.Flat(eyeR, Painter.Ink);
        using var nose1 = Shapes.Ellipse(118, 214, 5, 8);
        using var nose2 = Shapes.Ellipse(138, 214, 5, 8);
        p.Flat(nose1, Painter.Ink);
        p.Flat(nose2, Painter.Ink);
        using var crack = Shapes.Curve(128, 96, 122, 110, 132, 122);
        p.Line(crack, 3);
        using var flower = Shapes.Puffs(170, 98, 9, 182, 92, 9, 180, 106, 9);
        p.Shape(flower, Tone.Hex("#FF6FA8"), 0.8f, 0);
    }

    internal static void Tumbleweed(Painter p)
    {
        using var ball = Shapes.Circle(128, 132, 96);
        p.Shape(ball, Tone.Hex("#C9A15E"), 0.6f);
        // The fixed seed repeats the same twigs on each run. The loop takes two numbers per twig,
        // angle then distance, so adding or reordering a draw changes the whole tangle.
        var random = new Random(11);
        p.Canvas.Save();
        // Twigs start up to 100 from the centre while the ball's radius is 96, so the clip trims
        // what would stick out.
        p.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        for (var i = 0; i < 26; i++)
        {
            var a = (float)(random.NextDouble() * Math.PI * 2);
            var r = 30 + (float)random.NextDouble() * 70;
            // The ends lie at distance r, 2.6 radians apart, and the middle point is pulled to a
            // fixed 60 by 50 ellipse, which bends the twig. With a = 0 and r = 80 it goes from
            // (208, 132) by (138, 181) to (59, 173).
            using var twig = Shapes.Curve(128 + MathF.Cos(a) * r, 132 + MathF.Sin(a) * r, 128 + MathF.Cos(a + 1.4f) * 60, 132 + MathF.Sin(a + 1.4f) * 50, 128 + MathF.Cos(a + 2.6f) * r, 132 + MathF.Sin(a + 2.6f) * r);
            p.Line(twig, 4, i % 2 == 0 ? Tone.Hex("#7A5A2E") : Tone.Hex("#E8CB8A"));
        }

        // Ends the ball clip. The dust below lies mostly outside the ball and would be cut away
        // without this.
        p.Canvas.Restore();
        using var dust = Shapes.Puffs(40, 226, 14, 66, 232, 12, 214, 230, 12);
        p.Glow(dust, Tone.Hex("#E6CC98").WithAlpha(200), 4);
    }

    internal static void Campfire(Painter p)
    {
        using var glow = Shapes.Circle(128, 150, 90);
        p.Glow(glow, Tone.Hex("#FFB23A").WithAlpha(110), 24);
        // Both logs are the same rectangle, centred at (128, 207) and turned by 18 and -18 about a
        // point one unit above that, so they cross in the middle. The path is created and disposed
        // inside the callback.
        Rotated(p, 18, 128, 206, () =>
        {
            using var log = Shapes.RoundRect(40, 192, 176, 30, 15);
            p.Shape(log, Tone.Hex("#8A5530"), 0.6f);
        });
        Rotated(p, -18, 128, 206, () =>
        {
            using var log = Shapes.RoundRect(40, 192, 176, 30, 15);
            p.Shape(log, Tone.Hex("#9A6238"), 0.6f);
        });
        // The flames are stacked from large and dark to small and light. They come after the logs,
        // so the fire burns in front of them.
        using var outer = Shapes.Smooth(128, 30, 168, 92, 186, 150, 160, 200, 96, 200, 70, 150, 90, 96, 110, 108);
        p.Shape(outer, Tone.Hex("#FF6A1A"), 0.5f, 0.4f);
        using var mid = Shapes.Smooth(130, 80, 154, 128, 156, 172, 128, 196, 100, 172, 104, 128, 120, 136);
        p.Soft(mid, Tone.Hex("#FFB52E"), 0.4f, 0);
        using var core = Shapes.Smooth(128, 130, 142, 160, 140, 186, 116, 186, 114, 160);
        p.Soft(core, Tone.Hex("#FFF1A0"), 0, 0);
    }

    internal static void WagonWheel(Painter p)
    {
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 30 degrees give twelve spokes, because each line is a full diameter.
            // For i = 3 it runs from (128, 38) to (128, 218).
            var a = i * MathF.PI / 6;
            using var spoke = Shapes.Curve(128 - 90 * MathF.Cos(a), 128 - 90 * MathF.Sin(a), 128 + 90 * MathF.Cos(a), 128 + 90 * MathF.Sin(a));
            p.Stroke(spoke, Wood, 12);
        }

        using var tyre = Shapes.Circle(128, 128, 100);
        p.Stroke(tyre, Tone.Hex("#6E7380"), 22);
        // This band covers radii 77 to 91, so it hides the spoke ends at 90 and overlaps the inner
        // edge of the tyre, which starts at 89.
        using var felloe = Shapes.Circle(128, 128, 84);
        p.Stroke(felloe, Wood, 14);
        // Hides the point where the spokes cross.
        using var hub = Shapes.Circle(128, 128, 26);
        p.Shape(hub, Tone.Hex("#8A5530"));
        using var cap = Shapes.Circle(128, 128, 12);
        p.Shape(cap, Steel, 1f, 0);
    }

    internal static void Lantern(Painter p)
    {
        using var handle = Shapes.Curve(88, 66, 96, 24, 160, 24, 168, 66);
        p.Stroke(handle, Tone.Hex("#5C6070"), 8);
        using var glow = Shapes.Circle(128, 140, 70);
        p.Glow(glow, Tone.Hex("#FFD24A").WithAlpha(160), 20);
        using var glass = Shapes.RoundRect(82, 80, 92, 120, 30);
        p.Shape(glass, Tone.Hex("#FFE9A0"), 1.4f, 0.3f);
        using var flame = Shapes.Smooth(128, 110, 140, 140, 128, 160, 116, 140);
        p.Flat(flame, Tone.Hex("#FF8A1E"));
        // The roof reaches down to y = 84 and the base starts at 196, so both overlap the glass,
        // which spans 80 to 200, and cover its rounded ends.
        using var top = Shapes.Poly(76, 84, 128, 52, 180, 84);
        using var roof = IconArt.RoundCorners(top, 6);
        p.Shape(roof, Tone.Hex("#3B4258"), 0.8f);
        using var bottom = Shapes.RoundRect(70, 196, 116, 30, 10);
        p.Shape(bottom, Tone.Hex("#3B4258"), 0.8f);
        // The bars run from the roof's lower edge to just inside the base, and sit 32 either side
        // of the centre line.
        foreach (var x in new[] { 96f, 160f })
        {
            using var bar = Shapes.Curve(x, 84, x, 198);
            p.Line(bar, 6, Tone.Hex("#3B4258"));
        }
    }

    internal static void Dynamite(Painter p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Sticks start at 70, 110 and 150 and are 40 wide, so they touch without gaps. The
            // bundle spans 70 to 190, which puts its middle at 130, the x used for the label and
            // the start of the fuse.
            var x = 70 + i * 40f;
            using var stick = Shapes.RoundRect(x, 76, 40, 150, 10);
            p.Shape(stick, Tone.Hex("#D8342C"), 0.8f);
        }

        // Wider than the bundle on both sides, and painted after the sticks so that it appears to
        // wrap them.
        using var tape = Shapes.RoundRect(60, 146, 136, 24, 4);
        p.Shape(tape, Tone.Hex("#2B2B33"), 0.3f, 0);
        using var fuse = Shapes.Curve(130, 76, 136, 48, 160, 40, 176, 22);
        p.Stroke(fuse, Tone.Hex("#D9B77A"), 7);
        using var spark = Shapes.Star(178, 20, 18, 7, 8);
        p.Flat(spark, Tone.Hex("#FFE45C"));
        ArtFonts.Title(p.Canvas, "TNT", 130, 216, 30, Tone.Hex("#FFFFFF"), Tone.Hex("#F2E2C4"), 2, ArtFonts.Text);
    }

    internal static void GoldNugget(Painter p)
    {
        using var rock = Shapes.Smooth(60, 150, 84, 90, 140, 72, 196, 96, 214, 150, 184, 200, 120, 210, 70, 196);
        p.Shape(rock, Gold, 1.4f);
        p.Canvas.Save();
        // The facets are straight-edged and reuse points of the rock's smoothed outline, so their
        // corners could poke past the curve. The clip keeps them inside.
        p.Canvas.ClipPath(rock, SKClipOperation.Intersect, true);
        using var facet = Shapes.Poly(84, 90, 140, 72, 150, 132, 100, 150);
        p.Flat(facet, Tone.Lighten(Gold, 0.3f).WithAlpha(150));
        using var facet2 = Shapes.Poly(150, 132, 214, 150, 184, 200, 132, 190);
        p.Flat(facet2, Tone.Darken(Gold, 0.2f).WithAlpha(150));
        // The sparkles come after the clip is lifted, so their rays can reach beyond the rock's
        // edge.
        p.Canvas.Restore();
        p.Sparkle(90, 80, 20, SKColors.White);
        p.Sparkle(200, 190, 14, SKColors.White);
    }

    internal static void CoffeePot(Painter p)
    {
        // Handle, spout, pot and lid all derive from this colour, so changing it recolours them
        // together.
        var enamel = Tone.Hex("#2F7FD1");
        using var handle = Shapes.Curve(176, 96, 220, 110, 214, 180, 176, 190);
        p.Stroke(handle, Tone.Darken(enamel, 0.2f), 14);
        using var spout = Shapes.Poly(84, 130, 40, 84, 30, 94, 70, 170);
        using var sp = IconArt.RoundCorners(spout, 8);
        p.Shape(sp, enamel, 0.6f);
        // Painted after the handle and spout to cover the ends where they join the pot.
        using var pot = Shapes.Smooth(92, 76, 164, 76, 186, 220, 128, 232, 70, 220);
        p.Shape(pot, enamel);
        using var lid = Shapes.Ellipse(128, 76, 40, 12);
        p.Shape(lid, Tone.Lighten(enamel, 0.15f), 0.6f);
        using var knob = Shapes.Circle(128, 60, 10);
        p.Shape(knob, Tone.Hex("#2B2B33"), 0.8f);
        foreach (var (x, y) in new[] { (110f, 140f), (150f, 180f), (104f, 200f), (152f, 120f) })
        {
            using var fleck = Shapes.Circle(x, y, 4);
            p.Flat(fleck, SKColors.White.WithAlpha(200));
        }

        using var steam = Shapes.Curve(128, 44, 118, 32, 134, 22, 124, 12);
        p.Line(steam, 6, SKColors.White.WithAlpha(170));
    }

    internal static void HayBale(Painter p)
    {
        var hay = Tone.Hex("#E8C05A");
        // The three faces share corners: top and side meet along (176, 102) to (226, 60), side and
        // front along x = 176. Move a shared corner in each face that uses it, or a gap opens.
        using var top = Shapes.Poly(50, 90, 110, 50, 226, 60, 176, 102);
        p.Shape(top, Tone.Lighten(hay, 0.15f), 0.5f, 0);
        using var side = Shapes.Poly(176, 102, 226, 60, 226, 180, 176, 226);
        p.Shape(side, Tone.Darken(hay, 0.15f), 0.3f, 0);
        using var front = Shapes.Poly(30, 102, 176, 102, 176, 226, 30, 226);
        p.Shape(front, hay, 0.4f);
        // Fixed seed, so the straw pattern repeats. Each straw takes x first, then y.
        var random = new Random(5);
        p.Canvas.Save();
        p.Canvas.ClipPath(front, SKClipOperation.Intersect, true);
        for (var i = 0; i < 40; i++)
        {
            // Start points fall within the front face, x from 30 to 176 and y from 102 to 226. A
            // straw is 16 long, so one starting at x = 170 would reach 186; the clip cuts it at
            // the face's edge.
            var x = 30 + (float)random.NextDouble() * 146;
            var y = 102 + (float)random.NextDouble() * 124;
            using var straw = Shapes.Curve(x, y, x + 16, y + 2);
            p.Line(straw, 2.5f, Tone.Darken(hay, 0.3f));
        }

        p.Canvas.Restore();
        foreach (var x in new[] { 70f, 136f })
        {
            using var twine = Shapes.Curve(x, 102, x, 226);
            p.Line(twine, 7, Tone.Hex("#B5422A"));
        }

        using var wisp = Shapes.Curve(30, 150, 14, 140, 8, 158);
        p.Line(wisp, 3, Tone.Darken(hay, 0.2f));
    }

    internal static void CowBell(Painter p)
    {
        using var strap = Shapes.Curve(86, 60, 92, 24, 164, 24, 170, 60);
        p.Stroke(strap, Leather, 14);
        // Covers the lower ends of the strap, which stop at y = 60, just below the bell's top
        // edge.
        using var bell = Shapes.Smooth(96, 56, 160, 56, 174, 140, 198, 210, 128, 220, 58, 210, 82, 140);
        p.Shape(bell, Tone.Hex("#C9A227"), 1.2f);
        using var band = Shapes.Smooth(64, 196, 128, 206, 192, 196, 198, 212, 128, 224, 58, 212);
        p.Shape(band, Tone.Hex("#8A6A1A"), 0.3f, 0);
        // Painted last, so the clapper shows whole in front of the band, not half hidden inside
        // the bell.
        using var clapper = Shapes.Circle(128, 226, 14);
        p.Shape(clapper, Tone.Hex("#5C6070"), 0.8f);
    }
}
