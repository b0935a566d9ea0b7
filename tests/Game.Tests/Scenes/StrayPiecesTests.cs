/*
 * Guards the placement of single pieces in a launched scene: the bars over the cowboy, the
 * captions beside button icons and the ribbon of the reset question. Positions are compared
 * through world corners, which makes pieces under different parents comparable. Each test launches
 * its own scene, and hidden buttons are measured along with visible ones.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>Pieces of the scene that showed where they should not, or crowded each other.</summary>
public sealed class StrayPiecesTests : IDisposable
{
    private readonly GameSceneRig _scene = new(seed: 4, autoplay: false);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheCowboysBarsShowOnlyDuringARun()
    {
        var bars = PlayerController.Instance!.Transform.Find("Bars")!;
        Assert.False(AnyBarShown(bars), "bars over the cowboy on the main menu");

        // The game screen is displayed directly, without pressing Play, and two frames let the
        // bars react.
        UIController.Instance!.DisplayUIGame();
        _scene.Host.Step(2);
        Assert.True(AnyBarShown(bars), "bars during the run");
    }

    [Fact]
    public void EveryButtonCaptionKeepsClearOfItsIcon()
    {
        var buttons = new List<Button>();
        SceneObject.FindComponentsOfType(buttons, includeInactive: true);
        var checkedCaptions = 0;
        foreach (var button in buttons)
        {
            var name = button.SceneObject.Name;
            // The parts are found by name: a button called "X" has children "X Icon" and "X
            // Caption". The cast gives null when there is no such child.
            var icon = button.Transform.Find(name + " Icon") as RectTransform;
            var caption = button.Transform.Find(name + " Caption")?.SceneObject.GetComponent<RichTextLabel>();
            // A button lacking either part has no gap to measure, and an empty caption would leave
            // Min below without runs, on which it throws.
            if (icon is null || caption is null || caption.Text.Length == 0)
            {
                continue;
            }
            var rect = (RectTransform)caption.Transform;
            // Hidden buttons may not have been drawn yet, so the layout is worked out here before
            // its runs are read.
            caption.EnsureLayout(new Vector2(rect.Rect.Width, rect.Rect.Height));
            var scale = rect.LossyScale.X;
            // Run positions are in the caption's own units and need its scale to become world
            // units. At scale 0.5 a run starting at 30 lies 15 from the caption's left edge, and
            // the gap of 4 becomes 2.
            var textLeft = Corners(rect)[0].X + caption.Layout.Runs.Min(r => r.Position.X) * scale;
            var iconRight = Corners(icon)[2].X;
            var gap = 4f * scale;
            Assert.True(textLeft >= iconRight + gap, $"\"{caption.Text}\" on {name} starts at {textLeft}, its icon ends at {iconRight}");
            checkedCaptions++;
        }
        // If the naming changed, the loop would skip every button and pass, so at least six
        // checked captions are required.
        Assert.True(checkedCaptions > 5, "the scene's captioned buttons were found");
    }

    [Fact]
    public void TheResetQuestionsRibbonSitsBelowTheOptionsRibbon()
    {
        var ui = UIController.Instance!;
        ui.DisplayUIOptions();
        ((UIOptions)ui.UIOptions!).ConfirmResetGame();
        // Thirty frames let the dialog move in over the options before the ribbons are measured.
        _scene.Host.Step(30);

        var options = Ribbon(ui.UIOptions!);
        var dialog = Ribbon(ui.UIConfirm!);
        // Y grows upwards here, so the dialog's top edge must not be higher than the bottom edge
        // of the options ribbon; touching is allowed.
        Assert.True(dialog.Top <= options.Bottom, $"the dialog's ribbon reaches {dialog.Top}, the options ribbon starts at {options.Bottom}");
    }

    private static bool AnyBarShown(Transform bars)
    {
        var renderers = new List<Engine.Rendering.SpriteRenderer>();
        bars.SceneObject.GetComponentsInChildren(renderers);
        return renderers.Any(r => r.IsActiveAndEnabled);
    }

    /// <summary>
    /// Single demands exactly one image named "Ribbon" on the screen, hidden ones included. The
    /// first two corners are its lower left and upper left, which give the bottom and the top.
    /// </summary>
    private static (float Bottom, float Top) Ribbon(UIScreen screen)
    {
        var images = new List<Image>();
        screen.SceneObject.GetComponentsInChildren(images, includeInactive: true);
        var corners = Corners((RectTransform)images.Single(i => i.SceneObject.Name == "Ribbon").Transform);
        return (corners[0].Y, corners[1].Y);
    }

    /// <summary>
    /// Corners run from the lower left to the upper left and then the upper right, so index 0 gives
    /// the left and bottom edges and index 2 the right and top edges.
    /// </summary>
    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }
}
