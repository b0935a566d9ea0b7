/*
 * Checks the scene that PlayerSceneBuilder makes: the camera, the cowboy with his bars and shadow,
 * and the touch controls. Each test gets a fresh RunRig, whose constructor builds screens, world
 * and player on a 1280 by 720 screen and steps one frame. Tests that only look at the built scene
 * start there. The one that walks and attacks calls StartRun first and then drives the rig's host
 * with mouse events and frame steps.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class PlayerSceneBuilderTests : IDisposable
{
    private readonly RunRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private PlayerSceneReferences Scene => _rig.Scene;

    /// <summary>
    /// Averages two opposite corners, so the result is the middle of the rectangle wherever its
    /// pivot lies. Corners at (1100, 40) and (1200, 140) give (1150, 90).
    /// </summary>
    private static Vector2 ScreenCentre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) * 0.5f;
    }

    [Fact]
    public void The_camera_is_the_main_one_and_follows_inside_the_field()
    {
        Assert.Same(Scene.Camera, Camera.Main);
        Assert.Equal(PlayerSceneBuilder.CameraStart, Scene.Camera.Transform.Position);
        Assert.Equal(PlayerSceneBuilder.CameraOrthographicSize, Scene.Camera.OrthographicSize);
        Assert.Same(Scene.Player.SceneObject, Scene.CameraController.PlayerObject);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(600, 800)]
    [InlineData(1900, 600)]
    public void Following_the_cowboy_to_either_side_the_view_ends_at_the_field_side(int width, int height)
    {
        // The size is set before any stepping, because the aspect ratio decides how wide the view
        // is and so how far the camera may travel.
        _rig.Host.SetScreenSize(width, height);
        foreach (var side in new[] { -1f, 1f })
        {
            Scene.Player.Transform.Position = new Vector3(side * 30f, 0f, 0f);
            _rig.Host.Step(240);

            var camera = Scene.Camera;
            // The orthographic size is half the view's height, so multiplying by the aspect gives
            // half its width. Adding that towards the tested side gives the world X of the view's
            // edge.
            var edge = camera.Transform.Position.X + side * camera.OrthographicSize * camera.Aspect;
            // Multiplying by side turns the left edge positive, so one range serves both sides.
            // The edge may stop up to 0.05 short of the field side but hardly pass it.
            Assert.InRange(edge * side, WorldSceneBuilder.FieldMaxX - 0.05f, WorldSceneBuilder.FieldMaxX + 0.01f);
        }
    }

    [Fact]
    public void The_cowboy_starts_whole_with_his_bars_and_shadow_under_him()
    {
        var player = Scene.Player;
        Assert.Same(player, PlayerController.Instance);
        Assert.Equal(50f, player.Health);
        Assert.Equal(1f, player.HealthBarFill!.Transform.LocalScale.X);
        Assert.True(player.ShadowFlipper!.Transform.Position.Y < player.Transform.Position.Y - 0.5f);
        Assert.True(player.HealthBarContainerTransform!.Position.Y > player.Transform.Position.Y + 0.5f);
        Assert.False(Scene.Lasso.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_controls_sit_on_the_controls_layer_in_the_bottom_corners()
    {
        Assert.Same(_rig.Ui.Controls, Scene.Joystick.Transform.Parent);
        Assert.Same(_rig.Ui.Controls, Scene.AttackButton.Transform.Parent);
        Assert.Equal(JoystickController.JoystickType.Basic, Scene.Joystick.CurrentJoystickType);
        var stick = Scene.Joystick.BaseCenter;
        var attack = ScreenCentre(Scene.AttackButton.SceneObject.RectTransform!);
        // The limits 640 and 360 are half of the rig's 1280 by 720 screen.
        Assert.True(stick.X < 640f && stick.Y < 360f);
        Assert.True(attack.X > 640f && attack.Y < 360f);
    }

    [Fact]
    public void The_mouse_on_the_stick_walks_the_cowboy_and_a_click_on_the_attack_control_fires()
    {
        _rig.StartRun();
        // The pointer is moved before the button goes down, so the press lands 60 to the right of
        // the stick's centre and is held there for half a second.
        _rig.Host.MouseMove(Scene.Joystick.BaseCenter + new Vector2(60f, 0f));
        _rig.Host.MouseDown();
        _rig.Host.StepSeconds(0.5);
        _rig.Host.MouseUp();
        _rig.Host.Step();
        Assert.True(Scene.Player.Transform.Position.X > 0.5f);
        Assert.False(Scene.Joystick.HasInput());

        // This wait alone outlasts the two-second charge, so the super is ready however much had
        // built up during the walk.
        _rig.Host.StepSeconds(2.1);
        Assert.True(Scene.Player.Super.SuperEnabled);
        _rig.Host.MouseMove(ScreenCentre(Scene.AttackButton.SceneObject.RectTransform!));
        _rig.Host.MouseDown();
        _rig.Host.Step();
        _rig.Host.MouseUp();
        _rig.Host.Step();

        Assert.False(Scene.Player.Super.SuperEnabled);
        Assert.Single(Scene.Player.BombObjectList);
        // The click must reach the attack control without also being taken as a push on the stick.
        Assert.False(Scene.Joystick.HasInput());
    }
}
