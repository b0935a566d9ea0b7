using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// A view onto a larger content that the player drags, horizontally, vertically or both; it glides
/// on after release (inertia) and springs back when pulled past an end (elastic edges).
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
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

    /// <summary>The content's position along both axes: 0 at the left or bottom end, 1 at the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>The horizontal part of <see cref="NormalizedPosition"/>.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>The vertical part of <see cref="NormalizedPosition"/>.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(value, 1);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            position.X = Glide(position.X, offset.X, ref _velocity.X, dt);
            position.Y = Glide(position.Y, offset.Y, ref _velocity.Y, dt);
            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (normalized != _lastNotified)
        {
            bool first = float.IsNaN(_lastNotified.X);
            _lastNotified = normalized;
            if (!first)
            {
                OnValueChanged.Invoke(normalized);
            }
        }
    }

    private float Glide(float position, float offset, ref float velocity, float dt)
    {
        if (MovementType == MovementType.Elastic && offset != 0f)
        {
            float target = position + offset;
            float result = SmoothDamp(position, target, ref velocity, MathF.Max(0.0001f, Elasticity), dt);
            if (MathF.Abs(velocity) < 1f)
            {
                velocity = 0f;
            }
            return result;
        }
        if (Inertia)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1f)
            {
                velocity = 0f;
            }
            return position + velocity * dt;
        }
        velocity = 0f;
        return position;
    }

    // A critically damped spring towards the target that never overshoots it.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    // How far the content (moved by delta) must move back to sit inside the view.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || !Bounds(out var viewMin, out var viewMax, out var min, out var max))
        {
            return Vector2.Zero;
        }
        min += delta;
        max += delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = min.X > viewMin.X ? viewMin.X - min.X : max.X < viewMax.X ? viewMax.X - max.X : 0f;
        }
        if (Vertical)
        {
            offset.Y = max.Y < viewMax.Y ? viewMax.Y - max.Y : min.Y > viewMin.Y ? viewMin.Y - min.Y : 0f;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        if (!Bounds(out var viewMin, out var viewMax, out var min, out var max))
        {
            return 0f;
        }
        float hidden = Axis(max - min, axis) - Axis(viewMax - viewMin, axis);
        if (hidden <= 0f)
        {
            return Axis(viewMin, axis) > Axis(min, axis) ? 1f : 0f;
        }
        return (Axis(viewMin, axis) - Axis(min, axis)) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null || !Bounds(out var viewMin, out var viewMax, out var min, out var max))
        {
            return;
        }
        float hidden = Axis(max - min, axis) - Axis(viewMax - viewMin, axis);
        float wantedMin = Axis(viewMin, axis) - value * hidden;
        float move = wantedMin - Axis(min, axis);
        if (MathF.Abs(move) > 0.0001f)
        {
            var position = Content.AnchoredPosition;
            Content.AnchoredPosition = axis == 0 ? position with { X = position.X + move } : position with { Y = position.Y + move };
        }
        _velocity = axis == 0 ? _velocity with { X = 0f } : _velocity with { Y = 0f };
    }

    // The view's rectangle and the content's bounds, both in the view's local space. Content
    // smaller than the view counts as the view's size, placed by the content's pivot.
    private bool Bounds(out Vector2 viewMin, out Vector2 viewMax, out Vector2 min, out Vector2 max)
    {
        var view = ViewRect;
        var r = view.Rect;
        viewMin = new Vector2(r.Left, r.Top);
        viewMax = new Vector2(r.Right, r.Bottom);
        min = max = Vector2.Zero;
        if (Content is null || !Matrix4x4.Invert(view.LocalToWorldMatrix, out var toView))
        {
            return false;
        }
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        Content.GetWorldCorners(corners);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var size = max - min;
        var viewSize = viewMax - viewMin;
        var pivot = Content.Pivot;
        if (size.X < viewSize.X)
        {
            float grow = viewSize.X - size.X;
            min.X -= grow * pivot.X;
            max.X += grow * (1f - pivot.X);
        }
        if (size.Y < viewSize.Y)
        {
            float grow = viewSize.Y - size.Y;
            min.Y -= grow * pivot.Y;
            max.Y += grow * (1f - pivot.Y);
        }
        return true;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
