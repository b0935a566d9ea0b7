/*
 * Holds the screens that UIController moves between. Code elsewhere fills the slots through the
 * public properties, while the display and hide transitions read the fields directly. A null slot
 * means the scene lacks that screen, and a transition that needs it fails its Present check, logs
 * and changes no screen. ScreenOf turns a screen type into its slot for transitions that treat
 * several screens alike.
 */
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIController
{
    private UIGame? _uiGame;
    private UIScreen? _uiMainMenu;
    /// <summary>
    /// Held as the base UIScreen, so a caller that needs more has to cast, as the reset in
    /// UIConfirm does before UpdateGameUI.
    /// </summary>
    private UIScreen? _uiOptions;
    private UIScreen? _uiCredits;
    private UIScreen? _uiShop;
    private UIScreen? _uiMission;
    private UIScreen? _uiPause;
    private UIGameContinue? _uiGameContinue;
    private UIGameOver? _uiGameOver;
    private UIScreen? _uiTutorial;
    private UIScreen? _uiRateGame;
    /// <summary>
    /// UIHide on the main menu asks to quit only if this holds a UIConfirm; any other screen type,
    /// or null, ends in its log message.
    /// </summary>
    private UIScreen? _uiConfirm;
    private UIScreen? _uiInfo;
    /// <summary>
    /// Has no arm in ScreenOf and no case in UIHide, so backing out while the age gate is active
    /// only logs.
    /// </summary>
    private UIPrivacyController? _uiPrivacyController;

    /// <summary>The in-game HUD.</summary>
    public UIGame? UIGame { get => _uiGame; set => _uiGame = value; }

    /// <summary>The main menu.</summary>
    public UIScreen? UIMainMenu { get => _uiMainMenu; set => _uiMainMenu = value; }

    /// <summary>The options screen.</summary>
    public UIScreen? UIOptions { get => _uiOptions; set => _uiOptions = value; }

    /// <summary>The credits screen.</summary>
    public UIScreen? UICredits { get => _uiCredits; set => _uiCredits = value; }

    /// <summary>The coin shop.</summary>
    public UIScreen? UIShop { get => _uiShop; set => _uiShop = value; }

    /// <summary>The mission list.</summary>
    public UIScreen? UIMission { get => _uiMission; set => _uiMission = value; }

    /// <summary>The pause screen.</summary>
    public UIScreen? UIPause { get => _uiPause; set => _uiPause = value; }

    /// <summary>The continue offer after a lost run.</summary>
    public UIGameContinue? UIGameContinue { get => _uiGameContinue; set => _uiGameContinue = value; }

    /// <summary>The game-over summary.</summary>
    public UIGameOver? UIGameOver { get => _uiGameOver; set => _uiGameOver = value; }

    /// <summary>The tutorial pages.</summary>
    public UIScreen? UITutorial { get => _uiTutorial; set => _uiTutorial = value; }

    /// <summary>The rate-the-game request.</summary>
    public UIScreen? UIRateGame { get => _uiRateGame; set => _uiRateGame = value; }

    /// <summary>The yes/no dialog.</summary>
    public UIScreen? UIConfirm { get => _uiConfirm; set => _uiConfirm = value; }

    /// <summary>The message dialog.</summary>
    public UIScreen? UIInfo { get => _uiInfo; set => _uiInfo = value; }

    /// <summary>The age gate, reached through the controller by other parts.</summary>
    public UIPrivacyController? UIPrivacyController { get => _uiPrivacyController; set => _uiPrivacyController = value; }

    /// <summary>
    /// UIHide calls this once in a case guard and again in the body with a null-forgiving mark, so
    /// both calls must give the same slot. With Shop active, for example, it yields _uiShop, which
    /// is hidden before the main menu is displayed. Types without an arm, such as Display and
    /// Privacy, give null.
    /// </summary>
    private UIScreen? ScreenOf(UIType type) => type switch
    {
        UIType.Game => _uiGame,
        UIType.MainMenu => _uiMainMenu,
        UIType.Options => _uiOptions,
        UIType.Credits => _uiCredits,
        UIType.Shop => _uiShop,
        UIType.Mission => _uiMission,
        UIType.Pause => _uiPause,
        UIType.GameContinue => _uiGameContinue,
        UIType.GameOver => _uiGameOver,
        UIType.Tutorial => _uiTutorial,
        UIType.RateGame => _uiRateGame,
        UIType.Confirm => _uiConfirm,
        UIType.Info => _uiInfo,
        _ => null,
    };
}
