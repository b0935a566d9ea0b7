using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Game.Extensions;

/// <summary>The main camera, and the world points of the corners and edge midpoints of a camera's view.</summary>
public static class CameraExtension
{
    private static Camera? _main;

    // A new runtime (a new host or test) has its own cameras.
    static CameraExtension() => InstanceRegistry.Register(() => _main = null);

    /// <summary>The main camera, taken once when first asked for (asked again while there is none).</summary>
    public static Camera? main => _main is { IsDestroyed: false } ? _main : _main = Camera.Main;

    /// <summary>The world point of viewport (0, 1) at the near clip plane.</summary>
    public static Vector3 ViewportTopLeftToWorldPoint(this Camera camera) => AtNearPlane(camera, 0f, 1f);

    /// <summary>The world point of viewport (1, 1) at the near clip plane.</summary>
    public static Vector3 ViewportTopRightToWorldPoint(this Camera camera) => AtNearPlane(camera, 1f, 1f);

    /// <summary>The world point of viewport (1, 0) at the near clip plane.</summary>
    public static Vector3 ViewportBottomRightToWorldPoint(this Camera camera) => AtNearPlane(camera, 1f, 0f);

    /// <summary>The world point of viewport (0, 0) at the near clip plane.</summary>
    public static Vector3 ViewportBottomLeftToWorldPoint(this Camera camera) => AtNearPlane(camera, 0f, 0f);

    /// <summary>The world point of viewport (0.5, 1) at the near clip plane.</summary>
    public static Vector3 ViewportMiddleTopToWorldPoint(this Camera camera) => AtNearPlane(camera, 0.5f, 1f);

    /// <summary>The world point of viewport (1, 0.5) at the near clip plane.</summary>
    public static Vector3 ViewportMiddleRightToWorldPoint(this Camera camera) => AtNearPlane(camera, 1f, 0.5f);

    /// <summary>The world point of viewport (0.5, 0) at the near clip plane.</summary>
    public static Vector3 ViewportMiddleBottomToWorldPoint(this Camera camera) => AtNearPlane(camera, 0.5f, 0f);

    /// <summary>The world point of viewport (0, 0.5) at the near clip plane.</summary>
    public static Vector3 ViewportMiddleLeftToWorldPoint(this Camera camera) => AtNearPlane(camera, 0f, 0.5f);

    private static Vector3 AtNearPlane(Camera camera, float x, float y) =>
        camera.ViewportToWorldPoint(new Vector3(x, y, camera.NearClipPlane));
}
