using System.Numerics;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A value between a minimum and a maximum, set by tapping or dragging along the control.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The filled part; its anchors follow the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob; its anchors sit at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The way the value grows.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>The smallest value.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The largest value.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Whether the value snaps to integers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, clamped (and rounded for whole numbers); listeners hear each change.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value mapped to 0..1 between the minimum and maximum.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How much of the range one keyboard or gamepad step moves the value.</summary>
    public float NavigationStep { get; set; } = 0.1f;

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <summary>A step along the slider's own axis moves the knob that way; at an end the selection moves on.</summary>
    public override bool OnNavigate(NavigateDirection direction)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return false;
        }
        int towardsMax = (Direction, direction) switch
        {
            (SliderDirection.LeftToRight, NavigateDirection.Right) or (SliderDirection.RightToLeft, NavigateDirection.Left) => 1,
            (SliderDirection.LeftToRight, NavigateDirection.Left) or (SliderDirection.RightToLeft, NavigateDirection.Right) => -1,
            (SliderDirection.BottomToTop, NavigateDirection.Up) or (SliderDirection.TopToBottom, NavigateDirection.Down) => 1,
            (SliderDirection.BottomToTop, NavigateDirection.Down) or (SliderDirection.TopToBottom, NavigateDirection.Up) => -1,
            _ => 0,
        };
        if (towardsMax == 0)
        {
            return false;
        }
        float step = MathF.Abs(_maxValue - _minValue) * NavigationStep;
        if (_wholeNumbers)
        {
            step = MathF.Max(1f, MathF.Round(step));
        }
        float before = _value;
        Value = _value + MathF.Sign(_maxValue - _minValue) * towardsMax * step;
        return _value != before;
    }

    private void SetFromPointer(Vector2 screen)
    {
        // The track is the area the fill or handle moves in, else the slider itself.
        var track = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? (RectTransform)Transform;
        if (!track.ScreenPointToLocalPoint(screen, out var local))
        {
            return;
        }
        var rect = track.Rect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal
            ? (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1f - t;
        }
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        // Not a number (a broken setting, 0/0) would poison the value and every anchor; keep the old one.
        if (float.IsNaN(value))
        {
            value = _value;
        }
        float lo = MathF.Min(_minValue, _maxValue);
        float hi = MathF.Max(_minValue, _maxValue);
        float v = Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            v = MathF.Round(v);
        }
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reversed)
            {
                min = SetAxis(min, axis, 1f - t);
            }
            else
            {
                max = SetAxis(max, axis, t);
            }
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            float at = reversed ? 1f - t : t;
            HandleRect.AnchorMin = SetAxis(Vector2.Zero, axis, at);
            HandleRect.AnchorMax = SetAxis(Vector2.One, axis, at);
        }
    }

    private static Vector2 SetAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
