/*
 * Draws small hand-built scenes in the shared window and checks the captured pixels against
 * positions worked out by hand. A test passes a build callback to Render, which restarts the
 * runtime, runs the frames and returns a Picture addressed from the bottom-left. The camera from
 * SceneKit shows 4.8 units over 240 pixels, so a world point (x, y) lands on pixel (160 + 50x, 120
 * + 50y), while labels and screen commands are placed straight in pixels. The tests share one
 * window through the collection, so xUnit runs them one after another and none sees another's
 * scene.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

[Collection(DesktopCollection.Name)]
public class DrawingTests(DesktopHostFixture window)
{
    /// <summary>
    /// The wide margins allow for small rounding and filtering differences; a clear mix of two
    /// colours passes none of the three tests.
    /// </summary>
    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 200 && c.G < 40 && c.B < 40;

    private static bool IsBlue((byte R, byte G, byte B) c) => c.B > 200 && c.R < 40 && c.G < 40;

    private static bool IsBlack((byte R, byte G, byte B) c) => c.R < 20 && c.G < 20 && c.B < 20;

    [Fact]
    public void SpriteAndLabelAppearWhereTheEngineSaysInTheirColours()
    {
        var picture = window.Render(runtime =>
        {
            SceneKit.Camera();
            var red = SceneKit.Halves(32, (255, 0, 0, 255), (255, 0, 0, 255));
            // 32 px at 32 px a unit: one unit, 50 window pixels, centred 2 units left of the middle.
            SceneKit.SpriteAt(Sprite.Create(red, 32f), new Vector2(-2f, 0f));
            // The rectangle spans x 180..320 and y 160..200, reaching the window's right edge, so
            // the counts below stop at column 319.
            SceneKit.Label("<#00FF00>HHHH</color>", new Vector2(180f, 160f), new Vector2(140f, 40f), 30f);
        });

        Assert.Equal(DesktopHostFixture.Width, picture.Width);
        Assert.Equal(DesktopHostFixture.Height, picture.Height);
        // The sprite covers x 35..85, y 95..145 (pixels from the bottom-left).
        Assert.True(IsRed(picture.At(60, 120)), $"centre of the sprite is {picture.At(60, 120)}");
        // Two opposite corners, each three pixels inside the edge, pin down the size as well as
        // the position.
        Assert.True(IsRed(picture.At(38, 98)) && IsRed(picture.At(82, 142)));
        Assert.True(IsBlack(picture.At(30, 120)) && IsBlack(picture.At(90, 120)) && IsBlack(picture.At(60, 150)));
        Assert.True(IsBlack(picture.At(160, 120)));

        // The label's top line hangs down from y 200; its green glyphs fill part of it and nothing lies outside.
        bool Green((byte R, byte G, byte B) c) => c.G > 150 && c.R < 60 && c.B < 60;
        Assert.InRange(picture.Count(180, 160, 319, 200, Green), 250, 4000);
        // Counting starts at row 203, not 200, which leaves a few rows for glyph edges that touch
        // the top of the rectangle.
        Assert.Equal(0, picture.Count(180, 203, 319, 239, Green));
        Assert.Equal(0, picture.Count(0, 160, 175, 239, Green));
        Assert.Equal(0, picture.Count(180, 0, 319, 155, Green));
    }

    [Fact]
    public void A_fully_transparent_image_draws_nothing_and_is_uploaded_only_once_it_shows()
    {
        // The start-up logo fades in from nothing, so its first frame goes up without waiting for the upload.
        var red = SceneKit.Halves(32, (255, 0, 0, 255), (255, 0, 0, 255));
        // Kept outside the callback because Render returns only the picture, and the colour is
        // changed later on this same live image.
        Engine.UI.Image? image = null;
        var hidden = window.Render(_ =>
        {
            SceneKit.Camera();
            var canvas = SceneObject.CreateUI("canvas");
            canvas.AddComponent<Engine.UI.Canvas>();
            var rect = SceneObject.CreateUI("image", canvas.RectTransform).RectTransform!;
            // With anchors and pivot all at the lower-left corner, the position below is that
            // corner's pixel: the image covers x 40..80, y 100..140, and (60, 120) is its centre.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(40f, 100f);
            rect.SizeDelta = new Vector2(40f, 40f);
            image = rect.SceneObject.AddComponent<Engine.UI.Image>();
            image.Sprite = Sprite.Create(red, 32f);
            image.Color = new Color(1f, 1f, 1f, 0f);
        });

        Assert.True(IsBlack(hidden.At(60, 120)));
        // Two frames have run by now, so a missing texture here means the invisible image did not
        // trigger the upload.
        Assert.IsNotType<Microsoft.Xna.Framework.Graphics.Texture2D>(red.BackendHandle);

        // Only the colour changes and one more frame runs. Calling Render again would restart the
        // runtime and lose the scene under test.
        image!.Color = Color.White;
        window.Host.RunOneFrame();
        var shown = window.Host.Capture.CaptureRgba(out var width, out var height);
        Assert.IsType<Microsoft.Xna.Framework.Graphics.Texture2D>(red.BackendHandle);
        Assert.True(IsRed(new Picture(shown, width, height).At(60, 120)));
    }

    [Fact]
    public void BoldLabelInkIsHeavier()
    {
        int Ink(string text)
        {
            var picture = window.Render(_ =>
            {
                SceneKit.Camera();
                SceneKit.Label(text, new Vector2(10f, 100f), new Vector2(300f, 40f), 30f);
            });
            // The box covers the full width and a band around the label, so bold text that grows
            // wider is still counted whole.
            return picture.Count(0, 90, 319, 150, c => c.R > 128);
        }

        var plain = Ink("Bean rodeo");
        var bold = Ink("<b>Bean rodeo</b>");
        // A floor on the plain text keeps the ratio below from passing on an almost empty picture.
        Assert.True(plain > 200, $"plain ink {plain}");
        Assert.True(bold > plain * 1.05, $"bold ink {bold} against plain {plain}");
    }

    [Fact]
    public void FlippedSpriteShowsItsHalvesSwapped()
    {
        var picture = window.Render(_ =>
        {
            SceneKit.Camera();
            var texture = SceneKit.Halves(32, (255, 0, 0, 255), (0, 0, 255, 255));
            SceneKit.SpriteAt(Sprite.Create(texture, 32f), new Vector2(-1f, 0f));
            SceneKit.SpriteAt(Sprite.Create(texture, 32f), new Vector2(1f, 0f)).FlipX = true;
        });

        // Unflipped at x 85..135: red then blue; flipped at x 185..235: blue then red.
        Assert.True(IsRed(picture.At(95, 120)) && IsBlue(picture.At(125, 120)));
        // Sampling ten pixels from the outer edges avoids the seam in the middle, where filtering
        // may mix the colours.
        Assert.True(IsBlue(picture.At(195, 120)) && IsRed(picture.At(225, 120)));
    }

    [Fact]
    public void HigherSortingOrderPaintsOver()
    {
        var picture = window.Render(_ =>
        {
            SceneKit.Camera();
            var white = SceneKit.Halves(32, (255, 255, 255, 255), (255, 255, 255, 255));
            var sprite = Sprite.Create(white, 32f);
            // Red covers x 135..185 and blue x 160..210. Red is created first but has the higher
            // order, so the overlap at 170 is red only if sorting order decides, not creation
            // order.
            SceneKit.SpriteAt(sprite, Vector2.Zero, Color.Red).SortingOrder = 1;
            SceneKit.SpriteAt(sprite, new Vector2(0.5f, 0f), Color.Blue).SortingOrder = 0;
        });

        Assert.True(IsRed(picture.At(170, 120)), $"overlap is {picture.At(170, 120)}");
        Assert.True(IsBlue(picture.At(190, 120)));
    }

    [Fact]
    public void TranslucentColourBlendsWithPremultipliedAlpha()
    {
        var picture = window.Render(runtime =>
        {
            SceneKit.Camera();
            SceneKit.Screen(runtime, SceneKit.Box(DrawKind.Quad, 100f, 100f, 50f, 50f, new Color(1f, 1f, 1f, 0.5f)));
        });

        // Half-transparent white over black gives 0.5 x 255, about 128. Colour left unmultiplied
        // would give 255, and alpha applied twice about 64, both outside the range.
        var (r, g, b) = picture.At(125, 125);
        Assert.InRange(r, 120, 136);
        Assert.InRange(g, 120, 136);
        Assert.InRange(b, 120, 136);
    }

    [Fact]
    public void ClipKeepsCommandsInsideItsRectangle()
    {
        // Keeps x 50..150, y 60..100. The checks below sit five pixels inside and outside those
        // edges.
        var clip = new DrawCommand { Kind = DrawKind.ClipPush, Clip = new System.Drawing.RectangleF(50f, 60f, 100f, 40f) };
        var picture = window.Render(runtime =>
        {
            SceneKit.Camera();
            // Commands run in this order: the red quad covers the whole window and is cut by the
            // clip, while the blue one follows the pop and lies wholly outside the clip.
            SceneKit.Screen(
                runtime,
                clip,
                SceneKit.Box(DrawKind.Quad, 0f, 0f, 320f, 240f, Color.Red),
                new DrawCommand { Kind = DrawKind.ClipPop },
                SceneKit.Box(DrawKind.Quad, 300f, 200f, 20f, 40f, Color.Blue));
        });

        Assert.True(IsRed(picture.At(55, 65)) && IsRed(picture.At(145, 95)));
        Assert.True(IsBlack(picture.At(45, 80)) && IsBlack(picture.At(155, 80)) && IsBlack(picture.At(100, 55)) && IsBlack(picture.At(100, 105)));
        Assert.True(IsBlue(picture.At(310, 220)), "commands after the pop are not clipped");
    }

    [Fact]
    public void RadialFillRevealsClockwiseFromTheTop()
    {
        var fill = SceneKit.Box(DrawKind.RadialFill, 100f, 50f, 100f, 100f, Color.Red);
        // Box sets a full fill of 1, so the quarter has to be set before the command is handed
        // over.
        fill.FillAmount = 0.25f;
        var picture = window.Render(runtime =>
        {
            SceneKit.Camera();
            SceneKit.Screen(runtime, fill);
        });

        // The square spans x 100..200, y 50..150: a quarter turn from the top fills its upper-right quarter.
        Assert.True(IsRed(picture.At(175, 125)));
        // A fill turning the other way would light (125, 125), and one starting at the bottom
        // would light one of the two lower points.
        Assert.True(IsBlack(picture.At(125, 125)) && IsBlack(picture.At(175, 75)) && IsBlack(picture.At(125, 75)));
    }
}
