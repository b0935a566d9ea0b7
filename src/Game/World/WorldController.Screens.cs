using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.World;

// What the world asks of the screens and tells the analytics.
public sealed partial class WorldController
{
    private const float EngagementSeconds = 45f;

    /// <summary>Whether a lost run first offers to continue for a video; the offer falls through to the game-over screen when it cannot be made.</summary>
    public bool OfferContinueOnLoss { get; set; }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || Record?.GamePlayCounter != 1)
        {
            return;
        }
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.GameQuit);
        if (Time.TimeSinceSceneLoad <= EngagementSeconds)
        {
            AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.GameQuitBeforeEngagement);
        }
    }

    // Without a UI controller (tests, benchmarks) the world runs as if the in-game screen were shown.
    private static bool ActiveScreenIsGame() => UIController.Instance is not { } ui || ui.ActiveUI == UIController.UIType.Game;

    private static bool ActiveScreenIsMainMenu() => UIController.Instance?.ActiveUI == UIController.UIType.MainMenu;

    private void ShowGameOver()
    {
        if (OfferContinueOnLoss)
        {
            UIController.Instance?.DisplayUIGameContinue();
        }
        else
        {
            UIController.Instance?.DisplayUIGameOver();
        }
    }

    private static void SendContinueEvent() => AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIGameContinueYes);
}
