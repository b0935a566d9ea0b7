namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// A caption that opens a list of options when tapped; tapping an option selects it and closes
/// the list, tapping anywhere else just closes it.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler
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
}
