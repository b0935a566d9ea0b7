using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its transform's position. It fills the screen;
/// screen points are pixels from the bottom-left corner, viewport points 0..1 across the view, y up.
/// Points given to the world conversions carry in z their distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> EnabledCameras = new();
    private float _orthographicSize = 5f;

    static Camera()
    {
        InstanceRegistry.Register(EnabledCameras.Clear);
    }

    /// <summary>The enabled camera tagged "MainCamera" (else the first enabled camera), or null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? fallback = null;
            foreach (var camera in EnabledCameras)
            {
                if (camera.SceneObject.Tag == MainCameraTag)
                {
                    return camera;
                }

                fallback ??= camera;
            }

            return fallback;
        }
    }

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The orthographic size must be positive.");
    }

    /// <summary>Always true: this engine only has orthographic cameras.</summary>
    public bool Orthographic => true;

    /// <summary>The colour the screen is cleared to before the world is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Distance of the near clip plane in front of the camera.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance of the far clip plane in front of the camera.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Width of the view in pixels (the whole screen).</summary>
    public int PixelWidth => Screen.Width;

    /// <summary>Height of the view in pixels (the whole screen).</summary>
    public int PixelHeight => Screen.Height;

    /// <summary>Width in pixels after render scaling; there is none, so the pixel width.</summary>
    public int ScaledPixelWidth => PixelWidth;

    /// <summary>Height in pixels after render scaling; there is none, so the pixel height.</summary>
    public int ScaledPixelHeight => PixelHeight;

    /// <summary>Width over height of the view.</summary>
    public float Aspect => (float)PixelWidth / Math.Max(1, PixelHeight);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * _orthographicSize);

    /// <summary>The world-space rectangle the camera sees (min and max corners).</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var a = ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
            var b = ViewportToWorldPoint(new Vector3(1f, 0f, 0f));
            var c = ViewportToWorldPoint(new Vector3(0f, 1f, 0f));
            var d = ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
            var min = Vector2.Min(Vector2.Min(Flat(a), Flat(b)), Vector2.Min(Flat(c), Flat(d)));
            var max = Vector2.Max(Vector2.Max(Flat(a), Flat(b)), Vector2.Max(Flat(c), Flat(d)));
            return (min, max);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (!EnabledCameras.Contains(this))
        {
            EnabledCameras.Add(this);
        }

        WorldDrawCollector.For(EngineRuntime.Current);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => EnabledCameras.Remove(this);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Maps world (x, y) to screen pixels (origin bottom-left) for drawing.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var position = Transform.Position;
            var scale = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-position.X, -position.Y)
                * Matrix3x2.CreateRotation(-RollRadians)
                * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateTranslation(PixelWidth * 0.5f, PixelHeight * 0.5f);
        }
    }

    // Rotation about the view axis; a 2D camera has no other.
    private float RollRadians
    {
        get
        {
            var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
            return MathF.Atan2(right.Y, right.X);
        }
    }

    /// <summary>Viewport point (0..1, z = distance in front) to world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfHeight = _orthographicSize;
        var halfWidth = halfHeight * Aspect;
        var local = new Vector3((viewport.X * 2f - 1f) * halfWidth, (viewport.Y * 2f - 1f) * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>World point to viewport point (0..1 across the view, z = distance in front of the camera).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var halfHeight = _orthographicSize;
        var halfWidth = halfHeight * Aspect;
        return new Vector3(local.X / halfWidth * 0.5f + 0.5f, local.Y / halfHeight * 0.5f + 0.5f, local.Z);
    }

    /// <summary>Screen pixel point to world point (z = distance in front of the camera).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>World point to screen pixels (z = distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Screen pixels to viewport point; z passes through.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Math.Max(1, PixelWidth), screen.Y / Math.Max(1, PixelHeight), screen.Z);

    /// <summary>Viewport point to screen pixels; z passes through.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
}
