namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>Fixed-advance metrics for running without a font (headless hosts and tests).</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold) => text.Length * size * (bold ? 0.6f : 0.55f);

    public float LineHeight(float size) => size * 1.2f;

    public float Ascent(float size) => size * 0.9f;
}
