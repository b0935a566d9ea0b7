using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// A text with colour, bold and size tags, laid out in its rectangle. The layout is kept and rebuilt
/// only when the text, a style setting or the rectangle's size changes.
/// </summary>
public sealed class RichTextLabel : Graphic
{
    private readonly RichTextParser _parser = new();
    private readonly RichTextLayouter _layouter = new();
    private readonly List<RichSpan> _spans = new();
    private string _text = "";
    private Color _color = Color.White;
    private float _fontSize = 24f;
    private Alignment _alignment = Alignment.TopLeft;
    private bool _wordWrap = true;
    private bool _bold;
    private bool _richText = true;
    private bool _autoSize;
    private float _fontSizeMin = 10f;
    private float _fontSizeMax = 72f;
    private TextOverflow _overflow;
    private bool _dirty = true;
    private Vector2 _laidOutSize = new(float.NaN, float.NaN);
    private IFontMetrics? _laidOutMetrics;

    /// <summary>The runs drawn, rebuilt when something changed.</summary>
    public TextLayout Layout { get; } = new();

    /// <summary>The text, tags included.</summary>
    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    /// <summary>The colour of text outside colour tags; its alpha fades every run.</summary>
    public override Color Color
    {
        get => _color;
        set => Set(ref _color, value, sizes: false);
    }

    /// <summary>The size in canvas units of text outside size tags.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, MathF.Max(0.1f, value));
    }

    /// <summary>Where the text block sits in the rectangle.</summary>
    public Alignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Whether lines break at the rectangle's width.</summary>
    public bool WordWrap
    {
        get => _wordWrap;
        set => Set(ref _wordWrap, value);
    }

    /// <summary>Whether all text is bold.</summary>
    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    /// <summary>Whether tags are read; off shows them as typed (input fields).</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Whether the size shrinks (down to <see cref="FontSizeMin"/>) or grows (up to <see cref="FontSizeMax"/>) to fit the rectangle.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set => Set(ref _autoSize, value);
    }

    /// <summary>The smallest auto size.</summary>
    public float FontSizeMin
    {
        get => _fontSizeMin;
        set => Set(ref _fontSizeMin, MathF.Max(0.1f, value));
    }

    /// <summary>The largest auto size.</summary>
    public float FontSizeMax
    {
        get => _fontSizeMax;
        set => Set(ref _fontSizeMax, MathF.Max(0.1f, value));
    }

    /// <summary>What happens to lines outside the rectangle.</summary>
    public TextOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    /// <summary>Drawn after everything else on its canvas.</summary>
    public bool Overlay { get; set; }

    /// <summary>The font size used by the last layout (differs from <see cref="FontSize"/> when auto-sized).</summary>
    public float AppliedFontSize { get; private set; }

    /// <summary>Number of layout rebuilds so far; a static label stops counting.</summary>
    public int LayoutBuilds { get; private set; }

    /// <summary>Marks the layout for a rebuild (after the font metrics changed, say).</summary>
    public void SetDirty()
    {
        _dirty = true;
        _preferredValid = false;
        SceneObject?.RectTransform?.MarkLayoutDirty();
    }

    internal override void Draw(UIDrawContext context)
    {
        EnsureLayout(new Vector2(context.Rect.Width, context.Rect.Height));
        if (Layout.Runs.Count > 0)
        {
            context.AddText(Layout, Tint);
        }
    }

    private void Set<T>(ref T field, T value, bool sizes = true)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
            _preferredValid = false;
            // A colour leaves every size as it was; anything else may change the preferred size.
            if (sizes)
            {
                SceneObject?.RectTransform?.MarkLayoutDirty();
            }
        }
    }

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
