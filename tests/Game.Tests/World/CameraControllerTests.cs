/*
 * Checks how the camera trails the player: a margin in which it holds still, a gradual catch-up
 * outside it, and bounds that it may not leave. The constructor sets up one camera and one player
 * on a headless host, and each test then places the objects and steps frames.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class CameraControllerTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _player = new("Player");
    private readonly CameraController _camera;

    public CameraControllerTests()
    {
        _camera = new SceneObject("Camera").AddComponent<CameraController>();
        _camera.PlayerObject = _player;
        _camera.Margin = new Vector2(1.5f, 1f);
        // Both bounds have the same height, 1, which pins the camera vertically; sideways it may
        // range from -8 to 8.
        _camera.MinBounds = new Vector2(-8f, 1f);
        _camera.MaxBounds = new Vector2(8f, 1f);
        _camera.Transform.Position = new Vector3(0f, 1f, -10f);
        _host.Step();
    }

    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(-1.4f, 0f)]
    // Just outside the margin the camera closes 8/60 of the gap in one frame.
    [InlineData(2f, 2f * 8f / 60f)]
    [InlineData(-4f, -4f * 8f / 60f)]
    public void The_camera_moves_only_when_the_player_leaves_the_margin(float playerX, float cameraX)
    {
        _player.Transform.Position = new Vector3(playerX, 3f, 0f);

        _host.Step();

        Assert.Equal(cameraX, _camera.Transform.Position.X, 1e-4f);
        // It never follows vertically and keeps its depth.
        Assert.Equal(1f, _camera.Transform.Position.Y);
        Assert.Equal(-10f, _camera.Transform.Position.Z);
    }

    [Fact]
    public void Following_stops_at_the_bounds()
    {
        // The player stands at twice the bound, so without the limit three seconds of following
        // would carry the camera well past 8.
        _player.Transform.Position = new Vector3(16f, 0f, 0f);

        _host.StepSeconds(3.0);

        Assert.Equal(8f, _camera.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_camera_outside_the_bounds_is_pulled_in_on_the_next_frame_on_both_axes()
    {
        _camera.Transform.Position = new Vector3(-20f, 7f, -10f);
        // The player shares the camera's X, so following has no gap to close and the bounds alone
        // account for the move. X goes from -20 to -8 and Y from 7 to 1 in a single frame, while
        // the depth stays.
        _player.Transform.Position = new Vector3(-20f, 0f, 0f);

        _host.Step();

        Assert.Equal(new Vector3(-8f, 1f, -10f), _camera.Transform.Position);
    }
}
