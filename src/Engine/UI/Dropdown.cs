using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// A caption that opens a list of options when tapped; tapping an option selects it and closes
/// the list, tapping anywhere else just closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;

    /// <summary>The option texts, in order.</summary>
    public List<string> Options { get; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public RichTextLabel? CaptionText { get; set; }

    /// <summary>Called with the new index whenever the choice changes.</summary>
    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list is not null;

    /// <summary>The index of the chosen option; setting it shows it and calls the listeners when it changes.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the index without calling the listeners.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Adds options at the end.</summary>
    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Removes every option.</summary>
    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option on the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
        {
            CaptionText.Text = (uint)_value < (uint)Options.Count ? Options[_value] : "";
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => OnSubmit();

    /// <summary>Confirm opens the list, or closes it when open.</summary>
    public override void OnSubmit()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Chooses option <paramref name="index"/> as a tap on it does, and closes the list.</summary>
    public void Select(int index)
    {
        // The caption may say something else (a "Month" prompt): choosing the current index still counts.
        bool captionDiffers = CaptionText is not null && (uint)index < (uint)Options.Count && CaptionText.Text != Options[index];
        if (index == _value && captionDiffers)
        {
            RefreshShownValue();
            OnValueChanged.Invoke(_value);
        }
        else
        {
            Value = index;
        }
        Hide();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int value, bool notify)
    {
        int clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (clamped == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = clamped;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private SceneObject? _list;
    private SceneObject? _blocker;

    /// <summary>Height of one option row in canvas units.</summary>
    public float ItemHeight { get; set; } = 30f;

    /// <summary>Font size of the option rows.</summary>
    public float ItemFontSize { get; set; } = 20f;

    /// <summary>Background of the open list.</summary>
    public Color ListColor { get; set; } = new(1f, 1f, 1f, 1f);

    /// <summary>Colour of the option texts.</summary>
    public Color ItemTextColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>Background of the chosen option's row.</summary>
    public Color SelectedItemColor { get; set; } = new(0.85f, 0.85f, 0.85f, 1f);

    /// <summary>The open list's rows, first option first (empty while closed).</summary>
    public IReadOnlyList<Button> Items => _items;

    private readonly List<Button> _items = new();

    /// <summary>Opens the list over everything else on the canvas.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
        {
            return;
        }
        var root = RootCanvasRect();
        if (root is null)
        {
            return;
        }
        _blocker = SceneObject.CreateUI("Dropdown Blocker", root);
        Stretch(_blocker.RectTransform!);
        var shade = _blocker.AddComponent<Image>();
        shade.Color = Color.Clear;
        var blocker = _blocker.AddComponent<Button>();
        blocker.OnClick.AddListener(Hide);
        blocker.Navigable = false;
        _list = SceneObject.CreateUI("Dropdown List", root);
        _list.AddComponent<Image>().Color = ListColor;
        PlaceList(_list.RectTransform!, root);
        for (int i = 0; i < Options.Count; i++)
        {
            _items.Add(MakeItem(_list.RectTransform!, i));
        }
        // A keyboard or gamepad moves among the options until the list closes.
        EventSystem.Current?.Navigation.BeginModal(_list.Transform, _items[Math.Clamp(_value, 0, _items.Count - 1)]);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (_list is not null)
        {
            EventSystem.Current?.Navigation.EndModal(_list.Transform, this);
            SceneObject.Destroy(_list);
        }
        if (_blocker is not null)
        {
            SceneObject.Destroy(_blocker);
        }
        _list = null;
        _blocker = null;
        _items.Clear();
    }

    private RectTransform? RootCanvasRect()
    {
        RectTransform? found = null;
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true } && t is RectTransform r)
            {
                found = r;
            }
        }
        return found;
    }

    // The list hangs under the dropdown, as wide as it, or sits above it when there is no room below.
    private void PlaceList(RectTransform list, RectTransform root)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)Transform).GetWorldCorners(corners);
        var bottomLeft = root.InverseTransformPoint(corners[0]);
        var topLeft = root.InverseTransformPoint(corners[1]);
        var topRight = root.InverseTransformPoint(corners[2]);
        float width = topRight.X - topLeft.X;
        float height = ItemHeight * Options.Count;
        var rootRect = root.Rect;
        bool below = bottomLeft.Y - height >= rootRect.Top;
        list.AnchorMin = new Vector2(0.5f, 0.5f);
        list.AnchorMax = new Vector2(0.5f, 0.5f);
        list.Pivot = below ? new Vector2(0f, 1f) : new Vector2(0f, 0f);
        list.SizeDelta = new Vector2(width, height);
        // Anchors at the root's centre, whose local origin is its pivot (also the centre).
        var rootCentre = new Vector2(rootRect.Left + rootRect.Width * 0.5f, rootRect.Top + rootRect.Height * 0.5f);
        var corner = below ? new Vector2(bottomLeft.X, bottomLeft.Y) : new Vector2(topLeft.X, topLeft.Y);
        list.AnchoredPosition = corner - rootCentre;
    }

    private Button MakeItem(RectTransform list, int index)
    {
        var item = SceneObject.CreateUI($"Item {index}: {Options[index]}", list);
        var rect = item.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, ItemHeight);
        rect.AnchoredPosition = new Vector2(0f, -ItemHeight * index);
        item.AddComponent<Image>().Color = index == _value ? SelectedItemColor : ListColor;
        var button = item.AddComponent<Button>();
        button.OnClick.AddListener(() => Select(index));
        var label = SceneObject.CreateUI("Text", rect);
        Stretch(label.RectTransform!);
        label.RectTransform!.OffsetMin = new Vector2(8f, 0f);
        var text = label.AddComponent<RichTextLabel>();
        text.RaycastTarget = false;
        text.Text = Options[index];
        text.FontSize = ItemFontSize;
        text.Color = ItemTextColor;
        text.Alignment = Alignment.Left;
        text.WordWrap = false;
        return button;
    }

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
