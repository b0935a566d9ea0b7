using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

internal sealed partial class RichTextLayouter
{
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
