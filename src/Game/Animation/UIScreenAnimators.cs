using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Animation;

/// <summary>Plays a set of animators while one screen is the active one and stops them (snapped back) when another is.</summary>
public sealed class UIScreenAnimators : Component
{
    private readonly List<LoopingAnimator> _animators = new();
    private UIController.UIType _screen = UIController.UIType.MainMenu;
    private bool _playing;

    /// <summary>The screen on which the animators play.</summary>
    public UIController.UIType Screen
    {
        get => _screen;
        set => _screen = value;
    }

    /// <summary>The animators it starts and stops.</summary>
    public List<LoopingAnimator> Animators => _animators;

    /// <inheritdoc />
    protected override void Update()
    {
        bool shown = UIController.Instance?.ActiveUI == _screen;
        if (shown == _playing)
        {
            return;
        }
        _playing = shown;
        foreach (var animator in _animators)
        {
            if (shown)
            {
                animator.StartAnimation();
            }
            else
            {
                animator.StopAnimation();
            }
        }
    }
}
