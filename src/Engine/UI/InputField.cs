namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// A one-line text box: a tap focuses it, typed characters are appended (filtered by the content
/// type and the character limit), Backspace removes the last one, Enter ends the edit.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private string _text = "";

    /// <summary>Called with the text after each change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when editing ends (Enter, or focus moved away).</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public RichTextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Which characters are accepted.</summary>
    public InputContentType ContentType { get; set; }

    /// <summary>The most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether the field is being edited.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The text; setting it (cut to the limit) calls the value-changed listeners when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Sets the text without calling the listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable())
        {
            return;
        }
        IsFocused = true;
        _caretTime = 0f;
        EventSystem.Current?.SetSelected(SceneObject);
    }

    /// <summary>Ends editing and tells the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        ShowCaret(false);
        if (EventSystem.Current?.CurrentSelected == SceneObject)
        {
            EventSystem.Current.SetSelected(null);
        }
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <inheritdoc />
    public void OnDeselect() => DeactivateInputField();

    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        Type(Input.Input.TextEntered);
        if (BackspaceRepeats(Time.UnscaledDeltaTime) && _text.Length > 0)
        {
            // A character outside the basic plane is a surrogate pair: both halves go together.
            var cut = _text.Length > 1 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
            SetText(_text[..^cut], notify: true);
        }
        if (Input.Input.GetKeyDown(Input.Key.Enter))
        {
            DeactivateInputField();
            return;
        }
        BlinkCaret(Time.UnscaledDeltaTime);
    }

    /// <summary>Appends the accepted characters of <paramref name="typed"/>, as if typed.</summary>
    public void Type(string typed)
    {
        if (typed.Length == 0)
        {
            return;
        }
        var text = _text;
        foreach (char c in typed)
        {
            if (CharacterLimit > 0 && text.Length >= CharacterLimit)
            {
                break;
            }
            if (Accepts(text, c))
            {
                text += c;
            }
        }
        SetText(text, notify: true);
    }

    /// <summary>Whether <paramref name="c"/> may follow <paramref name="text"/> under the content type.</summary>
    public bool Accepts(string text, char c)
    {
        // Backspace and Enter arrive as keys; their characters are not text.
        if (char.IsControl(c))
        {
            return false;
        }
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) || (c == '.' && !text.Contains('.')),
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }
        // A limit that fell between the halves of a pair leaves half a character, which no font or file can hold.
        if (value.Length > 0 && char.IsHighSurrogate(value[^1]))
        {
            value = value[..^1];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Text = _text;
        }
        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
