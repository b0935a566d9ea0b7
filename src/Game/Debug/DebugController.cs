using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// Holds the six corner groups the debug panels sit in. A group is active exactly while a panel is placed in it,
/// so an empty corner draws nothing and catches no taps.
/// </summary>
internal sealed class DebugController : Component
{
    private static DebugController? _instance;

    private static readonly string[] GroupNames =
        ["Top Left", "Top Center", "Top Right", "Bottom Left", "Bottom Center", "Bottom Right"];

    private static readonly Vector2[] GroupPivots =
        [new(0f, 1f), new(0.5f, 1f), new(1f, 1f), new(0f, 0f), new(0.5f, 0f), new(1f, 0f)];

    private readonly SceneObject[] _groups = new SceneObject[GroupNames.Length];
    private readonly RectTransform[] _groupRectTransforms = new RectTransform[GroupNames.Length];
    private readonly Image[] _groupImages = new Image[GroupNames.Length];
    private bool _displayBackgrounds = true;
    private float _backgroundAlpha = 0.35f;
    private RectTransform? _debugRectTransform;
    private Canvas? _debugCanvas;

    static DebugController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The corner a panel sits in; values above <see cref="TopRight"/> are the bottom row.</summary>
    public enum AnchorType
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        BottomLeft = 3,
        BottomCenter = 4,
        BottomRight = 5,
    }

    /// <summary>The one controller, once created.</summary>
    public static DebugController? Instance => _instance;

    /// <summary>Whether each corner group gets a translucent black background.</summary>
    public bool DisplayBackgrounds
    {
        get => _displayBackgrounds;
        set => _displayBackgrounds = value;
    }

    /// <summary>Alpha of the corner backgrounds.</summary>
    public float BackgroundAlpha
    {
        get => _backgroundAlpha;
        set => _backgroundAlpha = value;
    }

    /// <summary>The full-screen container of the overlays, inside the canvas among this object's children.</summary>
    public SceneObject? DebugGO { get; set; }

    /// <summary>The corner group of <paramref name="anchor"/>.</summary>
    public SceneObject Group(AnchorType anchor) => _groups[(int)anchor];

    /// <summary>The corner a tap on a panel in <paramref name="anchor"/> moves it to: left and right swap, centres stay.</summary>
    public static AnchorType Mirrored(AnchorType anchor) => anchor switch
    {
        AnchorType.TopLeft => AnchorType.TopRight,
        AnchorType.TopRight => AnchorType.TopLeft,
        AnchorType.BottomLeft => AnchorType.BottomRight,
        AnchorType.BottomRight => AnchorType.BottomLeft,
        _ => anchor,
    };

    /// <summary>Whether <paramref name="anchor"/> is in the bottom row.</summary>
    public static bool IsBottom(AnchorType anchor) => (int)anchor > (int)AnchorType.TopRight;

    /// <summary>
    /// Places <paramref name="rectTransform"/> in the group of <paramref name="aPosition"/>, activating it, then
    /// deactivates every group left without a child. A corner outside the six only does the latter.
    /// </summary>
    public void SetAnchorPosition(AnchorType aPosition, RectTransform rectTransform)
    {
        if (_debugRectTransform is null)
        {
            return;
        }
        if (IsCorner(aPosition))
        {
            var group = _groups[(int)aPosition];
            if (!group.ActiveSelf)
            {
                group.SetActive(true);
            }
            rectTransform.SetParent(_groupRectTransforms[(int)aPosition], worldPositionStays: false);
        }
        foreach (var group in _groups)
        {
            if (group.Transform.ChildCount == 0 && group.ActiveSelf)
            {
                group.SetActive(false);
            }
        }
    }

    /// <summary>As <see cref="SetAnchorPosition(AnchorType, RectTransform)"/>, and aligns <paramref name="text"/> to the corner's side.</summary>
    public void SetAnchorPosition(AnchorType aPosition, RectTransform rectTransform, RichTextLabel text)
    {
        SetAnchorPosition(aPosition, rectTransform);
        switch (aPosition)
        {
            case AnchorType.TopLeft or AnchorType.BottomLeft or AnchorType.BottomCenter:
                text.Alignment = Alignment.TopLeft;
                break;
            case AnchorType.TopCenter or AnchorType.TopRight or AnchorType.BottomRight:
                text.Alignment = Alignment.TopRight;
                break;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
        _debugCanvas = GetComponentInChildren<Canvas>(includeInactive: true);
        if (_debugCanvas is not null)
        {
            _debugCanvas.WorldCamera = Camera.Main;
        }
        _debugRectTransform = DebugGO?.RectTransform;
        if (_debugRectTransform is null)
        {
            EngineLog.Warning("DebugController - no overlay container; the debug panels have nowhere to go.");
            return;
        }
        _debugRectTransform.AnchoredPosition = Vector2.Zero;
        _debugRectTransform.SizeDelta = Vector2.Zero;
        _debugRectTransform.SetStretchStretchAnchor();
        _debugRectTransform.Pivot = new Vector2(0.5f, 0.5f);
        _debugRectTransform.LocalScale = Vector3.One;
        for (var i = 0; i < _groups.Length; i++)
        {
            BuildGroup(i);
        }
        foreach (var image in _groupImages)
        {
            image.Enabled = _displayBackgrounds;
        }
        foreach (var group in _groups)
        {
            group.SetActive(false);
        }
    }

    private static bool IsCorner(AnchorType anchor) => anchor >= AnchorType.TopLeft && anchor <= AnchorType.BottomRight;

    private void BuildGroup(int index)
    {
        var group = SceneObject.CreateUI(GroupNames[index]);
        var rect = group.RectTransform!;
        rect.SetParent(_debugRectTransform, worldPositionStays: false);
        switch ((AnchorType)index)
        {
            case AnchorType.TopLeft: rect.SetTopLeftAnchor(); break;
            case AnchorType.TopCenter: rect.SetTopCenterAnchor(); break;
            case AnchorType.TopRight: rect.SetTopRightAnchor(); break;
            case AnchorType.BottomLeft: rect.SetBottomLeftAnchor(); break;
            case AnchorType.BottomCenter: rect.SetBottomCenterAnchor(); break;
            default: rect.SetBottomRightAnchor(); break;
        }
        rect.Pivot = GroupPivots[index];
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(2f);
        layout.Spacing = 1f;
        layout.ChildAlignment = Alignment.TopLeft;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;
        var fitter = group.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var image = group.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, _backgroundAlpha);
        _groups[index] = group;
        _groupRectTransforms[index] = rect;
        _groupImages[index] = image;
    }
}
