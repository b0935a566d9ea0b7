using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The in-game HUD: shown for the whole of a run; showing it starts the run.</summary>
public sealed class UIGame : UIScreen
{
    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Game;

    /// <summary>Counts the run, starts it in the world and makes the continue offer available again.</summary>
    protected override void OnDisplay()
    {
        GameController.Instance?.IncrementGamePlayCounter();
        WorldController.Instance?.StartGame();
        UIController.Instance?.UIGameContinue?.GameContinueReset();
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIGame);
    }
}
