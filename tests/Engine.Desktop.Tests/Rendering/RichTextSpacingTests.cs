using System.Numerics;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>A coloured word sits where the same word sits in plain text: no doubled or missing space beside a tag.</summary>
[Collection(DesktopCollection.Name)]
public class RichTextSpacingTests(DesktopHostFixture window)
{
    private const float Left = 8f;

    private static bool Ink((byte R, byte G, byte B) c) => c.R > 128 || c.G > 128;

    private static bool Red((byte R, byte G, byte B) c) => c.R > 128 && c.G < 90;

    [Theory]
    // Bold words are each measured apart: a faked-bold nudge added per word pushed the coloured words right.
    [InlineData(true, 1f, 16f)]
    [InlineData(false, 1f, 16f)]
    // A canvas drawing 2.5 pixels a unit: words measured at the unit size drift from the drawn glyphs.
    [InlineData(false, 2.5f, 6.4f)]
    [InlineData(true, 2.5f, 6.4f)]
    public void AColouredWordEndsWhereThePlainWordEnds(bool bold, float canvasScale, float fontSize)
    {
        const string lead = "Would you like to ";
        var plain = Render(lead + "exit the game?", bold, canvasScale, fontSize);
        var tagged = Render(lead + "<#FF0000FF>exit the game</color>?", bold, canvasScale, fontSize);

        var plainEnd = RightmostColumn(plain, Ink);
        var taggedEnd = RightmostColumn(tagged, Ink);
        var redStart = LeftmostColumn(tagged, Red);
        var redEnd = RightmostColumn(tagged, Red);
        Assert.True(redStart > 0 && redEnd > redStart, "the coloured words are drawn");
        Assert.InRange(taggedEnd - plainEnd, -1, 1);
        // The question mark follows the coloured words as closely as in the plain text.
        var plainWithoutMark = RightmostColumn(Render(lead + "exit the game", bold, canvasScale, fontSize), Ink);
        Assert.InRange(redEnd - plainWithoutMark, -1, 1);
    }

    private Picture Render(string text, bool bold, float canvasScale, float fontSize) => window.Render(_ =>
    {
        SceneKit.Camera();
        var label = SceneKit.Label(text, new Vector2(Left, 40f) / canvasScale, new Vector2(310f, 60f) / canvasScale, fontSize, canvasScale);
        label.Bold = bold;
        label.WordWrap = false;
    });

    private static int RightmostColumn(Picture picture, Func<(byte R, byte G, byte B), bool> test) =>
        FirstColumn(picture, test, Enumerable.Range(0, picture.Width).Reverse());

    private static int LeftmostColumn(Picture picture, Func<(byte R, byte G, byte B), bool> test) =>
        FirstColumn(picture, test, Enumerable.Range(0, picture.Width));

    // The first column, in the given order, with a pixel that passes in the label's band.
    private static int FirstColumn(Picture picture, Func<(byte R, byte G, byte B), bool> test, IEnumerable<int> columns) =>
        columns.Where(x => picture.Count(x, 30, x, 110, test) > 0).DefaultIfEmpty(-1).First();
}
