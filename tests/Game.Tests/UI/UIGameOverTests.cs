/*
 * Checks what happens when a run ends: the summary text, the high score, the list of recent
 * scores, the counters, the save file and the way into the next run. The constructor opens the
 * HUD, so each test starts inside a run; it sets values on the record, opens the game over screen
 * and inspects the result. Saved values are read back from disk through a second SaveFile. Summary
 * and RecordScore are static and are also tested directly. The culture is fixed to en-US for the
 * thousands separators and restored afterwards.
 */
using System.Globalization;
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIGameOverTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly UIScene _scene;

    public UIGameOverTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        _scene = new UIScene();
        _scene.UI.DisplayUIGame();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _scene.Dispose();
    }

    /// <summary>
    /// The rows cover the wording branches: "1 zombie bean" is singular and ends the text with a
    /// full stop where plurals end with an exclamation mark, 0 becomes "no zombie beans", larger
    /// numbers get separators, and two zeros switch to a different message.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "That was a wild, wild ride partner! You managed to take down 1 zombie bean! The best run you've ever done was 1 zombie bean.")]
    [InlineData(0, 3, "That was a wild, wild ride partner! You managed to take down no zombie beans! The best run you've ever done was 3 zombie beans!")]
    [InlineData(1234, 5000, "That was a wild, wild ride partner! You managed to take down 1,234 zombie beans! The best run you've ever done was 5,000 zombie beans!")]
    [InlineData(0, 0, "That was a wild ride partner! You didn't managed to take down any zombie beans and you still don't have a highscore! Keep trying partner!")]
    public void The_summary_reads_the_score_and_the_best_run(int score, int highScore, string expected)
    {
        Assert.Equal(expected, UIGameOver.Summary(score, highScore));
    }

    [Fact]
    public void Game_over_settles_the_run_saves_it_and_pauses()
    {
        _scene.Record.Score = 7;
        _scene.Record.HighScore = 3;
        _scene.Record.AdsDelayCounter = 2;
        // A full list of ten, so adding this run's 7 at the front has to push out the 10 at the
        // end.
        _scene.Record.GameOverScoreList = Enumerable.Range(1, 10).ToList();

        _scene.UI.DisplayUIGameOver();

        Assert.Equal("Display,Game,GameOver", _scene.Stack);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, _scene.GameController.GameOverCounter);
        // Both arguments are 7: the old high score of 3 is raised before the text is written, so
        // the summary already shows the new best.
        Assert.Equal(UIGameOver.Summary(7, 7), _scene.Refs.GameOver.ScoreText!.Text);
        var stored = StoredRecord();
        Assert.Equal(7, stored.HighScore);
        Assert.Equal(new[] { 7, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, stored.GameOverScoreList);
        // Every game over takes one off the delay, here from 2 to 1.
        Assert.Equal(1, stored.AdsDelayCounter);
        Assert.True(stored.AlphaModifier > 0f, "a run below the fairness target raises the value");
        Assert.Equal(1, _scene.LogCount("Game over: score 7, high score 7."));
    }

    [Fact]
    public void A_first_game_over_without_a_score_logs_a_line_that_names_it()
    {
        _scene.UI.DisplayUIGameOver();

        var lines = _scene.Game.LogLines.Where(line => line.Contains(" - Log: ", StringComparison.Ordinal)).ToList();
        Assert.Contains(lines, line => line.EndsWith(" - Log: Game over: score 0, high score 0.", StringComparison.Ordinal));
        // Guards the wording of the log: no line may be empty or consist of a bare 0, which would
        // tell a reader nothing when the score is 0.
        Assert.DoesNotContain(lines, line => line.EndsWith(" - Log: ", StringComparison.Ordinal) || line.EndsWith(" - Log: 0", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 1, 5)]
    [InlineData(9, 10, 108)]
    [InlineData(10, 10, 108)]
    public void The_recent_scores_keep_the_newest_first_and_drop_the_oldest_past_ten(int before, int after, int last)
    {
        // Starts with 100, 101 and so on, then adds 5. From 9 entries the list grows to 10 and
        // still ends in 108; from 10 entries it loses 109 and ends in 108 as well. From an empty
        // list, 5 is both first and last.
        var list = Enumerable.Range(100, before).ToList();

        UIGameOver.RecordScore(list, 5);

        Assert.Equal(after, list.Count);
        Assert.Equal(5, list[0]);
        Assert.Equal(last, list[^1]);
    }

    [Fact]
    public void A_spent_interstitial_delay_stays_at_zero()
    {
        // Together with the drop from 2 to 1 above, this fixes the lower bound: the counter stops
        // at 0 and does not go negative.
        _scene.Record.AdsDelayCounter = 0;

        _scene.UI.DisplayUIGameOver();

        Assert.Equal(0, StoredRecord().AdsDelayCounter);
    }

    [Fact]
    public void The_main_menu_control_waits_for_the_fade_on_real_time()
    {
        var button = new SceneObject("Main Menu Button");
        // Must be assigned before the screen opens, as opening it is what hides the control. The
        // control is still hidden after 10 frames and shown by 14, although the game over has
        // stopped scaled time.
        _scene.Refs.GameOver.MainMenuButton = button;

        _scene.UI.DisplayUIGameOver();
        Assert.False(button.ActiveSelf);
        _scene.Game.Host.Step(10);
        Assert.False(button.ActiveSelf);
        _scene.Game.Host.Step(4);

        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void Play_again_closes_the_summary_resumes_time_and_starts_a_new_run()
    {
        // Three rounds show that the summary can be reopened and closed repeatedly with no entry
        // left behind on the stack.
        for (var replay = 1; replay <= 3; replay++)
        {
            _scene.Record.Score = 4;
            _scene.UI.DisplayUIGameOver();
            _scene.Game.Host.Step(20);

            // Play again sits right of the main-menu control, under the panel.
            _scene.Game.Host.Tap(new Vector2((UIScene.ScreenWidth / 2f) + 175f, (UIScene.ScreenHeight / 2f) - 285f));
            _scene.Game.Host.Step(20);

            Assert.Equal("Display,Game", _scene.Stack);
        }

        Assert.Equal(1f, Time.TimeScale);
        // The run opened by the constructor counts as the first, and the three replays bring the
        // total to 4.
        Assert.Equal(4, _scene.GameController.GamePlayCounter);
        Assert.Equal(UIController.UIType.Game, _scene.UI.ActiveUI);
        Assert.Equal(UIController.UIType.GameOver, _scene.UI.PreviouslyUsedUI);
    }

    /// <summary>
    /// Loads the file from the scene's data folder into a new object, so the assertions see what
    /// was really written and not the record in memory.
    /// </summary>
    private SaveGameData StoredRecord()
    {
        var file = new SaveFile(_scene.Game.DataFolder, GameTestHost.Version, _ => { });
        file.LoadGame();
        return file.Data;
    }
}
