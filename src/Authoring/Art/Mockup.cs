/*
 * Composes one fixed 1280 x 720 scene from sprite files and saves it as a PNG. Write draws from
 * back to front: desert floor, shore and water tiles, actors with their shadows, effects and
 * pickups, bars, touch controls, and text last. It relies on that order alone for what covers
 * what, as nothing sorts by depth. Load turns a short sprite name into a bitmap, and Draw
 * stretches that bitmap to a given rectangle, optionally mirrored or tinted.
 */
using SkiaSharp;

namespace ZombieBeanRodeo.Authoring.Art;

/// <summary>A rough in-game picture made from the generated sprites, for judging them together.</summary>
public static class Mockup
{
    /// <summary>Writes a 1280 x 720 mock-up of a run to the given file.</summary>
    public static void Write(string contentDir, string output)
    {
        using var bitmap = new SKBitmap(1280, 720);
        using var c = new SKCanvas(bitmap);
        var tile = Load(contentDir, "tiles/DesertTile");
        // Five columns (x = 0 to 1024) fill the width exactly. Rows start at 0, 256 and 512, so
        // the last one runs to 768 and is cut off by the bitmap's edge.
        for (var x = 0; x < 1280; x += 256)
        {
            for (var y = 0; y < 560; y += 256)
            {
                Draw(c, tile, x, y, 256, 256);
            }
        }

        var edge = Load(contentDir, "tiles/ShoreEdge");
        var water = Load(contentDir, "tiles/WaterTile");
        for (var x = 0; x < 1280; x += 256)
        {
            Draw(c, edge, x, 464, 256, 256);
            Draw(c, water, x, 720, 256, 256);
        }

        var shadow = Load(contentDir, "effects/Shadow");
        // Draws the shadow before the sprite so the feet cover it. The shadow is 80% as wide and
        // centred: size 200 at (80, 60) puts it at (100, 224), 160 x 60, ending 24 px below the
        // sprite's box.
        void Actor(string name, float x, float y, float size, bool flip = false)
        {
            Draw(c, shadow, x + size * 0.1f, y + size * 0.82f, size * 0.8f, size * 0.3f);
            Draw(c, Load(contentDir, name), x, y, size, size, flip);
        }

        Actor("items/CactusBig", 80, 60, 200);
        Actor("items/BarrelClosed", 980, 80, 170);
        Actor("items/BarrelOpen", 1080, 300, 170);
        Actor("items/CactusRound", 260, 330, 150);
        Actor("items/CactusSmall", 760, 20, 150);
        Actor("enemies/ZombieSprite", 380, 120, 170);
        Actor("enemies/ZombiePotatoe", 820, 260, 170, flip: true);
        Actor("enemies/ZombieWithBrainSprite", 160, 250, 170);
        Draw(c, Load(contentDir, "effects/FartCloud"), 470, 300, 230, 230);
        Actor("characters/Bean0", 560, 260, 190);
        Draw(c, Load(contentDir, "items/Coin"), 700, 200, 56, 56);
        Draw(c, Load(contentDir, "items/Coin"), 740, 226, 56, 56);
        Draw(c, Load(contentDir, "items/Bomb"), 640, 170, 80, 80);
        Draw(c, Load(contentDir, "effects/ExplosionBurst"), 1020, 40, 150, 150);
        // Each bar is a background, a fill and a frame, in that order, so the frame hides the
        // fill's edges. The fill's width shows the level: 100 of 130 is about 77%. The sprite is
        // squeezed to that width, not cropped.
        Draw(c, Load(contentDir, "bars/BarBackground"), 590, 250, 130, 16, tint: Tone.Hex("#449522"));
        Draw(c, Load(contentDir, "bars/BarFill"), 590, 250, 100, 16, tint: Tone.Hex("#68FB2C"));
        Draw(c, Load(contentDir, "bars/BarFrame"), 590, 250, 130, 16);
        Draw(c, Load(contentDir, "bars/AmmoBarBackground"), 590, 270, 130, 16);
        Draw(c, Load(contentDir, "bars/AmmoBarFill"), 590, 270, 70, 16);
        Draw(c, Load(contentDir, "bars/BarFrame"), 590, 270, 130, 16);
        Draw(c, Load(contentDir, "ui/JoystickBase"), 60, 480, 200, 200);
        Draw(c, Load(contentDir, "ui/JoystickKnob"), 120, 540, 80, 80);
        Draw(c, Load(contentDir, "ui/AttackButton"), 1080, 500, 170, 170, tint: Tone.Hex("#FF9A1F"));
        Draw(c, Load(contentDir, "ui/AttackButtonRing"), 1080, 500, 170, 170);
        Draw(c, Load(contentDir, "ui/AttackButtonIcon"), 1080, 500, 170, 170);
        Draw(c, Load(contentDir, "icons/IconCoin"), 20, 16, 56, 56);
        Draw(c, Load(contentDir, "ui/ButtonBlue"), 1180, 16, 84, 64);
        Draw(c, Load(contentDir, "icons/IconPause"), 1198, 22, 48, 48);
        using var font = new SKFont(ArtFonts.Display, 48);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var ink = new SKPaint { IsAntialias = true, Color = Painter.Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        // The 6 px stroke goes first and the white fill covers its inner half, leaving about 3 px
        // of outline around each letter. Here y is the text's baseline, not its top.
        c.DrawText("128", 86, 62, font, ink);
        c.DrawText("128", 86, 62, font, white);
        c.DrawText("Score 2450", 520, 62, font, ink);
        c.DrawText("Score 2450", 520, 62, font, white);
        File.WriteAllBytes(output, ArtGenerator.EncodePng(bitmap));
    }

    private static SKBitmap Load(string contentDir, string name) => SKBitmap.Decode(Path.Combine(contentDir, "sprites", name + ".png"));

    private static void Draw(SKCanvas c, SKBitmap bmp, float x, float y, float w, float h, bool flip = false, SKColor? tint = null)
    {
        using var image = SKImage.FromBitmap(bmp);
        using var paint = new SKPaint { IsAntialias = true };
        if (tint is { } t)
        {
            // Modulate multiplies each channel, so white areas take the tint fully, while black
            // and transparent ones stay as they are.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
        }

        c.Save();
        if (flip)
        {
            // Mirroring moves the origin to the right edge and reverses x. With x = 820 and w =
            // 170, local 0 lands on 990 and local 170 on 820, so the sprite fills the same
            // rectangle as it would unflipped.
            c.Translate(x + w, y);
            c.Scale(-1, 1);
            c.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
        else
        {
            c.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }

        c.Restore();
    }
}
