using System.Globalization;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The yes/no dialog: its kind decides what yes does; no closes it through the UI controller.</summary>
public sealed partial class UIConfirm : UIDialog
{
    private ConfirmType _confirm;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Confirm;

    /// <summary>The kind of the question shown last.</summary>
    public ConfirmType Confirm => _confirm;

    /// <summary>Stores the kind and writes both labels.</summary>
    public void Setup(ConfirmType confirm, string titleText, string contentText)
    {
        _confirm = confirm;
        SetTexts(titleText, contentText);
    }

    /// <summary>Asks whether to leave the game.</summary>
    public void QuitApplication()
    {
        PlayButtonClick();
        Setup(ConfirmType.QuitApplication, "Exit Game", "Would you like to " + Highlight(WarningColor, "exit the game") + "?");
        UIController.Instance?.DisplayUIConfirm();
    }

    /// <summary>Asks whether to reset the game to a new save.</summary>
    public void ResetGame()
    {
        PlayButtonClick();
        Setup(ConfirmType.ResetGame, "Reset Game", "Are you sure you want to " + Highlight(WarningColor, "reset the game") + "?");
        UIController.Instance?.DisplayUIConfirm();
    }

    /// <summary>Offers coins for watching a video.</summary>
    public void RewardBasedVideoAdCurrency()
    {
        PlayButtonClick();
        var amount = (AdController.Instance?.AdNetworkRewardBasedVideoRewardAmount ?? 0).ToString(CultureInfo.InvariantCulture);
        Setup(ConfirmType.RewardBasedVideoAdCurrency, "Reward Video Ad", "View this ad to receive " + Highlight(CurrencyColor, amount + " " + CurrencyWord + "s") + "?");
        UIController.Instance?.DisplayUIConfirm();
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIConfirmRewardAd);
    }

    /// <summary>Offers an hour without ads for watching a whole video.</summary>
    public void RewardBasedVideoAdsTemporarilyDisabled()
    {
        PlayButtonClick();
        Setup(ConfirmType.RewardBasedVideoAdsTemporarilyDisabled, "Reward Video Ad", "Watch whole video to " + Highlight(RewardColor, "remove ads for 1 hour") + "?");
        UIController.Instance?.DisplayUIConfirm();
    }

    /// <summary>Asks whether to claim a mission reward now; yes opens the mission list.</summary>
    public void MissionComplete()
    {
        Setup(ConfirmType.MissionComplete, "Mission Complete", "Would you like to claim your " + Highlight(RewardColor, "mission reward") + " now?");
        UIController.Instance?.DisplayUIConfirm();
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIConfirmMission);
    }

    /// <summary>The no control: closes the question.</summary>
    public void No() => UIController.Instance?.UIHide();

    private static void PlayButtonClick() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);

    /// <summary>Seconds the score and coin counters take to count down after a reset.</summary>
    public const float ResetCounterDuration = 0.25f;

    /// <summary>The yes control: does what the question shown last asked.</summary>
    public void Yes()
    {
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
            save.SaveGameData.ResetGame();
            save.SaveGame();
        }
        Hide(true);
        var ui = UIController.Instance;
        var options = ui?.UIOptions as UIOptions;
        options?.Hide(false);
        ui?.UIMainMenu?.Display(false);
        // The options and the volumes follow the reset record.
        options?.UpdateGameUI();
        PlayButtonClick();
    }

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
