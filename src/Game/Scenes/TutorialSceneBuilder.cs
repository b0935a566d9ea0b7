/*
 * Builds the tutorial screen in one pass, from the root object down to its pages, dots and
 * buttons, and returns it already active. Build keeps the root inactive while it wires everything,
 * and wakes it last. Pages yields the texts and pictures from the current input bindings, and
 * BuildPage turns each one into scene objects. A picture is a list of Piece delegates made by
 * Picture and KeyCaps, which add nothing until BuildPage runs them on a row; AnimatePicture then
 * picks movements by each piece's name and place in that row.
 */
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Scenes.MenuSceneBuilder;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Builds the tutorial: four pages of pictures and words (moving, the super attack, beans and coins,
/// pausing and the menus) for the keyboard, the gamepad and the on-screen controls, in a paged list
/// with a dot per page, previous and next controls and a close control.
/// </summary>
public static class TutorialSceneBuilder
{
    /// <summary>Shown in the first run of every launch; the options can switch it off.</summary>
    public const UITutorial.DisplayType Display = UITutorial.DisplayType.FirstLaunch;

    private static readonly Vector2 PanelSize = new(1040f, 600f);
    private static readonly Vector2 PageSize = new(900f, 400f);
    private static readonly Vector2 KeySize = new(76f, 64f);
    private const float KeyGap = 10f;
    /// <summary>
    /// The index in this array is the sort rank of a move key, so the entry order is the order of
    /// the key caps on the first page.
    /// </summary>
    private static readonly Vector2[] MoveOrder = [Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY, Vector2.UnitX];
    private static readonly Vector2 DotSize = new(26f);
    private static readonly Color DotColor = new(0.72f, 0.62f, 0.48f);
    private static readonly Color SelectedDotColor = new(0.89f, 0.26f, 0.18f);

    /// <summary>Builds the screen on <paramref name="canvas"/> and hands it to the UI controller.</summary>
    public static UITutorial Build(RectTransform canvas, UIController controller, InputBindings bindings)
    {
        var sprites = new MenuSprites();
        var art = new TutorialArt();
        // Wired while inactive: the tutorial collects its pages and dots when it wakes.
        var root = SceneObject.CreateUI("UI Tutorial", canvas);
        Stretch(root);
        root.SetActive(false);
        root.AddComponent<UIAnimator>();
        var screen = root.AddComponent<UITutorial>();
        var content = Stretch(SceneObject.CreateUI("UI Tutorial Content", root.Transform));
        // Set before the root wakes, like the other fields of the screen below.
        screen.TutorialDisplayType = Display;
        var (panel, _) = AddPanel(content, sprites, "How to play", PanelSize, Vector2.Zero);

        var view = SceneObject.CreateUI("Tutorial Pages", panel);
        // Raised by 40 in the panel, which leaves the strip around y -200 for the dots and
        // buttons.
        Place(view, Centre, new Vector2(0f, 40f), PageSize);
        // Clips the list to one page's area, so pages beside the current one stay hidden.
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // Inertia, the wheel and selection are all kept from moving the list, so it does not drift
        // or stop between two pages.
        scroll.Inertia = false;
        // The page row has no size of its own, so bounds would pull it back to the middle page.
        scroll.MovementType = MovementType.Unrestricted;
        scroll.ScrollSensitivity = 0f;
        scroll.KeepSelectionInView = false;
        var pages = SceneObject.CreateUI("Tutorial Page Container", view.Transform).RectTransform!;
        // Zero-sized on purpose: pages are placed around its centre at their own PageSize, so the
        // container's size plays no part in theirs.
        Place(pages.SceneObject, Centre, Vector2.Zero, Vector2.Zero);
        scroll.Content = pages;
        foreach (var page in Pages(bindings, art))
        {
            // Pages are added in the order they are yielded, so child order is reading order.
            BuildPage(pages, page);
        }

        // The factory runs at each Instantiate and needs a parent, since the dot is an image added
        // under it.
        var dotTemplate = new Prefab("Tutorial Page Selected", parent =>
        {
            var dot = AddImage(parent!, "Tutorial Page Selected", art.Dot, Centre, Vector2.Zero, DotSize);
            return dot.SceneObject;
        });
        var dots = SceneObject.CreateUI("Tutorial Page Index", panel);
        Place(dots, Centre, new Vector2(0f, -200f), new Vector2(400f, DotSize.Y));
        CentredRow(dots, 18f);
        // One dot already stands in the row when the screen wakes; the same prefab is also handed
        // over as the template.
        dotTemplate.Instantiate(dots.Transform);
        screen.TutorialPageIndexContainer = dots.RectTransform;
        screen.TutorialPageIndexTemplate = dotTemplate;
        screen.TutorialPageIndexData = new TutorialPageIndexData { Sprite = art.Dot, Color = DotColor, Scale = Vector2.One };
        // The selected dot grows from 26 to about 35, some 4.5 more on each side, which the row's
        // spacing of 18 can take without dots touching.
        screen.SelectedTutorialPageIndexData = new TutorialPageIndexData { Sprite = art.Dot, Color = SelectedDotColor, Scale = new Vector2(1.35f, 1.35f) };
        screen.TutorialPageContainer = pages;

        var previous = AddIconButton(panel, "Previous Tutorial Page", sprites.ButtonBlue, sprites.IconPlay, Centre, new Vector2(-420f, -200f), new Vector2(88f), screen.PreviousTutorialPage);
        // Relies on AddIconButton making the icon the button's first child. Another child put in
        // front of it would leave no image here, and the next line would throw.
        var previousIcon = previous.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        // Both buttons use the play icon; half a turn makes this one point back.
        previousIcon!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var next = AddIconButton(panel, "Next Tutorial Page", sprites.ButtonBlue, sprites.IconPlay, Centre, new Vector2(-300f, -200f), new Vector2(88f), screen.NextTutorialPage);
        // The controller is looked up at the click, not captured now, and with no instance the
        // click does nothing.
        AddButton(panel, "Close Tutorial", sprites.ButtonGreen, sprites.IconCheck, "Let's go!", new Vector2(340f, -200f), PanelButtonSize, () => UIController.Instance?.UIHide());
        // The screen takes the buttons' scene objects, while the snap scroll below takes the
        // buttons and their icons; both work on the same pair.
        screen.PreviousTutorialPageButtonObject = previous.SceneObject;
        screen.NextTutorialPageButtonObject = next.SceneObject;

        // The list's page buttons: it greys them at either end, so the pages never step outside.
        var snap = view.AddComponent<UIScrollRectSnapScroll>();
        snap.PreviousPageButton = previous;
        snap.NextPageButton = next;
        snap.PreviousPageButtonChildImage = previousIcon;
        snap.NextPageButtonChildImage = next.Transform.GetChild(0).SceneObject.GetComponent<Image>();

        controller.UITutorial = screen;
        // Must stay last: components wake here and find their fields, pages and dots in place.
        // Anything wired after this would come too late for what they collect on waking.
        root.SetActive(true);
        return screen;
    }

    // One piece of a page's picture, added under the picture's row.
    private delegate void Piece(Transform row);

    /// <summary>
    /// Name only labels the page's scene object, while Words is the text the player reads. The
    /// pieces run in array order, which becomes left to right in the row.
    /// </summary>
    private sealed record Page(string Name, string Words, Piece[] Picture);

    /// <summary>
    /// Runs lazily as Build loops over it, so names come from the bindings as they are at that
    /// moment; a later rebinding does not change a built page.
    /// </summary>
    private static IEnumerable<Page> Pages(InputBindings bindings, TutorialArt art)
    {
        // The letter keys in the order players know them: up, left, down, right.
        var moveKeys = bindings.MoveKeys.Where(k => KeyName(k.Key).Length == 1)
            .OrderBy(k => Array.IndexOf(MoveOrder, k.Direction)).Select(k => KeyName(k.Key)).Distinct().ToList();
        // Names for the keyboard and the gamepad are gathered apart, because the sentences mention
        // them separately.
        var attack = Keys(bindings, InputAction.Attack);
        var attackPad = Buttons(bindings, InputAction.Attack);
        var pause = Keys(bindings, InputAction.Pause);
        var pausePad = Buttons(bindings, InputAction.Pause);
        var back = Keys(bindings, InputAction.Back);
        var backPad = Buttons(bindings, InputAction.Back);
        var confirm = Keys(bindings, InputAction.Confirm);
        var confirmPad = Buttons(bindings, InputAction.Confirm);

        yield return new Page("Move",
            $"Steer the cowboy with {string.Join(" ", moveKeys)} or the arrow keys, the gamepad's left stick, or drag the joystick at the bottom left with the mouse or a finger.",
            [Picture(art.Cowboy, 150f), KeyCaps(art, moveKeys), Picture(art.Joystick, 130f)]);
        // The "Pad " prefix tells a gamepad button from a keyboard key of the same name in one row
        // of caps. The two seconds are plain text, so they must be edited by hand if the bomb's
        // delay changes.
        yield return new Page("Super attack",
            $"When the charge bar is full, press {Or(attack)}, the gamepad's {Or(attackPad)} button or the fire control: a bomb drops and blows up the beans around it two seconds later.",
            [Picture(art.Bomb, 110f), KeyCaps(art, [.. attack, .. attackPad.Select(b => "Pad " + b)]), Picture(art.AttackButton, 130f)]);
        yield return new Page("Beans and coins",
            "Zombie beans walk at you and hurt on contact, and so do cacti. Every bean knocked out by a blast or a flying barrel scores and drops a coin: walk over it to pick it up.",
            [Picture(art.Zombie, 150f), Picture(art.Cactus, 150f), Picture(art.Coin, 90f)]);
        // The key caps come last here, so this page has no rocking picture.
        yield return new Page("Pause and menus",
            $"{Or(pause)} or the gamepad's {Or(pausePad)} button pauses. In menus the arrow keys or the D-pad move between controls, {Or(confirm)} or {Or(confirmPad)} chooses, and {Or(back)} or {Or(backPad)} goes back.",
            [Picture(art.Pause, 110f), KeyCaps(art, [.. pause, .. confirm, .. back])]);
    }

    private static void BuildPage(RectTransform pages, Page page)
    {
        var root = SceneObject.CreateUI("Tutorial Page " + page.Name, pages);
        Place(root, Centre, Vector2.Zero, PageSize);
        var picture = SceneObject.CreateUI("Picture", root.Transform);
        Place(picture, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(PageSize.X, 170f));
        // Needed before the pieces go in, as they all ask for the centre and only the layout sets
        // them side by side.
        CentredRow(picture, 50f);
        foreach (var piece in page.Picture)
        {
            piece(picture.Transform);
        }
        // Runs after the loop because it needs the final child count to know which piece is last.
        AnimatePicture(picture.Transform);
        // The 190 is the picture's offset of 10, its height of 170 and a gap of 10, so change it
        // along with them.
        AddBody(root.Transform, "Words", page.Words, 30f, new Vector2(30f, 0f), new Vector2(-30f, -190f));
    }

    // The tutorial starts these on the page it shows; they play on while it pauses the game. The first
    // picture breathes, the keys punch as if pressed, and a last picture rocks.
    private static void AnimatePicture(Transform row)
    {
        for (var i = 0; i < row.ChildCount; i++)
        {
            var piece = row.GetChild(i).SceneObject;
            // Matches the object name that KeyCaps gives its row, and is tested first so keys
            // punch wherever they stand. On "Move" the cowboy breathes, the keys punch and the
            // joystick rocks; on "Beans and coins" the cactus in the middle stays still.
            if (piece.Name == "Keys")
            {
                var press = Paused(piece.AddComponent<UIRectTransformPunchScaleAnimator>());
                press.AnimationPunchScale = new Vector3(0.12f, 0.12f, 0f);
                press.Duration = 0.35f;
                press.NextAnimationDelay = 1.2f;
            }
            else if (i == 0)
            {
                var breath = Paused(piece.AddComponent<UIRectTransformScaleAnimator>());
                breath.AnimationScale = new Vector2(1.08f, 1.08f);
                breath.Duration = 0.8f;
                breath.Ease = Ease.InOutSine;
            }
            else if (i == row.ChildCount - 1)
            {
                var rock = Paused(piece.AddComponent<UIRectTransformRotationAnimator>());
                rock.AnimationRotation = new Vector3(0f, 0f, 8f);
                rock.Duration = 0.6f;
                rock.Ease = Ease.InOutSine;
            }
        }
    }

    private static T Paused<T>(T animator)
        where T : TimedAnimator
    {
        // Returns the same animator with its own type, so callers can go on to set fields that
        // only that type has.
        animator.AnimateOnPause = true;
        return animator;
    }

    // Children side by side at their own sizes, the row centred.
    private static void CentredRow(SceneObject row, float spacing)
    {
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = Alignment.Center;
        // With control and expansion off, the layout only positions its children, so each child
        // must bring its own size.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
    }

    private static Piece Picture(Sprite? sprite, float height) => row =>
    {
        // The box is square and the aspect is kept, so height is really the longest side: art
        // twice as wide as high, asked for at 150, shows as 150 by 75. A null sprite still gets an
        // object, named "Picture missing".
        var image = AddImage(row, "Picture " + (sprite?.Texture.Name ?? "missing"), sprite, Centre, Vector2.Zero, new Vector2(height));
        image.PreserveAspect = true;
    };

    // A row of key caps, each as wide as its name needs.
    private static Piece KeyCaps(TutorialArt art, IReadOnlyList<string> names) => row =>
    {
        // AnimatePicture looks for this exact name; renaming it stops the punch.
        var keys = SceneObject.CreateUI("Keys", row);
        var widths = names.Select(KeyWidth).ToList();
        var total = widths.Sum() + KeyGap * (names.Count - 1);
        // The row's layout does not size its children, so the total width is set here to keep the
        // neighbours clear of the caps.
        keys.RectTransform!.SizeDelta = new Vector2(total, KeySize.Y);
        // x is the left edge of the next cap, measured from the row's centre. Four one-letter keys
        // make 4 * 76 + 3 * 10 = 334, so x starts at -167 and the caps are centred at -129, -43,
        // 43 and 129.
        var x = -total / 2f;
        for (var i = 0; i < names.Count; i++)
        {
            var cap = AddImage(keys.Transform, "Key " + names[i], art.KeyCap, Centre, new Vector2(x + widths[i] / 2f, 0f), new Vector2(widths[i], KeySize.Y), ImageType.Sliced);
            var label = AddLabel(cap.Transform, "Key " + names[i] + " Caption", names[i], 26f, Alignment.Center, InkColor);
            label.Bold = true;
            label.WordWrap = false;
            Stretch(label.SceneObject);
            x += widths[i] + KeyGap;
        }
    };

    /// <summary>
    /// Up to three letters fit the smallest cap: "Esc" needs 24 + 3 * 17 = 75 and gets 76, while a
    /// five-letter name gets 109.
    /// </summary>
    private static float KeyWidth(string name) => Math.Max(KeySize.X, 24f + name.Length * 17f);

    /// <summary>
    /// Bindings that need a modifier are left out, since a cap shows one key only. Distinct drops a
    /// key bound twice to the action.
    /// </summary>
    private static List<string> Keys(InputBindings bindings, InputAction action) =>
        bindings.Keys.Where(k => k.Action == action && k.Modifiers == ModifierKeys.None).Select(k => KeyName(k.Key)).Distinct().ToList();

    private static List<string> Buttons(InputBindings bindings, InputAction action) =>
        bindings.Buttons.Where(b => b.Action == action).Select(b => b.Button.ToString()).Distinct().ToList();

    /// <summary>
    /// Other keys show their enum name. Pages counts on letter keys having one-character names to
    /// tell them from the arrows.
    /// </summary>
    private static string KeyName(Key key) => key == Key.Escape ? "Esc" : key.ToString();

    /// <summary>
    /// Joins names for a sentence: one stays as it is, two give "A or B", three give "A, B or C",
    /// and none gives an empty string.
    /// </summary>
    private static string Or(IReadOnlyList<string> names) => names.Count switch
    {
        0 => "",
        1 => names[0],
        _ => string.Join(", ", names.Take(names.Count - 1)) + " or " + names[^1],
    };
}
