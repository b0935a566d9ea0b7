using System.Text;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>
/// Text measurement with the fonts the window draws with, so layouts match the picture. The fonts may still be
/// loading (beside the window opening): the first measurement waits for them; without any, text is estimated.
/// </summary>
internal sealed class FontStashFontMetrics : IFontMetrics
{
    private readonly Task<FontLibrary?> _loading;
    private readonly StringBuilder _scratch = new(256);
    private ApproximateFontMetrics? _estimate;

    public FontStashFontMetrics(FontLibrary fonts)
        : this(Task.FromResult<FontLibrary?>(fonts))
    {
    }

    public FontStashFontMetrics(Task<FontLibrary?> loading)
    {
        _loading = loading;
    }

    private FontLibrary? Fonts => _loading.GetAwaiter().GetResult();

    private ApproximateFontMetrics Estimate => _estimate ??= new ApproximateFontMetrics();

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }

        if (Fonts is not { } fonts)
        {
            return Estimate.MeasureWidth(text, size, bold);
        }

        _scratch.Clear().Append(text);
        // Faked bold is a second pass nudged right: it thickens the ink but does not move the pen, so
        // it adds nothing to the advance (added per measured word, it opened gaps beside colour tags).
        return fonts.Get(size, bold).MeasureString(_scratch).X;
    }

    /// <inheritdoc />
    public float LineHeight(float size) => Fonts is { } fonts ? fonts.Get(size, false).LineHeight : Estimate.LineHeight(size);

    /// <inheritdoc />
    public float Ascent(float size) => Fonts is { } fonts ? size * fonts.VerticalMetrics.AscentFraction : Estimate.Ascent(size);
}
