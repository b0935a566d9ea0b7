/*
 * Checks the helpers that turn named viewport points into world positions, and the lookup of the
 * main camera. Each test builds a camera under a new headless host with a fixed screen size, so
 * the expected edges follow from simple arithmetic. One table drives the eight point helpers by
 * name, with a switch mapping each name to its call.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Tests.Extensions;

public class CameraExtensionTests
{
    // Half height 5 on a 2:1 screen: the view spans x -10..10 and y -5..5.
    private static Camera MakeCamera(Vector3 position)
    {
        // The host must exist before the scene object, and its screen size sets the view's shape:
        // 1000 / 500 = 2, so a half height of 5 gives a half width of 10.
        _ = new HeadlessHost(new RuntimeOptions { ScreenWidth = 1000, ScreenHeight = 500 });
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        return camera;
    }

    /// <summary>
    /// Expected x and y hold for a camera at x = 0, y = 0; a camera elsewhere shifts them by its
    /// position.
    /// </summary>
    public static TheoryData<string, float, float> Points => new()
    {
        { nameof(CameraExtension.ViewportTopLeftToWorldPoint), -10f, 5f },
        { nameof(CameraExtension.ViewportTopRightToWorldPoint), 10f, 5f },
        { nameof(CameraExtension.ViewportBottomRightToWorldPoint), 10f, -5f },
        { nameof(CameraExtension.ViewportBottomLeftToWorldPoint), -10f, -5f },
        { nameof(CameraExtension.ViewportMiddleTopToWorldPoint), 0f, 5f },
        { nameof(CameraExtension.ViewportMiddleRightToWorldPoint), 10f, 0f },
        { nameof(CameraExtension.ViewportMiddleBottomToWorldPoint), 0f, -5f },
        { nameof(CameraExtension.ViewportMiddleLeftToWorldPoint), -10f, 0f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Viewport_points_map_to_the_view_edges_at_the_near_plane(string helper, float x, float y)
    {
        var camera = MakeCamera(new Vector3(0, 0, -10));
        var point = Call(helper, camera);
        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
        // The point lies on the near plane, not at the camera: the camera's z of -10 plus the near
        // clip distance.
        Assert.Equal(-10f + camera.NearClipPlane, point.Z, 4);
    }

    [Fact]
    public void Points_follow_the_camera_position()
    {
        var camera = MakeCamera(new Vector3(3, -2, -10));
        // The top left offset (-10, 5) plus the camera's (3, -2) gives (-7, 3).
        Assert.Equal(new Vector2(-7, 3), new Vector2(camera.ViewportTopLeftToWorldPoint().X, camera.ViewportTopLeftToWorldPoint().Y));
    }

    [Fact]
    public void Main_is_the_tagged_camera_and_is_forgotten_by_a_new_runtime()
    {
        var camera = MakeCamera(Vector3.Zero);
        Assert.Same(camera, CameraExtension.main);
        // Starting another host is enough to drop the cached camera; it has none of its own, so
        // the lookup gives null.
        _ = new HeadlessHost();
        Assert.Null(CameraExtension.main);
    }

    /// <summary>
    /// The last arm also catches unknown names, so a new row in Points needs its own arm here or it
    /// would run the middle left helper.
    /// </summary>
    private static Vector3 Call(string helper, Camera camera) => helper switch
    {
        nameof(CameraExtension.ViewportTopLeftToWorldPoint) => camera.ViewportTopLeftToWorldPoint(),
        nameof(CameraExtension.ViewportTopRightToWorldPoint) => camera.ViewportTopRightToWorldPoint(),
        nameof(CameraExtension.ViewportBottomRightToWorldPoint) => camera.ViewportBottomRightToWorldPoint(),
        nameof(CameraExtension.ViewportBottomLeftToWorldPoint) => camera.ViewportBottomLeftToWorldPoint(),
        nameof(CameraExtension.ViewportMiddleTopToWorldPoint) => camera.ViewportMiddleTopToWorldPoint(),
        nameof(CameraExtension.ViewportMiddleRightToWorldPoint) => camera.ViewportMiddleRightToWorldPoint(),
        nameof(CameraExtension.ViewportMiddleBottomToWorldPoint) => camera.ViewportMiddleBottomToWorldPoint(),
        _ => camera.ViewportMiddleLeftToWorldPoint(),
    };
}
