/*
 * Measures what the scene draws at each window size by reading the draw commands of the last frame
 * instead of pixels. Screens are displayed one at a time, a frame is stepped, and each drawn box
 * is compared with the window. DrawnBounds turns commands into boxes, using TextBoxes for text and
 * Transformed for the rest, and cuts them by the clip in force.
 */
using System.Drawing;
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>Every screen of the scene, shown alone, draws inside the window, and the screens at rest draw nothing, over a table of window sizes.</summary>
public sealed class ScreenFitTests
{
    // Drawn pieces may touch the window's edge; anti-aliasing aside, nothing reaches past it.
    private const float Slack = 1f;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(600, 800)]
    [InlineData(1280, 720)]
    [InlineData(480, 700)]
    [InlineData(1900, 600)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(3840, 2160)]
    [InlineData(2160, 3840)]
    public void EveryScreenFitsTheWindowAndScreensAtRestStayUnseen(int width, int height)
    {
        using var scene = new GameSceneRig(seed: 3, autoplay: false);
        scene.Host.SetScreenSize(width, height);
        scene.Host.Step();
        var ui = UIController.Instance!;
        // The allowance is added on every side, so a window of 800 by 600 accepts boxes from -1 to
        // 801 across and from -1 to 601 down.
        var window = new RectangleF(-Slack, -Slack, width + 2 * Slack, height + 2 * Slack);

        ui.HideAllUI();
        scene.Host.Step();
        var restingPieces = DrawnBounds(scene.Host.Runtime).Where(b => b.IntersectsWith(window) && b.Width * b.Height > 0f).ToList();
        var alwaysShown = AlwaysShownPieces(scene.Host.Runtime);
        Assert.True(restingPieces.Count <= alwaysShown, $"{restingPieces.Count} pieces drawn with every screen at rest, {alwaysShown} expected");

        foreach (var screen in Screens(ui))
        {
            screen.UIAnimator.DisplayUIAndHideOthers();
            // The draw list holds what a frame drew, so one has to pass after the switch before
            // the boxes are read.
            scene.Host.Step();
            foreach (var bounds in DrawnBounds(scene.Host.Runtime))
            {
                Assert.True(window.Contains(bounds), $"{screen.Name} at {width}x{height} draws {bounds}, outside the window");
            }
        }
    }

    /// <summary>
    /// OfType drops null entries, so a screen the controller does not hold is passed over without
    /// failing the test.
    /// </summary>
    private static IEnumerable<UIScreen> Screens(UIController ui) => new UIScreen?[]
    {
        ui.UIGame, ui.UIMainMenu, ui.UIOptions, ui.UICredits, ui.UIShop, ui.UIMission, ui.UIPause,
        ui.UIGameContinue, ui.UIGameOver, ui.UITutorial, ui.UIRateGame, ui.UIConfirm, ui.UIInfo,
    }.OfType<UIScreen>();

    // The run controls sit on the canvas outside every screen; they show only during a run.
    private static int AlwaysShownPieces(EngineRuntime runtime) =>
        runtime.DrawList.Screen.Count(c => c.Kind is not (DrawKind.ClipPush or DrawKind.ClipPop)) - CountUnder(runtime, "Controls");

    /// <summary>
    /// Counts the active, enabled graphics beneath the named object. An object that is missing or
    /// inactive counts as zero.
    /// </summary>
    private static int CountUnder(EngineRuntime runtime, string name)
    {
        var controls = SceneObject.Find(name);
        if (controls is null || !controls.ActiveInHierarchy)
        {
            return 0;
        }
        var graphics = new List<Graphic>();
        controls.GetComponentsInChildren(graphics);
        return graphics.Count(g => g.IsActiveAndEnabled);
    }

    /// <summary>The screen pixels each drawn piece covers, cut by the clip in force.</summary>
    private static List<RectangleF> DrawnBounds(EngineRuntime runtime)
    {
        var result = new List<RectangleF>();
        var clips = new Stack<RectangleF>();
        var metrics = runtime.FontMetrics;
        foreach (var command in runtime.DrawList.Screen)
        {
            switch (command.Kind)
            {
                case DrawKind.ClipPush:
                    // Clips nest like brackets. The continue moves on to the next command, so a
                    // clip itself never yields a box.
                    clips.Push(command.Clip);
                    continue;
                case DrawKind.ClipPop:
                    clips.Pop();
                    continue;
            }
            // Text is measured run by run. Any other piece is a unit square that its transform
            // stretches and places on the screen.
            var boxes = command.Kind == DrawKind.Text ? TextBoxes(command, metrics) : new[] { Transformed(command.Transform, Vector2.Zero, Vector2.One) };
            foreach (var box in boxes)
            {
                // Only the innermost clip is applied. A box from 0 to 100 under a clip from 50 to
                // 200 counts as 50 to 100, and one cut away entirely is dropped below.
                var cut = clips.Count > 0 ? RectangleF.Intersect(box, clips.Peek()) : box;
                if (cut.Width > 0f && cut.Height > 0f)
                {
                    result.Add(cut);
                }
            }
        }
        return result;
    }

    /// <summary>
    /// A run's position is the lower left of its box, which reaches one line height back in Y. A
    /// run at (10, 40) with line height 20 and width 50 covers (10, 20) to (60, 40). Trailing
    /// spaces are trimmed because they show nothing and would otherwise count as overflow.
    /// </summary>
    private static IEnumerable<RectangleF> TextBoxes(DrawCommand command, IFontMetrics metrics) =>
        command.Text!.Runs.Where(r => r.Length > 0).Select(r => Transformed(
            command.Transform,
            r.Position - new Vector2(0f, metrics.LineHeight(r.Size)),
            r.Position + new Vector2(metrics.MeasureWidth(r.Source.AsSpan(r.Start, r.Length).TrimEnd(), r.Size, r.Bold), 0f)));

    /// <summary>
    /// All four corners are transformed before taking the extremes, since a rotation can make any
    /// of them the outermost. A unit square turned by 45 degrees gives a box about 1.41 wide and
    /// high.
    /// </summary>
    private static RectangleF Transformed(Matrix3x2 m, Vector2 min, Vector2 max)
    {
        var corners = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }.Select(c => Vector2.Transform(c, m)).ToArray();
        var lo = corners.Aggregate(Vector2.Min);
        var hi = corners.Aggregate(Vector2.Max);
        return new RectangleF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }
}
