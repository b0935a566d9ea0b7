using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// The root of a UI tree. Each frame it takes the screen's size (divided by the scale factor of a
/// canvas scaler on its object) as its rectangle and draws its tree in sibling order, children
/// after parents. Canvases with a higher sorting order draw later, on top.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Overlay, camera or world placement.</summary>
    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>Higher orders draw later and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The camera a camera-space canvas renders through; it fills the window, so the canvas still draws in screen pixels.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit, as applied this frame.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"\"{Name}\" needs a UI object (SceneObject.CreateUI) for a canvas.");

    /// <summary>Whether the canvas draws in screen pixels.</summary>
    public bool IsScreenSpace => RenderMode != CanvasRenderMode.WorldSpace;

    protected internal override void OnEnable()
    {
        UISystem.For(SceneObject.Runtime).Add(this);
        // Changes made while the canvas was off went unseen.
        SceneObject.RectTransform?.MarkRectChanged();
        // Sized at once, so children read the right rectangle before the first frame is drawn.
        FitToScreen(SceneObject.Runtime.ScreenWidth, SceneObject.Runtime.ScreenHeight);
    }

    /// <summary>Runs size fitters and layout groups and places every rectangle of every canvas now, instead of at the end of the frame.</summary>
    public static void ForceUpdateCanvases() => UISystem.For(EngineRuntime.Current).UpdateLayout(full: true);

    protected internal override void OnDisable() => UISystem.For(SceneObject.Runtime).Remove(this);

    /// <summary>Sizes and places the root rectangle on the screen for this frame.</summary>
    internal void FitToScreen(int width, int height)
    {
        if (!IsScreenSpace)
        {
            return;
        }
        var screen = new Vector2(width, height);
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        float scale = scaler is { Enabled: true } ? scaler.ComputeScaleFactor(screen) : 1f;
        var rect = RectTransform;
        if (scale != ScaleFactor)
        {
            // Text is measured at the drawn size, so every preferred size below may change.
            ScaleFactor = scale;
            rect.MarkRectChanged();
        }
        var size = screen / scale;
        if (rect.SizeDelta != size || rect.AnchorMin != rect.AnchorMax)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = size;
        }
        if (rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }
        var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f);
        if (rect.LocalScale != localScale)
        {
            rect.LocalScale = localScale;
        }
        var centre = new Vector3(screen * 0.5f, 0f);
        if (Vector3.DistanceSquared(rect.Position, centre) > 1e-6f)
        {
            rect.Position = centre;
        }
        if (rect.LocalRotation != Quaternion.Identity && rect.Parent is null)
        {
            rect.LocalRotation = Quaternion.Identity;
        }
    }

    private static float NonZero(float v) => v == 0f ? 1f : v;
}
