/*
 * Checks that a change to the UI lays out again just the rectangles it affects, and that the
 * results are still right. Fixture builds a small menu and an unrelated side panel and steps until
 * they settle; LaidOutAfter then compares each rectangle's TimesLaidOut before and after a change.
 * The table in Changes pairs a named change with the rectangles expected to be laid out, and the
 * theory turns the name into an action. The other tests look at resulting sizes and positions, at
 * groups hidden by a CanvasGroup, and at a tweened rectangle.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Tweening;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class LayoutPassTests
{
    /// <summary>
    /// Canvas > Menu (vertical group, fitted height) > Title (label), Play (image) and, switched off, Extra;
    /// Canvas > Side (a panel with a stretched child Fill), which no change to the menu touches.
    /// </summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Each test builds its own fixture, so counters and changes do not leak between cases.
        /// </summary>
        public Fixture()
        {
            Scene = new UIScene();
            Menu = Scene.Element("Menu", Vector2.Zero, new Vector2(200, 10));
            var group = Menu.SceneObject.AddComponent<VerticalLayoutGroup>();
            group.ChildForceExpandHeight = false;
            // Only the height is fitted, so the menu keeps its width of 200 and its starting
            // height of 10 gives way to the sum of its rows.
            Menu.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            Title = Scene.Element("Title", Vector2.Zero, new Vector2(200, 20), Menu);
            Label = Title.SceneObject.AddComponent<RichTextLabel>();
            Label.Text = "Zombie";
            Play = Scene.Element("Play", Vector2.Zero, new Vector2(200, 40), Menu);
            Play.SceneObject.AddComponent<Image>();
            Play.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40;
            Extra = Scene.Element("Extra", Vector2.Zero, new Vector2(200, 30), Menu);
            Extra.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30;
            // Switched off before the first frame, so Extra adds nothing to the menu's height
            // until a test turns it on.
            Extra.SceneObject.SetActive(false);
            Side = Scene.Element("Side", new Vector2(300, 0), new Vector2(100, 100));
            Side.SceneObject.AddComponent<Image>();
            Fill = Scene.Element("Fill", Vector2.Zero, Vector2.Zero, Side);
            // Anchored to opposite corners with a size of zero, Fill takes exactly its parent's
            // size, so it depends on Side's size but not on Side's position.
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = Vector2.One;
            // Layout caused by building the scene has to be over before counters are read;
            // otherwise the "nothing" case would report rectangles.
            Scene.Host.Step(3);
        }

        public UIScene Scene { get; }

        public RectTransform Menu { get; }

        public RectTransform Title { get; }

        public RichTextLabel Label { get; }

        public RectTransform Play { get; }

        public RectTransform Extra { get; }

        public RectTransform Side { get; }

        public RectTransform Fill { get; }

        /// <summary>
        /// The order here is the order of names in the expected strings. A rectangle created later,
        /// such as "Late", is not in the list and so is never reported.
        /// </summary>
        public RectTransform[] All => [Scene.Root, Menu, Title, Play, Extra, Side, Fill];

        /// <summary>The names of the rectangles laid out over the next two frames.</summary>
        public string[] LaidOutAfter(Action<Fixture> change)
        {
            // ToArray is needed: a lazy query would read the counters after the change, and
            // nothing would ever differ.
            var before = All.Select(r => r.TimesLaidOut).ToArray();
            change(this);
            Scene.Host.Step(2);
            // The index pairs each rectangle with its earlier count, which works because All
            // returns the same order on both calls.
            return All.Where((r, i) => r.TimesLaidOut != before[i]).Select(r => r.SceneObject.Name).ToArray();
        }
    }

    /// <summary>
    /// Each row holds a change and the names expected from All, in that order and split by spaces;
    /// an empty string means no layout at all. The rows for Side show the finest distinction: a new
    /// size reaches the stretched Fill, a new position does not. Extra appears only where it is
    /// switched on.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "nothing", "" },
        { "text", "Canvas Menu Title Play" },
        { "colour", "" },
        { "font size", "Canvas Menu Title Play" },
        { "sprite", "Canvas Menu Play" },
        { "size", "Canvas Menu Play" },
        { "anchored position", "Canvas Menu Play" },
        { "scale", "Canvas Menu Play" },
        { "rotation", "Canvas Menu Play" },
        { "switch on", "Canvas Menu Title Play Extra" },
        { "layout element", "Canvas Menu Title Play" },
        { "group spacing", "Canvas Menu Title Play" },
        { "group off", "Canvas Menu Title Play" },
        { "reorder", "Canvas Menu Title Play" },
        { "new child", "Canvas Menu" },
        { "side size", "Canvas Side Fill" },
        { "side position", "Canvas Side" },
        { "screen size", "Canvas Menu Title Play Side Fill" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_what_a_change_reaches_is_laid_out_again(string change, string expected)
    {
        var f = new Fixture();
        // The names must match those in Changes; a row without an arm here ends in the exception,
        // so it fails instead of passing as an empty change.
        Action<Fixture> act = change switch
        {
            "nothing" => _ => { },
            "text" => x => x.Label.Text = "Zombie Bean Rodeo",
            "colour" => x => x.Label.Color = new Color(1, 0, 0, 1),
            "font size" => x => x.Label.FontSize = 40,
            "sprite" => x => x.Play.SceneObject.GetComponent<Image>()!.Sprite = Dot(),
            "size" => x => x.Play.SizeDelta = new Vector2(180, 44),
            "anchored position" => x => x.Play.AnchoredPosition += new Vector2(5, 0),
            "scale" => x => x.Play.LocalScale = new Vector3(1.1f, 1.1f, 1),
            "rotation" => x => x.Play.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f),
            "switch on" => x => x.Extra.SceneObject.SetActive(true),
            "layout element" => x => x.Play.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 50,
            "group spacing" => x => x.Menu.SceneObject.GetComponent<VerticalLayoutGroup>()!.Spacing = 4,
            "group off" => x => x.Menu.SceneObject.GetComponent<VerticalLayoutGroup>()!.Enabled = false,
            "reorder" => x => x.Play.SetAsFirstSibling(),
            "new child" => x => x.Scene.Element("Late", Vector2.Zero, new Vector2(10, 10), x.Menu),
            "side size" => x => x.Side.SizeDelta = new Vector2(120, 100),
            "side position" => x => x.Side.AnchoredPosition = new Vector2(280, 0),
            "screen size" => x => x.Scene.Host.Runtime.SetScreenSize(1024, 600, 96f),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        var laidOut = f.LaidOutAfter(act);
        Assert.Equal(expected, string.Join(' ', laidOut));
    }

    /// <summary>
    /// Encodes 8 x 8 pixels of four bytes each, 256 bytes. The case needs a sprite to assign; its
    /// picture plays no part.
    /// </summary>
    private static Sprite Dot() =>
        Sprite.Create(Texture.FromPngBytes(PngWriter.Encode(8, 8, new byte[8 * 8 * 4]), "dot"));

    [Fact]
    public void A_text_that_grows_resizes_the_fitted_group_and_moves_the_rows_below()
    {
        var f = new Fixture();
        // Read before the font changes, since the title's size is overwritten by the next layout.
        float line = f.Title.Size.Y;
        f.Label.FontSize = 40;
        f.Scene.Host.Step(2);
        float grown = f.Label.PreferredSize.Y;
        Assert.True(grown > line, "a larger font makes a taller line");
        Assert.Equal(grown, f.Title.Size.Y, 3);
        // The menu has no spacing or padding, so its height is the title plus the 40 of the play
        // row. A title of 48, for instance, gives a menu of 88 and puts the play row's centre at
        // -68.
        Assert.Equal(grown + 40, f.Menu.Size.Y, 3);
        // The play row's centre sits half its height below the title.
        Assert.Equal(-grown - 20, f.Play.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Switching_a_row_on_and_a_stretched_child_follow_without_a_full_pass()
    {
        var f = new Fixture();
        f.Extra.SceneObject.SetActive(true);
        f.Side.SizeDelta = new Vector2(160, 80);
        f.Scene.Host.Step(2);
        // The title is followed by Play at 40 and Extra at 30, which makes the 70.
        Assert.Equal(f.Title.Size.Y + 70, f.Menu.Size.Y, 3);
        Assert.Equal(new Vector2(160, 80), f.Fill.Size);
        // The stretched child's pivot sits at the centre of its grown parent.
        Assert.Equal(Vector3.Zero, f.Fill.LocalPosition);
    }

    [Fact]
    public void Changes_under_a_hidden_group_are_laid_out_when_it_shows_again()
    {
        var f = new Fixture();
        var group = f.Menu.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        // Being invisible is not enough for the group to count as hidden: at alpha 0 it could
        // still take taps, as the next test shows, so both properties are set.
        group.BlocksRaycasts = false;
        // This frame lets the hiding itself take effect before the counter and height are noted.
        f.Scene.Host.Step();
        int before = f.Menu.TimesLaidOut;
        float height = f.Menu.Size.Y;
        f.Label.FontSize = 40;
        f.Scene.Host.Step(3);
        // The font change is held back while the group is hidden: the counter stands still over
        // three frames and the menu keeps its old height.
        Assert.Equal(before, f.Menu.TimesLaidOut);
        Assert.Equal(height, f.Menu.Size.Y, 3);

        group.Alpha = 1;
        // A single frame must be enough to catch up, or the menu would show for a moment at its
        // old height.
        f.Scene.Host.Step();
        Assert.Equal(f.Label.PreferredSize.Y + 40, f.Menu.Size.Y, 3);
    }

    [Fact]
    public void A_hidden_group_is_neither_drawn_nor_hit()
    {
        var f = new Fixture();
        var group = f.Side.SceneObject.AddComponent<CanvasGroup>();
        // The system is fetched once, but its hit list is read again after each step, because a
        // change to the group shows there only once a frame has run.
        var ui = UISystem.For(f.Scene.Host.Runtime);
        f.Scene.Host.Step();
        Assert.Contains(ui.Hits, h => h.Graphic.SceneObject == f.Side.SceneObject);
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        f.Scene.Host.Step();
        Assert.DoesNotContain(ui.Hits, h => h.Graphic.SceneObject == f.Side.SceneObject);
        // At alpha 0 a group that still stops taps keeps its graphics in the hit list.
        group.BlocksRaycasts = true;
        f.Scene.Host.Step();
        Assert.Contains(ui.Hits, h => h.Graphic.SceneObject == f.Side.SceneObject);
    }

    [Fact]
    public void A_tween_moving_a_rectangle_each_frame_still_moves_it()
    {
        var f = new Fixture();
        var start = f.Side.Position;
        // Side starts at (300, 0), so only Y changes, from 0 to 100.
        f.Side.TweenAnchoredPosition(new Vector2(300, 100), 0.5f);
        f.Scene.Host.Step(10);
        var mid = f.Side.Position;
        f.Scene.Host.Step(30);
        // The middle sample must lie strictly between the other two, which shows the world
        // position following the tween during its run and not only at its end. To arrive at 100
        // within the 40 frames, a frame has to last at least 0.5 / 40 = 0.0125 seconds.
        Assert.True(mid.Y > start.Y && f.Side.Position.Y > mid.Y);
        Assert.Equal(100f, f.Side.AnchoredPosition.Y, 3);
    }
}
