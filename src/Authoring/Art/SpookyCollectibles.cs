/*
 * Paints collectible pictures, one per method, onto the painter it is given, in coordinates that
 * fit a 256 by 256 square. Layers go down back to front, so the order of the calls decides what
 * covers what, and moving a call changes the picture. The methods keep no state and don't call one
 * another; outlines come from Shapes, while shared colours and the Rotated helper come from
 * CollectibleArt through the static import. Where a clip is set, Save and Restore bracket it so
 * that later layers are drawn unclipped.
 */
using SkiaSharp;
using static ZombieBeanRodeo.Authoring.Art.CollectibleArt;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Collectibles: zombie things.</summary>
internal static class SpookyCollectibles
{
    internal static void BrainJar(Painter p)
    {
        using var liquid = Shapes.RoundRect(56, 70, 144, 160, 34);
        p.Shape(liquid, Tone.Hex("#9FE07A").WithAlpha(230), 0, 0.5f);
        // The four circles overlap, so Puffs merges them into one lobed outline instead of four
        // discs.
        using var brain = Shapes.Puffs(100, 156, 30, 134, 136, 34, 160, 166, 30, 128, 180, 30);
        p.Shape(brain, Tone.Hex("#F29BB0"), 1f, 0.5f);
        var fold = Tone.Hex("#C45C7A");
        p.Line(Shapes.Curve(90, 150, 106, 136, 118, 156, 132, 138), 3.5f, fold);
        p.Line(Shapes.Curve(130, 170, 146, 150, 162, 170), 3.5f, fold);
        p.Line(Shapes.Curve(128, 110, 130, 140, 126, 200), 3f, fold);
        foreach (var (x, y, r) in new[] { (84f, 110f, 6f), (174f, 120f, 4f), (168f, 206f, 5f) })
        {
            using var bubble = Shapes.Circle(x, y, r);
            p.Line(bubble, 2.5f, SKColors.White.WithAlpha(200));
        }

        // Repeats the liquid's rectangle, so the rim follows its edge and runs over the contents
        // already painted; resize both together.
        using var glass = Shapes.RoundRect(56, 70, 144, 160, 34);
        p.Line(glass, 6);
        using var shine = Shapes.RoundRect(70, 90, 16, 110, 8);
        p.Flat(shine, SKColors.White.WithAlpha(130));
        // Spans y 44 to 78 and so covers the top 8 units of the jar, which starts at y 70.
        using var lid = Shapes.RoundRect(62, 44, 132, 34, 10);
        p.Shape(lid, Steel, 0.8f);
    }

    internal static void ZombieHand(Painter p)
    {
        using var dirt = Shapes.Smooth(30, 226, 80, 196, 176, 196, 226, 226, 128, 240);
        p.Shape(dirt, Tone.Hex("#8A6A48"), 0.4f);
        using var arm = Shapes.Smooth(104, 210, 100, 150, 96, 110, 160, 110, 156, 150, 154, 210);
        p.Shape(arm, ZombieGreen);
        // Entries are centre x, top y and width. The fingers are all 90 long, so their lower ends
        // fall between y 120 and 150, past the arm's upper points at y 110, and no gap opens at
        // the palm.
        foreach (var (x, top, w) in new[] { (98f, 44f, 18f), (120f, 30f, 18f), (142f, 38f, 18f), (162f, 60f, 16f) })
        {
            // A radius of half the width gives fully round ends; the entry (98, 44, 18) becomes a
            // bar from x 89 to 107.
            using var finger = Shapes.RoundRect(x - w / 2, top, w, 90, w / 2);
            p.Shape(finger, ZombieGreen, 0.6f);
            using var nail = Shapes.RoundRect(x - w / 2 + 3, top + 3, w - 6, 12, 5);
            p.Flat(nail, Tone.Hex("#D9D2A0"));
        }

        using var thumb = Shapes.Smooth(96, 130, 70, 112, 62, 92, 76, 88, 104, 114);
        p.Shape(thumb, ZombieGreen, 0.6f);
        // The lower points alternate between about y 200 and y 208, which gives the cuff its
        // ragged edge.
        using var cuff = Shapes.Poly(96, 178, 160, 178, 164, 206, 150, 198, 136, 210, 120, 198, 104, 208, 92, 200);
        p.Shape(cuff, Tone.Hex("#7B6A92"), 0.4f);
        using var stitch = Shapes.Curve(108, 142, 150, 136);
        p.Line(stitch, 3, Painter.Ink);
        // Four cross-stitches 11 units apart, starting at x 112, 123, 134 and 145. They run from y
        // 132 to 148 and so cross the seam, which lies between y 142 and 136.
        for (var i = 0; i < 4; i++)
        {
            using var st = Shapes.Curve(112 + i * 11, 132, 114 + i * 11, 148);
            p.Line(st, 2.5f, Painter.Ink);
        }
    }

    internal static void Tombstone(Painter p)
    {
        using var grass = Shapes.Smooth(24, 222, 80, 206, 176, 206, 232, 222, 128, 236);
        p.Shape(grass, Tone.Hex("#7FB04A"), 0.4f);
        using var stone = Shapes.Smooth(58, 214, 58, 90, 90, 40, 128, 30, 166, 40, 198, 90, 198, 214);
        p.Shape(stone, Tone.Hex("#A7AEB8"));
        ArtFonts.Title(p.Canvas, "R.I.P", 128, 120, 44, Tone.Hex("#5C6070"), Tone.Hex("#3A3F55"), 0.5f, ArtFonts.Text);
        using var crack = Shapes.Curve(176, 130, 166, 150, 180, 168, 170, 190);
        p.Line(crack, 3.5f);
        using var upright = Shapes.RoundRect(122, 140, 12, 50, 4);
        using var arm = Shapes.RoundRect(108, 152, 40, 12, 4);
        // Both bars are centred on x 128 (122 + 6 and 108 + 20); the union turns them into one
        // shape that a single call can paint.
        using var cross = Shapes.Union(upright, arm);
        p.Flat(cross, Tone.Hex("#7D848E"));
    }

    internal static void Eyeball(Painter p)
    {
        using var nerve = Shapes.Curve(200, 200, 224, 226, 236, 214);
        p.Stroke(nerve, Tone.Hex("#E86A7A"), 14);
        using var ball = Shapes.Circle(120, 124, 96);
        p.Shape(ball, Tone.Hex("#F8F4E8"), 1.2f);
        var vein = Tone.Hex("#E8412F").WithAlpha(200);
        // The first entry is an explicit float array because it gives the outer array its element
        // type; the bracketed lists have none of their own. Each entry holds three x, y pairs that
        // run from near the eyeball's rim inward.
        foreach (var pts in new[] { new float[] { 40, 150, 60, 140, 72, 150 }, [54, 80, 72, 92, 70, 104], [200, 90, 186, 100, 190, 114], [130, 216, 126, 196, 140, 186] })
        {
            using var v = Shapes.Curve(pts);
            p.Line(v, 3, vein);
        }

        // Iris and pupil sit at (140, 116) and (144, 114), off the ball's centre of (120, 124), so
        // the eye looks right and slightly up.
        using var iris = Shapes.Circle(140, 116, 42);
        p.Shape(iris, Tone.Hex("#59C24A"), 0.8f, 0.5f);
        using var pupil = Shapes.Circle(144, 114, 20);
        p.Flat(pupil, Painter.Ink);
        using var shine = Shapes.Circle(132, 102, 9);
        p.Flat(shine, SKColors.White);
    }

    internal static void Potion(Painter p)
    {
        using var glow = Shapes.Circle(128, 160, 80);
        p.Glow(glow, Tone.Hex("#7CFC5A").WithAlpha(90), 20);
        using var flask = Shapes.Smooth(104, 50, 152, 50, 152, 100, 212, 180, 180, 232, 76, 232, 44, 180, 104, 100);
        p.Shape(flask, Tone.Hex("#DDF2F8"), 1.2f, 0.4f);
        p.Canvas.Save();
        p.Canvas.ClipPath(flask, SKClipOperation.Intersect, true);
        // The polygon spans the full 256 width and the clip cuts it to the flask. Its top edge
        // slopes from y 150 to 140, which puts the surface at y 145 in the middle.
        using var liquid = Shapes.Poly(0, 150, 256, 140, 256, 256, 0, 256);
        p.Soft(liquid, Tone.Hex("#7CFC5A"), 0.5f, 0.6f);
        foreach (var (x, y, r) in new[] { (100f, 190f, 8f), (140f, 170f, 6f), (150f, 208f, 10f) })
        {
            using var b = Shapes.Circle(x, y, r);
            p.Flat(b, Tone.Hex("#C8FFB0").WithAlpha(200));
        }

        // The clip has to end here: the cork starts at y 28, above the flask's top points at y 50,
        // and would lose its upper part.
        p.Canvas.Restore();
        using var cork = Shapes.RoundRect(100, 28, 56, 30, 8);
        p.Shape(cork, Tone.Hex("#C99A60"), 0.6f);
        using var skull = Shapes.Puffs(128, 196, 16, 128, 206, 11);
        p.Flat(skull, SKColors.White.WithAlpha(230));
    }

    internal static void ChewBone(Painter p)
    {
        // The bone is laid out level and symmetric about (128, 128), the point passed along with
        // the angle: knob centres lie 74 to either side and 22 above and below.
        Rotated(p, -30, 128, 128, () =>
        {
            using var shaft = Shapes.RoundRect(60, 108, 136, 40, 16);
            using var ends = Shapes.Puffs(54, 106, 26, 54, 150, 26, 202, 106, 26, 202, 150, 26);
            using var bone = Shapes.Union(shaft, ends);
            p.Shape(bone, Bone, 1.2f);
        });
    }

    internal static void Feather(Painter p)
    {
        Rotated(p, 32, 128, 128, () =>
        {
            // An eagle-style feather: white vane, dark tip, two notches where the barbs split.
            using var outline = Shapes.Smooth(126, 14, 152, 50, 164, 110, 154, 170, 134, 212, 112, 176, 100, 112, 106, 52);
            using var notchA = Shapes.Poly(170, 96, 146, 112, 170, 104);
            using var notchB = Shapes.Poly(92, 140, 116, 150, 92, 150);
            // Minus returns a new path, so the notches come off one after the other and cutA must
            // live until the second cut is done.
            using var cutA = Shapes.Minus(outline, notchA);
            using var vane = Shapes.Minus(cutA, notchB);
            p.Shape(vane, Tone.Hex("#F4F0E6"), 1f, 0.6f);
            p.Canvas.Save();
            // The dark ellipse is wider than the feather and the lowest barbs run past its edge;
            // the clip trims both to the notched outline.
            p.Canvas.ClipPath(vane, SKClipOperation.Intersect, true);
            using var tip = Shapes.Ellipse(128, 30, 60, 42);
            p.Soft(tip, Tone.Hex("#5A3A22"), 0.4f, 0);
            foreach (var y in new[] { 70f, 130f, 176f })
            {
                using var barbL = Shapes.Curve(128, y, 112, y - 10, 100, y - 6);
                using var barbR = Shapes.Curve(128, y - 8, 146, y - 18, 160, y - 14);
                p.Line(barbL, 2.5f, Tone.Hex("#C9C2B0"));
                p.Line(barbR, 2.5f, Tone.Hex("#C9C2B0"));
            }

            // The quill reaches y 244, well below the vane's lowest point near y 212, so it needs
            // the clip gone.
            p.Canvas.Restore();
            using var quill = Shapes.Curve(126, 22, 130, 120, 130, 200, 126, 244);
            p.Stroke(quill, Tone.Hex("#E8DCC0"), 6);
            using var fluff = Shapes.Puffs(118, 214, 9, 138, 212, 8, 128, 222, 8);
            p.Shape(fluff, Tone.Hex("#FFFFFF"), 0.5f, 0.3f);
        });
    }

    internal static void MoneyBag(Painter p)
    {
        var sack = Tone.Hex("#D9B77A");
        using var bag = Shapes.Smooth(100, 76, 156, 76, 206, 150, 200, 214, 128, 232, 56, 214, 50, 150);
        p.Shape(bag, sack);
        using var neck = Shapes.Smooth(96, 52, 128, 60, 160, 52, 150, 80, 106, 80);
        p.Shape(neck, sack, 0.5f);
        // Covers y 74 to 88 and hides the joint where the bag's top (y 76) meets the neck's lower
        // edge (y 80).
        using var tie = Shapes.RoundRect(96, 74, 64, 14, 7);
        p.Shape(tie, Tone.Hex("#B5422A"), 0.5f, 0);
        ArtFonts.Title(p.Canvas, "$", 128, 200, 88, Tone.Hex("#5FAE2E"), Tone.Hex("#3E7A1E"), 3, ArtFonts.Display);
        using var coin = Shapes.Circle(208, 214, 22);
        p.Shape(coin, Gold, 1f, 0.4f);
    }

    internal static void TreasureChest(Painter p)
    {
        using var glow = Shapes.Ellipse(128, 100, 90, 40);
        p.Glow(glow, Tone.Hex("#FFE27A").WithAlpha(200), 16);
        using var lid = Shapes.Smooth(36, 110, 60, 60, 128, 48, 196, 60, 220, 110);
        p.Shape(lid, Wood);
        // Painted between lid and box: the box starts at y 112 and hides the lower part of the
        // coins, so they seem to lie inside.
        using var coins = Shapes.Puffs(80, 112, 18, 110, 104, 20, 142, 104, 20, 174, 112, 18);
        p.Shape(coins, Gold, 1f, 0.3f);
        using var box = Shapes.RoundRect(36, 112, 184, 110, 12);
        p.Shape(box, Wood);
        foreach (var x in new[] { 60f, 196f })
        {
            using var strap = Shapes.RoundRect(x - 10, 112, 20, 110, 4);
            p.Shape(strap, Gold, 0.6f, 0.3f);
        }

        using var lockPlate = Shapes.RoundRect(110, 120, 36, 44, 8);
        p.Shape(lockPlate, Gold, 0.8f);
        using var hole = Shapes.Circle(128, 140, 6);
        p.Flat(hole, Painter.Ink);
        p.Sparkle(200, 60, 16, SKColors.White);
    }
}
