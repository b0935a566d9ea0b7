/*
 * Follows whole runs through the real HUD, game controller and world held by a RunRig: starting,
 * losing, playing again and continuing. StartRun returns once the world is playing, and later
 * changes are awaited by stepping frames up to a limit. A new run resets the score and raises the
 * run count, while an accepted continue offer keeps the score.
 */
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Tests.World;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIRunTests : IDisposable
{
    private readonly RunRig _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Showing_the_HUD_counts_a_run_and_starts_it_in_the_world()
    {
        // A score left from before, so that the zero below proves the reset.
        _run.Save.SaveGameData.Score = 9;

        _run.StartRun();

        Assert.Equal(1, _run.Game.GamePlayCounter);
        Assert.Equal(0, _run.Save.SaveGameData.Score);
        Assert.True(_run.World.World.GamePlaying);
    }

    [Fact]
    public void A_lost_run_ends_on_the_game_over_screen_and_play_again_starts_a_new_one()
    {
        _run.StartRun();

        _run.Scene.Player.TakeDamage(1000f);
        Assert.True(_run.Host.StepUntil(() => _run.ActiveUI == UIController.UIType.GameOver, 600));
        Assert.Equal(0f, Time.TimeScale);

        // Hiding the game-over screen is what starts the next run, hence the count of two.
        _run.Ui.Controller.UIHide();

        Assert.Equal(UIController.UIType.Game, _run.ActiveUI);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, _run.Game.GamePlayCounter);
        Assert.True(_run.Host.StepUntil(() => _run.World.World.GamePlaying, 600));
    }

    [Fact]
    public void Accepting_the_offer_in_a_debug_build_goes_on_with_the_score()
    {
        _run.Game.Build = GameController.BuildType.DebugBuild;
        _run.StartRun();
        _run.Game.AddScore(5, 0f);

        _run.Ui.Controller.DisplayUIGameContinue();
        _run.Ui.GameContinue.Yes();

        Assert.Equal(UIController.UIType.Game, _run.ActiveUI);
        Assert.True(_run.World.World.GamePlaying);
        // A restart would have set this back to 0.
        Assert.Equal(5, _run.Save.SaveGameData.Score);
        Assert.Equal(1f, Time.TimeScale);
    }
}
