using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIController
{
    /// <summary>Makes <paramref name="activeUI"/> the active screen, remembering the one before.</summary>
    public void PushUI(UIType activeUI)
    {
        _previousUI = _activeUI;
        _uiStack.Push(activeUI);
        _activeUI = activeUI;
        SyncNavigationScope();
    }

    /// <summary>Closes the active screen on the stack, remembering it.</summary>
    public void PopUI()
    {
        _previouslyUsedUI = _activeUI;
        _uiStack.Pop();
        _activeUI = _uiStack.Peek();
        SyncNavigationScope();
    }

    /// <summary>Keyboard and gamepad reach only the controls of the active screen; a run's HUD takes none.</summary>
    private void SyncNavigationScope()
    {
        if (EventSystem.Current is { } events)
        {
            events.Navigation.Scope = _activeUI switch
            {
                UIType.Display or UIType.Game => null,
                UIType.Privacy => _uiPrivacyController?.Transform,
                _ => ScreenOf(_activeUI)?.Transform,
            };
        }
    }

    /// <summary>Puts every screen's content off screen at once.</summary>
    public void HideAllUI()
    {
        var animators = new List<UIAnimator>();
        SceneObject.FindComponentsOfType(animators, includeInactive: true);
        foreach (var animator in animators)
        {
            animator.HideUI();
        }
    }

    /// <summary>Hides every screen, then centres the first one without pushing it.</summary>
    public void HideAllUIExceptFirstUI()
    {
        HideAllUI();
        var first = _firstUI == FirstUIType.Game ? ScreenOf(UIType.Game) : ScreenOf(UIType.MainMenu);
        first?.UIAnimator.DisplayUI();
    }

    /// <summary>Hides every screen but the first, when start-up is set to.</summary>
    public void HideAllUIExceptFirstUIOnLaunch()
    {
        if (HideAllExceptFirstUIOnLaunch)
        {
            HideAllUIExceptFirstUI();
        }
    }

    /// <summary>Moves the background back behind the screen that was active before the latest push.</summary>
    public void SetUIBackgroundToPreviousUI()
    {
        if (_uiBackgroundRectTransform is not { } background)
        {
            return;
        }
        switch (_previousUI)
        {
            case UIType.Display:
                return;
            case UIType.Privacy:
                Debug.Log(BackgroundNotImplementedMessage);
                background.SetParent(null, worldPositionStays: false);
                background.SetAsFirstSibling();
                return;
            default:
                if (ScreenOf(_previousUI) is { } screen)
                {
                    background.SetParent(screen.Transform, worldPositionStays: false);
                    background.SetAsFirstSibling();
                }
                return;
        }
    }
}
