using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// Ends a run: settles the score (high score, the last ten scores, the fairness value), shows the
/// summary sentence, asks about a mission reward won in the run and keeps the game paused until the player leaves.
/// </summary>
public sealed class UIGameOver : UIScreen
{
    /// <summary>How many recent scores the save record keeps.</summary>
    public const int GameOverScoreListLength = 10;

    /// <summary>Seconds of the root image's fade before the main-menu control returns.</summary>
    public const float FadeDuration = 0.2f;

    /// <summary>The label of the summary sentence.</summary>
    public RichTextLabel? ScoreText { get; set; }

    /// <summary>A high-score label of the scene; the screen does not write it.</summary>
    public RichTextLabel? HighScoreText { get; set; }

    /// <summary>The run's score, coins and new-best stamp under the summary.</summary>
    public UIGameOverRunStats? RunStats { get; set; }

    /// <summary>The control that leads back to the main menu.</summary>
    public SceneObject? MainMenuButton { get; set; }

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.GameOver;

    /// <summary>Closes the summary and lets the world run again.</summary>
    public override void Hide(bool hideUIBackground)
    {
        base.Hide(hideUIBackground);
        GameController.Instance?.ResumeGame();
        AdController.Instance?.HideBanner();
    }

    /// <summary>Switches the main-menu control on.</summary>
    public void EnableMainMenuButton() => MainMenuButton?.SetActive(true);

    /// <summary>Settles the run, writes the summary and pauses the game.</summary>
    protected override void OnDisplay()
    {
        var game = GameController.Instance;
        if (SaveGameController.Instance is { } save)
        {
            var record = save.SaveGameData;
            game?.SetScore(record.Score, 0f);
            bool newBest = record.HighScore < record.Score;
            RunStats?.Show(record.Score, World.WorldController.Instance?.CoinsCollectedThisRun ?? 0, newBest);
            if (newBest)
            {
                record.HighScore = record.Score;
                save.SaveGame();
            }
            SetScoreText();
            AudioController.Instance?.SetAudioToNormalValue();
            game?.IncrementGameOverCounter();
            RecordScore(record.GameOverScoreList, record.Score);
            save.SaveGame();
            FairnessController.Instance?.AdjustFairness();
            if (record.AdsDelayCounter > 0)
            {
                record.AdsDelayCounter--;
                save.SaveGame();
            }
        }
        var ads = AdController.Instance;
        ads?.CheckInternetConnectionAndRequest();
        AskMissionReward();
        OfferRateGameOrAd(ads);
        MainMenuButton?.SetActive(false);
        // Holds the main-menu control back for a moment, so a tap meant for the run does not leave.
        if (GetComponent<Image>() is { } image)
        {
            image.TweenAlpha(0f, FadeDuration).SetUnscaled().OnComplete(EnableMainMenuButton);
        }
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIGameOver);
        game?.PauseGame();
    }

    // A run that completed a mission asks, once, whether to claim the reward now.
    private static void AskMissionReward()
    {
        if (MissionController.Instance is not { MissionCompleteDuringGameplay: true } missions)
        {
            return;
        }
        (UIController.Instance?.UIConfirm as UIConfirm)?.MissionComplete();
        missions.ResetMissionCompleteDuringGameplay();
    }

    // After enough runs the rate request takes the interstitial's place (a mission question open over
    // the screen still holds the request back); the banner returns whenever the request does not show.
    private static void OfferRateGameOrAd(AdController? ads)
    {
        var rate = UIController.Instance?.UIRateGame as UIRateGame;
        if (rate?.CanDisplay() != true)
        {
            ads?.HideBanner();
            ads?.DisplayInterstitial();
        }
        else
        {
            UIController.Instance!.DisplayUIRateGame();
        }
        if (rate?.CanDisplay() != true)
        {
            ads?.DisplayBanner();
        }
    }

    /// <summary>Puts the score first in the list of recent scores, keeping at most ten.</summary>
    public static void RecordScore(List<int> gameOverScoreList, int score)
    {
        gameOverScoreList.AddToFront(score);
        if (gameOverScoreList.Count > GameOverScoreListLength)
        {
            gameOverScoreList.RemoveAtEnd();
        }
    }

    /// <summary>Writes the summary sentence from the record's score and high score.</summary>
    public void SetScoreText()
    {
        if (SaveGameController.Instance is not { } save)
        {
            return;
        }
        var record = save.SaveGameData;
        // One line that names the run; a bare number or an empty best phrase tells a reader nothing.
        Debug.Log($"Game over: score {Number(record.Score)}, high score {Number(record.HighScore)}.");
        if (ScoreText is not null)
        {
            ScoreText.Text = Summary(record.Score, record.HighScore);
        }
    }

    /// <summary>The summary sentence for a score and a high score.</summary>
    public static string Summary(int score, int highScore)
    {
        if (score == 0 && highScore == 0)
        {
            return "That was a wild ride partner! You didn't managed to take down any zombie beans and you still don't have a highscore! Keep trying partner!";
        }
        return "That was a wild, wild ride partner! You managed to take down " + ScorePhrase(score)
            + " The best run you've ever done was " + BestPhrase(highScore);
    }

    private static string ScorePhrase(int score) => score switch
    {
        1 => Number(score) + " zombie bean!",
        > 1 => Number(score) + " zombie beans!",
        _ => "no zombie beans!",
    };

    private static string BestPhrase(int highScore) => highScore switch
    {
        1 => Number(highScore) + " zombie bean.",
        > 1 => Number(highScore) + " zombie beans!",
        _ => "",
    };

    private static string Number(int number) =>
        GameController.Instance?.NumberToStringCommaNumber(number) ?? string.Format("{0:n0}", number);
}
