using System.Numerics;

namespace ZombieBeanRodeo.Engine;

/// <summary>
/// A transform for UI: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own), an anchored position and a size delta, all in canvas units.
/// </summary>
public partial class RectTransform : Transform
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
}
