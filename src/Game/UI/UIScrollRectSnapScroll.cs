using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// Turns the scroll view on the same object into a row (or column) of equal pages that always comes
/// to rest on a whole page: it lays the content's children out one page apart, glides to a page after
/// a drag or a button press, treats a short quick drag as next or previous, and greys the page buttons
/// at the ends.
/// </summary>
public sealed class UIScrollRectSnapScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Logged when the scroll view moves both ways (or neither).</summary>
    public const string BothDirectionsMessage = "Do not set both horizontal and vertical direction, choose only one. Defaulting to horizontal.";

    // Closer than half a unit counts as arrived.
    private const float ArrivedSquaredDistance = 0.25f;

    private readonly List<Vector2> _pagePositionList = new();
    private ScrollRect? _scrollRect;
    private RectTransform? _scrollRectRectTransform;
    private RectTransform? _containerRectTransform;
    private int _fastSwipeThresholdMaxLimit;
    private bool _horizontal;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;

    /// <summary>An image that shows the bean look of the current page, for the first ten pages.</summary>
    public Image? DemoImage { get; set; }

    /// <summary>The page shown first.</summary>
    public int StartPage { get; set; }

    /// <summary>A drag shorter than this in seconds may count as a quick swipe.</summary>
    public float FastSwipeThresholdTime { get; set; } = 20f;

    /// <summary>A quick swipe must move the content farther than this, in canvas units.</summary>
    public int FastSwipeThresholdDistance { get; set; } = 3;

    /// <summary>Speed of the glide to a page, per second.</summary>
    public float DecelerationRate { get; set; } = 25f;

    /// <summary>The previous-page button.</summary>
    public Button? PreviousPageButton { get; set; }

    /// <summary>The next-page button.</summary>
    public Button? NextPageButton { get; set; }

    /// <summary>The previous button's icon, faded while the button is disabled.</summary>
    public Image? PreviousPageButtonChildImage { get; set; }

    /// <summary>The next button's icon, faded while the button is disabled.</summary>
    public Image? NextPageButtonChildImage { get; set; }

    /// <summary>Icon alpha of a disabled page button.</summary>
    public float ChildFadeAmount { get; set; } = 0.6f;

    /// <summary>The current page index.</summary>
    public int CurrentPage => _currentPage;

    /// <summary>Number of pages (children of the content).</summary>
    public int PageCount => _pageCount;

    /// <summary>True while paging sideways.</summary>
    public bool Horizontal => _horizontal;

    /// <summary>True while a glide to a page runs.</summary>
    public bool Lerping => _lerp;

    /// <summary>For each page, the content position that shows it.</summary>
    public IReadOnlyList<Vector2> PagePositionList => _pagePositionList;

    /// <summary>Glides to the following page.</summary>
    public void NextPage()
    {
        PlayButtonClick();
        LerpToPage(_currentPage + 1);
        UpdateDemoImage(_currentPage);
        ButtonPageCheck();
    }

    /// <summary>Glides to the page before.</summary>
    public void PreviousPage()
    {
        PlayButtonClick();
        LerpToPage(_currentPage - 1);
        UpdateDemoImage(_currentPage);
        ButtonPageCheck();
    }

    /// <summary>Glides to a page.</summary>
    public void SetPage(int index)
    {
        PlayButtonClick();
        LerpToPage(index);
        ButtonPageCheck();
    }

    /// <summary>Shows an existing page at once.</summary>
    public void SetPageNoAnimation(int index)
    {
        PlayButtonClick();
        _currentPage = index;
        if (_containerRectTransform is not null && index >= 0 && index < _pagePositionList.Count)
        {
            _containerRectTransform.AnchoredPosition = _pagePositionList[index];
        }
        _lerp = false;
        _scrollRect?.StopMovement();
        ButtonPageCheck();
    }

    /// <summary>Glides to the first page.</summary>
    public void FirstPage()
    {
        LerpToPage(0);
        ButtonPageCheck();
    }

    /// <summary>Glides to the last page.</summary>
    public void LastPage()
    {
        LerpToPage(_pageCount);
        ButtonPageCheck();
    }

    /// <summary>Whether the first page is the current one.</summary>
    public bool OnFirstPage() => _currentPage == 0;

    /// <summary>Whether the last page is the current one.</summary>
    public bool OnLastPage() => _currentPage + 1 == _pageCount;

    /// <summary>Starts a glide to a page, clamped to the pages there are.</summary>
    public void LerpToPage(int index)
    {
        if (_pagePositionList.Count == 0)
        {
            return;
        }
        index = Math.Clamp(index, 0, _pagePositionList.Count - 1);
        _lerpTo = _pagePositionList[index];
        _lerp = true;
        _currentPage = index;
    }

    /// <summary>The page whose position is nearest to the content's; the first of equals wins.</summary>
    public int GetNearestPage()
    {
        if (_containerRectTransform is null || _pagePositionList.Count == 0)
        {
            return _currentPage;
        }
        var current = _containerRectTransform.AnchoredPosition;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < _pagePositionList.Count; i++)
        {
            float distance = Vector2.DistanceSquared(current, _pagePositionList[i]);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest;
    }

    /// <summary>Enables or greys the page buttons by the current page.</summary>
    public void ButtonPageCheck()
    {
        if (PreviousPageButton is null || NextPageButton is null)
        {
            return;
        }
        PreviousPageButton.Interactable = _currentPage != 0;
        NextPageButton.Interactable = _currentPage + 1 != _pageCount;
        Fade(PreviousPageButtonChildImage, PreviousPageButton.Interactable);
        Fade(NextPageButtonChildImage, NextPageButton.Interactable);
    }

    /// <summary>Shows the bean look of the page on the demo image, for pages 0 to 9.</summary>
    public void UpdateDemoImage(int index)
    {
        if (DemoImage is null || index < 0 || index >= SpriteAsset.BeanCount)
        {
            return;
        }
        DemoImage.Sprite = AssetController.Instance?.SpriteAsset?.Beans[index];
    }

    /// <summary>Lays the pages out one page size apart and records where the content shows each.</summary>
    public void SetPagePositions()
    {
        if (_scrollRectRectTransform is null || _containerRectTransform is null)
        {
            return;
        }
        var view = _scrollRectRectTransform.Size;
        int size = (int)(_horizontal ? view.X : view.Y);
        _fastSwipeThresholdMaxLimit = size;
        _pageCount = _containerRectTransform.ChildCount;
        int total = _pageCount * size;
        _containerRectTransform.SizeDelta = _horizontal ? new Vector2(total, 0f) : new Vector2(0f, total);
        _containerRectTransform.AnchoredPosition = _horizontal ? new Vector2(total / 2, 0f) : new Vector2(0f, total / 2);
        _pagePositionList.Clear();
        for (int i = 0; i < _pageCount; i++)
        {
            var position = _horizontal
                ? new Vector2((size / 2) - (total / 2) + (i * size), 0f)
                : new Vector2(0f, (total / 2) - (size / 2) - (i * size));
            if (_containerRectTransform.GetChild(i) is RectTransform page)
            {
                page.AnchoredPosition = position;
            }
            _pagePositionList.Add(-position);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _scrollRect = GetComponent<ScrollRect>();
        _scrollRectRectTransform = SceneObject.RectTransform;
        _containerRectTransform = _scrollRect?.Content;
        _pageCount = _containerRectTransform?.ChildCount ?? 0;
        bool horizontal = _scrollRect?.Horizontal ?? true;
        bool vertical = _scrollRect?.Vertical ?? false;
        if (horizontal == vertical)
        {
            Debug.Log(BothDirectionsMessage);
        }
        _horizontal = horizontal || !vertical;
        _lerp = false;
        SetPagePositions();
        LerpToPage(StartPage);
        ButtonPageCheck();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_lerp || _containerRectTransform is null)
        {
            return;
        }
        // Scaled time: a glide waits while the game is paused.
        float t = MathF.Min(DecelerationRate * Time.DeltaTime, 1f);
        var position = Vector2.Lerp(_containerRectTransform.AnchoredPosition, _lerpTo, t);
        if (Vector2.DistanceSquared(position, _lerpTo) < ArrivedSquaredDistance)
        {
            position = _lerpTo;
            _lerp = false;
            _scrollRect?.StopMovement();
        }
        _containerRectTransform.AnchoredPosition = position;
    }

    private void Fade(Image? icon, bool interactable) =>
        icon?.TweenAlpha(interactable ? 1f : ChildFadeAmount, 0f).SetUnscaled();

    private static void PlayButtonClick() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);

    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;

    /// <summary>A drag stops a running glide.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = false;
        _lerp = false;
    }

    /// <summary>The first move of a drag marks where and when it started; the scroll view moves the content itself.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (_dragging || _containerRectTransform is null)
        {
            return;
        }
        _dragging = true;
        _timeStamp = Time.UnscaledElapsedTime;
        _startPosition = _containerRectTransform.AnchoredPosition;
    }

    /// <summary>A short quick drag turns the page; any other drag settles on the nearest page.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (_containerRectTransform is null)
        {
            return;
        }
        var current = _containerRectTransform.AnchoredPosition;
        // Positive: the content was pulled towards the following pages.
        float delta = _horizontal ? _startPosition.X - current.X : current.Y - _startPosition.Y;
        float distance = MathF.Abs(delta);
        bool quick = Time.UnscaledElapsedTime - _timeStamp < FastSwipeThresholdTime
            && distance > FastSwipeThresholdDistance
            && distance < _fastSwipeThresholdMaxLimit;
        if (quick && delta > 0f)
        {
            NextPage();
        }
        else if (quick)
        {
            PreviousPage();
        }
        else
        {
            LerpToPage(GetNearestPage());
        }
        _dragging = false;
    }

    /// <summary>On the desktop a wheel notch turns one page: down or right for the next, up or left for the previous.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        var delta = eventData.ScrollDelta;
        float notch = MathF.Abs(delta.Y) >= MathF.Abs(delta.X) ? -delta.Y : delta.X;
        if (notch > 0f && !OnLastPage())
        {
            NextPage();
        }
        else if (notch < 0f && !OnFirstPage())
        {
            PreviousPage();
        }
    }
}
