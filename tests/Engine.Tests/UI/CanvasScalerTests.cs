/*
 * Checks the factor between screen pixels and canvas units. The first tests call the static
 * ScaleWithScreenSize with plain numbers; the last two put a scaler on a scene's canvas and run a
 * frame, after which the canvas has its factor and the root its new size.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// For 1280 x 720 against 480 x 320 the ratios are 2.667 and 2.25, and the root of their
    /// product 6 is 2.449. Match 0 takes the width ratio alone (800 / 400 = 2), match 1 the height
    /// ratio (600 / 200 = 3).
    /// </summary>
    [Theory]
    // Match 0.5 is the geometric mean of the two ratios.
    [InlineData(1280, 720, 480, 320, 0.5f, 2.4494898f)]
    [InlineData(1280, 720, 320, 480, 0.5f, 2.4494898f)]
    [InlineData(800, 600, 400, 200, 0f, 2f)]
    [InlineData(800, 600, 400, 200, 1f, 3f)]
    [InlineData(800, 600, 800, 600, 0.5f, 1f)]
    public void Scale_with_screen_size_blends_ratios_in_log_space(int w, int h, int refW, int refH, float match, float expected)
    {
        float factor = CanvasScaler.ScaleWithScreenSize(new Vector2(w, h), new Vector2(refW, refH), ScreenMatchMode.MatchWidthOrHeight, match);
        Assert.Equal(expected, factor, 4);
    }

    [Fact]
    public void Swapped_reference_resolutions_give_the_same_factor_on_any_screen()
    {
        // Swapping the reference sides leaves the product of the two ratios as it was, so the
        // factor is equal. This holds for a match of 0.5 and not for other weights.
        foreach (var screen in new[] { new Vector2(1280, 720), new Vector2(720, 1280), new Vector2(333, 999) })
        {
            float a = CanvasScaler.ScaleWithScreenSize(screen, new Vector2(480, 320), ScreenMatchMode.MatchWidthOrHeight, 0.5f);
            float b = CanvasScaler.ScaleWithScreenSize(screen, new Vector2(320, 480), ScreenMatchMode.MatchWidthOrHeight, 0.5f);
            Assert.Equal(a, b, 4);
        }
    }

    /// <summary>
    /// The ratios are 2 and 3. The match value passed below has no say in these modes; blending
    /// with it would give 2.449.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 2f)]
    [InlineData(ScreenMatchMode.Shrink, 3f)]
    public void Expand_takes_the_smaller_ratio_and_shrink_the_larger(ScreenMatchMode mode, float expected)
    {
        Assert.Equal(expected, CanvasScaler.ScaleWithScreenSize(new Vector2(800, 600), new Vector2(400, 200), mode, 0.5f), 4);
    }

    [Fact]
    public void Canvas_units_are_screen_pixels_divided_by_the_factor()
    {
        var scene = new UIScene(1280, 720);
        var scaler = scene.Canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // Both ratios are 2, so the match value can't influence the result.
        scaler.ReferenceResolution = new Vector2(640, 360);
        scaler.MatchWidthOrHeight = 0.5f;
        var box = scene.Element("Box", new Vector2(100, 0), new Vector2(50, 50));
        scene.Host.Step();
        Assert.Equal(2f, scene.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(640, 360), scene.Root.Size);
        // 100 canvas units right of the centre is 200 pixels right of it.
        Assert.Equal(new Vector3(840, 360, 0), box.Position);
    }

    [Fact]
    public void Constant_pixel_size_uses_the_fixed_factor()
    {
        var scene = new UIScene(800, 600);
        var scaler = scene.Canvas.SceneObject.AddComponent<CanvasScaler>();
        // The scale mode is left at its default, which is the one that uses this fixed factor: 800
        // x 600 pixels become 400 x 300 units.
        scaler.ScaleFactor = 320f / 160f;
        scene.Host.Step();
        Assert.Equal(2f, scene.Canvas.ScaleFactor);
        Assert.Equal(new Vector2(400, 300), scene.Root.Size);
    }
}
