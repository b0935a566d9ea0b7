/*
 * Moves the scrolled content over time and converts its place to and from a 0 to 1 position.
 * Bounds measures view and content in the view's local space; CalculateOffset turns that into the
 * correction at the ends, and Normalized and SetNormalized into the position. Each LateUpdate
 * glides or springs the content when no drag is active, samples the velocity while one is, then
 * reports a changed position. The drag handlers share _velocity and _dragging with it, so the
 * speed sampled during a drag drives the glide after release.
 */
using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

public sealed partial class ScrollRect
{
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
        // Content at rest inside its ends skips this step. A drag places the content itself, so
        // gliding at the same time would fight the pointer.
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            position.X = Glide(position.X, offset.X, ref _velocity.X, dt);
            position.Y = Glide(position.Y, offset.Y, ref _velocity.Y, dt);
            if (MovementType == MovementType.Clamped)
            {
                // Corrects the step just computed before it is applied, so clamped content isn't
                // placed past an end.
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / dt;
            // Blends in part of the newest speed to even out jerky pointer movement: a 0.016 s
            // frame takes 16 percent of it, and a frame of 0.1 s or longer takes it whole.
            _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1f, dt * 10f));
        }
        // Must follow the speed measurement, which needs the position from the previous
        // LateUpdate.
        _previousPosition = Content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (normalized != _lastNotified)
        {
            // The stored value starts as NaN, which differs from everything, so the first pass
            // records a position without raising the event.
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
        // Past an end the spring replaces the inertia glide, but it starts from the same velocity,
        // so the motion carries over smoothly.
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
            // Raising the rate to dt makes the slowdown independent of frame rate: at 0.135, a
            // speed of 1000 falls to 135 after one second, however many frames that takes. Speeds
            // under 1 are cut to zero because the decay alone would only creep towards it.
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
        // Approximates exp(-x) and stays between 0 and 1 for any positive step, so a long frame
        // can't make the spring blow up. With a smooth time of 0.1 and dt of 0.016, x is 0.32 and
        // decay about 0.726.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // True when the result has reached or crossed the target from either side; it then lands
        // exactly there and stops.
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
            // Bounds makes the content at least as large as the view, so only one end can show a
            // gap. With a view of 0 to 100 and content at 20 to 220, the offset is -20.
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
        // With nothing hidden there is no range to divide by, so the answer is just one end or the
        // other.
        if (hidden <= 0f)
        {
            return Axis(viewMin, axis) > Axis(min, axis) ? 1f : 0f;
        }
        // For a view of 0 to 100 and content at -50 to 250, 200 units are hidden and 50 of them
        // lie before the view, giving 0.25.
        return (Axis(viewMin, axis) - Axis(min, axis)) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null || !Bounds(out var viewMin, out var viewMax, out var min, out var max))
        {
            return;
        }
        float hidden = Axis(max - min, axis) - Axis(viewMax - viewMin, axis);
        // Inverts Normalized: 0.25 with 200 hidden units puts the content's low edge 50 below the
        // view's. The value isn't limited to 0 to 1 here.
        float wantedMin = Axis(viewMin, axis) - value * hidden;
        float move = wantedMin - Axis(min, axis);
        if (MathF.Abs(move) > 0.0001f)
        {
            var position = Content.AnchoredPosition;
            Content.AnchoredPosition = axis == 0 ? position with { X = position.X + move } : position with { Y = position.Y + move };
        }
        // Ends any glide on this axis, which would otherwise carry the content away from the
        // position just set; the other axis keeps its speed.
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
        // A view matrix without an inverse, such as one scaled to zero, can't be measured against;
        // callers then get false and leave the content where it is.
        if (Content is null || !Matrix4x4.Invert(view.LocalToWorldMatrix, out var toView))
        {
            return false;
        }
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        Content.GetWorldCorners(corners);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        // Takes the extremes of all four corners, because rotated or flipped content has no fixed
        // lowest or highest corner.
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
            // The pivot shares out the missing size: content 40 wide in a view of 100 grows by 60,
            // split 30 and 30 at pivot 0.5, or wholly on the high side at pivot 0.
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
