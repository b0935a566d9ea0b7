/*
 * Checks the UI scene as it stands once built: where the screens wait, the order in which canvas
 * children are drawn, how the canvas scales and how the controllers are wired. xUnit makes a new
 * instance of the class for each test, so every case starts from its own scene and disposes it
 * afterwards. Tests read the built objects through the scene's references, drive changes through
 * the UI controller or a button, and compare the screen stack as a comma-separated string with the
 * bottom entry first.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Tests.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

public sealed class UISceneBuilderTests : IDisposable
{
    private readonly UIScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static Vector2 ContentPosition(UIScreen screen) => screen.UIAnimator.UIRectTransform!.AnchoredPosition;

    [Fact]
    public void After_start_up_the_HUD_waits_off_screen_for_the_main_menu_and_nothing_is_pushed()
    {
        Assert.Equal("Display", _scene.Stack);
        // The content is parked 1000 units below its anchor, so a screen can exist and be
        // referenced without being visible.
        Assert.Equal(new Vector2(0f, -1000f), ContentPosition(_scene.Refs.Game));
        Assert.Equal(new Vector2(0f, -1000f), ContentPosition(_scene.Refs.GameContinue));
        Assert.Equal(new Vector2(0f, -1000f), ContentPosition(_scene.Refs.GameOver));
    }

    [Fact]
    public void The_background_is_drawn_first_on_the_canvas_off_screen_and_not_tappable()
    {
        var background = _scene.UI.UIBackgroundRectTransform!;

        Assert.Equal(UIController.UIBackgroundName, background.SceneObject.Name);
        Assert.Same(_scene.Refs.Canvas, background.Parent);
        // Siblings are drawn in index order, so index 0 puts the background behind everything else
        // on the canvas.
        Assert.Equal(0, background.GetSiblingIndex());
        Assert.Equal(-1000f, background.AnchoredPosition.Y);
        Assert.False(_scene.BackgroundButton.Interactable);
    }

    [Fact]
    public void The_controls_layer_lies_over_the_HUD_and_under_the_overlay_screens()
    {
        int Index(Transform t) => t.GetSiblingIndex();

        Assert.Same(_scene.Refs.Canvas, _scene.Refs.Controls.Parent);
        Assert.True(Index(_scene.Refs.Game.Transform) < Index(_scene.Refs.Controls));
        Assert.True(Index(_scene.Refs.Controls) < Index(_scene.Refs.GameContinue.Transform));
        Assert.True(Index(_scene.Refs.Controls) < Index(_scene.Refs.GameOver.Transform));
    }

    [Fact]
    public void The_canvas_scales_with_the_window_from_its_reference_resolution()
    {
        var scaler = _scene.Refs.Canvas.SceneObject.GetComponent<CanvasScaler>()!;
        var canvas = _scene.Refs.Canvas.SceneObject.GetComponent<Canvas>()!;

        Assert.Equal(CanvasScaleMode.ScaleWithScreenSize, scaler.UIScaleMode);
        Assert.Equal(1f, canvas.ScaleFactor, 0.001f);
        _scene.Game.Host.SetScreenSize(1920, 1080);
        _scene.Game.Host.Step();
        // A factor of 1.5 at 1920 by 1080 matches a 1280 by 720 reference on both axes: 1920 /
        // 1280 = 1080 / 720 = 1.5. The step before it lets the canvas take up the new window size.
        Assert.Equal(1.5f, canvas.ScaleFactor, 0.001f);
    }

    [Fact]
    public void The_game_controller_refreshes_the_HUD_counters_and_the_fairness_target_is_set()
    {
        Assert.Same(_scene.Refs.Score, _scene.GameController.UIViewScore);
        Assert.Same(_scene.Refs.Coin, _scene.GameController.UIViewCoin);
        Assert.Equal(UISceneBuilder.FairnessTargetScore, _scene.Refs.Fairness.TargetScore);
        Assert.Equal(UIController.FirstUIType.MainMenu, _scene.UI.FirstUI);
    }

    [Fact]
    public void The_decline_control_of_the_offer_is_a_button_that_closes_it()
    {
        _scene.UI.DisplayUIGame();
        _scene.UI.DisplayUIGameContinue();
        _scene.Game.Host.StepSeconds(1.0);

        // Invoking the click event directly leaves out pointer handling, so this covers the wiring
        // of the button and not its position. Declining swaps the offer for the game over screen,
        // which is why GameContinue is missing from the expected stack.
        _scene.Refs.GameContinue.NoButtonObject!.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal("Display,Game,GameOver", _scene.Stack);
    }

    [Fact]
    public void Missing_art_is_logged_and_the_screens_still_work()
    {
        var root = ContentFolder.Root;
        var empty = Directory.CreateTempSubdirectory("zbr-no-art-").FullName;
        // The content root is shared static state, so it must change before the second scene is
        // built and be put back in the finally block, or later tests would look for art in a
        // deleted folder. The scene is disposed on leaving the try block, before that folder goes.
        ContentFolder.Root = empty;
        try
        {
            using var scene = new UIScene();

            scene.UI.DisplayUIGame();
            scene.UI.DisplayUIGameOver();

            Assert.Equal("Display,Game,GameOver", scene.Stack);
            Assert.Contains(scene.Game.LogLines, line => line.Contains("GameOverPanel.png", StringComparison.Ordinal));
        }
        finally
        {
            ContentFolder.Root = root;
            Directory.Delete(empty, recursive: true);
        }
    }

    [Theory]
    [InlineData(UIController.DeviceOrientationType.Portrait, 480f, 320f)]
    [InlineData(UIController.DeviceOrientationType.Landscape, 320f, 480f)]
    public void Both_orientations_give_the_same_scale_factor(UIController.DeviceOrientationType orientation, float width, float height)
    {
        var scaler = _scene.Refs.Canvas.SceneObject.GetComponent<CanvasScaler>()!;

        _scene.UI.SetDeviceOrientation(orientation);

        Assert.Equal(orientation, _scene.UI.DeviceOrientation);
        Assert.Equal(new System.Numerics.Vector2(width, height), scaler.ReferenceResolution);
        Assert.Equal(0.5f, scaler.MatchWidthOrHeight);
        // With a match of 0.5 the factor is the geometric mean of the two axis ratios. Portrait
        // gives 1280 / 480 × 720 / 320 = 2.667 × 2.25 = 6 and landscape gives 4 × 1.5 = 6, so both
        // end at √6, about 2.449.
        Assert.Equal(MathF.Sqrt(6f), scaler.ComputeScaleFactor(new System.Numerics.Vector2(1280f, 720f)), 0.001f);
    }
}
