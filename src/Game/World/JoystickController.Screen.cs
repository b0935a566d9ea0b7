using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.World;

// What the stick asks of the UI: is the in-game screen up, and how big is a canvas unit.
public sealed partial class JoystickController
{
    private static bool IsInGameScreen() => UIController.Instance?.ActiveUI == UIController.UIType.Game;

    // The UI controller's canvas; a stick placed on another canvas (tests, tools) uses its own.
    private float CanvasScaleFactor() =>
        (UIController.Instance?.UICanvas ?? GetComponentInParent<Canvas>())?.ScaleFactor ?? 1f;
}
