namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>Measures text for layout; the desktop backend supplies real font metrics.</summary>
public interface IFontMetrics
{
    float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold);

    float LineHeight(float size);

    float Ascent(float size);
}
