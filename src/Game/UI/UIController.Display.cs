using System.Diagnostics.CodeAnalysis;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIController
{
    // Every transition names the screens it needs; one that is not in the scene leaves the
    // transition unsupported, so it logs and changes nothing, like an unlisted active screen.

    /// <summary>Opens the in-game HUD, which starts a run.</summary>
    public void DisplayUIGame()
    {
        PlayButtonClick();
        switch (_activeUI)
        {
            case UIType.MainMenu when Present(_uiMainMenu, _uiGame):
                _uiMainMenu.Hide(false);
                _uiGame.Display(false);
                break;
            case UIType.Display when Present(_uiGame):
                _uiGame.Display(false);
                break;
            case UIType.GameContinue when Present(_uiGameContinue, _uiGame):
                _uiGameContinue.Hide(true);
                _uiGame.Display(false);
                break;
            case UIType.GameOver when Present(_uiGameOver, _uiGame):
                _uiGameOver.Hide(true);
                _uiGame.Display(false);
                break;
            default:
                Debug.Log(DisplayNotImplementedMessage);
                break;
        }
    }

    /// <summary>Opens the main menu; the player's health is restored whatever the active screen.</summary>
    public void DisplayUIMainMenu()
    {
        PlayButtonClick();
        switch (_activeUI)
        {
            case UIType.Display when Present(_uiMainMenu):
                _uiMainMenu.Display(false);
                break;
            case UIType.Options when Present(_uiOptions, _uiMainMenu):
                _uiOptions.Hide(false);
                _uiMainMenu.Display(false);
                break;
            case UIType.Pause when Present(_uiPause, _uiGame, _uiMainMenu):
                _uiPause.Hide(true);
                _uiGame.Hide(false);
                _uiMainMenu.Display(false);
                break;
            case UIType.GameOver when Present(_uiGameOver, _uiGame, _uiMainMenu):
                _uiGameOver.Hide(true);
                _uiGame.Hide(false);
                _uiMainMenu.Display(false);
                break;
            case UIType.Info:
                break;
            default:
                Debug.Log(DisplayNotImplementedMessage);
                break;
        }
        ResetPlayerHealth();
    }

    /// <summary>Opens the options from the main menu.</summary>
    public void DisplayUIOptions() => DisplayFromMainMenu(_uiOptions);

    /// <summary>Opens the credits from the main menu.</summary>
    public void DisplayUICredits() => DisplayFromMainMenu(_uiCredits);

    /// <summary>Opens the shop from the main menu.</summary>
    public void DisplayUIShop() => DisplayFromMainMenu(_uiShop);

    /// <summary>Opens the mission list from the main menu.</summary>
    public void DisplayUIMission() => DisplayFromMainMenu(_uiMission);

    /// <summary>Opens the pause screen over the HUD.</summary>
    public void DisplayUIPause() => DisplayOver(_uiPause, click: true, UIType.Game);

    /// <summary>Opens the continue offer over the HUD.</summary>
    public void DisplayUIGameContinue() => DisplayOver(_uiGameContinue, click: true, UIType.Game);

    /// <summary>Opens the game-over summary over the HUD.</summary>
    public void DisplayUIGameOver() => DisplayOver(_uiGameOver, click: true, UIType.Game);

    /// <summary>Opens the tutorial over the HUD.</summary>
    public void DisplayUITutorial() => DisplayOver(_uiTutorial, click: false, UIType.Game);

    /// <summary>Opens the rate-the-game request.</summary>
    public void DisplayUIRateGame() =>
        DisplayOver(_uiRateGame, click: false, UIType.MainMenu, UIType.Credits, UIType.GameOver);

    /// <summary>Opens the yes/no dialog over the active screen.</summary>
    public void DisplayUIConfirm() => DisplayOver(_uiConfirm, click: false, DialogHosts);

    /// <summary>Opens the message dialog over the active screen; over the yes/no dialog it does nothing.</summary>
    public void DisplayUIInfo()
    {
        if (_activeUI == UIType.Confirm)
        {
            PlayButtonClick();
            return;
        }
        DisplayOver(_uiInfo, click: true, InfoHosts);
    }

    private static readonly UIType[] DialogHosts =
    [
        UIType.Game, UIType.MainMenu, UIType.Options, UIType.Credits, UIType.Shop, UIType.Mission, UIType.GameOver,
    ];

    private static readonly UIType[] InfoHosts = [UIType.Display, .. DialogHosts];

    private void DisplayFromMainMenu(UIScreen? target)
    {
        PlayButtonClick();
        if (_activeUI == UIType.MainMenu && Present(_uiMainMenu, target))
        {
            _uiMainMenu.Hide(false);
            target.Display(false);
            return;
        }
        Debug.Log(DisplayNotImplementedMessage);
    }

    private void DisplayOver(UIScreen? target, bool click, params UIType[] from)
    {
        if (click)
        {
            PlayButtonClick();
        }
        if (Array.IndexOf(from, _activeUI) >= 0 && Present(target))
        {
            target.Display(true);
            return;
        }
        Debug.Log(DisplayNotImplementedMessage);
    }

    private static bool Present([NotNullWhen(true)] UIScreen? a) => a is not null;

    private static bool Present([NotNullWhen(true)] UIScreen? a, [NotNullWhen(true)] UIScreen? b) => a is not null && b is not null;

    private static bool Present(
        [NotNullWhen(true)] UIScreen? a,
        [NotNullWhen(true)] UIScreen? b,
        [NotNullWhen(true)] UIScreen? c) => a is not null && b is not null && c is not null;
}
