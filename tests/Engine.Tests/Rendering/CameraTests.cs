/*
 * Checks the orthographic camera's conversions between world, screen and viewport points, and how
 * Camera.Main is chosen. MakeCamera builds a host with a given screen size and then a camera in
 * it, and the tests compare converted points with positions worked out by hand. The size is half
 * the view's height in world units, and the screen's aspect gives the width. Cameras are
 * registered per runtime, so building another host clears the earlier ones.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(int width, int height, Vector3 position, float size = 5f, string tag = Camera.MainCameraTag)
    {
        // Must come before the camera, since a new host forgets existing cameras. For the same
        // reason a second call to MakeCamera drops the first camera from Camera.Main.
        var host = new HeadlessHost(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height });
        var obj = new SceneObject("camera") { Tag = tag };
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        // Only the camera is returned, so this keeps the host from being collected while the
        // camera is set up.
        GC.KeepAlive(host);
        return camera;
    }

    public static TheoryData<float, float, float, float> ViewportCorners => new()
    {
        // Half height 5 and aspect 2 (1000x500): the view spans x -10..10 and y -5..5.
        { 0f, 1f, -10f, 5f },
        { 1f, 1f, 10f, 5f },
        { 1f, 0f, 10f, -5f },
        { 0f, 0f, -10f, -5f },
        { 0.5f, 1f, 0f, 5f },
        { 1f, 0.5f, 10f, 0f },
        { 0.5f, 0f, 0f, -5f },
        { 0f, 0.5f, -10f, 0f },
    };

    [Theory]
    [MemberData(nameof(ViewportCorners))]
    public void ViewportPointsMapOntoTheOrthographicView(float vx, float vy, float wx, float wy)
    {
        var camera = MakeCamera(1000, 500, new Vector3(0f, 0f, -10f));
        var world = camera.ViewportToWorldPoint(new Vector3(vx, vy, camera.NearClipPlane));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        // Viewport z is the distance in front of the camera, which stands at z -10 and looks
        // towards higher z.
        Assert.Equal(-10f + camera.NearClipPlane, world.Z, 4);

        var back = camera.WorldToViewportPoint(world);
        Assert.Equal(vx, back.X, 4);
        Assert.Equal(vy, back.Y, 4);
        Assert.Equal(camera.NearClipPlane, back.Z, 4);
    }

    [Fact]
    public void ScreenPointsAreMeasuredFromTheBottomLeftAndFollowTheCamera()
    {
        var camera = MakeCamera(1280, 720, new Vector3(3f, -2f, -10f));
        // 720 px over 10 units: 72 px a unit, centred on the camera.
        var screen = camera.WorldToScreenPoint(new Vector3(4f, -2f, 0f));
        // The point is one unit right of the camera, so it lands 72 px right of the screen's
        // middle; its z of 10 is the distance from the camera.
        Assert.Equal(640f + 72f, screen.X, 3);
        Assert.Equal(360f, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 3);

        var world = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 10f));
        // The left edge lies 640 / 72, about 8.89 units, left of x 3, and the bottom edge 5 units
        // below y -2.
        Assert.Equal(3f - 640f / 72f, world.X, 3);
        Assert.Equal(-7f, world.Y, 3);
        Assert.Equal(0f, world.Z, 3);

        // 320 / 1280 is 0.25 and 360 / 720 is 0.5; z passes through unchanged both ways.
        Assert.Equal(new Vector3(0.25f, 0.5f, 1f), camera.ScreenToViewportPoint(new Vector3(320f, 360f, 1f)));
        Assert.Equal(new Vector3(320f, 360f, 1f), camera.ViewportToScreenPoint(new Vector3(0.25f, 0.5f, 1f)));
        Assert.Equal(720, camera.PixelHeight);
        Assert.Equal(720, camera.ScaledPixelHeight);
        Assert.Equal(1280, camera.PixelWidth);
    }

    [Fact]
    public void DrawMatrixAgreesWithWorldToScreenPoint()
    {
        var camera = MakeCamera(800, 600, new Vector3(-1.5f, 2f, -10f), 3f);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        foreach (var p in new[] { new Vector2(0f, 0f), new Vector2(2f, -1f), new Vector2(-4f, 3.5f) })
        {
            // Sprites are drawn through this matrix while other code converts single points, so
            // the two must agree for a camera that is both moved and rolled.
            var viaMatrix = Vector2.Transform(p, camera.WorldToScreenMatrix);
            var viaPoint = camera.WorldToScreenPoint(new Vector3(p, 0f));
            Assert.Equal(viaPoint.X, viaMatrix.X, 2);
            Assert.Equal(viaPoint.Y, viaMatrix.Y, 2);
        }
    }

    [Fact]
    public void RolledCameraTurnsItsView()
    {
        var camera = MakeCamera(1000, 1000, new Vector3(0f, 0f, -10f));
        // A quarter turn points the camera's own x axis along world y, so the right edge, 5 units
        // out on a square screen, is found at (0, 5).
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // The right edge of the view now points up the world.
        var right = camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 0f));
        Assert.Equal(0f, right.X, 4);
        Assert.Equal(5f, right.Y, 4);
    }

    [Fact]
    public void MainIsTheEnabledTaggedCameraElseAnyEnabledOne()
    {
        var other = MakeCamera(100, 100, Vector3.Zero, tag: "Untagged");
        Assert.Same(other, Camera.Main);

        // Added directly, because MakeCamera would start a new runtime and forget the first
        // camera.
        var main = new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Same(other, Camera.Main);
        // Deactivating the object rules its camera out just as disabling the component does.
        other.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void NewRuntimeForgetsTheCamerasOfTheLastOne()
    {
        MakeCamera(100, 100, Vector3.Zero);
        Assert.NotNull(Camera.Main);
        _ = new HeadlessHost();
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void SizeMustBePositive()
    {
        var camera = MakeCamera(100, 100, Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = 0f);
        // The rejected value must leave the old size in place.
        Assert.Equal(5f, camera.OrthographicSize);
    }
}
