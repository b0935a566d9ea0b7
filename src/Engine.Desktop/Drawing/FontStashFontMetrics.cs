using System.Text;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Desktop.Drawing;

/// <summary>Text measurement with the fonts the window draws with, so layouts match the picture.</summary>
internal sealed class FontStashFontMetrics : IFontMetrics
{
    private readonly FontLibrary _fonts;
    private readonly StringBuilder _scratch = new(256);

    public FontStashFontMetrics(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }

        _scratch.Clear().Append(text);
        // Faked bold is a second pass nudged right: it thickens the ink but does not move the pen, so
        // it adds nothing to the advance (added per measured word, it opened gaps beside colour tags).
        return _fonts.Get(size, bold).MeasureString(_scratch).X;
    }

    /// <inheritdoc />
    public float LineHeight(float size) => _fonts.Get(size, false).LineHeight;

    /// <inheritdoc />
    public float Ascent(float size) => size * _fonts.VerticalMetrics.AscentFraction;
}
