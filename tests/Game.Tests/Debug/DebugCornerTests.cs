/*
 * Checks where the debug panels sit: the six corner groups, the moves by tap, by call and by
 * overlay key, and the order of two panels that share a corner. Most cases build a DebugOverlayRig
 * with a starting corner for the performance panel and one for the log panel, cause a move, then
 * read the corners back. A group is expected to be active only while it holds a panel, so
 * ActiveCorners shows both that a panel arrived and that the group it left was put away.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Diagnostics;
using Anchor = ZombieBeanRodeo.Game.Diagnostics.DebugController.AnchorType;

namespace ZombieBeanRodeo.Game.Tests.Debug;

public sealed class DebugCornerTests
{
    [Fact]
    public void The_six_groups_are_built_in_order_with_their_anchors_and_pivots_and_wait_inactive_until_a_panel_comes()
    {
        using var rig = new DebugOverlayRig(Anchor.BottomRight, Anchor.BottomRight);
        var expected = new (string Name, float X, float Y)[]
        {
            ("Top Left", 0f, 1f), ("Top Center", 0.5f, 1f), ("Top Right", 1f, 1f),
            ("Bottom Left", 0f, 0f), ("Bottom Center", 0.5f, 0f), ("Bottom Right", 1f, 0f),
        };

        var overlays = rig.Controller.DebugGO!.RectTransform!;
        // Both panels start in the bottom right, so the other five groups hold nothing and must be
        // inactive.
        Assert.Equal(new[] { Anchor.BottomRight }, rig.ActiveCorners);
        for (var i = 0; i < expected.Length; i++)
        {
            // The loop index is cast to the corner, so the expected list must stay in the order of
            // the enum values.
            var rect = rig.Controller.Group((Anchor)i).RectTransform!;
            Assert.Same(overlays, rect.Parent);
            Assert.Equal(expected[i].Name, rect.SceneObject.Name);
            Assert.Equal(new System.Numerics.Vector2(expected[i].X, expected[i].Y), rect.AnchorMin);
            // Equal minimum and maximum anchors pin the group to one point instead of stretching
            // it, and the same pivot makes it grow inwards from that point. Top Right, for
            // example, uses (1, 1) for all three.
            Assert.Equal(rect.AnchorMin, rect.AnchorMax);
            Assert.Equal(rect.AnchorMin, rect.Pivot);
            Assert.Equal(0.35f, rect.SceneObject.GetComponent<Image>()!.Color.A, 3);
        }
        // The container's anchors run from zero to one, so it spans its whole parent and the
        // groups' anchor points fall on the edges of that area.
        Assert.Equal(System.Numerics.Vector2.Zero, overlays.AnchorMin);
        Assert.Equal(System.Numerics.Vector2.One, overlays.AnchorMax);
    }

    /// <summary>
    /// The two centre corners are not alike: text is aligned right in the top centre and left in
    /// the bottom centre.
    /// </summary>
    [Theory]
    [InlineData((int)Anchor.TopLeft, Alignment.TopLeft)]
    [InlineData((int)Anchor.TopCenter, Alignment.TopRight)]
    [InlineData((int)Anchor.TopRight, Alignment.TopRight)]
    [InlineData((int)Anchor.BottomLeft, Alignment.TopLeft)]
    [InlineData((int)Anchor.BottomCenter, Alignment.TopLeft)]
    [InlineData((int)Anchor.BottomRight, Alignment.TopRight)]
    public void Placing_a_panel_aligns_its_text_to_the_corner_side(int cornerValue, Alignment alignment)
    {
        var corner = (Anchor)cornerValue;
        using var rig = new DebugOverlayRig(Anchor.TopLeft, Anchor.TopLeft);

        rig.Controller.SetAnchorPosition(corner, rig.Fps.RectTransform!, rig.Fps.Text!);

        Assert.Equal(alignment, rig.Fps.Text!.Alignment);
        Assert.Equal(corner, rig.CornerOf(rig.Fps));
    }

    [Fact]
    public void A_corner_outside_the_six_only_puts_away_the_empty_groups()
    {
        using var rig = new DebugOverlayRig(Anchor.TopLeft, Anchor.TopRight);
        // Sets up two active groups without a panel: this one is switched on by hand, and moving
        // the log panel on the next line empties the top right.
        rig.Controller.Group(Anchor.BottomCenter).SetActive(true);
        rig.Log.RectTransform!.SetParent(rig.Controller.Group(Anchor.TopLeft).Transform, worldPositionStays: false);

        // 7 lies outside the corner values 0 to 5, so the panel is not moved, but the clean-up of
        // empty groups still runs and leaves only the top left active.
        rig.Controller.SetAnchorPosition((Anchor)7, rig.Fps.RectTransform!, rig.Fps.Text!);

        Assert.Equal(new[] { Anchor.TopLeft }, rig.ActiveCorners);
        Assert.Equal(Anchor.TopLeft, rig.CornerOf(rig.Fps));
    }

    [Fact]
    public void A_tap_moves_a_left_panel_to_the_right_and_puts_the_emptied_group_away()
    {
        using var rig = new DebugOverlayRig(Anchor.TopLeft, Anchor.BottomCenter);
        // The performance panel has no text until just over a second has passed. At about 60
        // frames a second, 70 frames are enough, so the panel is filled before it is tapped.
        rig.Game.Host.Step(70);

        rig.Tap(rig.Fps);

        Assert.Equal(Anchor.TopRight, rig.CornerOf(rig.Fps));
        Assert.Equal(new[] { Anchor.TopRight, Anchor.BottomCenter }, rig.ActiveCorners);
    }

    [Fact]
    public void A_tap_on_a_panel_in_a_centre_corner_leaves_it_there()
    {
        using var rig = new DebugOverlayRig(Anchor.TopCenter, Anchor.BottomRight);
        rig.Game.Host.Step(70);

        rig.Tap(rig.Fps);

        // Both the stored anchor and the actual parent are checked, since either could change
        // without the other.
        Assert.Equal(Anchor.TopCenter, rig.Fps.Anchor);
        Assert.Equal(Anchor.TopCenter, rig.CornerOf(rig.Fps));
        Assert.Equal(new[] { Anchor.TopCenter, Anchor.BottomRight }, rig.ActiveCorners);
    }

    /// <summary>
    /// The sibling index gives the order within the group. The performance panel comes first in a
    /// top corner and last in a bottom corner, which puts it next to the screen edge in both.
    /// </summary>
    [Theory]
    [InlineData((int)Anchor.TopLeft, 0, 1)]
    [InlineData((int)Anchor.TopCenter, 0, 1)]
    [InlineData((int)Anchor.BottomLeft, 1, 0)]
    [InlineData((int)Anchor.BottomRight, 1, 0)]
    public void In_a_shared_corner_the_performance_panel_takes_the_screen_edge(int cornerValue, int fpsIndex, int logIndex)
    {
        var corner = (Anchor)cornerValue;
        using var rig = new DebugOverlayRig(corner, corner);

        Assert.Equal(fpsIndex, rig.Fps.RectTransform!.GetSiblingIndex());
        Assert.Equal(logIndex, rig.Log.RectTransform!.GetSiblingIndex());
    }

    [Fact]
    public void Panels_that_meet_in_a_corner_after_a_move_still_keep_the_performance_panel_at_the_edge()
    {
        using var rig = new DebugOverlayRig(Anchor.BottomRight, Anchor.BottomLeft);

        // Moves the panel from the bottom right to the bottom left, where the log panel already
        // sits. The frame after it lets the move take effect.
        rig.Fps.ChangeAnchorPosition();
        rig.Game.Host.Step();

        Assert.Equal(Anchor.BottomLeft, rig.CornerOf(rig.Fps));
        Assert.Equal(1, rig.Fps.RectTransform!.GetSiblingIndex());
        Assert.Equal(new[] { Anchor.BottomLeft }, rig.ActiveCorners);
    }

    [Fact]
    public void A_disabled_panel_ignores_taps()
    {
        using var rig = new DebugOverlayRig(Anchor.TopLeft, Anchor.TopLeft);
        // The handler is called directly below, so the panel itself must refuse the move while it
        // is disabled.
        rig.Fps.Enabled = false;

        rig.Fps.ChangeAnchorPosition();

        Assert.Equal(Anchor.TopLeft, rig.Fps.Anchor);
    }

    [Fact]
    public void The_overlay_key_walks_the_panels_through_the_six_corners_then_hides_and_shows_them()
    {
        using var rig = new DebugOverlayRig(Anchor.BottomCenter, Anchor.TopRight);
        var host = rig.Game.Host;

        // The walk goes on from the performance panel's corner and takes the log panel along: from
        // bottom centre, value 4, both go to bottom right, value 5. The next press finds no
        // further corner and hides the overlays, and the third shows them again at top left.
        host.TapKey(Key.F3);
        Assert.Equal(new[] { Anchor.BottomRight }, rig.ActiveCorners);
        Assert.Equal(Anchor.BottomRight, rig.CornerOf(rig.Log));

        host.TapKey(Key.F3);
        Assert.False(rig.Switch.Shown);

        host.TapKey(Key.F3);
        Assert.True(rig.Switch.Shown);
        Assert.Equal(Anchor.TopLeft, rig.CornerOf(rig.Fps));
        Assert.Equal(new[] { Anchor.TopLeft }, rig.ActiveCorners);
        Assert.Equal(0, rig.Fps.RectTransform!.GetSiblingIndex());
    }

    [Fact]
    public void A_controller_without_its_overlay_container_leaves_the_panels_unplaced_without_failing()
    {
        using var game = new GameTestHost();
        var debug = new SceneObject("Debug");
        // The components are added by hand and not through DebugSceneBuilder, so no overlay
        // container is set up.
        debug.AddComponent<DebugController>();
        var fps = debug.AddComponent<DebugFPS>();

        // 70 frames go past the first text refresh, so that path also runs without a container.
        game.Host.Step(70);

        Assert.Equal(0, EngineLog.ExceptionCount);
        Assert.Null(fps.RectTransform!.Parent);
    }
}
