using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Animation;

/// <summary>
/// Moves a screen's content (the first child of its root) on and off the canvas, and the shared UI
/// background behind it. Every tween runs on unscaled time, so screens move while the game is paused.
/// </summary>
public sealed partial class UIAnimator : Component
{
    /// <summary>Distance in canvas units from the centre to every off-screen position.</summary>
    public const float OffScreenDistance = 1000f;

    private static readonly Vector2 Top = new(0f, OffScreenDistance);
    private static readonly Vector2 Right = new(OffScreenDistance, 0f);
    private static readonly Vector2 Bottom = new(0f, -OffScreenDistance);
    private static readonly Vector2 Left = new(-OffScreenDistance, 0f);
    private static readonly Vector3 Big = new(2f, 2f, 1f);

    private RectTransform? _backgroundRectTransform;
    private RectTransform? _uiRectTransform;
    private Button? _backgroundButton;

    // Counts entries, so an exit that finishes after a newer entry leaves the screen shown.
    private int _entries;

    /// <summary>The entry animation.</summary>
    public DisplayAnimationType DisplayAnimationKind { get; set; } = DisplayAnimationType.ScaleSmallToNormalAtCenter;

    /// <summary>The exit animation.</summary>
    public HideAnimationType HideAnimationKind { get; set; } = HideAnimationType.ScaleNormalToSmallAtCenter;

    /// <summary>Ease of the entry.</summary>
    public Ease DisplayEase { get; set; } = Ease.OutBack;

    /// <summary>Ease of the exit.</summary>
    public Ease HideEase { get; set; } = Ease.OutBack;

    /// <summary>Length of the entry in seconds.</summary>
    public float DisplayDuration { get; set; } = 0.14f;

    /// <summary>Length of the exit in seconds.</summary>
    public float HideDuration { get; set; } = 0.09f;

    /// <summary>The screen's content rectangle.</summary>
    public RectTransform? UIRectTransform => _uiRectTransform;

    /// <summary>The entry animation.</summary>
    public void DisplayAnimation()
    {
        if (_uiRectTransform is not { } content)
        {
            return;
        }
        // An earlier exit may have left the content scaled.
        content.LocalScale = Vector3.One;
        _entries++;
        SetShown(content, true);
        switch (DisplayAnimationKind)
        {
            case DisplayAnimationType.TopToCenter:
                SlideToCentre(content, Top);
                break;
            case DisplayAnimationType.RightToCenter:
                SlideToCentre(content, Right);
                break;
            case DisplayAnimationType.BottomToCenter:
                SlideToCentre(content, Bottom);
                break;
            case DisplayAnimationType.LeftToCenter:
                SlideToCentre(content, Left);
                break;
            case DisplayAnimationType.ScaleSmallToNormalAtCenter:
                GrowToNormal(content, Vector3.Zero);
                break;
            case DisplayAnimationType.ScaleBigToNormalAtCenter:
                GrowToNormal(content, Big);
                break;
        }
    }

    /// <summary>The exit animation.</summary>
    public void HideAnimation()
    {
        if (_uiRectTransform is not { } content)
        {
            return;
        }
        switch (HideAnimationKind)
        {
            case HideAnimationType.CenterToTop:
                SlideOut(content, Top);
                break;
            case HideAnimationType.CenterToRight:
                SlideOut(content, Right);
                break;
            case HideAnimationType.CenterToBottom:
                SlideOut(content, Bottom);
                break;
            case HideAnimationType.CenterToLeft:
                SlideOut(content, Left);
                break;
            case HideAnimationType.ScaleNormalToSmallAtCenter:
                content.TweenScale(Vector3.Zero, HideDuration).SetEase(HideEase).SetUnscaled();
                break;
            case HideAnimationType.ScaleNormalToBigAtCenter:
                content.TweenScale(Big, HideDuration).SetEase(HideEase).SetUnscaled();
                // The grown content vanishes at the end.
                content.TweenScale(Vector3.Zero, 0f).SetDelay(HideDuration).SetUnscaled();
                break;
        }
    }

    /// <summary>The UI background moves behind this screen at once and becomes tappable.</summary>
    public void DisplayBackgroundAnimation()
    {
        if (_backgroundRectTransform is not { } background)
        {
            return;
        }
        background.SetParent(Transform, worldPositionStays: false);
        background.SetAsFirstSibling();
        if (_backgroundButton is not null)
        {
            _backgroundButton.Interactable = true;
        }
        SetShown(background, true);
        background.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The UI background stops reacting and drops below the screen at once; its parent stays.</summary>
    public void HideBackgroundAnimation()
    {
        if (_backgroundRectTransform is not { } background)
        {
            return;
        }
        if (_backgroundButton is not null)
        {
            _backgroundButton.Interactable = false;
        }
        background.AnchoredPosition = Bottom;
        SetShown(background, false);
    }

    /// <summary>The content at the centre at once (start-up, first screen).</summary>
    public void DisplayUI()
    {
        if (FindContent() is { } content)
        {
            _entries++;
            SetShown(content, true);
            Place(content, Vector2.Zero);
        }
    }

    /// <summary>The content off screen below at once (start-up, every screen).</summary>
    public void HideUI()
    {
        if (FindContent() is { } content)
        {
            content.AnchoredPosition = Bottom;
            SetShown(content, false);
        }
    }

    /// <summary>Hides every screen through the UI controller above, then centres this one.</summary>
    public void DisplayUIAndHideOthers()
    {
        GetComponentInParent<UIController>()?.HideAllUI();
        DisplayUI();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _backgroundRectTransform = UIController.Instance?.UIBackgroundRectTransform;
        _backgroundButton = _backgroundRectTransform?.SceneObject.GetComponent<Button>();
        FindContent();
    }

    /// <summary>
    /// The root's first child; the shared background, which also becomes a first child while it is
    /// behind this screen, is passed over so it is never taken for the content.
    /// </summary>
    private RectTransform? FindContent()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform child && child != _backgroundRectTransform)
            {
                _uiRectTransform = child;
                return child;
            }
        }
        return null;
    }

    private void SlideToCentre(RectTransform content, Vector2 from)
    {
        Place(content, from);
        content.TweenAnchoredPosition(Vector2.Zero, DisplayDuration).SetEase(DisplayEase).SetUnscaled();
    }

    private void SlideOut(RectTransform content, Vector2 to)
    {
        int entries = _entries;
        content.TweenAnchoredPosition(to, HideDuration).SetEase(HideEase).SetUnscaled().OnComplete(() =>
        {
            if (entries == _entries)
            {
                SetShown(content, false);
            }
        });
    }

    /// <summary>
    /// Shows or conceals a rectangle that rests off screen. The off-screen places are a fixed distance from
    /// the centre, which a tall or wide window can still see, so a resting screen is neither drawn nor hit.
    /// </summary>
    public static void SetShown(RectTransform rect, bool shown)
    {
        var group = rect.SceneObject.GetComponent<CanvasGroup>() ?? rect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    private void GrowToNormal(RectTransform content, Vector3 from)
    {
        Place(content, Vector2.Zero);
        content.LocalScale = from;
        content.TweenScale(Vector3.One, DisplayDuration).SetEase(DisplayEase).SetUnscaled();
    }

    /// <summary>At an anchored position with depth 0.</summary>
    private static void Place(RectTransform content, Vector2 position)
    {
        content.AnchoredPosition = position;
        content.LocalPosition = content.LocalPosition with { Z = 0f };
    }
}
