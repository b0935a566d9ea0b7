using System.Globalization;
using System.Numerics;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// A one-line text box: a tap or Confirm focuses it, typed characters are appended (filtered by the
/// content type and the character limit), the erase action removes the last one, the submit action
/// or Confirm ends the edit. A field the keyboard selected starts editing as soon as something is typed. A whole-number
/// field can also be stepped up and down from a gamepad while it is edited, which has no digit keys.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;

    private string _text = "";
    private int _focusChangedFrame = -1;
    private Image? _caret;
    private float _caretTime;
    private float _eraseHeld;

    /// <summary>Called with the text after each change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when editing ends (submitted, or focus moved away).</summary>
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

    /// <summary>Whether gamepad up and down change the number by one while the field is edited (whole-number fields).</summary>
    public bool StepsWithGamepad { get; set; }

    /// <summary>The number the first gamepad step writes into an empty field.</summary>
    public int FirstStepValue { get; set; }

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
        _focusChangedFrame = Time.FrameCount;
        _caretTime = 0f;
        EventSystem.Current?.SetSelected(SceneObject);
    }

    /// <summary>Ends editing and tells the end-edit listeners.</summary>
    public void DeactivateInputField() => EndEdit(keepSelected: false);

    // Submit and Confirm end the edit; a field the keyboard or gamepad moved to stays selected, so they go on from here.
    private void EndEdit(bool keepSelected)
    {
        keepSelected &= EventSystem.Current?.Navigation.Highlighted == this;
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        _focusChangedFrame = Time.FrameCount;
        ShowCaret(false);
        if (!keepSelected && EventSystem.Current?.CurrentSelected == SceneObject)
        {
            EventSystem.Current.SetSelected(null);
        }
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <inheritdoc />
    public void OnDeselect() => DeactivateInputField();

    /// <summary>Confirm starts editing, or ends it when the field is edited already.</summary>
    public override void OnSubmit()
    {
        // The submit action shares its key with Confirm: one press must not end the edit it just began.
        if (_focusChangedFrame == Time.FrameCount)
        {
            return;
        }
        if (IsFocused)
        {
            EndEdit(keepSelected: true);
        }
        else
        {
            ActivateInputField();
        }
    }

    /// <summary>Gamepad up and down step the number while the field is edited; everything else moves the selection.</summary>
    public override bool OnNavigate(NavigateDirection direction)
    {
        int step = direction switch
        {
            NavigateDirection.Up => 1,
            NavigateDirection.Down => -1,
            _ => 0,
        };
        if (step == 0 || !IsFocused || !StepsWithGamepad || Input.Input.Actions.LastDevice != InputDevice.Gamepad)
        {
            return false;
        }
        if (_text.Length == 0)
        {
            Text = FirstStepValue.ToString(CultureInfo.InvariantCulture);
        }
        else if (int.TryParse(_text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            Text = Math.Clamp((long)number + step, int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture);
        }
        return true;
    }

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
        if (!IsFocused && Input.Input.TextEntered.Length > 0 && EventSystem.Current?.CurrentSelected == SceneObject)
        {
            ActivateInputField();
        }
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
        if (EraseRepeats(Time.UnscaledDeltaTime) && _text.Length > 0)
        {
            // A character outside the basic plane is a surrogate pair: both halves go together.
            var cut = _text.Length > 1 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
            SetText(_text[..^cut], notify: true);
        }
        if (Input.Input.Actions.WasPressed(InputAction.SubmitText) && _focusChangedFrame != Time.FrameCount)
        {
            EndEdit(keepSelected: true);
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
        // Erasing and submitting are actions; their control characters are not text.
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

    // A held erase deletes once, then again after a pause, then steadily.
    private bool EraseRepeats(float dt)
    {
        var actions = Input.Input.Actions;
        if (actions.WasPressed(InputAction.EraseText))
        {
            _eraseHeld = 0f;
            return true;
        }
        if (!actions.IsHeld(InputAction.EraseText))
        {
            return false;
        }
        float before = _eraseHeld;
        _eraseHeld += dt;
        if (_eraseHeld < RepeatDelay)
        {
            return false;
        }
        int was = before < RepeatDelay ? -1 : (int)((before - RepeatDelay) / RepeatInterval);
        int now = (int)((_eraseHeld - RepeatDelay) / RepeatInterval);
        return now > was;
    }

    /// <summary>Caret blinks per second.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 2f;

    private void BlinkCaret(float dt)
    {
        _caretTime += dt;
        bool on = CaretBlinkRate <= 0f || (_caretTime * CaretBlinkRate) % 1f < 0.5f;
        ShowCaret(on);
    }

    // The caret sits after the last character, on the text's last line.
    private void ShowCaret(bool visible)
    {
        if (TextComponent is null)
        {
            return;
        }
        if (_caret is null)
        {
            if (!visible)
            {
                return;
            }
            var obj = SceneObject.CreateUI("Caret", TextComponent.Transform);
            _caret = obj.AddComponent<Image>();
            _caret.RaycastTarget = false;
            obj.RectTransform!.AnchorMin = Vector2.Zero;
            obj.RectTransform.AnchorMax = Vector2.Zero;
            obj.RectTransform.Pivot = new Vector2(0f, 1f);
        }
        _caret.Enabled = visible;
        if (!visible)
        {
            return;
        }
        var label = TextComponent;
        var area = label.RectTransform.Size;
        label.EnsureLayout(area);
        var metrics = EngineRuntime.Current.FontMetrics;
        float size = label.AppliedFontSize > 0f ? label.AppliedFontSize : label.FontSize;
        var runs = label.Layout.Runs;
        Vector2 at;
        if (runs.Count > 0)
        {
            var last = runs[^1];
            at = last.Position + new Vector2(metrics.MeasureWidth(last.Source.AsSpan(last.Start, last.Length), last.Size, last.Bold), 0f);
            size = last.Size;
        }
        else
        {
            float h = metrics.LineHeight(size);
            int column = (int)label.Alignment % 3;
            int row = (int)label.Alignment / 3;
            at = new Vector2(area.X * column * 0.5f, area.Y - (area.Y - h) * row * 0.5f);
        }
        _caret.Color = label.Color;
        var rect = _caret.RectTransform;
        rect.SizeDelta = new Vector2(CaretWidth, metrics.LineHeight(size));
        rect.AnchoredPosition = at;
    }
}
