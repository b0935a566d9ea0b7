using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Game.World;

// What the stick asks of the UI: is the in-game screen up, and how big is a canvas unit.
public sealed partial class JoystickController
{
    private bool IsInGameScreen() => true;

    private float CanvasScaleFactor() => GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
}
