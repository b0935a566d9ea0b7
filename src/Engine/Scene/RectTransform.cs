using System.Drawing;
using System.Numerics;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine;

/// <summary>
/// A transform for UI: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own), an anchored position and a size delta, all in canvas units.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Relayout(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Relayout(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Relayout(ref _pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbLocalPosition();
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            WriteLocalPosition();
        }
    }

    /// <summary>Size minus the size of the anchor rectangle.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Relayout(ref _sizeDelta, value);
    }

    private Vector2 _writtenLocal;

    /// <summary>Anchored position and depth (the local z).</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y);
            WriteLocalPosition(value.Z);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => RectMath.OffsetMin(AnchoredPosition, _sizeDelta, _pivot);
        set
        {
            var position = AnchoredPosition;
            RectMath.SetOffsetMin(ref position, ref _sizeDelta, _pivot, value);
            AnchoredPosition = position;
            MarkRectChanged();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => RectMath.OffsetMax(AnchoredPosition, _sizeDelta, _pivot);
        set
        {
            var position = AnchoredPosition;
            RectMath.SetOffsetMax(ref position, ref _sizeDelta, _pivot, value);
            AnchoredPosition = position;
            MarkRectChanged();
        }
    }

    /// <summary>The rectangle in its own local space: x, y is the lower-left corner relative to the pivot.</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => RectMath.Size(ParentSize(), _anchorMin, _anchorMax, _sizeDelta);

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize();
        var delta = _sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            delta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        }
        SizeDelta = delta;
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.Left, r.Top, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.Left, r.Top + r.Height, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.Left + r.Width, r.Top + r.Height, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.Left + r.Width, r.Top, 0f), m);
    }

    /// <summary>
    /// Converts a screen point (pixels, origin bottom-left) to this rectangle's local space. Screen
    /// canvases place their world space on the screen's pixels, so this is the inverse world matrix.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(LocalToWorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        localPoint = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether a screen point falls inside the rectangle (edges included).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!ScreenPointToLocalPoint(screenPoint, out var p))
        {
            return false;
        }
        var r = Rect;
        return p.X >= r.Left && p.X <= r.Right && p.Y >= r.Top && p.Y <= r.Bottom;
    }

    // What changed since the last UI pass. Changed: the rectangle's own size or place, so everything
    // below is placed again. Pending: something on or below it, so its size fitter and layout group run
    // again. A new rectangle starts with both.
    internal bool LayoutChanged { get; set; } = true;

    internal bool LayoutPending { get; set; } = true;

    // True while the UI pass works below this rectangle: marks from there stop here, the pass sees them.
    internal bool LayoutVisiting { get; set; }

    /// <summary>How often the UI pass has laid this rectangle out.</summary>
    internal int TimesLaidOut { get; set; }

    // The pass's own placing is no change for the layout.
    private bool _placing;

    /// <summary>Asks the next UI pass to run the size fitters and layout groups from here up to the canvas.</summary>
    internal void MarkLayoutDirty()
    {
        LayoutPending = true;
        for (var t = Parent as RectTransform; t != null && !t.LayoutVisiting; t = t.Parent as RectTransform)
        {
            t.LayoutPending = true;
        }
    }

    /// <summary>Like <see cref="MarkLayoutDirty"/>, and everything below this rectangle is placed again.</summary>
    internal void MarkRectChanged()
    {
        LayoutChanged = true;
        MarkLayoutDirty();
    }

    /// <summary>Brings the local position in line with the parent's current size (the UI pass calls this top-down).</summary>
    internal void RefreshLayout()
    {
        _placing = true;
        AbsorbLocalPosition();
        WriteLocalPosition();
        _placing = false;
    }

    protected override void OnParentChanged()
    {
        RefreshLayout();
        MarkRectChanged();
    }

    // A move, turn or scale marks the way up, so a layout group above puts a child it places back.
    protected override void OnChanged()
    {
        if (!_placing)
        {
            MarkLayoutDirty();
        }
    }

    protected override void OnChildrenChanged() => MarkLayoutDirty();

    private void Relayout(ref Vector2 field, Vector2 value)
    {
        AbsorbLocalPosition();
        bool changed = field != value;
        field = value;
        WriteLocalPosition();
        if (changed)
        {
            MarkRectChanged();
        }
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p)
        {
            return Vector2.Zero;
        }
        var size = p.Size;
        var min = -p._pivot * size;
        return RectMath.AnchorReference(min, size, _anchorMin, _anchorMax, _pivot);
    }

    // A local position moved by the game (a world-position tween, a pivot helper) becomes the
    // new anchored position.
    private void AbsorbLocalPosition()
    {
        var local = LocalPosition;
        if (local.X == _writtenLocal.X && local.Y == _writtenLocal.Y)
        {
            return;
        }
        _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
        _writtenLocal = new Vector2(local.X, local.Y);
    }

    private void WriteLocalPosition() => WriteLocalPosition(LocalPosition.Z);

    private void WriteLocalPosition(float z)
    {
        var p = AnchorReference() + _anchoredPosition;
        _writtenLocal = p;
        var local = new Vector3(p, z);
        // Unchanged rectangles stay unchanged, so nothing listening sees a move each frame.
        if (local != LocalPosition)
        {
            LocalPosition = local;
        }
    }
}

// The local position of a rectangle is its pivot in the parent's rectangle space: the anchor
// reference plus the anchored position. Both are kept in step, whichever one the game sets.
