/*
 * Checks how a run's score moves the saved AlphaModifier: a score below TargetScore raises it, a
 * score at or above lowers it, and a longer streak makes a bigger step. Tests go through Run,
 * which puts a score into the shared record and calls AdjustFairness once. That record comes from
 * SaveGameController, which the constructor adds before the controller under test.
 */
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Tests.Core;

public sealed class FairnessControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly SaveGameController _save;
    private readonly FairnessController _fairness;

    public FairnessControllerTests()
    {
        _save = _game.Add<SaveGameController>();
        _fairness = _game.Add<FairnessController>();
        _fairness.TargetScore = 20;
    }

    public void Dispose() => _game.Dispose();

    private SaveGameData Record => _save.SaveGameData;

    private void Run(int score)
    {
        Record.Score = score;
        _fairness.AdjustFairness();
    }

    /// <summary>
    /// The sum is 0.001 times base^0 up to base^games. For 7 games, 1.9 gives about 0.1876, enough
    /// for 0.187 but not for 0.2, which moves on to 2.0. For 1 game, 1.1 gives 0.0021 and 1.2 gives
    /// 0.0022, the first to reach 0.00215.
    /// </summary>
    [Theory]
    [InlineData(7, 0.2f, 2.0f)]
    [InlineData(7, 0.187f, 1.9f)]
    [InlineData(1, 0.00215f, 1.2f)]
    [InlineData(0, 0.2f, 0f)]
    [InlineData(7, 0f, 0f)]
    public void The_base_is_the_first_tenth_step_whose_streak_sum_reaches_the_maximum(int games, float maximum, float expected)
    {
        Assert.Equal(expected, FairnessController.CalculateBase(games, maximum), 0.0001f);
    }

    [Fact]
    public void The_default_controller_grows_its_steps_by_two()
    {
        Assert.Equal(2f, _fairness.Base, 0.0001f);
    }

    [Theory]
    // Three runs below the target: steps of 0.002, 0.004 and 0.008.
    [InlineData(new[] { 5, 5, 5 }, new[] { 1, 2, 3 }, 0.014f)]
    // Then a run at the target resets the streak (a step of base^0), the next starts it at -1.
    [InlineData(new[] { 5, 5, 5, 25 }, new[] { 1, 2, 3, 0 }, 0.013f)]
    [InlineData(new[] { 5, 5, 5, 25, 25 }, new[] { 1, 2, 3, 0, -1 }, 0.011f)]
    [InlineData(new[] { 20, 5 }, new[] { -1, 0 }, 0.001f)]
    public void Streaks_move_the_value_in_growing_steps(int[] scores, int[] counters, float expected)
    {
        for (int i = 0; i < scores.Length; i++)
        {
            Run(scores[i]);
            Assert.Equal(counters[i], _fairness.ConsecutiveGamesCounter);
        }

        Assert.Equal(expected, Record.AlphaModifier, 0.00001f);
        Assert.Equal(scores[^1] < 20 ? 1 : -1, _fairness.RecentPerformanceDirection);
    }

    [Fact]
    public void The_value_stays_within_zero_and_the_maximum()
    {
        Run(30);
        Assert.Equal(0f, Record.AlphaModifier);

        // The run of 30 left the counter at -1, so the first of these runs only brings it to 0 and
        // adds 0.001; the growing steps after it run into the clamp.
        for (int i = 0; i < 12; i++)
        {
            Run(0);
        }

        Assert.Equal(_fairness.MaximumFairnessModifier, Record.AlphaModifier);
    }

    [Fact]
    public void Each_adjustment_is_saved()
    {
        Run(5);

        // A second SaveFile on the same folder sees only what reached the disk, not the
        // controller's record.
        var file = new SaveFile(_game.DataFolder, GameTestHost.Version, _ => { });
        file.LoadGame();
        Assert.Equal(0.002f, file.Data.AlphaModifier, 0.00001f);
    }

    [Fact]
    public void Without_a_target_the_value_and_the_save_file_stay_untouched()
    {
        _fairness.TargetScore = 0;
        var stored = File.ReadAllText(_game.SavePath);

        // Run has already put 5 into Score, so a save of any kind would show up as a changed file
        // text.
        Run(5);

        Assert.Equal(0f, Record.AlphaModifier);
        Assert.Equal(0, _fairness.ConsecutiveGamesCounter);
        Assert.Equal(stored, File.ReadAllText(_game.SavePath));
    }
}
