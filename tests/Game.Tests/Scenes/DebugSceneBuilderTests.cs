/*
 * Builds the whole scene once per build type and checks that the debug overlays exist in debug and
 * QA builds only, and that they are drawn above every other canvas found.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

public sealed class DebugSceneBuilderTests
{
    [Theory]
    [InlineData("debug", true)]
    [InlineData("qa", true)]
    [InlineData("publish", false)]
    public void Only_debug_and_QA_builds_have_the_overlays(string build, bool built)
    {
        using var rig = new GameSceneRig(seed: 1, autoplay: false, build: build);
        rig.Host.Step(70);

        // Inactive objects are searched too, so a null in a publish build means the overlay wasn't
        // built, not merely hidden.
        var fps = SceneObject.FindComponentOfType<DebugFPS>(includeInactive: true);
        Assert.Equal(built, fps is not null);
        Assert.Equal(built, SceneObject.FindComponentOfType<DebugScreen>(includeInactive: true) is not null);
        var debug = SceneObject.FindComponentOfType<DebugFile>()!.SceneObject;
        Assert.Equal(built, debug.GetComponentInChildren<Canvas>(includeInactive: true) is not null);
        if (fps is not null)
        {
            Assert.Contains("FPS: ", fps.Text!.Text);
            var canvases = new List<Canvas>();
            SceneObject.FindComponentsOfType(canvases);
            var overlay = debug.GetComponentInChildren<Canvas>()!;
            // The overlay passes by identity; any other canvas needs a strictly lower sorting
            // order, since a tie would leave the drawing order open.
            Assert.All(canvases, canvas => Assert.True(canvas == overlay || canvas.SortingOrder < overlay.SortingOrder, $"{canvas.Name} draws over the overlays"));
        }
    }
}
