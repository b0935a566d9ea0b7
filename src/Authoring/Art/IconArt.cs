/*
 * Lists the icon sprites and holds the code that draws them. All pairs a name and description with
 * a drawing method and yields a SpriteDef whose callback sets the outline width and then draws.
 * Nothing is painted while listing; that happens when the callback is run with a Painter. Glyphs
 * made of several parts are usually merged into one path first, so that the outline follows the
 * whole silhouette and not each part. RoundCorners is public and also serves the collectible
 * drawings.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>HUD and menu icons: white glyphs with dark outlines, gold for coin and star.</summary>
public static class IconArt
{
    /// <summary>
    /// The base colour of most glyphs, including the cross used for close and sound off.
    /// </summary>
    private static readonly SKColor Glyph = Tone.Hex("#FFFFFF");
    /// <summary>
    /// Used only for the line through the music icon. The red in Vibration and Video is written out
    /// separately there, so changing this does not affect them.
    /// </summary>
    private static readonly SKColor Slash = Tone.Hex("#E8412F");

    /// <summary>Icon sprites in listing order.</summary>
    public static IEnumerable<SpriteDef> All()
    {
        (string Name, string What, Action<Painter> Draw)[] icons =
        [
            ("IconCoin", "coin counter", PropsArt.Coin),
            ("IconPause", "pause", Pause),
            ("IconPlay", "play", Play),
            ("IconMissions", "missions", Missions),
            ("IconShop", "shop", Shop),
            ("IconSettings", "settings / options", Settings),
            ("IconSoundOn", "sound effects on", p => Speaker(p, true)),
            ("IconSoundOff", "sound effects off", p => Speaker(p, false)),
            ("IconMusicOn", "music on", p => Music(p, true)),
            ("IconMusicOff", "music off", p => Music(p, false)),
            ("IconVibration", "vibration", Vibration),
            ("IconHome", "home / main menu", Home),
            ("IconClose", "close", Close),
            ("IconCheck", "check / done", Check),
            ("IconLock", "locked", Lock),
            ("IconStar", "star", Star),
            ("IconStarWhite", "star in white, tinted by code (the rating stars)", WhiteStar),
            ("IconVideo", "watch a video (rewarded ad)", Video),
        ];
        // This is an iterator, so the table is built anew on each enumeration. The name becomes
        // the file name, as in sprites/icons/IconCoin.png, and must stay unique or two sprites
        // would share a path.
        foreach (var (name, what, draw) in icons)
        {
            // The callback captures this iteration's own draw, so it stays correct when run after
            // the loop has moved on.
            yield return new SpriteDef($"sprites/icons/{name}.png", 128, 128, $"Icon: {what}", p =>
            {
                // Set before each icon, so a width left by an earlier drawing on the same Painter
                // has no effect.
                p.Outline = 9;
                draw(p);
            });
        }
    }

    private static void Pause(Painter p)
    {
        // The bars span 62 to 108 and 148 to 194, which leaves a gap of 40 centred on 128.
        using var left = Shapes.RoundRect(62, 48, 46, 160, 16);
        using var right = Shapes.RoundRect(148, 48, 46, 160, 16);
        p.Shape(left, Glyph, 0.5f, 0.4f);
        p.Shape(right, Glyph, 0.5f, 0.4f);
    }

    private static void Play(Painter p)
    {
        using var tri = Shapes.Smooth(84, 50, 100, 44, 210, 116, 214, 128, 210, 140, 100, 212, 84, 206, 78, 128);
        p.Shape(tri, Glyph, 0.5f, 0.4f);
    }

    private static void Missions(Painter p)
    {
        using var board = Shapes.RoundRect(50, 44, 156, 188, 20);
        p.Shape(board, Glyph, 0.4f, 0.4f);
        using var clip = Shapes.RoundRect(92, 26, 72, 40, 12);
        p.Shape(clip, Tone.Hex("#C9D2DE"), 0.4f, 0.4f);
        for (var i = 0; i < 3; i++)
        {
            // Rows fall at y = 98, 140 and 182, inside the board, which ends at 232. A fourth row
            // at 224 would touch its lower edge.
            var y = 98 + i * 42;
            using var tick = Shapes.Curve(72, y, 82, y + 10, 100, y - 10);
            p.Line(tick, 9, Tone.Hex("#3CB44B"));
            using var line = Shapes.Curve(118, y, 182, y);
            p.Line(line, 10, Tone.Hex("#A3ADBB"));
        }
    }

    private static void Shop(Painter p)
    {
        // The handle's ends stop at y = 96, below the bag's top edge at 86, so the bag painted
        // next covers them.
        using var handle = Shapes.Curve(92, 96, 92, 52, 128, 36, 164, 52, 164, 96);
        p.Stroke(handle, Glyph, 14);
        using var bag = Shapes.Smooth(56, 86, 200, 86, 214, 220, 128, 230, 42, 220);
        p.Shape(bag, Glyph, 0.5f, 0.4f);
        using var coin = Shapes.Circle(128, 160, 34);
        // The coin is small and gets a thinner outline. The old width is put back straight after,
        // so later shapes keep the icon's normal outline.
        var saved = p.Outline;
        p.Outline = 5;
        p.Shape(coin, Tone.Hex("#FFC83A"), 0.6f, 0.4f);
        p.Outline = saved;
        using var star = Shapes.Star(128, 162, 20, 9, 5);
        p.Flat(star, Tone.Hex("#FFE27A"));
    }

    private static void Settings(Painter p)
    {
        var xy = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Four points per tooth, as angle offset and radius: up from the root at 78 to the tip
            // at 100, across, and down again. They must stay in rising angle order or the outline
            // would cross itself. A tooth spans 0.56 of the 0.785 radians per step, and the rest
            // is the gap. For i = 0 the first two points are about (203, 106) and (227, 112).
            foreach (var (da, r) in new[] { (-0.28f, 78f), (-0.16f, 100f), (0.16f, 100f), (0.28f, 78f) })
            {
                xy.Add(128 + r * MathF.Cos(a + da));
                xy.Add(128 + r * MathF.Sin(a + da));
            }
        }

        using var teeth = Shapes.Poly([.. xy]);
        using var hole = Shapes.Circle(128, 128, 30);
        // The hole is cut out of the shape, not painted over it, so whatever lies behind the icon
        // shows through.
        using var gear = Shapes.Minus(teeth, hole);
        p.Shape(gear, Glyph, 0.5f, 0.4f);
    }

    private static void Speaker(Painter p, bool on)
    {
        using var cone = Shapes.Poly(40, 100, 80, 100, 132, 52, 132, 204, 80, 156, 40, 156);
        using var rounded = RoundCorners(cone, 10);
        p.Shape(rounded, Glyph, 0.5f, 0.4f);
        if (on)
        {
            using var w1 = Shapes.Curve(160, 92, 176, 128, 160, 164);
            using var w2 = Shapes.Curve(186, 66, 214, 128, 186, 190);
            p.Stroke(w1, Glyph, 14);
            p.Stroke(w2, Glyph, 14);
        }
        else
        {
            // Takes the place of the sound waves. It reaches from x = 152 to 220 before line
            // width, which keeps it clear of the cone's edge at 132.
            Cross(p, 186, 128, 34, 14);
        }
    }

    private static void Music(Painter p, bool on)
    {
        using var beam = Shapes.Poly(100, 72, 204, 44, 204, 76, 100, 104);
        using var stem1 = Shapes.RoundRect(92, 76, 16, 110, 6);
        using var stem2 = Shapes.RoundRect(196, 48, 16, 110, 6);
        using var head1 = Shapes.Ellipse(80, 188, 30, 22);
        using var head2 = Shapes.Ellipse(184, 160, 30, 22);
        // Union takes two paths at a time, so the note is built in steps. Each intermediate has
        // its own variable so that it gets disposed.
        using var note = Shapes.Union(beam, stem1);
        using var n2 = Shapes.Union(note, stem2);
        using var n3 = Shapes.Union(n2, head1);
        using var all = Shapes.Union(n3, head2);
        p.Shape(all, Glyph, 0.5f, 0.4f);
        if (!on)
        {
            // Painted last so that it crosses the finished note from corner to corner.
            using var slash = Shapes.Curve(44, 44, 212, 212);
            p.Stroke(slash, Slash, 16);
        }
    }

    // Vibration on the desktop is gamepad rumble, so the icon is a shaking gamepad.
    private static void Vibration(Painter p)
    {
        using var bar = Shapes.RoundRect(44, 84, 168, 76, 38);
        using var leftGrip = Shapes.Ellipse(78, 160, 32, 46);
        using var rightGrip = Shapes.Ellipse(178, 160, 32, 46);
        using var grips = Shapes.Union(leftGrip, rightGrip);
        using var pad = Shapes.Union(bar, grips);
        p.Shape(pad, Glyph, 0.5f, 0.4f);
        var stick = Tone.Hex("#6B7686");
        // Both bars are centred on (88, 121), one 44 by 14 and the other 14 by 44, so they form an
        // even plus sign.
        using var across = Shapes.RoundRect(66, 114, 44, 14, 4);
        using var down = Shapes.RoundRect(81, 99, 14, 44, 4);
        using var cross = Shapes.Union(across, down);
        p.Flat(cross, stick);
        using var a = Shapes.Circle(170, 132, 9);
        p.Flat(a, Tone.Hex("#5BBF3A"));
        using var b = Shapes.Circle(190, 112, 9);
        p.Flat(b, Tone.Hex("#E8412F"));
        foreach (var side in new[] { -1f, 1f })
        {
            // Side mirrors the zigzag: x is 26 on the left and 230 on the right, and the bends go
            // 10 further outwards, to 16 and 240.
            var x = 128 + side * 102;
            using var zig = Shapes.Curve(x, 92, x + side * 10, 108, x, 124, x + side * 10, 140, x, 156);
            p.Stroke(zig, Glyph, 9);
        }
    }

    private static void Home(Painter p)
    {
        // Roof and walls are one outline. The eaves at x = 28 and 228 overhang the walls at 56 and
        // 200 by 28 on each side.
        using var roof = Shapes.Poly(28, 126, 128, 34, 228, 126, 200, 126, 200, 222, 56, 222, 56, 126);
        using var house = RoundCorners(roof, 12);
        p.Shape(house, Glyph, 0.5f, 0.4f);
        // The door ends at 156 + 66 = 222, level with the bottom of the walls.
        using var door = Shapes.RoundRect(108, 156, 40, 66, 10);
        p.Flat(door, Tone.Hex("#C9D2DE"));
    }

    private static void Close(Painter p) => Cross(p, 128, 128, 72, 40);

    private static void Check(Painter p)
    {
        using var tick = Shapes.Curve(52, 132, 104, 186, 206, 70);
        p.Stroke(tick, Glyph, 40);
    }

    private static void Lock(Painter p)
    {
        // The shackle's legs run down to y = 124, past the body's top at 112, so the body hides
        // their ends.
        using var shackle = Shapes.Curve(84, 124, 84, 62, 128, 40, 172, 62, 172, 124);
        p.Stroke(shackle, Tone.Hex("#C9D2DE"), 24);
        using var body = Shapes.RoundRect(56, 112, 144, 114, 22);
        p.Shape(body, Tone.Hex("#FFC83A"), 0.6f);
        using var hole = Shapes.Circle(128, 158, 14);
        p.Flat(hole, Painter.Ink);
        // Starts inside the circle above and has the same colour, so the two read as a single
        // keyhole.
        using var slot = Shapes.RoundRect(122, 160, 12, 34, 5);
        p.Flat(slot, Painter.Ink);
    }

    private static void Star(Painter p)
    {
        using var star = StarShape();
        p.Shape(star, Tone.Hex("#FFD23A"), 1.2f);
    }

    private static void WhiteStar(Painter p)
    {
        using var star = StarShape();
        p.Shape(star, Glyph, 1.2f);
    }

    /// <summary>
    /// Shared by both stars so that their silhouettes match. Each call returns a new path, which
    /// the caller must dispose.
    /// </summary>
    private static SKPath StarShape() => Shapes.Star(128, 136, 112, 52, 5);

    private static void Video(Painter p)
    {
        using var body = Shapes.RoundRect(28, 70, 144, 116, 22);
        // The lens tip at x = 166 lies inside the body, whose right edge is at 172, so the union
        // joins them. Rounding pulls the tip back towards the lens, so a much larger radius would
        // separate the two.
        using var lens = Shapes.Poly(166, 128, 226, 82, 226, 174);
        using var rounded = RoundCorners(lens, 10);
        using var cam = Shapes.Union(body, rounded);
        p.Shape(cam, Glyph, 0.5f, 0.4f);
        using var tri = Shapes.Poly(80, 100, 130, 128, 80, 156);
        using var play = RoundCorners(tri, 6);
        p.Flat(play, Tone.Hex("#E8412F"));
    }

    /// <summary>
    /// Draws an X centred on (cx, cy) whose arms reach r along both axes, plus half of width for
    /// the round caps. Close passes 72 and 40, so its X covers 36 to 220.
    /// </summary>
    private static void Cross(Painter p, float cx, float cy, float r, float width)
    {
        using var a = Shapes.Curve(cx - r, cy - r, cx + r, cy + r);
        using var b = Shapes.Curve(cx + r, cy - r, cx - r, cy + r);
        using var strokePaint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        using var fa = new SKPath();
        using var fb = new SKPath();
        // Turns each stroked line into the filled area it would cover. Only then can the union
        // merge the two bars, so that no outline of one bar runs across the other.
        strokePaint.GetFillPath(a, fa);
        strokePaint.GetFillPath(b, fb);
        using var cross = Shapes.Union(fa, fb);
        p.Shape(cross, Glyph, 0.5f, 0.4f);
    }

    /// <summary>The path with its corners rounded by the given radius.</summary>
    public static SKPath RoundCorners(SKPath path, float radius)
    {
        // The paint keeps its default fill style, so GetFillPath applies just the corner effect
        // and adds no stroke width. The input path is left unchanged and still belongs to the
        // caller.
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect };
        // Has no using because it is handed to the caller, who must dispose it.
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }
}
