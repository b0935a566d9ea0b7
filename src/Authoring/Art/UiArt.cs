using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Panels, buttons and on-screen controls.</summary>
public static partial class UiArt
{
    private static readonly SKColor Cream = Tone.Hex("#FFF3D6");
    private static readonly SKColor Leather = Tone.Hex("#8A5530");

    /// <summary>UI sprite definitions.</summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return new("sprites/ui/Panel.png", 128, 128, "Rounded cream panel with leather rim (9-slice)", Panel, Border: "36 px on every side");
        yield return new("sprites/ui/PanelInset.png", 128, 128, "Darker inset well for lists and counters inside a panel (9-slice)", Inset, Border: "28 px on every side");
        foreach (var (name, hex) in new[] { ("Green", "#52C234"), ("Blue", "#2F9BEA"), ("Orange", "#FF9A1F"), ("Red", "#EB4B3A"), ("Grey", "#A9B1BD") })
        {
            var color = Tone.Hex(hex);
            yield return new($"sprites/ui/Button{name}.png", 256, 112, $"{name} rounded button background with gloss and a bottom lip (9-slice)", p => Button(p, color), Border: "48 px left and right, 44 px top and bottom");
        }

        yield return new("sprites/ui/Ribbon.png", 512, 128, "Red title ribbon without text for screen headers", p => Ribbon(p, Tone.Hex("#E2412F")), DesignWidth: 512);
        yield return new("sprites/ui/GameOverPanel.png", 640, 560, "Game-over panel: wooden board with a red \"GAME OVER\" ribbon; the summary text goes in the cream area (about x 70..570, y 150..480 from the top)", GameOverPanel, DesignWidth: 640);
        yield return new("sprites/ui/JoystickBase.png", 256, 256, "Virtual joystick base ring (semi-transparent)", JoystickBase);
        yield return new("sprites/ui/JoystickKnob.png", 128, 128, "Virtual joystick knob", JoystickKnob);
        yield return new("sprites/ui/AttackButton.png", 256, 256, "Attack / super control base, light grey so the code's colour tint shows readiness", AttackButton);
        yield return new("sprites/ui/AttackButtonIcon.png", 256, 256, "Bomb-and-puff symbol drawn over the attack control (not tinted)", AttackIcon);
        yield return new("sprites/ui/AttackButtonRing.png", 256, 256, "White ring for the radial fill of the super charge around the attack control", AttackRing);
        yield return new("sprites/ui/Background.png", 64, 64, "Plain white square for the dimming UI background (tint black with alpha)", p => p.Canvas.Clear(SKColors.White), DesignWidth: 64);
    }

    /// <summary>The 9-slice panel.</summary>
    public static void Panel(Painter p)
    {
        using var shadow = Shapes.RoundRect(12, 20, 232, 228, 56);
        p.Glow(shadow, new SKColor(0, 0, 0, 70), 6);
        using var rim = Shapes.RoundRect(12, 12, 232, 228, 56);
        p.Outline = 6;
        p.Shape(rim, Leather, 0, 0);
        using var face = Shapes.RoundRect(28, 28, 200, 196, 42);
        p.Flat(face, Cream);
        using var top = Shapes.RoundRect(40, 36, 176, 40, 20);
        p.Glow(top, SKColors.White.WithAlpha(120), 6);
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
        p.Canvas.ClipPath(well, SKClipOperation.Intersect, true);
        p.Glow(inner, new SKColor(0x5A, 0x3A, 0x22, 90), 8);
        p.Canvas.Restore();
    }

    /// <summary>A glossy rounded button background.</summary>
    public static void Button(Painter p, SKColor color)
    {
        p.Outline = 5;
        using var lip = Shapes.RoundRect(8, 14, 240, 90, 42);
        p.Shape(lip, Tone.Darken(color, 0.35f), 0, 0);
        using var face = Shapes.RoundRect(8, 6, 240, 86, 42);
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
        p.Outline = 6;
        var dark = Tone.Darken(color, 0.35f);
        using var leftTail = Shapes.Poly(10, 44, 92, 44, 92, 112, 10, 112, 36, 78);
        using var rightTail = Shapes.Poly(502, 44, 420, 44, 420, 112, 502, 112, 476, 78);
        p.Shape(leftTail, dark, 0.3f, 0);
        p.Shape(rightTail, dark, 0.3f, 0);
        using var foldL = Shapes.Poly(72, 96, 92, 112, 92, 96);
        using var foldR = Shapes.Poly(440, 96, 420, 112, 420, 96);
        p.Flat(foldL, Tone.Darken(color, 0.6f));
        p.Flat(foldR, Tone.Darken(color, 0.6f));
        using var band = Shapes.Smooth(72, 22, 256, 12, 440, 22, 440, 96, 256, 86, 72, 96);
        p.Shape(band, color, 0.6f, 0.5f);
    }
}
