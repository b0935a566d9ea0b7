using ZombieBeanRodeo.Game.Missions;

namespace ZombieBeanRodeo.Game.Core;

public sealed partial class GameController
{
    private static SaveGameData Record => SaveGameController.Instance?.SaveGameData
        ?? throw new InvalidOperationException("Score and coins need the save controller in the scene.");

    /// <summary>Adds to the score without a limit, counts the score label there and sets the score missions to the new total; does not save.</summary>
    public void AddScore(int amount, float duration)
    {
        Record.Score += amount;
        _uiViewScore?.UpdateScoreText(duration);
        if (MissionController.Instance is { } missions)
        {
            missions.UpdateMissionGroupCounter(missions.ScoreMissionTypeGroupList, Record.Score, MissionController.MissionCounterType.SetToCounter);
        }
    }

    /// <summary>Sets the score, never below 0, and counts the score label there; does not save.</summary>
    public void SetScore(int amount, float duration)
    {
        Record.Score = Math.Max(0, amount);
        _uiViewScore?.UpdateScoreText(duration);
    }

    /// <summary>Adds coins without a limit, saves and counts the coin label there.</summary>
    public void AddCoin(int amount, float duration) => ChangeCoin(CoinTotal(Record.Coin, amount), duration);

    /// <summary>Coins plus an amount; a total past the largest number stops there instead of turning negative.</summary>
    public static int CoinTotal(int coins, int amount) => (int)Math.Clamp((long)coins + amount, int.MinValue, int.MaxValue);

    /// <summary>Takes coins away, never below 0, saves and counts the coin label there.</summary>
    public void RemoveCoin(int amount, float duration) => ChangeCoin(Math.Max(0, Record.Coin - amount), duration);

    /// <summary>Sets the coins, never below 0, saves and counts the coin label there.</summary>
    public void SetCoin(int amount, float duration) => ChangeCoin(Math.Max(0, amount), duration);

    /// <summary>Both launch counters back to 0.</summary>
    public void ResetGameCounters()
    {
        _gamePlayCounter = 0;
        _gameOverCounter = 0;
    }

    /// <summary>Counts a run started in this launch.</summary>
    public void IncrementGamePlayCounter() => _gamePlayCounter++;

    /// <summary>Counts a game-over screen in this launch.</summary>
    public void IncrementGameOverCounter() => _gameOverCounter++;

    private void ChangeCoin(int coins, float duration)
    {
        Record.Coin = coins;
        SaveGameController.Instance!.SaveGame();
        _uiViewCoin?.UpdateCoinText(duration);
    }
}
