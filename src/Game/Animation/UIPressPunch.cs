namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Punches its button when a pointer presses it, through a one-shot punch animator on the same object.</summary>
public sealed class UIPressPunch : Component, IPointerDownHandler
{
    private Selectable? _control;
    private LoopingAnimator? _punch;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_control is not { } control || !control.IsInteractable() || _punch is null)
        {
            return;
        }
        // A press during a punch starts a new one from the rest scale.
        _punch.StopAnimation();
        _punch.StartAnimation();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _control = GetComponent<Selectable>();
        _punch = GetComponent<UIRectTransformPunchScaleAnimator>();
    }
}
