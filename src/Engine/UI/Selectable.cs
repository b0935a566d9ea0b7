using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Base of the controls: interactable flag, hover and press state, and the colour tint of the
/// target graphic in each state.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;

    /// <summary>Whether the control reacts to the player. A non-interactable control still blocks taps beneath it.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The tint colours.</summary>
    public ColorTint Colors { get; set; } = ColorTint.Default;

    /// <summary>Held down by a pointer now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Hovered by the mouse now.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Whether the keyboard and gamepad selection may stop here (a tap blocker should not).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Interactable and not switched off by an enclosing canvas group.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>
    /// A keyboard or gamepad step while this control is selected; returns whether the control used it
    /// itself (a slider's value), so the selection stays.
    /// </summary>
    public virtual bool OnNavigate(NavigateDirection direction) => false;

    /// <summary>Confirm pressed while this control is selected.</summary>
    public virtual void OnSubmit()
    {
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void Update() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPressed = true;
            ApplyTint();
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        // The graphic may be added after the control.
        TargetGraphic ??= SceneObject?.GetComponent<Graphic>();
        if (TargetGraphic is null)
        {
            return;
        }
        var tint = Colors;
        TargetGraphic.Tint = !IsInteractable() ? tint.Disabled
            : IsPressed ? tint.Pressed
            : IsHovered ? tint.Highlighted
            : tint.Normal;
    }
}
