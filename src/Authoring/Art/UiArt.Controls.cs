/*
 * Paints the touch controls and the game-over board, each method filling one sprite from back to
 * front. The controls use a 256 by 256 layout, while the panel is laid out 640 wide around x 320
 * and so needs a matching design width. Some methods set the painter's Outline before drawing;
 * Render makes a new Painter per sprite, so the value doesn't carry over to the next.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>The joystick, the attack control and the game-over panel.</summary>
public static partial class UiArt
{
    private static void JoystickBase(Painter p)
    {
        using var disc = Shapes.Circle(128, 128, 120);
        p.Flat(disc, new SKColor(0x20, 0x14, 0x10, 90));
        using var ring = Shapes.Circle(128, 128, 112);
        p.Line(ring, 8, SKColors.White.WithAlpha(170));
        using var inner = Shapes.Circle(128, 128, 70);
        p.Line(inner, 3, SKColors.White.WithAlpha(70));
        for (var i = 0; i < 4; i++)
        {
            p.Canvas.Save();
            // Turns one upward arrow about the centre to 0, 90, 180 and 270 degrees. Restore
            // resets the canvas after each pass, so the angles don't add up.
            p.Canvas.RotateDegrees(i * 90, 128, 128);
            using var arrow = Shapes.Poly(128, 26, 144, 44, 112, 44);
            using var rounded = IconArt.RoundCorners(arrow, 4);
            p.Flat(rounded, SKColors.White.WithAlpha(190));
            p.Canvas.Restore();
        }
    }

    private static void JoystickKnob(Painter p)
    {
        p.Outline = 8;
        using var knob = Shapes.Circle(128, 124, 104);
        p.Shape(knob, Tone.Hex("#F4F1EA"), 1.2f, 1f);
        using var dimple = Shapes.Circle(128, 124, 60);
        p.Glow(dimple, new SKColor(0x80, 0x70, 0x60, 60), 10);
    }

    private static void AttackButton(Painter p)
    {
        p.Outline = 7;
        // The lip reaches y 248 and the face y 232, so 16 units of grey stay visible below and the
        // button looks raised.
        using var lip = Shapes.Circle(128, 136, 112);
        p.Shape(lip, Tone.Hex("#A8A8A8"), 0, 0);
        using var face = Shapes.Circle(128, 124, 108);
        p.Soft(face, Tone.Hex("#F2F2F2"), 1.2f, 0.8f);
        using var edge = Shapes.Circle(128, 124, 92);
        p.Line(edge, 4, SKColors.White.WithAlpha(160));
    }

    private static void AttackIcon(Painter p)
    {
        p.Outline = 6;
        using var puff = Shapes.Puffs(80, 170, 26, 60, 150, 20, 104, 186, 20);
        p.Shape(puff, Tone.Hex("#A6D86A"), 0.8f, 0.5f);
        using var ball = Shapes.Circle(138, 132, 54);
        p.Shape(ball, Tone.Hex("#3B4258"), 1.2f);
        using var cap = Shapes.RoundRect(164, 70, 30, 24, 5);
        p.Canvas.Save();
        // The pivot is the cap's own centre (164 + 15, 70 + 12), so it tilts in place. Its top
        // middle ends up near (187, 73), which is where the fuse starts; move them together.
        p.Canvas.RotateDegrees(40, 179, 82);
        p.Shape(cap, Tone.Hex("#8A90A4"), 0.6f);
        p.Canvas.Restore();
        using var fuse = Shapes.Curve(186, 72, 196, 54, 212, 52);
        p.Stroke(fuse, Tone.Hex("#D9B77A"), 6);
        using var spark = Shapes.Star(214, 50, 16, 6, 8);
        p.Flat(spark, Tone.Hex("#FFE45C"));
    }

    private static void AttackRing(Painter p)
    {
        using var ring = Shapes.Circle(128, 128, 116);
        p.Line(ring, 16, SKColors.White);
    }

    private static void GameOverPanel(Painter p)
    {
        p.Outline = 7;
        using var shadow = Shapes.RoundRect(30, 96, 580, 450, 60);
        p.Glow(shadow, new SKColor(0, 0, 0, 90), 12);
        using var board = Shapes.RoundRect(30, 80, 580, 450, 60);
        p.Shape(board, Tone.Hex("#A8683A"), 0.2f, 0.6f);
        p.Canvas.Save();
        p.Canvas.ClipPath(board, SKClipOperation.Intersect, true);
        // Gives six seams, at y 140 to 490 in steps of 70; the paper painted later hides the
        // middle of those it crosses.
        for (var y = 140f; y < 540; y += 70)
        {
            using var plank = Shapes.Curve(30, y, 320, y + 4, 610, y);
            p.Line(plank, 3, Tone.Darken(Tone.Hex("#A8683A"), 0.35f));
        }

        p.Canvas.Restore();
        foreach (var (x, y) in new[] { (62f, 116f), (578f, 116f), (62f, 498f), (578f, 498f) })
        {
            using var nail = Shapes.Circle(x, y, 9);
            p.Shape(nail, Tone.Hex("#C9CED8"), 1f, 0.4f);
        }

        using var paper = Shapes.RoundRect(70, 150, 500, 330, 36);
        p.Shape(paper, Cream, 0.3f, 0.3f);
        p.Canvas.Save();
        // Shifts the ribbon's own coordinates onto the board; Restore must follow before the
        // title, which is placed in panel coordinates.
        p.Canvas.Translate(64, 10);
        Ribbon(p, Tone.Hex("#E2412F"));
        p.Canvas.Restore();
        ArtFonts.Title(p.Canvas, "GAME OVER", 320, 92, 60, Tone.Hex("#FFF3B0"), Tone.Hex("#FFC23A"), 5);
        // The stars sit 170 to either side of the centre line and, at y 520 with radius 24, hang
        // over the board's lower edge at y 530.
        foreach (var x in new[] { 150f, 490f })
        {
            using var star = Shapes.Star(x, 520, 24, 11, 5);
            p.Shape(star, Tone.Hex("#FFD23A"), 1f, 0.5f);
        }
    }
}
