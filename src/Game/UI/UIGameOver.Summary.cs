using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIGameOver
{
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
