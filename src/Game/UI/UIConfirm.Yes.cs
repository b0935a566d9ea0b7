/*
 * Carries out the answer yes for the dialog. Setup, in the other part of the class, stores the
 * kind of question in _confirm, and Yes switches on it. Quitting and the two video offers are
 * handled in place, while a reset and a mission claim go to private helpers that hide and display
 * screens directly. Controllers are reached through null checks, so an absent one skips its own
 * step and the rest still runs.
 */
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIConfirm
{
    /// <summary>Seconds the score and coin counters take to count down after a reset.</summary>
    public const float ResetCounterDuration = 0.25f;

    /// <summary>The yes control: does what the question shown last asked.</summary>
    public void Yes()
    {
        // QuitApplication is the enum's zero value, so a Yes before any Setup would quit the game.
        switch (_confirm)
        {
            case ConfirmType.QuitApplication:
                Application.Quit();
                break;
            case ConfirmType.ResetGame:
                ConfirmResetGame();
                break;
            case ConfirmType.RewardBasedVideoAdCurrency:
                // The dialog closes first; the video's reward handler adds the coins.
                UIController.Instance?.UIHide();
                AdController.Instance?.DisplayRewardBasedVideo(AdController.RewardBasedVideoAdType.Currency);
                AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIConfirmRewardAdYes);
                break;
            case ConfirmType.RewardBasedVideoAdsTemporarilyDisabled:
                UIController.Instance?.UIHide();
                AdController.Instance?.DisplayRewardBasedVideo(AdController.RewardBasedVideoAdType.AdsTemporarilyDisabled);
                break;
            case ConfirmType.MissionComplete:
                ConfirmMissionComplete();
                break;
        }
    }

    private void ConfirmResetGame()
    {
        if (GameController.Instance is { } game)
        {
            game.ResetGameCounters();
            game.SetScore(0, ResetCounterDuration);
            game.SetCoin(0, ResetCounterDuration);
        }
        if (SaveGameController.Instance is { } save)
        {
            // The record is reset in memory first, so SaveGame runs on the emptied record.
            save.SaveGameData.ResetGame();
            save.SaveGame();
        }
        Hide(true);
        var ui = UIController.Instance;
        // The cast gives null for any other screen type; both options calls are then skipped, but
        // the main menu still opens.
        var options = ui?.UIOptions as UIOptions;
        options?.Hide(false);
        ui?.UIMainMenu?.Display(false);
        // The options and the volumes follow the reset record.
        options?.UpdateGameUI();
        PlayButtonClick();
    }

    /// <summary>
    /// Drives the screens itself because UIController.DisplayUIMission accepts only the main menu
    /// as the active screen; from game over it would log and open nothing.
    /// </summary>
    private void ConfirmMissionComplete()
    {
        PlayButtonClick();
        Hide(true);
        var ui = UIController.Instance;
        ui?.UIGameOver?.Hide(true);
        ui?.UIGame?.Hide(false);
        ui?.UIMission?.Display(false);
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIConfirmMissionYes);
    }
}
