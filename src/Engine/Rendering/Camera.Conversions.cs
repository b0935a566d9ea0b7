using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

public sealed partial class Camera
{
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
