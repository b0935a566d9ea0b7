/*
 * Checks which sprites the renderer puts in the draw list and in what order. Each test builds a
 * RenderRig, adds sprites at distinct x positions, steps the host for one frame and reads the
 * drawn centres, so an x value serves as the sprite's name. Changes to a sprite or the camera show
 * up only after another step.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void SortingOrderThenDepthThenEnablingOrder()
    {
        var rig = new RenderRig();
        rig.AddSprite("front order", new Vector3(1f, 0f, 5f), sortingOrder: 2);
        rig.AddSprite("back order", new Vector3(2f, 0f, -5f), sortingOrder: -1);
        rig.AddSprite("far", new Vector3(3f, 0f, 1f));
        rig.AddSprite("near", new Vector3(4f, 0f, -1f));
        rig.AddSprite("tie a", new Vector3(5f, 0f, 0f));
        rig.AddSprite("tie b", new Vector3(6f, 0f, 0f));
        var explicitDepth = rig.AddSprite("explicit", new Vector3(7f, 0f, -3f));
        // Replaces the z of -3 for sorting, which moves this sprite from nearest to farthest
        // within order 0, so x 7 is drawn right after the sprite of order -1.
        explicitDepth.DepthOverride = 3f;

        rig.Host.Step();

        // Order -1 first; in order 0 the farthest (highest depth) first, ties in enabling order; order 2 last.
        Assert.Equal([2f, 7f, 3f, 5f, 6f, 4f, 1f], rig.DrawnCentresX());
    }

    [Fact]
    public void ChangingSortingOrderReordersNextFrame()
    {
        var rig = new RenderRig();
        var a = rig.AddSprite("a", new Vector3(1f, 0f, 0f));
        rig.AddSprite("b", new Vector3(2f, 0f, 0f));
        rig.Host.Step();
        Assert.Equal([1f, 2f], rig.DrawnCentresX());

        // Until now both tied and the one enabled first was drawn first; a higher order draws
        // later, on top.
        a.SortingOrder = 10;
        rig.Host.Step();
        Assert.Equal([2f, 1f], rig.DrawnCentresX());
    }

    [Fact]
    public void HiddenRenderersDrawNothing()
    {
        var rig = new RenderRig();
        var disabled = rig.AddSprite("disabled", new Vector3(1f, 0f, 0f));
        disabled.Enabled = false;
        rig.AddSprite("inactive", new Vector3(2f, 0f, 0f)).SceneObject.SetActive(false);
        rig.AddSprite("no sprite", new Vector3(3f, 0f, 0f)).Sprite = null;
        rig.AddSprite("transparent", new Vector3(4f, 0f, 0f)).Color = Color.Clear;
        // This one is enabled and has a sprite, so only its position outside the view can hide it.
        var outside = rig.AddSprite("outside", new Vector3(30f, 0f, 0f));
        var shown = rig.AddSprite("shown", new Vector3(5f, 0f, 0f));
        var destroyed = rig.AddSprite("destroyed", new Vector3(6f, 0f, 0f));
        // Destroyed before the first step, so it must not appear even once.
        SceneObject.Destroy(destroyed.SceneObject);

        rig.Host.Step();

        Assert.Equal([5f], rig.DrawnCentresX());
        Assert.True(shown.IsVisible);
        Assert.False(outside.IsVisible);

        // Enabled again, it joins the end of the enabling order.
        disabled.Enabled = true;
        rig.Host.Step();
        // Although it was added first, the sprite at x 1 now comes after x 5, because enabling it
        // again gave it a new place among ties.
        Assert.Equal([5f, 1f], rig.DrawnCentresX());
    }

    [Fact]
    public void CameraSetsTheWorldTransformAndClearColour()
    {
        var rig = new RenderRig();
        rig.Camera.BackgroundColor = Color.Red;
        rig.Camera.Transform.Position = new Vector3(2f, 1f, -10f);
        rig.Host.Step();
        Assert.Equal(Color.Red, rig.DrawList.ClearColor);
        // The camera's own position has to land in the middle of the screen, here (500, 250).
        var centre = Vector2.Transform(new Vector2(2f, 1f), rig.DrawList.WorldToScreen);
        Assert.Equal(500f, centre.X, 3);
        Assert.Equal(250f, centre.Y, 3);
    }

    [Fact]
    public void NoCameraNoWorldCommands()
    {
        var rig = new RenderRig();
        rig.AddSprite("s", Vector3.Zero);
        rig.Camera.Enabled = false;
        rig.Host.Step();
        // The sprite at the origin is otherwise drawable, so the empty list comes from the
        // disabled camera alone.
        Assert.Empty(rig.DrawList.World);
    }
}
