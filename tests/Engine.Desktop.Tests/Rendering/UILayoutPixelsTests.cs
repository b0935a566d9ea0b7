/*
 * Compares pictures of one menu whose layout changes partway through, drawn once with the normal
 * partial layout and once with a full layout forced each frame. Render builds the menu together
 * with a driver object: ChangeAt applies the named change during an Update, and FullLayout, when
 * asked for, lays everything out in LateUpdate, after that change. The test also draws the
 * unchanged menu, to show that the change is visible at all. Equal pixels then mean the partial
 * layout missed no rectangle that the change affected.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>
/// Screens whose layout changes draw the same pixels when only the changed rectangles are laid out
/// again as when every rectangle is laid out again each frame.
/// </summary>
[Collection(DesktopCollection.Name)]
public class UILayoutPixelsTests(DesktopHostFixture window)
{
    /// <summary>
    /// Late enough that the menu has been laid out before it changes, and with frames left
    /// afterwards for the new layout to reach the screen.
    /// </summary>
    private const int ChangeFrame = 3;
    private const int Frames = 6;

    /// <summary>A panel fitted to a title and two rows (the second one off), and a badge held to the upper-right corner.</summary>
    private sealed class Menu
    {
        public Menu()
        {
            var canvasObject = SceneObject.CreateUI("Canvas");
            canvasObject.AddComponent<Canvas>();
            Scaler = canvasObject.AddComponent<CanvasScaler>();
            var root = canvasObject.RectTransform!;
            // Only the width of 160 lasts: the fitter below replaces the height of 10 with what
            // the children need.
            var panel = Element("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(160, 10), new Color(0.3f, 0.3f, 0.3f, 1));
            var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
            group.Padding = Padding.All(4);
            group.Spacing = 4;
            // Without forced expansion the rows keep their preferred height and do not share out
            // spare space.
            group.ChildForceExpandHeight = false;
            panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            var titleRect = SceneObject.CreateUI("Title", panel).RectTransform!;
            Title = titleRect.SceneObject.AddComponent<RichTextLabel>();
            Title.Text = "Bean";
            Title.FontSize = 20;
            Title.Color = new Color(1, 1, 0, 1);
            Row("Red", panel, new Color(1, 0, 0, 1));
            Extra = Row("Blue", panel, new Color(0, 0, 1, 1)).SceneObject;
            // Built but switched off, so it takes no room at first. Switching it on adds its 24
            // units and a spacing of 4, and the centred panel grows by 28.
            Extra.SetActive(false);
            var badge = Element("Badge", root, Vector2.One, new Vector2(40, 20), new Color(0, 1, 0, 1));
            // Anchor and pivot both sit in the upper-right corner, so the badge stays there when
            // the canvas scale changes the canvas size.
            badge.Pivot = Vector2.One;
        }

        public CanvasScaler Scaler { get; }

        public RichTextLabel Title { get; }

        public SceneObject Extra { get; }

        private static RectTransform Row(string name, RectTransform panel, Color color)
        {
            var rect = Element(name, panel, Vector2.Zero, new Vector2(10, 10), color);
            // The layout group takes this preferred height, so the 10 passed as size does not
            // decide how tall the row is.
            rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 24;
            return rect;
        }

        private static RectTransform Element(string name, RectTransform parent, Vector2 anchor, Vector2 size, Color color)
        {
            var rect = SceneObject.CreateUI(name, parent).RectTransform!;
            // Both anchors are the same point, so the size set below is the full size of the
            // rectangle and not an addition to the parent's.
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
            rect.SizeDelta = size;
            rect.SceneObject.AddComponent<Image>().Color = color;
            return rect;
        }
    }

    /// <summary>Makes a change to the menu at the start of one frame.</summary>
    private sealed class ChangeAt(int frame, Action change) : Component
    {
        private int _frames;

        protected override void Update()
        {
            // The counter goes up before the comparison, so the first Update is frame 1, and
            // testing for equality makes the change happen once only.
            if (++_frames == frame)
            {
                change();
            }
        }
    }

    /// <summary>Lays out every rectangle again just before the frame is drawn, as if all had changed.</summary>
    private sealed class FullLayout : Component
    {
        protected override void LateUpdate() => Canvas.ForceUpdateCanvases();
    }

    public static TheoryData<string> Changes => new() { "longer text", "canvas scale", "row switched on" };

    /// <summary>
    /// Returns the change without running it. An unknown name throws here, while the scene is being
    /// built, and not later in the middle of a frame.
    /// </summary>
    private static Action Change(string name, Menu menu) => name switch
    {
        "longer text" => () =>
        {
            menu.Title.Text = "Zombie bean rodeo, the longer title";
            menu.Title.FontSize = 24;
        },
        "canvas scale" => () => menu.Scaler.ScaleFactor = 1.5f,
        "row switched on" => () => menu.Extra.SetActive(true),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private Picture Render(string? change, bool full)
    {
        return window.Render(_ =>
        {
            SceneKit.Camera();
            var menu = new Menu();
            var driver = new SceneObject("Driver");
            // Null leaves the menu as built, which gives the picture to compare against.
            if (change != null)
            {
                driver.AddComponent(new ChangeAt(ChangeFrame, Change(change, menu)));
            }
            if (full)
            {
                driver.AddComponent<FullLayout>();
            }
        }, Frames);
    }

    /// <summary>
    /// Expects two pictures of the same size, as the loops follow the first one. Colours must match
    /// exactly, with no tolerance.
    /// </summary>
    private static int PixelsApart(Picture a, Picture b)
    {
        int apart = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                if (a.At(x, y) != b.At(x, y))
                {
                    apart++;
                }
            }
        }
        return apart;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_layout_change_draws_what_a_full_layout_draws(string change)
    {
        var before = Render(null, full: false);
        var changed = Render(change, full: false);
        var recomputed = Render(change, full: true);

        // Guards the comparison below: if the change did nothing, both pictures would be equal and
        // prove nothing.
        Assert.True(PixelsApart(before, changed) > 100, "the change shows on screen");
        Assert.Equal(0, PixelsApart(changed, recomputed));
    }
}
