using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// A view onto a larger content that the player drags, horizontally, vertically or both; it glides
/// on after release (inertia) and springs back when pulled past an end (elastic edges).
/// </summary>
public sealed partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _lastNotified = new(float.NaN, float.NaN);

    /// <summary>The moving content.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the ends.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    /// <summary>Called with the normalised position whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Whether a drag is in progress.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Stops the glide.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from the press, so the content stays under the finger despite the drag threshold.
        if (Content is null || !ViewRect.ScreenPointToLocalPoint(eventData.PressPosition, out _pointerStart))
        {
            return;
        }
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !ViewRect.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Size;
            position.X -= offset.X == 0f ? 0f : RubberDelta(offset.X, view.X);
            position.Y -= offset.Y == 0f ? 0f : RubberDelta(offset.Y, view.Y);
        }
        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }
        var delta = eventData.ScrollDelta;
        // One wheel moves a single-axis view along its own axis.
        if (Horizontal && !Vertical)
        {
            delta = new Vector2(-delta.Y, 0f);
        }
        var position = Content.AnchoredPosition - delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>Whether a keyboard or gamepad selection inside scrolls the view to show it (off where pages follow it themselves).</summary>
    public bool KeepSelectionInView { get; set; } = true;

    /// <summary>
    /// Moves the content the least that shows <paramref name="target"/>, one of its descendants, whole
    /// in the view (its top or left end when it is bigger than the view), never past the content's ends.
    /// </summary>
    public void ScrollIntoView(RectTransform target)
    {
        if (Content is null || !IsActiveAndEnabled || !target.IsChildOf(Content)
            || !Matrix4x4.Invert(ViewRect.LocalToWorldMatrix, out var toView))
        {
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var view = ViewRect.Rect;
        var shift = new Vector2(
            Horizontal ? Fit(min.X, max.X, view.Left, view.Right, keepHigh: false) : 0f,
            Vertical ? Fit(min.Y, max.Y, view.Top, view.Bottom, keepHigh: true) : 0f);
        if (shift == Vector2.Zero)
        {
            return;
        }
        var position = Content.AnchoredPosition + shift;
        if (MovementType != MovementType.Unrestricted)
        {
            position += CalculateOffset(shift);
        }
        _velocity = Vector2.Zero;
        SetContentAnchoredPosition(position);
    }

    // How far to move a span so it lies within the view's span; a span too big keeps one end in view.
    private static float Fit(float min, float max, float viewMin, float viewMax, bool keepHigh)
    {
        if (max - min > viewMax - viewMin)
        {
            return keepHigh ? viewMax - max : viewMin - min;
        }
        return min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    // Pulling past an end moves the content less and less, never more than the view's size.
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }
        var current = Content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }
        if (!Vertical)
        {
            position.Y = current.Y;
        }
        if (position != current)
        {
            Content.AnchoredPosition = position;
        }
    }
}
