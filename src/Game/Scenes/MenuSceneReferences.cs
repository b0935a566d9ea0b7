using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>What <see cref="MenuSceneBuilder"/> made that the rest of the scene needs.</summary>
/// <param name="MainMenu">The main menu.</param>
/// <param name="Pause">The pause screen.</param>
/// <param name="Options">The options screen.</param>
/// <param name="Credits">The credits screen.</param>
/// <param name="Confirm">The yes/no dialog.</param>
/// <param name="Info">The message dialog.</param>
/// <param name="PlayButton">The main menu's play control.</param>
/// <param name="PauseButton">The HUD's pause control.</param>
public sealed record MenuSceneReferences(
    UIMainMenu MainMenu,
    UIPause Pause,
    UIOptions Options,
    UICredits Credits,
    UIConfirm Confirm,
    UIInfo Info,
    Button PlayButton,
    Button PauseButton);
