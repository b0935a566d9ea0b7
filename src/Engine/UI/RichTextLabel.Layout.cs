using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

public sealed partial class RichTextLabel
{
    private bool _preferredValid;
    private Vector2 _preferred;
    private float _preferredForWidth = float.NaN;
    private float _preferredForPixels = float.NaN;
    private float _laidOutPixels = float.NaN;

    /// <summary>Width of the longest unwrapped line and height of the text at the current width.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            float width = SceneObject.RectTransform?.Size.X ?? 0f;
            float pixels = PixelsPerUnit();
            if (!_preferredValid || width != _preferredForWidth || pixels != _preferredForPixels)
            {
                var metrics = EngineRuntime.Current.FontMetrics;
                Parse(1f);
                float unwrapped = _layouter.Measure(_text, _spans, metrics, pixels, 0f, false).X;
                float height = _layouter.Measure(_text, _spans, metrics, pixels, width, _wordWrap).Y;
                _preferred = new Vector2(unwrapped, height);
                _preferredForWidth = width;
                _preferredForPixels = pixels;
                _preferredValid = true;
            }
            return _preferred;
        }
    }

    /// <summary>Rebuilds the layout now if anything changed since the last one.</summary>
    public void EnsureLayout(Vector2 area)
    {
        var metrics = EngineRuntime.Current.FontMetrics;
        float pixels = PixelsPerUnit();
        if (!_dirty && area == _laidOutSize && metrics == _laidOutMetrics && pixels == _laidOutPixels)
        {
            return;
        }
        _dirty = false;
        _laidOutSize = area;
        _laidOutMetrics = metrics;
        _laidOutPixels = pixels;
        LayoutBuilds++;
        float size = _autoSize ? FitSize(area, metrics, pixels) : _fontSize;
        float scale = size / _fontSize;
        Parse(scale);
        _layouter.Measure(_text, _spans, metrics, pixels, area.X, _wordWrap);
        AppliedFontSize = size;
        Layout.Clear();
        _layouter.Place(area, _alignment, _overflow, Layout.Runs);
    }

    // Text is measured at the size the canvas draws it; animated scales below the canvas are left out,
    // so a screen sliding or popping in does not re-flow its text every frame.
    private float PixelsPerUnit() => GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;

    // Spans carry absolute sizes, so a scaled base size scales the tagged sizes with it.
    private void Parse(float scale)
    {
        var baseColor = _color;
        if (_richText)
        {
            _parser.Parse(_text, baseColor, _fontSize * scale, _spans);
        }
        else
        {
            _spans.Clear();
            if (_text.Length > 0)
            {
                _spans.Add(new RichSpan(0, _text.Length, baseColor, _fontSize * scale, false));
            }
        }
        if (_bold)
        {
            for (int i = 0; i < _spans.Count; i++)
            {
                _spans[i] = _spans[i] with { Bold = true };
            }
        }
        _layouter.EmptyLineSize = _fontSize * scale;
    }

    // The largest size in range whose layout fits the rectangle, by bisection.
    private float FitSize(Vector2 area, IFontMetrics metrics, float pixels)
    {
        float lo = MathF.Min(_fontSizeMin, _fontSizeMax);
        float hi = MathF.Max(_fontSizeMin, _fontSizeMax);
        if (Fits(hi, area, metrics, pixels))
        {
            return hi;
        }
        for (int i = 0; i < 10; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(mid, area, metrics, pixels))
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private bool Fits(float size, Vector2 area, IFontMetrics metrics, float pixels)
    {
        Parse(size / _fontSize);
        var measured = _layouter.Measure(_text, _spans, metrics, pixels, area.X, _wordWrap);
        return measured.X <= area.X + 0.01f && measured.Y <= area.Y + 0.01f;
    }
}
