using System.Collections;
using ZombieBeanRodeo.Engine.Routines;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The hub between runs: showing it tidies up the last run and counts the showing in the save record.</summary>
public sealed class UIMainMenu : UIScreen
{
    private const float CrossPromotionPollSeconds = 0.1f;

    private bool _firstTimeMainMenuDisplayed = true;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.MainMenu;

    /// <summary>Clears the last run's world, sends the first-play event once per installation and counts the showing.</summary>
    protected override void OnDisplay()
    {
        if (GameController.Instance?.GamePlayCounter > 0)
        {
            WorldController.Instance?.ClearGame();
        }
        if (SaveGameController.Instance is not { } save)
        {
            return;
        }
        var record = save.SaveGameData;
        if (record.GamePlayCounter <= 0)
        {
            AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.GameFirstPlay);
        }
        record.GamePlayCounter++;
        save.SaveGame();
        if (_firstTimeMainMenuDisplayed)
        {
            // The first menu of a launch comes before the promoted game's picture has arrived.
            _firstTimeMainMenuDisplayed = false;
            StartRoutine(WaitForCrossPromotion());
            return;
        }
        UIMarketingController.Instance?.DisplayCrossPromotion();
    }

    /// <inheritdoc />
    protected override void OnHide() => UIMarketingController.Instance?.HideCrossPromotion();

    private IEnumerator WaitForCrossPromotion()
    {
        while (UIMarketingController.Instance is not { CrossPromotionGameLoaded: true })
        {
            yield return new WaitForSeconds(CrossPromotionPollSeconds);
        }
        UIMarketingController.Instance.DisplayCrossPromotion();
    }
}
