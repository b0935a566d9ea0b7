namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIScrollRectSnapScroll : IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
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
