/*
 * Describes and draws the panels, buttons, title ribbon, touch controls and options widgets of the
 * UI. All and Widgets are two separate lazy lists, and All does not include Widgets, so a consumer
 * has to enumerate both. Each record carries a drawing delegate that runs only when it is called
 * with a Painter. The drawing methods paint back to front, so the order of calls decides what
 * covers what, and they pass settings through the Painter's Outline, which stays as last set.
 * GameOverPanel reuses Ribbon by shifting the canvas; elsewhere the methods work in 256 units of
 * width unless the record gives a DesignWidth.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Panels, buttons and on-screen controls.</summary>
public static class UiArt
{
    /// <summary>
    /// Shared by the face of Panel and the paper of GameOverPanel, so a change here recolours both.
    /// </summary>
    private static readonly SKColor Cream = Tone.Hex("#FFF3D6");
    private static readonly SKColor Leather = Tone.Hex("#8A5530");

    /// <summary>UI sprite definitions.</summary>
    public static IEnumerable<SpriteDef> All()
    {
        // The rim's corner ends at 12 + 56 = 68 units, or 34 px at half scale, which the 36 px
        // border just covers. Check this sum when changing the radius or the inset.
        yield return new("sprites/ui/Panel.png", 128, 128, "Rounded cream panel with leather rim (9-slice)", Panel, Border: "36 px on every side");
        yield return new("sprites/ui/PanelInset.png", 128, 128, "Darker inset well for lists and counters inside a panel (9-slice)", Inset, Border: "28 px on every side");
        // One record per pair; the name goes into the file path, so renaming a pair also renames
        // the sprite that is produced.
        foreach (var (name, hex) in new[] { ("Green", "#52C234"), ("Blue", "#2F9BEA"), ("Orange", "#FF9A1F"), ("Red", "#EB4B3A"), ("Grey", "#A9B1BD") })
        {
            // Declared inside the loop so that each lambda captures its own colour. The lambdas
            // run later, and a variable shared by the whole loop would give every button the last
            // colour.
            var color = Tone.Hex(hex);
            yield return new($"sprites/ui/Button{name}.png", 256, 112, $"{name} rounded button background with gloss and a bottom lip (9-slice)", p => Button(p, color), Border: "48 px left and right, 44 px top and bottom");
        }

        // Ribbon's coordinates run up to x = 502, so it needs a design width of 512 instead of the
        // 256 used by the smaller sprites.
        yield return new("sprites/ui/Ribbon.png", 512, 128, "Red title ribbon without text for screen headers", p => Ribbon(p, Tone.Hex("#E2412F")), DesignWidth: 512);
        yield return new("sprites/ui/GameOverPanel.png", 640, 560, "Game-over panel: wooden board with a red \"GAME OVER\" ribbon; the summary text goes in the cream area (about x 70..570, y 150..480 from the top)", GameOverPanel, DesignWidth: 640);
        yield return new("sprites/ui/JoystickBase.png", 256, 256, "Virtual joystick base ring (semi-transparent)", JoystickBase);
        yield return new("sprites/ui/JoystickKnob.png", 128, 128, "Virtual joystick knob", JoystickKnob);
        yield return new("sprites/ui/AttackButton.png", 256, 256, "Attack / super control base, light grey so the code's colour tint shows readiness", AttackButton);
        yield return new("sprites/ui/AttackButtonIcon.png", 256, 256, "Bomb-and-puff symbol drawn over the attack control (not tinted)", AttackIcon);
        yield return new("sprites/ui/AttackButtonRing.png", 256, 256, "White ring for the radial fill of the super charge around the attack control", AttackRing);
        // Clear fills the canvas without using any coordinates, so the square has no antialiased
        // edge that could show when it is stretched over the screen.
        yield return new("sprites/ui/Background.png", 64, 64, "Plain white square for the dimming UI background (tint black with alpha)", p => p.Canvas.Clear(SKColors.White), DesignWidth: 64);
    }

    /// <summary>The 9-slice panel.</summary>
    public static void Panel(Painter p)
    {
        // Same size as the rim but 8 units lower, so only the blurred lower part shows once the
        // rim is painted on top.
        using var shadow = Shapes.RoundRect(12, 20, 232, 228, 56);
        p.Glow(shadow, new SKColor(0, 0, 0, 70), 6);
        using var rim = Shapes.RoundRect(12, 12, 232, 228, 56);
        p.Outline = 6;
        p.Shape(rim, Leather, 0, 0);
        // The face is inset 16 units from the rim on all four sides; that strip is the visible
        // leather.
        using var face = Shapes.RoundRect(28, 28, 200, 196, 42);
        p.Flat(face, Cream);
        using var top = Shapes.RoundRect(40, 36, 176, 40, 20);
        p.Glow(top, SKColors.White.WithAlpha(120), 6);
        // Inset 8 units from the rim, which puts the stitching in the middle of the 16-unit
        // leather strip. Move it together with the rim or the face, or the dashes run onto the
        // cream.
        using var seam = Shapes.RoundRect(20, 20, 216, 212, 50);
        using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Tone.Hex("#F2C98A"), PathEffect = SKPathEffect.CreateDash([10, 8], 0) };
        p.Canvas.DrawPath(seam, stitch);
    }

    private static void Inset(Painter p)
    {
        using var well = Shapes.RoundRect(8, 8, 240, 240, 48);
        p.Flat(well, Tone.Hex("#E8D2A8"));
        using var inner = Shapes.RoundRect(8, 8, 240, 30, 30);
        p.Canvas.Save();
        // The blurred shade along the top edge would spill past the rounded corners; the clip
        // keeps it inside the well. Restore then removes the clip for whatever is drawn next.
        p.Canvas.ClipPath(well, SKClipOperation.Intersect, true);
        p.Glow(inner, new SKColor(0x5A, 0x3A, 0x22, 90), 8);
        p.Canvas.Restore();
    }

    /// <summary>A glossy rounded button background.</summary>
    public static void Button(Painter p, SKColor color)
    {
        p.Outline = 5;
        // The lip reaches y = 104 and the face ends at y = 92, so 12 units of the darker colour
        // stay visible below the face and give the button its thickness.
        using var lip = Shapes.RoundRect(8, 14, 240, 90, 42);
        p.Shape(lip, Tone.Darken(color, 0.35f), 0, 0);
        using var face = Shapes.RoundRect(8, 6, 240, 86, 42);
        // The gradient runs from y = 6 to y = 92, exactly the height of the face. The plain colour
        // falls at 6 + 0.55 * 86, about y = 53; if the face moves, both end points must move with
        // it.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 92), [Tone.Lighten(color, 0.25f), color, Tone.Darken(color, 0.1f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        p.Canvas.DrawPath(face, paint);
        using var gloss = Shapes.RoundRect(24, 12, 208, 34, 17);
        p.Flat(gloss, SKColors.White.WithAlpha(80));
        using var spot = Shapes.RoundRect(32, 16, 40, 12, 6);
        p.Flat(spot, SKColors.White.WithAlpha(170));
    }

    /// <summary>A ribbon banner with folded ends.</summary>
    public static void Ribbon(Painter p, SKColor color)
    {
        // Outline is left at 6 when the method returns, so a caller that goes on drawing inherits
        // that value.
        p.Outline = 6;
        var dark = Tone.Darken(color, 0.35f);
        // The fifth point, at x = 36, cuts the swallowtail notch. The right tail is the mirror
        // image about x = 256: 512 - 10 = 502 and 512 - 92 = 420.
        using var leftTail = Shapes.Poly(10, 44, 92, 44, 92, 112, 10, 112, 36, 78);
        using var rightTail = Shapes.Poly(502, 44, 420, 44, 420, 112, 502, 112, 476, 78);
        p.Shape(leftTail, dark, 0.3f, 0);
        p.Shape(rightTail, dark, 0.3f, 0);
        // Each small triangle fills the step between the band's lower edge at y = 96 and the
        // tail's lower edge at y = 112, and its darker tone makes the ribbon seem to fold behind
        // itself.
        using var foldL = Shapes.Poly(72, 96, 92, 112, 92, 96);
        using var foldR = Shapes.Poly(440, 96, 420, 112, 420, 96);
        p.Flat(foldL, Tone.Darken(color, 0.6f));
        p.Flat(foldR, Tone.Darken(color, 0.6f));
        // Drawn last, because the band spans x = 72 to 440 and has to cover the inner ends of both
        // tails.
        using var band = Shapes.Smooth(72, 22, 256, 12, 440, 22, 440, 96, 256, 86, 72, 96);
        p.Shape(band, color, 0.6f, 0.5f);
    }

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
            // Save and Restore keep the turns from adding up. Without them the third arrow would
            // stand at 0 + 90 + 180 = 270 degrees instead of 180.
            p.Canvas.Save();
            p.Canvas.RotateDegrees(i * 90, 128, 128);
            // Points up at 84 to 102 units from the centre, which fits between the inner circle at
            // 70 and the outer ring at 112. The rotation about (128, 128) makes the other three
            // directions from the same points.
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
        // Shares the knob's centre at (128, 124), so the soft shade reads as a hollow in the
        // middle; move both together.
        using var dimple = Shapes.Circle(128, 124, 60);
        p.Glow(dimple, new SKColor(0x80, 0x70, 0x60, 60), 10);
    }

    private static void AttackButton(Painter p)
    {
        p.Outline = 7;
        // The lip's lowest point is 136 + 112 = 248 and the face's is 124 + 108 = 232, so 16 units
        // of darker grey show underneath as the button's edge.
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
        // The pivot (179, 82) is the centre of the cap's rectangle, so the cap turns in place.
        // From the ball's centre the cap lies 41 units right and 50 up, about 39 degrees from
        // vertical, so a turn of 40 degrees points it straight away from the ball.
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
        // A stroke 16 wide on radius 116 covers radii 108 to 124 and so stays inside the sprite's
        // half width of 128.
        using var ring = Shapes.Circle(128, 128, 116);
        p.Line(ring, 16, SKColors.White);
    }

    private static void GameOverPanel(Painter p)
    {
        p.Outline = 7;
        // Sits 16 units below the board, so that much of the shadow shows under the lower edge.
        using var shadow = Shapes.RoundRect(30, 96, 580, 450, 60);
        p.Glow(shadow, new SKColor(0, 0, 0, 90), 12);
        using var board = Shapes.RoundRect(30, 80, 580, 450, 60);
        p.Shape(board, Tone.Hex("#A8683A"), 0.2f, 0.6f);
        p.Canvas.Save();
        // The plank lines run to the board's very sides at x = 30 and x = 610, so the clip is what
        // stops them at its rounded corners.
        p.Canvas.ClipPath(board, SKClipOperation.Intersect, true);
        // Gives six lines, at y = 140, 210 and so on up to 490. The paper painted later hides the
        // parts between x = 70 and x = 570 for the four lines from 210 to 420.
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

        // This is the cream area that the sprite's description gives for the summary text, x 70 to
        // 570 and y 150 to 480; change both together.
        using var paper = Shapes.RoundRect(70, 150, 500, 330, 36);
        p.Shape(paper, Cream, 0.3f, 0.3f);
        p.Canvas.Save();
        // Ribbon is centred on x = 256, and 256 + 64 = 320 is the middle of this 640-wide panel.
        // The shift of 10 puts its band at about y = 22 to 106, behind the title.
        p.Canvas.Translate(64, 10);
        Ribbon(p, Tone.Hex("#E2412F"));
        p.Canvas.Restore();
        ArtFonts.Title(p.Canvas, "GAME OVER", 320, 92, 60, Tone.Hex("#FFF3B0"), Tone.Hex("#FFC23A"), 5);
        // Restore brings back the canvas but not the Painter's Outline, so these stars are drawn
        // with the 6 that Ribbon set and not the 7 chosen above.
        foreach (var x in new[] { 150f, 490f })
        {
            using var star = Shapes.Star(x, 520, 24, 11, 5);
            p.Shape(star, Tone.Hex("#FFD23A"), 1f, 0.5f);
        }
    }

    /// <summary>Slider, toggle and card sprite definitions.</summary>
    public static IEnumerable<SpriteDef> Widgets()
    {
        yield return new("sprites/ui/SliderTrack.png", 256, 48, "Slider track, dark well (9-slice)", SliderTrack, Border: "24 px left and right, 0 top and bottom");
        // A horizontal pivot of 0 keeps the left end in place when the fill is resized, so the bar
        // grows to the right only.
        yield return new("sprites/ui/SliderFill.png", 256, 48, "Slider fill, green; pivot at the left end (9-slice)", SliderFill, PivotX: 0f, Border: "24 px left and right, 0 top and bottom");
        yield return new("sprites/ui/SliderHandle.png", 96, 96, "Slider handle knob", SliderHandle);
        yield return new("sprites/ui/ToggleOn.png", 192, 96, "Toggle switch, on (green, knob right)", p => Toggle(p, true));
        yield return new("sprites/ui/ToggleOff.png", 192, 96, "Toggle switch, off (grey, knob left)", p => Toggle(p, false));
        yield return new("sprites/ui/Card.png", 128, 128, "Light card for a shop or mission entry (9-slice)", Card, Border: "32 px on every side");
        yield return new("sprites/ui/CardHighlight.png", 128, 128, "Gold-rimmed card for the equipped item or a finished mission (9-slice)", CardHighlight, Border: "32 px on every side");
    }

    private static void SliderTrack(Painter p)
    {
        using var well = Shapes.RoundRect(6, 10, 244, 28, 14);
        p.Outline = 4;
        p.Shape(well, Tone.Hex("#5A3A22"), 0, 0);
        using var inner = Shapes.RoundRect(10, 12, 236, 10, 5);
        p.Flat(inner, new SKColor(0, 0, 0, 60));
    }

    private static void SliderFill(Painter p)
    {
        // Two units smaller than the track's well on each side, so the dark well stays visible
        // around the green when the two are overlaid.
        using var bar = Shapes.RoundRect(8, 12, 240, 24, 12);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 36), [Tone.Hex("#9BE86A"), Tone.Hex("#52C234"), Tone.Hex("#3A9A22")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        // The paint uses the shader, and using declarations are disposed in reverse order, so the
        // paint goes first. Keep the shader declared above it.
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        p.Canvas.DrawPath(bar, paint);
        using var shine = Shapes.RoundRect(16, 15, 224, 6, 3);
        p.Flat(shine, SKColors.White.WithAlpha(140));
    }

    private static void SliderHandle(Painter p)
    {
        p.Outline = 9;
        using var knob = Shapes.Circle(128, 124, 100);
        p.Shape(knob, Tone.Hex("#FFC83A"), 1.2f);
        using var star = Shapes.Star(128, 128, 50, 22, 5);
        p.Soft(star, Tone.Hex("#FFE27A"), 0.6f, 0);
    }

    private static void Toggle(Painter p, bool on)
    {
        p.Outline = 5;
        using var track = Shapes.RoundRect(8, 14, 240, 100, 50);
        p.Shape(track, on ? Tone.Hex("#52C234") : Tone.Hex("#A9B1BD"), 0.5f, 0.6f);
        var x = on ? 190f : 66f;
        using var knob = Shapes.Circle(x, 62, 42);
        p.Shape(knob, Tone.Hex("#F8F6F0"), 1.2f);
        // The mark goes on the half the knob leaves free. When on, the knob starts at x = 190 - 42
        // = 148 and the tick ends at 98; when off, the knob ends at x = 66 + 42 = 108 and the dash
        // starts at 150.
        if (on)
        {
            using var tick = Shapes.Curve(44, 64, 62, 82, 98, 44);
            p.Line(tick, 12, SKColors.White);
        }
        else
        {
            using var dash = Shapes.Curve(150, 62, 200, 62);
            p.Line(dash, 12, Tone.Hex("#E8ECF0"));
        }
    }

    private static void Card(Painter p)
    {
        p.Outline = 5;
        using var card = Shapes.RoundRect(10, 10, 236, 236, 44);
        p.Shape(card, Tone.Hex("#FFF8E8"), 0.3f, 0.4f);
    }

    private static void CardHighlight(Painter p)
    {
        p.Outline = 5;
        using var rim = Shapes.RoundRect(10, 10, 236, 236, 44);
        p.Shape(rim, Tone.Hex("#FFC83A"), 0.4f, 0.4f);
        // The face's corner ends at 26 + 32 = 58 units, or 29 px, so it too stays inside the 32 px
        // border.
        using var face = Shapes.RoundRect(26, 26, 204, 204, 32);
        p.Flat(face, Tone.Hex("#FFF3C8"));
    }
}
