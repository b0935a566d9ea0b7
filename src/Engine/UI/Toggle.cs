using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>An on/off control: a tap flips it and shows or hides its check graphic.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private ToggleGroup? _group;

    /// <summary>Called with the new state whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The group in which at most one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyToggleOn(this);
            }
        }
    }

    /// <summary>The state; setting it calls the listeners when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    protected internal override void OnDestroy()
    {
        // A dead toggle must not stay the group's active one nor hear its changes.
        _group?.Unregister(this);
        base.OnDestroy();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => OnSubmit();

    /// <inheritdoc />
    public override void OnSubmit() => TrySet(!_isOn);

    /// <summary>Right switches on and left switches off, like the switch's own picture; a step that changes nothing moves on.</summary>
    public override bool OnNavigate(NavigateDirection direction) => direction switch
    {
        NavigateDirection.Right => !_isOn && TrySet(true),
        NavigateDirection.Left => _isOn && TrySet(false),
        _ => false,
    };

    private bool TrySet(bool value)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || value == _isOn)
        {
            return false;
        }
        // The last toggle on in a group that must keep one on stays on.
        if (!value && _group is { AllowSwitchOff: false })
        {
            return false;
        }
        IsOn = value;
        return true;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        if (value)
        {
            _group?.NotifyToggleOn(this);
        }
        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (Graphic is not null)
        {
            Graphic.Enabled = _isOn;
        }
    }
}
