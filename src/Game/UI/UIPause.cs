using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The overlay that freezes a run; it cannot open during the world's start and game-over delays.</summary>
public sealed class UIPause : UIScreen
{
    private bool _pauseEnabled = true;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Pause;

    /// <summary>Whether a pause request is taken now; the world switches it off during its start and game-over delays.</summary>
    public bool PauseEnabled => _pauseEnabled;

    /// <summary>Switches pausing on or off.</summary>
    public void SetPause(bool state) => _pauseEnabled = state;

    /// <summary>Opens over the run and stops the world's time; a request while pausing is not allowed is ignored entirely.</summary>
    public override void Display(bool displayUIBackground)
    {
        if (!PauseEnabled)
        {
            return;
        }
        base.Display(displayUIBackground);
        GameController.Instance?.PauseGame();
        Monetisation.AdController.Instance?.CheckInternetConnectionAndRequest();
    }

    /// <summary>Closes and lets the world run again.</summary>
    public override void Hide(bool hideUIBackground)
    {
        base.Hide(hideUIBackground);
        GameController.Instance?.ResumeGame();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The pause action pauses a run and resumes it, like the pause and resume controls.
        if (!Input.Actions.WasPressed(InputAction.Pause) || UIController.Instance is not { } ui)
        {
            return;
        }
        if (ui.ActiveUI == UIController.UIType.Game)
        {
            ui.DisplayUIPause();
        }
        else if (ui.ActiveUI == UIController.UIType.Pause)
        {
            ui.UIHide();
        }
    }
}
