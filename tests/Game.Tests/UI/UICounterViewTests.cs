/*
 * Checks how the score and coin labels count towards a new total over several frames, and how they
 * format it. Amounts are set through the game controller with a duration, the host is stepped, and
 * the tests read both the number shown and the label text. The thread's culture is fixed to en-US
 * while a test runs, because the expected thousands separator depends on it.
 */
using System.Globalization;
using ZombieBeanRodeo.Engine;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UICounterViewTests : IDisposable
{
    private readonly UIScene _scene = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the culture from before
    /// the switch to en-US for Dispose to restore.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public UICounterViewTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _scene.Dispose();
    }

    private string ScoreLabel => _scene.Refs.Score.Text!.Text;

    [Fact]
    public void A_score_count_passes_through_whole_numbers_and_a_second_count_starts_from_the_number_shown()
    {
        _scene.GameController.SetScore(10, 0f);
        Assert.Equal("10", ScoreLabel);

        _scene.GameController.AddScore(10, 0.25f);
        var seen = new List<int>();
        for (int frame = 0; frame < 6; frame++)
        {
            _scene.Game.Host.Step();
            seen.Add(_scene.Refs.Score.Amount);
        }
        // The count runs from 10 to 20, so a value strictly between them proves that the label
        // does not jump to its target.
        Assert.Contains(seen, n => n > 10 && n < 20);
        Assert.Equal(seen.OrderBy(n => n), seen);

        int shown = _scene.Refs.Score.Amount;
        _scene.GameController.AddScore(5, 0.25f);
        // Adding 5 moves the target to 25 but not the number shown; the new count carries on from
        // there without snapping to 20 first.
        Assert.Equal(shown, _scene.Refs.Score.Amount);
        _scene.Game.Host.Step(16);
        Assert.Equal(25, _scene.Refs.Score.Amount);
        Assert.Equal("25", ScoreLabel);
    }

    [Fact]
    public void A_coin_count_started_while_paused_stays_frozen_until_time_runs_again()
    {
        _scene.GameController.SetCoin(0, 0f);
        _scene.GameController.PauseGame();

        _scene.GameController.AddCoin(1000, 0.2f);
        _scene.Game.Host.Step(30);
        // Thirty frames outlast the 0.2 s count, so a value still at 0 shows that it follows
        // scaled time, which is stopped by the pause.
        Assert.Equal(0, _scene.Refs.Coin.Amount);

        _scene.GameController.ResumeGame();
        _scene.Game.Host.Step(6);
        Assert.InRange(_scene.Refs.Coin.Amount, 1, 999);
        _scene.Game.Host.Step(10);
        Assert.Equal("1,000", _scene.Refs.Coin.Text!.Text);
    }

    [Fact]
    public void The_labels_start_on_the_saved_numbers_with_thousands_separators()
    {
        using var scene = new UIScene(saved: record =>
        {
            record.Coin = 1234567;
            record.Score = 42;
        });

        Assert.Equal("1,234,567", scene.Refs.Coin.Text!.Text);
        Assert.Equal(1234567, scene.Refs.Coin.Amount);
        Assert.Equal("42", scene.Refs.Score.Text!.Text);
    }
}
