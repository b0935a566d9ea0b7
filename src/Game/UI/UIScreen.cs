using ZombieBeanRodeo.Game.Animation;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// A screen on the root of its own object tree: its content is the root's first child, a
/// <see cref="UIAnimator"/> on the root moves it, and showing or hiding pushes or pops its type.
/// </summary>
public abstract class UIScreen : Component
{
    private UIAnimator? _uiAnimator;

    /// <summary>The identifier this screen pushes.</summary>
    public abstract UIController.UIType ScreenType { get; }

    /// <summary>The animator on the screen's root.</summary>
    public UIAnimator UIAnimator => _uiAnimator
        ?? throw new InvalidOperationException($"\"{Name}\" needs a UIAnimator on its root, added before the screen.");

    /// <summary>Background behind this screen if asked, entry animation, push (unless already on top), then the screen's own work.</summary>
    public virtual void Display(bool displayUIBackground)
    {
        if (displayUIBackground)
        {
            UIAnimator.DisplayBackgroundAnimation();
        }
        UIAnimator.DisplayAnimation();
        // A new run from the game-over or continue screen finds the HUD still under it: no second entry.
        var ui = UIController.Instance!;
        if (ui.ActiveUI != ScreenType)
        {
            ui.PushUI(ScreenType);
        }
        OnDisplay();
    }

    /// <summary>Background away (or back behind the screen underneath), exit animation, pop, then the screen's own work.</summary>
    public virtual void Hide(bool hideUIBackground)
    {
        if (hideUIBackground)
        {
            UIAnimator.HideBackgroundAnimation();
        }
        else
        {
            UIController.Instance!.SetUIBackgroundToPreviousUI();
        }
        UIAnimator.HideAnimation();
        UIController.Instance!.PopUI();
        OnHide();
    }

    /// <summary>The screen's own work after it was pushed.</summary>
    protected virtual void OnDisplay()
    {
    }

    /// <summary>The screen's own work after it was popped.</summary>
    protected virtual void OnHide()
    {
    }

    /// <inheritdoc />
    protected override void Awake() => _uiAnimator = GetComponent<UIAnimator>();
}
