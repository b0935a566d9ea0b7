/*
 * Checks the tutorial screen: its page dots and buttons, turning pages, when it opens by itself,
 * and the words on its pages. Most tests build a small tutorial with the Tutorial helper, open it
 * through the shared UIScene and then read the tutorial, its snapping page list and the screen on
 * top. Opening the tutorial stops the clock, so page turns have to take effect without any time
 * passing. The last test builds its pages with TutorialSceneBuilder instead, to compare their text
 * with the key bindings.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;
using UIType = ZombieBeanRodeo.Game.UI.UIController.UIType;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UITutorialTests : IDisposable
{
    /// <summary>
    /// The two looks differ in both colour and scale, so an assertion on either one tells which
    /// look a dot was given.
    /// </summary>
    private static readonly TutorialPageIndexData Plain = new() { Color = new Color(0.5f, 0.5f, 0.5f), Scale = Vector2.One };
    private static readonly TutorialPageIndexData Selected = new() { Color = new Color(1f, 0f, 0f), Scale = new Vector2(1.5f, 1.5f) };

    private readonly UIScene _scene = new(withAudio: true);

    public UITutorialTests() => _scene.AddScreen(UIType.MainMenu);

    public void Dispose() => _scene.Dispose();

    // A tutorial of plain pages, built the way the scene builds one.
    private UITutorial Tutorial(int pages, UITutorial.DisplayType display = UITutorial.DisplayType.FirstLaunch)
    {
        var root = SceneObject.CreateUI("Tutorial", _scene.Refs.Canvas);
        // The root stays inactive while the tree is put together and the references are set. It is
        // switched on last, so the components start up with their pages, dots and buttons in
        // place.
        root.SetActive(false);
        root.AddComponent<UIAnimator>();
        var tutorial = root.AddComponent<UITutorial>();
        SceneObject.CreateUI("Tutorial Content", root.Transform);
        var view = SceneObject.CreateUI("Pages", root.Transform);
        view.RectTransform!.SizeDelta = new Vector2(400f, 300f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        // Unrestricted movement keeps the scroll view from pulling the content back to its own
        // limits, which leaves its position to the page snapping.
        scroll.MovementType = MovementType.Unrestricted;
        var container = SceneObject.CreateUI("Page Container", view.Transform).RectTransform!;
        scroll.Content = container;
        for (var i = 0; i < pages; i++)
        {
            var page = SceneObject.CreateUI($"Page {i}", container);
            page.RectTransform!.SizeDelta = new Vector2(400f, 300f);
            // Each page's picture pulses; it must play on while the tutorial pauses the game.
            var pulse = SceneObject.CreateUI("Picture", page.Transform).AddComponent<UIRectTransformScaleAnimator>();
            pulse.AnimateOnPause = true;
            pulse.AnimateOnStart = true;
        }
        var snap = view.AddComponent<UIScrollRectSnapScroll>();
        var dots = SceneObject.CreateUI("Dots", root.Transform).RectTransform!;
        var template = new Prefab("Dot", parent =>
        {
            var dot = SceneObject.CreateUI("Tutorial Page Selected", parent);
            dot.AddComponent<Image>();
            return dot;
        });
        // One dot is already in the container before the tutorial starts. It serves the first
        // page, so three pages need just two further copies.
        template.Instantiate(dots);
        var previous = SceneObject.CreateUI("Previous", root.Transform);
        var next = SceneObject.CreateUI("Next", root.Transform);
        snap.PreviousPageButton = previous.AddComponent<Button>();
        snap.NextPageButton = next.AddComponent<Button>();
        tutorial.TutorialPageContainer = container;
        tutorial.TutorialPageIndexContainer = dots;
        tutorial.TutorialPageIndexTemplate = template;
        tutorial.PreviousTutorialPageButtonObject = previous;
        tutorial.NextTutorialPageButtonObject = next;
        tutorial.TutorialPageIndexData = Plain;
        tutorial.SelectedTutorialPageIndexData = Selected;
        tutorial.TutorialDisplayType = display;
        _scene.UI.UITutorial = tutorial;
        root.SetActive(true);
        // One step lets the components finish starting up before a test reads page counts or opens
        // the screen.
        _scene.Game.Host.Step();
        return tutorial;
    }

    [Theory]
    [InlineData(1, new string[0], false)]
    [InlineData(3, new[] { "Tutorial Page Selected (2)", "Tutorial Page Selected (3)" }, true)]
    public void OneDotIsMadePerPageAndThePageControlsShowOnlyForSeveralPages(int pages, string[] copies, bool paged)
    {
        // With a single page there is nothing to turn to, so the dots and both buttons are hidden,
        // though the one dot still exists.
        var tutorial = Tutorial(pages);

        Assert.Equal(pages, tutorial.MaxTutorialPages);
        var dots = tutorial.TutorialPageIndexContainer!;
        // The dot placed beforehand keeps the plain name, and the copies are numbered from 2, so
        // the number in a name matches its page counted from one.
        Assert.Equal(["Tutorial Page Selected", .. copies], Enumerable.Range(0, dots.ChildCount).Select(i => dots.GetChild(i).SceneObject.Name));
        Assert.Equal(pages, tutorial.TutorialPageIndexArray.Count);
        Assert.Equal(paged, dots.SceneObject.ActiveSelf);
        Assert.Equal(paged, tutorial.PreviousTutorialPageButtonObject!.ActiveSelf);
        Assert.Equal(paged, tutorial.NextTutorialPageButtonObject!.ActiveSelf);
    }

    [Fact]
    public void NextShowsTheFollowingPageAtOnceWithAClickAndReopeningStartsAtTheFirst()
    {
        var tutorial = Tutorial(3);
        _scene.Open("Game");
        _scene.UI.DisplayUITutorial();
        // The stopped clock is what makes the next checks matter: a glide on scaled time would not
        // move the pages at all.
        Assert.Equal(0f, Time.TimeScale);
        var pages = tutorial.TutorialPageContainer!.SceneObject.GetComponentInParent<UIScrollRectSnapScroll>()!;
        var clicks = _scene.Clicks;

        tutorial.NextTutorialPage();

        // Read before any step: the tutorial's index, the list's page and the content position
        // must agree as soon as the call returns.
        Assert.Equal((1, 1), (tutorial.CurrentTutorialPageIndex, pages.CurrentPage));
        Assert.Equal(pages.PagePositionList[1], tutorial.TutorialPageContainer.AnchoredPosition);
        _scene.Game.Host.Step();
        Assert.Equal(clicks + 1, _scene.Clicks);
        Assert.Equal([Plain.Color, Selected.Color, Plain.Color], tutorial.TutorialPageIndexArray.Select(d => d.Color));
        // The look's scale has two components, and setting it on the dot leaves the third at 0.
        Assert.Equal(new Vector3(1.5f, 1.5f, 0f), tutorial.TutorialPageIndexArray[1].Transform.LocalScale);
        // Only the shown page animates, even though every picture was set to start by itself.
        Assert.Equal([false, true, false], tutorial.TutorialPageList.Select(p => p.GetComponentInChildren<UIRectTransformScaleAnimator>()!.Animating));

        // From page 1 this goes back to 0 and then forward to 1 and 2, the last of the three.
        tutorial.PreviousTutorialPage();
        tutorial.NextTutorialPage();
        tutorial.NextTutorialPage();
        Assert.Equal(2, tutorial.CurrentTutorialPageIndex);
        Assert.False(pages.NextPageButton!.Interactable, "the last page greys next, so the pages never run out");

        // Closing returns to the game screen underneath and sets the clock running again.
        _scene.UI.UIHide();
        Assert.Equal(UIType.Game, _scene.UI.ActiveUI);
        Assert.Equal(1f, Time.TimeScale);
        // The tutorial was closed on page 2. Opening it again must bring the index, the dots and
        // the playing picture back to page 0 together, or they would disagree about which page is
        // shown.
        _scene.UI.DisplayUITutorial();
        Assert.Equal(0, tutorial.CurrentTutorialPageIndex);
        Assert.Equal([true, false, false], tutorial.TutorialPageList.Select(p => p.GetComponentInChildren<UIRectTransformScaleAnimator>()!.Animating));
        Assert.Equal([Selected.Color, Plain.Color, Plain.Color], tutorial.TutorialPageIndexArray.Select(d => d.Color));
    }

    [Theory]
    // when it opens, the options' switch, the designers' switch, and whether it opens in runs 1, 2, and run 1 after a restart
    [InlineData(UITutorial.DisplayType.FirstLaunch, true, true, new[] { true, false, true })]
    [InlineData(UITutorial.DisplayType.Always, true, true, new[] { true, true, true })]
    [InlineData(UITutorial.DisplayType.Always, false, true, new[] { false, false, false })]
    [InlineData(UITutorial.DisplayType.FirstLaunch, true, false, new[] { false, false, false })]
    public void TheTutorialOpensAsARunStartsAsItsOptionSays(UITutorial.DisplayType display, bool option, bool designers, bool[] opens)
    {
        var tutorial = Tutorial(2, display);
        // The designers' switch sits on the tutorial and the player's option in the saved record.
        // Both must be on for it to open: the last two rows turn off one each, and then no run
        // opens it.
        tutorial.TutorialEnabled = designers;
        _scene.Record.TutorialEnabled = option;
        _scene.Open("MainMenu");

        var opened = new List<bool>();
        for (var run = 0; run < opens.Length; run++)
        {
            // The third run follows a counter reset. FirstLaunch opens in run 1, stays shut in run
            // 2 and opens again here, which shows that it goes by the run counter and not by a
            // lasting mark.
            if (run == 2)
            {
                // A new launch counts its runs from nothing again.
                _scene.GameController.ResetGameCounters();
            }
            _scene.UI.DisplayUIGame();
            opened.Add(_scene.UI.ActiveUI == UIType.Tutorial);
            // An open tutorial lies above the game screen and has to be closed first. The pop then
            // takes off the game screen itself, and pushing the main menu gives the next run the
            // same starting point.
            if (opened[^1])
            {
                _scene.UI.UIHide();
            }
            _scene.UI.PopUI();
            _scene.UI.PushUI(UIType.MainMenu);
        }

        Assert.Equal(opens, opened);
    }

    [Fact]
    public void TheBackKeyDoesNotCloseTheTutorial()
    {
        Tutorial(2);
        _scene.Open("Game");
        _scene.UI.DisplayUITutorial();

        // The key press is followed by two further steps, so that a delayed close would show up as
        // well.
        _scene.Game.Host.TapKey(Key.Escape);
        _scene.Game.Host.Step(2);

        Assert.Equal(UIType.Tutorial, _scene.UI.ActiveUI);
    }

    [Fact]
    public void TheGamesTutorialNamesTheKeysAndButtonsOfTheBindingTable()
    {
        // Uses the builder with the default binding table, so changing a default binding or the
        // wording of these pages can break the checks below.
        var tutorial = TutorialSceneBuilder.Build(_scene.Refs.Canvas, _scene.UI, InputBindings.Default);
        _scene.Game.Host.Step();

        Assert.Equal(4, tutorial.MaxTutorialPages);
        var words = tutorial.TutorialPageList.Select(page =>
        {
            var labels = new List<RichTextLabel>();
            // Inactive objects are included, so the labels are found whichever page is being
            // shown.
            page.GetComponentsInChildren(labels, includeInactive: true);
            // Single also requires each page to have exactly one label named Words; none or two
            // would throw.
            return labels.Single(l => l.SceneObject.Name == "Words").Text;
        }).ToList();
        Assert.Contains("W A S D", words[0], StringComparison.Ordinal);
        Assert.Contains("press Space, the gamepad's A button", words[1], StringComparison.Ordinal);
        Assert.Contains("P or the gamepad's Start button pauses", words[3], StringComparison.Ordinal);
    }
}
