using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIController
{
    /// <summary>Closes or backs out of the active screen: the back key, background taps and close controls end here.</summary>
    public void UIHide()
    {
        if (!_uiHideEnabled)
        {
            return;
        }
        PlayButtonClick();
        switch (_activeUI)
        {
            case UIType.Game when Present(_uiPause):
                _uiPause.Display(true);
                break;
            case UIType.MainMenu when _uiConfirm is UIConfirm confirm:
                confirm.QuitApplication();
                break;
            case UIType.Options or UIType.Credits or UIType.Shop or UIType.Mission
                when Present(ScreenOf(_activeUI), _uiMainMenu):
                ScreenOf(_activeUI)!.Hide(false);
                _uiMainMenu.Display(false);
                break;
            case UIType.Pause when Present(_uiPause):
                _uiPause.Hide(true);
                break;
            case UIType.GameContinue when Present(_uiGameContinue):
                _uiGameContinue.Hide(true);
                break;
            case UIType.GameOver:
                DisplayUIGame();
                break;
            case UIType.Tutorial when Present(_uiTutorial):
                _uiTutorial.Hide(true);
                break;
            case UIType.RateGame or UIType.Confirm or UIType.Info when Present(ScreenOf(_activeUI)):
                ScreenOf(_activeUI)!.Hide(DialogHidesBackground(_activeUI, _previousUI));
                break;
            default:
                Debug.Log(HideNotImplementedMessage);
                break;
        }
    }

    /// <summary>
    /// Whether closing a dialog also hides the background: not when the screen under it shows the
    /// background itself, so that it stays behind that screen.
    /// </summary>
    public static bool DialogHidesBackground(UIType dialog, UIType previousUI)
    {
        if (previousUI == dialog)
        {
            return true;
        }
        return previousUI is not (UIType.Pause or UIType.GameOver or UIType.Tutorial or UIType.RateGame
            or UIType.Confirm or UIType.Info);
    }
}
