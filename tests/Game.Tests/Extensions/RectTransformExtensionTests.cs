/*
 * Checks the pivot helper, which must move the position so that the rectangle stays where it is,
 * and the anchor presets, which must change the anchors alone. The tests share one rectangle
 * inside a larger parent and read its world corners to see where it really lies. Presets are
 * driven by name from a table, with a switch turning each name into the helper to call.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Tests.Extensions;

public class RectTransformExtensionTests
{
    // A 100x50 rectangle in a 400x200 parent, anchored at the parent's centre.
    private static RectTransform Rect(float zDegrees = 0f)
    {
        // A new host comes first, so the parent and rectangle are created under a runtime of their
        // own.
        _ = new HeadlessHost();
        var parent = SceneObject.CreateUI("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400, 200);
        var rect = SceneObject.CreateUI("Rect", parent).RectTransform!;
        rect.SizeDelta = new Vector2(100, 50);
        rect.AnchoredPosition = new Vector2(10, 20);
        rect.LocalEulerAngles = new Vector3(0, 0, zDegrees);
        return rect;
    }

    /// <summary>
    /// Fills a new array on each call, so corners taken before and after a change can be compared.
    /// Index 0 is the bottom left corner and index 2 the top right.
    /// </summary>
    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>
    /// The shift is the pivot change times the size, turned by the rotation. From the centre to (0,
    /// 0) it is (-0.5 * 100, -0.5 * 50) = (-50, -25); at 90 degrees (x, y) becomes (-y, x), giving
    /// (25, -50). Setting the centre again moves nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, -50f, -25f)]
    [InlineData(90f, 0f, 0f, 25f, -50f)]
    [InlineData(0f, 1f, 1f, 50f, 25f)]
    [InlineData(0f, 0.5f, 0.5f, 0f, 0f)]
    public void Set_pivot_moves_the_local_position_and_keeps_the_corners(float degrees, float px, float py, float dx, float dy)
    {
        var rect = Rect(degrees);
        var before = Corners(rect);
        var position = rect.LocalPosition;
        rect.SetPivot(new Vector2(px, py));
        Assert.Equal(new Vector2(px, py), rect.Pivot);
        var moved = rect.LocalPosition - position;
        Assert.Equal(dx, moved.X, 3);
        Assert.Equal(dy, moved.Y, 3);
        var after = Corners(rect);
        // Corners are compared with a small tolerance, because rotating and adding the shift
        // brings in rounding.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f, $"corner {i} moved from {before[i]} to {after[i]}");
        }
    }

    [Fact]
    public void Set_pivot_accounts_for_the_local_scale()
    {
        var rect = Rect();
        rect.LocalScale = new Vector3(2, 3, 1);
        var position = rect.LocalPosition;
        rect.SetPivot(Vector2.Zero);
        // Scale multiplies the shift on each axis: -0.5 * 100 * 2 = -100 and -0.5 * 50 * 3 = -75.
        // Without it the scaled rectangle would jump when its pivot changes.
        Assert.Equal(new Vector3(-100, -75, 0), rect.LocalPosition - position);
    }

    /// <summary>
    /// Each row holds the preset, then the minimum and maximum anchor. The first word of a name is
    /// the vertical placement and the second the horizontal. Equal values on an axis pin the
    /// rectangle to a point, while 0 and 1 stretch it: SetTopStretchAnchor has y = 1 twice and x
    /// from 0 to 1.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Presets => new()
    {
        { nameof(RectTransformExtension.SetTopLeftAnchor), new(0, 1), new(0, 1) },
        { nameof(RectTransformExtension.SetTopCenterAnchor), new(0.5f, 1), new(0.5f, 1) },
        { nameof(RectTransformExtension.SetTopRightAnchor), new(1, 1), new(1, 1) },
        { nameof(RectTransformExtension.SetTopStretchAnchor), new(0, 1), new(1, 1) },
        { nameof(RectTransformExtension.SetMiddleLeftAnchor), new(0, 0.5f), new(0, 0.5f) },
        { nameof(RectTransformExtension.SetMiddleCenterAnchor), new(0.5f, 0.5f), new(0.5f, 0.5f) },
        { nameof(RectTransformExtension.SetMiddleRightAnchor), new(1, 0.5f), new(1, 0.5f) },
        { nameof(RectTransformExtension.SetMiddleStretchAnchor), new(0, 0.5f), new(1, 0.5f) },
        { nameof(RectTransformExtension.SetBottomLeftAnchor), new(0, 0), new(0, 0) },
        { nameof(RectTransformExtension.SetBottomCenterAnchor), new(0.5f, 0), new(0.5f, 0) },
        { nameof(RectTransformExtension.SetBottomRightAnchor), new(1, 0), new(1, 0) },
        { nameof(RectTransformExtension.SetBottomStretchAnchor), new(0, 0), new(1, 0) },
        { nameof(RectTransformExtension.SetStretchLeftAnchor), new(0, 0), new(0, 1) },
        { nameof(RectTransformExtension.SetStretchCenterAnchor), new(0.5f, 0), new(0.5f, 1) },
        { nameof(RectTransformExtension.SetStretchRightAnchor), new(1, 0), new(1, 1) },
        { nameof(RectTransformExtension.SetStretchStretchAnchor), new(0, 0), new(1, 1) },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Anchor_presets_set_both_anchors_and_nothing_else(string preset, Vector2 min, Vector2 max)
    {
        var rect = Rect();
        // This pivot matches no preset's anchors and is off centre, so a preset that also set or
        // reset the pivot would be caught.
        rect.Pivot = new Vector2(0.2f, 0.7f);
        Apply(preset, rect);
        Assert.Equal(min, rect.AnchorMin);
        Assert.Equal(max, rect.AnchorMax);
        // The stored offsets stay the same, yet the rectangle itself may move or grow, since they
        // are measured from the anchors.
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        Assert.Equal(new Vector2(100, 50), rect.SizeDelta);
        Assert.Equal(new Vector2(0.2f, 0.7f), rect.Pivot);
    }

    [Fact]
    public void Stretching_a_zero_size_delta_rectangle_fills_its_parent()
    {
        var rect = Rect();
        // Size is the anchor span of the parent plus SizeDelta, so filling the parent exactly
        // needs a zero delta: 400 + 0 by 200 + 0. Keeping the delta of 100 by 50 would overshoot
        // it by that much.
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SetStretchStretchAnchor();
        Assert.Equal(new Vector2(400, 200), rect.Size);
        var corners = Corners(rect);
        // The parent is centred on the origin, so its corners lie at half its size, 200 and 100,
        // on either side.
        Assert.Equal(new Vector3(-200, -100, 0), corners[0]);
        Assert.Equal(new Vector3(200, 100, 0), corners[2]);
    }

    /// <summary>
    /// Names without an arm end in the full stretch preset, so a row added to Presets needs an arm
    /// here to test its own helper.
    /// </summary>
    private static void Apply(string preset, RectTransform r)
    {
        Action<RectTransform> apply = preset switch
        {
            nameof(RectTransformExtension.SetTopLeftAnchor) => RectTransformExtension.SetTopLeftAnchor,
            nameof(RectTransformExtension.SetTopCenterAnchor) => RectTransformExtension.SetTopCenterAnchor,
            nameof(RectTransformExtension.SetTopRightAnchor) => RectTransformExtension.SetTopRightAnchor,
            nameof(RectTransformExtension.SetTopStretchAnchor) => RectTransformExtension.SetTopStretchAnchor,
            nameof(RectTransformExtension.SetMiddleLeftAnchor) => RectTransformExtension.SetMiddleLeftAnchor,
            nameof(RectTransformExtension.SetMiddleCenterAnchor) => RectTransformExtension.SetMiddleCenterAnchor,
            nameof(RectTransformExtension.SetMiddleRightAnchor) => RectTransformExtension.SetMiddleRightAnchor,
            nameof(RectTransformExtension.SetMiddleStretchAnchor) => RectTransformExtension.SetMiddleStretchAnchor,
            nameof(RectTransformExtension.SetBottomLeftAnchor) => RectTransformExtension.SetBottomLeftAnchor,
            nameof(RectTransformExtension.SetBottomCenterAnchor) => RectTransformExtension.SetBottomCenterAnchor,
            nameof(RectTransformExtension.SetBottomRightAnchor) => RectTransformExtension.SetBottomRightAnchor,
            nameof(RectTransformExtension.SetBottomStretchAnchor) => RectTransformExtension.SetBottomStretchAnchor,
            nameof(RectTransformExtension.SetStretchLeftAnchor) => RectTransformExtension.SetStretchLeftAnchor,
            nameof(RectTransformExtension.SetStretchCenterAnchor) => RectTransformExtension.SetStretchCenterAnchor,
            nameof(RectTransformExtension.SetStretchRightAnchor) => RectTransformExtension.SetStretchRightAnchor,
            _ => RectTransformExtension.SetStretchStretchAnchor,
        };
        apply(r);
    }
}
