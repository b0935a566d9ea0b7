/*
 * Checks how a label breaks, aligns, truncates and sizes its text, and when it rebuilds its
 * layout. The `Label` helper builds a scene with one label and runs a frame, after which the tests
 * read the finished runs from `label.Layout`. Run positions are measured from the rectangle's
 * lower-left corner, with Y at the top of the run, so the first line of a top-aligned label has Y
 * equal to the height.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

// The headless metrics give each character 0.55 x size of width and lines 1.2 x size of height,
// so at size 10 a character is 5.5 wide and a line 12 high.
public class RichTextLabelTests
{
    private static (UIScene Scene, RichTextLabel Label) Label(string text, Vector2 area, Action<RichTextLabel>? setup = null)
    {
        var scene = new UIScene();
        var label = scene.With<RichTextLabel>("Label", Vector2.Zero, area);
        label.FontSize = 10f;
        label.Text = text;
        // Runs before the first frame, so the first layout is already built with the test's own
        // settings.
        setup?.Invoke(label);
        scene.Host.Step();
        return (scene, label);
    }

    /// <summary>
    /// Rebuilds the visible lines by grouping runs that share a Y and joining the groups with "/".
    /// Tags and newlines lie outside the runs and drop out, while trailing spaces stay. Runs of
    /// different sizes on one line have different Y values and would come out as separate lines.
    /// </summary>
    private static string Lines(RichTextLabel label) =>
        string.Join("/", label.Layout.Runs.GroupBy(r => r.Position.Y).Select(g => string.Concat(g.Select(r => r.Source.Substring(r.Start, r.Length)))));

    [Theory]
    [InlineData("aaa bbb ccc", 50f, true, "aaa bbb /ccc")]
    [InlineData("aaa bbb ccc", 50f, false, "aaa bbb ccc")]
    [InlineData("abcdefghij", 30f, true, "abcde/fghij")]
    [InlineData("a\nb", 100f, false, "a/b")]
    [InlineData("a\n  b", 100f, true, "a/  b")]
    [InlineData("a <b>b</b>c d", 22f, true, "a /bc /d")]
    public void Lines_break_at_spaces_newlines_and_long_words(string text, float width, bool wrap, string expected)
    {
        // Width 50 holds nine characters (49.5), so "ccc" moves down whole; width 30 holds five
        // (27.5), so the ten-letter word is cut in half. In the last case the word "bc" stays
        // together although a tag ends inside it.
        var (_, label) = Label(text, new Vector2(width, 200), l => l.WordWrap = wrap);
        Assert.Equal(expected, Lines(label));
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 0f, 60f)]
    [InlineData(Alignment.Center, 44.5f, 36f)]
    [InlineData(Alignment.BottomRight, 89f, 12f)]
    [InlineData(Alignment.Top, 44.5f, 60f)]
    [InlineData(Alignment.Left, 0f, 36f)]
    public void Alignment_places_the_block_in_the_rectangle(Alignment alignment, float x, float top)
    {
        // The text is 11 wide and 12 high in a 100x60 area. Centred, it starts at (100 - 11) / 2 =
        // 44.5 with its top at 60 - (60 - 12) / 2 = 36.
        var (_, label) = Label("ab", new Vector2(100, 60), l => l.Alignment = alignment);
        var run = Assert.Single(label.Layout.Runs);
        Assert.Equal(x, run.Position.X, 3);
        Assert.Equal(top, run.Position.Y, 3);
    }

    [Fact]
    public void A_line_is_as_tall_as_its_largest_text()
    {
        var (_, label) = Label("a<size=20>B</size>\nc", new Vector2(100, 100));
        var runs = label.Layout.Runs;
        Assert.Equal(3, runs.Count);
        Assert.Equal(5.5f, runs[1].Position.X, 3);
        Assert.Equal(20f, runs[1].Size);
        Assert.Equal(100f - 24f, runs[2].Position.Y, 3);
        // The small run is lowered onto the big one's baseline: ascents 0.9 x 20 and 0.9 x 10.
        Assert.Equal(100f - 9f, runs[0].Position.Y, 3);
        Assert.Equal(100f, runs[1].Position.Y, 3);
    }

    [Fact]
    public void Truncate_drops_lines_that_leave_the_rectangle()
    {
        // Three lines need 36 units and two need 24, so a height of 25 keeps two.
        var (_, label) = Label("a\nb\nc", new Vector2(100, 25), l => l.Overflow = TextOverflow.Truncate);
        Assert.Equal("a/b", Lines(label));
        label.Overflow = TextOverflow.Overflow;
        // Lays out directly, without a frame, to pick up the changed overflow mode at the same
        // size.
        label.EnsureLayout(new Vector2(100, 25));
        Assert.Equal("a/b/c", Lines(label));
    }

    [Fact]
    public void Layout_is_rebuilt_only_when_text_style_or_size_change()
    {
        var (scene, label) = Label("static", new Vector2(100, 40));
        scene.Host.Step(10);
        Assert.Equal(1, label.LayoutBuilds);
        // Assigning an equal text must not count as a change.
        label.Text = "static";
        scene.Host.Step();
        Assert.Equal(1, label.LayoutBuilds);
        label.Text = "changed";
        scene.Host.Step();
        Assert.Equal(2, label.LayoutBuilds);
        label.RectTransform.SizeDelta = new Vector2(120, 40);
        scene.Host.Step();
        Assert.Equal(3, label.LayoutBuilds);
        // Colour is stored in the runs, so a new colour needs a new layout too.
        label.Color = Color.Red;
        scene.Host.Step();
        Assert.Equal(4, label.LayoutBuilds);
        Assert.Equal(Color.Red, label.Layout.Runs[0].Color);
    }

    [Fact]
    public void Auto_size_takes_the_largest_size_that_fits()
    {
        var (_, label) = Label("abcd", new Vector2(44, 100), l =>
        {
            l.AutoSize = true;
            l.FontSizeMin = 5f;
            l.FontSizeMax = 72f;
            l.WordWrap = false;
        });
        // Four characters are 2.2 x size wide, so 44 units allow at most size 20; the height is no
        // limit here. The range accepts a search that stops just short of it.
        Assert.InRange(label.AppliedFontSize, 19.8f, 20f);
        Assert.All(label.Layout.Runs, r => Assert.Equal(label.AppliedFontSize, r.Size));
    }

    [Fact]
    public void Text_command_maps_label_space_from_the_rectangle_corner()
    {
        var (scene, label) = Label("x", new Vector2(100, 40));
        var command = Assert.Single(scene.Host.Runtime.DrawList.Screen, c => c.Kind == DrawKind.Text);
        Assert.Same(label.Layout, command.Text);
        // The label's lower-left corner is at screen (350, 280).
        Assert.Equal(new Vector2(350, 280), Vector2.Transform(Vector2.Zero, command.Transform));
    }

    [Fact]
    public void Preferred_size_is_the_unwrapped_width_and_the_wrapped_height()
    {
        // Seven characters give 7 x 5.5 = 38.5 for the width. At 20 wide the two words take a line
        // each, 2 x 12 = 24.
        var (_, label) = Label("aaa bbb", new Vector2(20, 100));
        Assert.Equal(new Vector2(38.5f, 24f), label.PreferredSize);
    }
}
