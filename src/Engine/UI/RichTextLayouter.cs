using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Breaks styled spans into lines and places them in a rectangle. All lists are reused, so a
/// rebuild after a text change allocates nothing once the lists have grown.
/// </summary>
internal sealed class RichTextLayouter
{
    private readonly List<Fragment> _fragments = new();
    private readonly List<Line> _lines = new();
    private readonly List<Fragment> _word = new();
    private string _text = "";
    private List<RichSpan> _spans = new();
    private IFontMetrics _metrics = null!;
    private float _scale = 1f;
    private float _maxWidth;
    private bool _wrap;
    private float _penX;
    private bool _startedByWrap;

    private record struct Fragment(int Span, int Start, int Length, float X, float Width, bool Space);

    private record struct Line(int First, int Count, float Width, float Height, float MaxSize);

    /// <summary>The size of a line with no text (an empty label or a blank line at the start).</summary>
    public float EmptyLineSize { get; set; } = 24f;

    /// <summary>Width of the widest line and height of all lines in span units, after the last <see cref="Measure"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Breaks the spans into lines, measured at <paramref name="scale"/> times their sizes (the pixels a
    /// unit covers on screen); sizes and <paramref name="maxWidth"/> are in span units. Fonts advance in
    /// whole pixels at the size they are drawn, so text measured at any other size drifts from the picture.
    /// </summary>
    public Vector2 Measure(string text, List<RichSpan> spans, IFontMetrics metrics, float scale, float maxWidth, bool wrap)
    {
        _text = text;
        _spans = spans;
        _metrics = metrics;
        _scale = scale > 0f && float.IsFinite(scale) ? scale : 1f;
        _maxWidth = maxWidth * _scale;
        _wrap = wrap && maxWidth > 0f;
        _fragments.Clear();
        _lines.Clear();
        _startedByWrap = false;
        _penX = 0f;
        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            int end = span.Start + span.Length;
            int i = span.Start;
            while (i < end)
            {
                char c = text[i];
                if (c == '\n')
                {
                    FlushWord();
                    EndLine(wrapped: false);
                    i++;
                    continue;
                }
                int j = i;
                bool space = char.IsWhiteSpace(c);
                while (j < end && text[j] != '\n' && char.IsWhiteSpace(text[j]) == space)
                {
                    j++;
                }
                if (space)
                {
                    FlushWord();
                    PlaceSpace(s, i, j - i);
                }
                else
                {
                    _word.Add(new Fragment(s, i, j - i, 0f, Measure(s, i, j - i), false));
                }
                i = j;
            }
        }
        FlushWord();
        EndLine(wrapped: false);
        float width = 0f;
        float height = 0f;
        foreach (var line in _lines)
        {
            width = MathF.Max(width, line.Width);
            height += line.Height;
        }
        Size = new Vector2(width, height) / _scale;
        return Size;
    }

    private float Measure(int span, int start, int length)
    {
        var s = _spans[span];
        return _metrics.MeasureWidth(_text.AsSpan(start, length), s.Size * _scale, s.Bold);
    }

    private void PlaceSpace(int span, int start, int length)
    {
        // A wrapped line does not start with the spaces that caused the wrap.
        if (_startedByWrap && LineIsEmpty())
        {
            return;
        }
        float w = Measure(span, start, length);
        _fragments.Add(new Fragment(span, start, length, _penX, w, true));
        _penX += w;
    }

    private bool LineIsEmpty() => _fragments.Count == CurrentLineFirst();

    private int CurrentLineFirst() => _lines.Count == 0 ? 0 : _lines[^1].First + _lines[^1].Count;

    private void FlushWord()
    {
        if (_word.Count == 0)
        {
            return;
        }
        float wordWidth = 0f;
        foreach (var f in _word)
        {
            wordWidth += f.Width;
        }
        if (_wrap && _penX + wordWidth > _maxWidth && !LineIsEmpty())
        {
            EndLine(wrapped: true);
        }
        if (_wrap && wordWidth > _maxWidth)
        {
            PlaceBrokenWord();
        }
        else
        {
            foreach (var f in _word)
            {
                _fragments.Add(f with { X = _penX });
                _penX += f.Width;
            }
        }
        _word.Clear();
    }

    // A word wider than the rectangle is cut between characters.
    private void PlaceBrokenWord()
    {
        foreach (var f in _word)
        {
            int start = f.Start;
            int end = f.Start + f.Length;
            while (start < end)
            {
                int take = 1;
                float w = Measure(f.Span, start, 1);
                while (start + take < end)
                {
                    float next = Measure(f.Span, start, take + 1);
                    if (_penX + next > _maxWidth)
                    {
                        break;
                    }
                    take++;
                    w = next;
                }
                if (_penX > 0f && _penX + w > _maxWidth)
                {
                    EndLine(wrapped: true);
                    continue;
                }
                _fragments.Add(new Fragment(f.Span, start, take, _penX, w, false));
                _penX += w;
                start += take;
            }
        }
    }

    private void EndLine(bool wrapped)
    {
        _startedByWrap = wrapped;
        int first = CurrentLineFirst();
        int count = _fragments.Count - first;
        float width = 0f;
        float size = 0f;
        for (int k = first; k < first + count; k++)
        {
            var f = _fragments[k];
            if (!f.Space)
            {
                width = f.X + f.Width;
            }
            size = MathF.Max(size, _spans[f.Span].Size * _scale);
        }
        if (count == 0)
        {
            size = LastSize() * _scale;
        }
        _lines.Add(new Line(first, count, width, _metrics.LineHeight(size), size));
        _penX = 0f;
    }

    private float LastSize()
    {
        if (_fragments.Count > 0)
        {
            return _spans[_fragments[^1].Span].Size;
        }
        return _spans.Count > 0 ? _spans[0].Size : EmptyLineSize / _scale;
    }

    /// <summary>
    /// Writes the measured lines as runs placed in a rectangle of <paramref name="area"/> size (span units),
    /// positions relative to its lower-left corner (y up, each run at the top-left of its own line box,
    /// lowered so that all runs of a line share one baseline).
    /// </summary>
    public void Place(Vector2 area, Alignment alignment, TextOverflow overflow, List<TextRun> runs)
    {
        runs.Clear();
        // Lines were measured in pixels; the rectangle is compared with them in pixels too.
        area *= _scale;
        var size = Size * _scale;
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float hFactor = column * 0.5f;
        float vFactor = row * 0.5f;
        float top = area.Y - (area.Y - size.Y) * vFactor;
        foreach (var line in _lines)
        {
            float bottom = top - line.Height;
            bool outside = bottom < -0.01f || top > area.Y + 0.01f;
            if (overflow == TextOverflow.Truncate && outside)
            {
                top = bottom;
                continue;
            }
            float left = (area.X - line.Width) * hFactor;
            AddLineRuns(line, new Vector2(left, top), runs);
            top = bottom;
        }
    }

    private void AddLineRuns(Line line, Vector2 origin, List<TextRun> runs)
    {
        int k = line.First;
        int end = line.First + line.Count;
        while (k < end)
        {
            var first = _fragments[k];
            int length = first.Length;
            int next = k + 1;
            // Neighbouring pieces of one span that touch in the source become one run.
            while (next < end && _fragments[next].Span == first.Span && _fragments[next].Start == first.Start + length)
            {
                length += _fragments[next].Length;
                next++;
            }
            var span = _spans[first.Span];
            // Smaller text on a line shares the baseline of the largest.
            float drop = _metrics.Ascent(line.MaxSize) - _metrics.Ascent(span.Size * _scale);
            runs.Add(new TextRun
            {
                Source = _text,
                Start = first.Start,
                Length = length,
                Position = (origin + new Vector2(first.X, -drop)) / _scale,
                Size = span.Size,
                Bold = span.Bold,
                Color = span.Color,
            });
            k = next;
        }
    }
}
