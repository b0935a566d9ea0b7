using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// Something the world draw pass draws: sprites and particle systems. Renderers are drawn by
/// <see cref="SortingOrder"/> (higher in front), then by depth (nearer the camera, lower z, in front),
/// then in the order they were enabled.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Draw order among renderers; higher values are drawn in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Depth used for ordering within a sorting order; null takes the transform's world z.</summary>
    public float? DepthOverride { get; set; }

    /// <summary>The depth the draw pass sorts by: lower is nearer the camera and drawn later.</summary>
    public float Depth => DepthOverride ?? Transform.Position.Z;

    /// <summary>Whether the renderer was inside the main camera's view at the last draw.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Whether the world collector holds this renderer.</summary>
    internal bool Registered { get; set; }

    /// <summary>The 2D transform of this object's world matrix (x, y only).</summary>
    protected Matrix3x2 WorldMatrix2D
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>Adds this renderer's commands to <paramref name="world"/>; <paramref name="view"/> is the camera's world rectangle for culling. Returns whether anything was visible.</summary>
    internal abstract bool Collect(List<DrawCommand> world, in ViewRect view);

    /// <inheritdoc />
    protected internal override void OnEnable() => WorldDrawCollector.For(EngineRuntime.Current).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsVisible = false;
        WorldDrawCollector.For(EngineRuntime.Current).Remove(this);
    }
}
