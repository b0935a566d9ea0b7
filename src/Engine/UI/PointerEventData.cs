using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>One pointer (a finger or the mouse) as the event system follows it from press to release.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger id, or <see cref="MouseId"/> for the mouse.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Id used for the mouse when no touches are reported.</summary>
    public const int MouseId = -1;

    /// <summary>Screen position in pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel movement this frame.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The click target of the press, if any.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object receiving the drag, if any.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object hit at the press.</summary>
    public SceneObject? PressRaycast { get; internal set; }

    /// <summary>The topmost hit object under the pointer now.</summary>
    public SceneObject? CurrentRaycast { get; internal set; }

    /// <summary>The object the pointer hovers (mouse only).</summary>
    public SceneObject? Hovered { get; internal set; }

    internal SceneObject? DownHandler { get; set; }

    internal bool EligibleForClick { get; set; }

    internal void Reset()
    {
        Delta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        IsPressed = false;
        Dragging = false;
        PointerPress = null;
        PointerDrag = null;
        PressRaycast = null;
        DownHandler = null;
        EligibleForClick = false;
    }
}
