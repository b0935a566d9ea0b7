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
