using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// Picture pages that explain the game, opened over the HUD when a run starts (always, or in the first
/// run of a launch) with the game paused. Previous and next step through the pages; a row of dots shows
/// the current one. Its close control calls <see cref="UIController.UIHide"/>; the back key does not close it.
/// </summary>
public sealed class UITutorial : UIScreen
{
    /// <summary>A copied dot is named this, the page number and ")".</summary>
    public const string PageIndexName = "Tutorial Page Selected (";

    private readonly List<SceneObject> _tutorialPageList = new();
    private readonly List<LoopingAnimator[]> _pageAnimators = new();
    private Image[] _tutorialPageIndexArray = [];
    private UIScrollRectSnapScroll? _tutorialPageUIScrollRectSnapScroll;
    private int _maxTutorialPages = 1;
    private int _currentTutorialPageIndex;

    /// <summary>When the tutorial opens.</summary>
    public enum DisplayType
    {
        /// <summary>Only in the first run after the game starts.</summary>
        FirstLaunch,

        /// <summary>At the start of every run.</summary>
        Always,
    }

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Tutorial;

    /// <summary>The designers' switch for the whole tutorial.</summary>
    public bool TutorialEnabled { get; set; } = true;

    /// <summary>When it opens.</summary>
    public DisplayType TutorialDisplayType { get; set; } = DisplayType.FirstLaunch;

    /// <summary>Its children are the pages, in order.</summary>
    public RectTransform? TutorialPageContainer { get; set; }

    /// <summary>Holds the dots; its first child is the dot made from <see cref="TutorialPageIndexTemplate"/>.</summary>
    public RectTransform? TutorialPageIndexContainer { get; set; }

    /// <summary>Builds one dot; the other pages' dots are made from it.</summary>
    public Prefab? TutorialPageIndexTemplate { get; set; }

    /// <summary>The previous-page control.</summary>
    public SceneObject? PreviousTutorialPageButtonObject { get; set; }

    /// <summary>The next-page control.</summary>
    public SceneObject? NextTutorialPageButtonObject { get; set; }

    /// <summary>The look of the dots of the other pages.</summary>
    public TutorialPageIndexData TutorialPageIndexData { get; set; } = new();

    /// <summary>The look of the current page's dot.</summary>
    public TutorialPageIndexData SelectedTutorialPageIndexData { get; set; } = new();

    /// <summary>The current page.</summary>
    public int CurrentTutorialPageIndex => _currentTutorialPageIndex;

    /// <summary>How many pages there are.</summary>
    public int MaxTutorialPages => _maxTutorialPages;

    /// <summary>The pages, in order.</summary>
    public IReadOnlyList<SceneObject> TutorialPageList => _tutorialPageList;

    /// <summary>The dots, one per page.</summary>
    public IReadOnlyList<Image> TutorialPageIndexArray => _tutorialPageIndexArray;

    /// <summary>Called as each run starts, after it was counted: opens the tutorial when it is due.</summary>
    public void DisplayTutorial()
    {
        var due = TutorialDisplayType == DisplayType.Always
            || (TutorialDisplayType == DisplayType.FirstLaunch && (GameController.Instance?.GamePlayCounter ?? 0) <= 1);
        if (TutorialEnabled && SaveGameController.Instance?.SaveGameData.TutorialEnabled == true && due)
        {
            UIController.Instance?.DisplayUITutorial();
        }
    }

    /// <summary>Pauses the game and starts at the first page.</summary>
    protected override void OnDisplay()
    {
        GameController.Instance?.PauseGame();
        FirstTutorialPage();
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UITutorial);
    }

    /// <summary>Lets the game run again; the next opening starts at the first page.</summary>
    protected override void OnHide()
    {
        GameController.Instance?.ResumeGame();
        StopAllTutorialPageAnimations();
        FirstTutorialPage();
    }

    /// <summary>Back to page 0, gliding there.</summary>
    public void FirstTutorialPage()
    {
        _currentTutorialPageIndex = 0;
        _tutorialPageUIScrollRectSnapScroll?.FirstPage();
        RefreshPage();
    }

    /// <summary>The following page, at once and with a click.</summary>
    public void NextTutorialPage()
    {
        _currentTutorialPageIndex++;
        if (_tutorialPageUIScrollRectSnapScroll is { } pages)
        {
            pages.SetPageNoAnimation(pages.CurrentPage + 1);
        }
        RefreshPage();
    }

    /// <summary>The page before, at once and with a click.</summary>
    public void PreviousTutorialPage()
    {
        _currentTutorialPageIndex--;
        if (_tutorialPageUIScrollRectSnapScroll is { } pages)
        {
            pages.SetPageNoAnimation(pages.CurrentPage - 1);
        }
        RefreshPage();
    }

    /// <summary>Collects the pages and makes one dot per page.</summary>
    public void SetupTutorial()
    {
        _tutorialPageList.Clear();
        if (TutorialPageContainer is not null)
        {
            for (var i = 0; i < TutorialPageContainer.ChildCount; i++)
            {
                _tutorialPageList.Add(TutorialPageContainer.GetChild(i).SceneObject);
            }
        }
        var paged = _tutorialPageList.Count > 1;
        TutorialPageIndexContainer?.SceneObject.SetActive(paged);
        PreviousTutorialPageButtonObject?.SetActive(paged);
        NextTutorialPageButtonObject?.SetActive(paged);
        _currentTutorialPageIndex = 0;
        _maxTutorialPages = _tutorialPageList.Count;
        if (TutorialPageIndexContainer is { } dots && TutorialPageIndexTemplate is { } template)
        {
            for (var page = 2; page <= _maxTutorialPages; page++)
            {
                var dot = template.Instantiate(dots);
                dot.Name = PageIndexName + page + ")";
                dot.Transform.SetAsLastSibling();
            }
        }
        var images = new List<Image>();
        TutorialPageIndexContainer?.SceneObject.GetComponentsInChildren(images, includeInactive: true);
        _tutorialPageIndexArray = images.ToArray();
        _pageAnimators.Clear();
        foreach (var page in _tutorialPageList)
        {
            _pageAnimators.Add(TutorialPageAnimators.Of(page));
        }
        RefreshDots();
        StopAllTutorialPageAnimations();
    }

    /// <summary>Stops the animators of every page.</summary>
    public void StopAllTutorialPageAnimations()
    {
        foreach (var animators in _pageAnimators)
        {
            foreach (var animator in animators)
            {
                animator.StopAnimation();
            }
        }
    }

    /// <summary>Starts the animators of the current page.</summary>
    public void StartAnimationsCurrentTutorialPage()
    {
        if (_currentTutorialPageIndex < 0 || _currentTutorialPageIndex >= _pageAnimators.Count)
        {
            return;
        }
        foreach (var animator in _pageAnimators[_currentTutorialPageIndex])
        {
            animator.StartAnimation();
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        _tutorialPageUIScrollRectSnapScroll = GetComponentInChildren<UIScrollRectSnapScroll>(includeInactive: true);
        SetupTutorial();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (TutorialPageContainer is null)
        {
            return;
        }
        TutorialPageContainer.SizeDelta = Vector2.Zero;
        // The list's glides stand still while the tutorial pauses the game, so it rests on page 0 from the start.
        if (_tutorialPageUIScrollRectSnapScroll is { PagePositionList.Count: > 0 } pages)
        {
            TutorialPageContainer.AnchoredPosition = pages.PagePositionList[0];
        }
    }

    private void RefreshPage()
    {
        RefreshDots();
        StopAllTutorialPageAnimations();
        StartAnimationsCurrentTutorialPage();
    }

    private void RefreshDots()
    {
        for (var i = 0; i < _tutorialPageIndexArray.Length; i++)
        {
            Apply(_tutorialPageIndexArray[i], i == _currentTutorialPageIndex ? SelectedTutorialPageIndexData : TutorialPageIndexData);
        }
    }

    private static void Apply(Image dot, TutorialPageIndexData look)
    {
        dot.Sprite = look.Sprite;
        dot.Color = look.Color;
        dot.Transform.LocalScale = new Vector3(look.Scale.X, look.Scale.Y, 0f);
    }
}
