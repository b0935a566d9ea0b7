/*
 * Describes the options widgets and list cards as sprite definitions and holds the code that draws
 * them. Widgets yields its records lazily, each pairing a path, a pixel size and a text with a
 * drawing method, so nothing is drawn until a consumer calls that method with a Painter. The
 * drawing methods keep no state of their own: they layer shapes back to front in a space 256 units
 * wide, whatever the pixel width, and set the Painter's Outline before their first Shape call.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>Options widgets and list cards.</summary>
public static partial class UiArt
{
    /// <summary>Slider, toggle and card sprite definitions.</summary>
    public static IEnumerable<SpriteDef> Widgets()
    {
        yield return new("sprites/ui/SliderTrack.png", 256, 48, "Slider track, dark well (9-slice)", SliderTrack, Border: "24 px left and right, 0 top and bottom");
        yield return new("sprites/ui/SliderFill.png", 256, 48, "Slider fill, green; pivot at the left end (9-slice)", SliderFill, PivotX: 0f, Border: "24 px left and right, 0 top and bottom");
        yield return new("sprites/ui/SliderHandle.png", 96, 96, "Slider handle knob", SliderHandle);
        yield return new("sprites/ui/ToggleOn.png", 192, 96, "Toggle switch, on (green, knob right)", p => Toggle(p, true));
        yield return new("sprites/ui/ToggleOff.png", 192, 96, "Toggle switch, off (grey, knob left)", p => Toggle(p, false));
        // The card's corner ends at 10 + 44 = 54 units, which is 27 px at this size, so the 32 px
        // border keeps the curve out of the stretched middle. A larger radius needs a larger
        // border.
        yield return new("sprites/ui/Card.png", 128, 128, "Light card for a shop or mission entry (9-slice)", Card, Border: "32 px on every side");
        yield return new("sprites/ui/CardHighlight.png", 128, 128, "Gold-rimmed card for the equipped item or a finished mission (9-slice)", CardHighlight, Border: "32 px on every side");
    }

    private static void SliderTrack(Painter p)
    {
        // A radius of 14 on a height of 28 makes the ends half circles. They finish at x = 6 + 14
        // = 20, inside the 24 px that stay unstretched.
        using var well = Shapes.RoundRect(6, 10, 244, 28, 14);
        p.Outline = 4;
        p.Shape(well, Tone.Hex("#5A3A22"), 0, 0);
        using var inner = Shapes.RoundRect(10, 12, 236, 10, 5);
        p.Flat(inner, new SKColor(0, 0, 0, 60));
    }

    private static void SliderFill(Painter p)
    {
        using var bar = Shapes.RoundRect(8, 12, 240, 24, 12);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 36), [Tone.Hex("#9BE86A"), Tone.Hex("#52C234"), Tone.Hex("#3A9A22")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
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
        // Both centres lie 62 units from the middle at x = 128, so the knob sits equally far from
        // either end of the track.
        var x = on ? 190f : 66f;
        using var knob = Shapes.Circle(x, 62, 42);
        p.Shape(knob, Tone.Hex("#F8F6F0"), 1.2f);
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
        // The face is inset 16 units on each side, which leaves a gold rim 8 px wide on the 128 px
        // sprite.
        using var face = Shapes.RoundRect(26, 26, 204, 204, 32);
        p.Flat(face, Tone.Hex("#FFF3C8"));
    }
}
