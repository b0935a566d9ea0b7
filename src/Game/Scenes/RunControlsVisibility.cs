using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Shows its children (the joystick and the attack control, the cowboy's bars) only on the run's screens,
/// so they never sit over the main menu, the shop or the options.
/// </summary>
public sealed class RunControlsVisibility : Component
{
    private bool _shown = true;

    /// <summary>True for the screens that belong to a run.</summary>
    public static bool IsRunScreen(UIController.UIType screen) => screen is
        UIController.UIType.Game or UIController.UIType.Pause or UIController.UIType.GameContinue or
        UIController.UIType.GameOver or UIController.UIType.Tutorial;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var ui = UIController.Instance;
        var dialog = ui != null && ui.ActiveUI is UIController.UIType.Confirm or UIController.UIType.Info;
        var show = ui == null || IsRunScreen(ui.ActiveUI) || (dialog && IsRunScreen(ui!.PreviousUI));
        if (show == _shown)
        {
            return;
        }

        _shown = show;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(show);
        }
    }
}
