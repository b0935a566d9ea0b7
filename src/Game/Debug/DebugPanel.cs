namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// A debug text panel placed in a corner group of the <see cref="DebugController"/> on its own object. A tap on
/// the panel asks for the mirrored corner; the move happens on the next frame.
/// </summary>
internal abstract class DebugPanel : Component
{
    private DebugController.AnchorType _anchor = DebugController.AnchorType.TopLeft;
    private DebugController.AnchorType _previousAnchor = DebugController.AnchorType.TopLeft;
    private RectTransform? _rectTransform;
    private Button? _button;
    private RichTextLabel? _text;
    private DebugController? _debugController;

    /// <summary>The corner chosen.</summary>
    public DebugController.AnchorType Anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    /// <summary>The name of the panel's font face; without one the text is drawn bold.</summary>
    public string? FontAsset { get; set; }

    /// <summary>The panel's label, once built.</summary>
    public RichTextLabel? Text => _text;

    /// <summary>The panel's rectangle, once built.</summary>
    public RectTransform? RectTransform => _rectTransform;

    /// <summary>
    /// Whether the panel takes the outer place of a shared corner (the last child at the bottom, the first at
    /// the top); the other panel takes the inner one.
    /// </summary>
    protected abstract bool AtScreenEdge { get; }

    /// <summary>Whether the panel is built and can refresh.</summary>
    protected bool IsBuilt => _text is not null;

    /// <summary>Asks for the mirrored corner: left and right swap, the centres stay.</summary>
    public void ChangeAnchorPosition()
    {
        if (!Enabled)
        {
            return;
        }
        _anchor = DebugController.Mirrored(_anchor);
    }

    /// <summary>Builds the panel object "<paramref name="name"/>" and places it in its corner.</summary>
    protected void Build(string name, float fontSize, bool orderInCorner)
    {
        _debugController = GetComponent<DebugController>();
        if (_debugController is null)
        {
            EngineLog.Warning($"{GetType().Name} - no DebugController on \"{Name}\"; the panel is not shown.");
            return;
        }
        var panel = SceneObject.CreateUI(name);
        _rectTransform = panel.RectTransform!;
        _button = panel.AddComponent<Button>();
        // Menus move their selection with the keys; the debug panels must not take it.
        _button.Navigable = false;
        _button.OnClick.AddListener(ChangeAnchorPosition);
        _text = panel.AddComponent<RichTextLabel>();
        _text.WordWrap = false;
        _text.FontSize = fontSize;
        _text.Overlay = true;
        _debugController.SetAnchorPosition(_anchor, _rectTransform, _text);
        if (orderInCorner)
        {
            OrderInCorner();
        }
        _previousAnchor = _anchor;
    }

    /// <summary>Moves the panel when its corner changed since the last frame.</summary>
    protected void FollowAnchor()
    {
        if (_anchor == _previousAnchor || _debugController is null || _rectTransform is null || _text is null)
        {
            return;
        }
        _debugController.SetAnchorPosition(_anchor, _rectTransform, _text);
        OrderInCorner();
        _previousAnchor = _anchor;
    }

    private void OrderInCorner()
    {
        if (DebugController.IsBottom(_anchor) == AtScreenEdge)
        {
            _rectTransform!.SetAsLastSibling();
        }
        else
        {
            _rectTransform!.SetAsFirstSibling();
        }
    }
}
