/*
 * Lets the autoplay bot play whole runs in a simulated game and checks that it survives, steers,
 * restarts and keeps correct statistics. A bot is added to a rig before the run starts, and the
 * host is then stepped until a condition holds or a frame limit is reached. Times are simulated,
 * at 60 frames to the second.
 */
using ZombieBeanRodeo.Game.Tests.World;
using ZombieBeanRodeo.Game.Tools;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.Tools;

public sealed class AutoplayControllerTests : IDisposable
{
    private const int MaxSeconds = 300;
    private RunRig? _made;

    // Made on first use: a second rig made later would take over the engine's singletons.
    private RunRig Rig => _made ??= new RunRig();

    public void Dispose() => _made?.Dispose();

    private AutoplayController AddBot(RunRig rig) => AutoplayController.Create(
        null, rig.Scene.Player, rig.Scene.AttackButton, rig.Ui.GameOver);

    private static float SecondsUntilGameOver(RunRig rig)
    {
        // The count is kept inside the condition: frames++ < 0 is always false, so it never ends
        // the wait and only adds one per check until game over. 600 counted frames give 10
        // seconds, and a run that does not end stops at the limit of 300.
        var frames = 0;
        rig.Host.StepUntil(() => rig.ActiveUI == UIController.UIType.GameOver || frames++ < 0, MaxSeconds * 60);
        return frames / 60f;
    }

    [Fact]
    public void The_bot_outlasts_a_cowboy_who_stands_still_and_scores()
    {
        float idleSeconds;
        // The idle rig is disposed before Rig is first used, so the two never compete for the
        // singletons.
        using (var idle = new RunRig())
        {
            idle.StartRun();
            idleSeconds = SecondsUntilGameOver(idle);
        }

        var bot = AddBot(Rig);
        Rig.StartRun();
        var botSeconds = SecondsUntilGameOver(Rig);

        Assert.True(botSeconds > idleSeconds * 1.5f, $"bot {botSeconds} s, idle {idleSeconds} s");
        Assert.True(Rig.Save.SaveGameData.Score > 0);
        Assert.True(bot.Stats.AttacksReleased > 0);
        Assert.Equal(1, bot.Stats.Runs);
        Assert.Equal(Rig.Save.SaveGameData.Score, bot.Stats.BestScore);
    }

    [Fact]
    public void The_bot_steers_through_the_joystick()
    {
        AddBot(Rig);
        Rig.StartRun();

        var held = Rig.Host.StepUntil(() => Rig.Scene.Joystick.HasInput(), 600);

        Assert.True(held);
        var knob = Rig.Scene.Joystick.JoystickKnobRectTransform!.Position;
        // The knob away from the base centre shows that the stick itself is moved, not just the
        // player.
        Assert.NotEqual(Rig.Scene.Joystick.BaseCenter, new System.Numerics.Vector2(knob.X, knob.Y));
    }

    [Fact]
    public void The_bot_plays_again_at_game_over_and_adds_up_the_runs()
    {
        var bot = AddBot(Rig);
        // The record may already hold coins, so what the bot collects is measured as the
        // difference from here.
        var coinsAtStart = Rig.Save.SaveGameData.Coin;
        Rig.StartRun();
        var scores = new List<int>();

        for (var run = 0; run < 2; run++)
        {
            SecondsUntilGameOver(Rig);
            Assert.Equal(UIController.UIType.GameOver, Rig.ActiveUI);
            // Read while game over is still showing, before the bot's replay begins a new score.
            scores.Add(Rig.Save.SaveGameData.Score);
            Assert.True(Rig.Host.StepUntil(() => Rig.ActiveUI == UIController.UIType.Game && Rig.World.World.GamePlaying, 600));
        }
        Rig.Host.Step();

        var stats = bot.Stats;
        // Two finished runs plus the one begun by the second replay. That third run may already
        // have scored, so the best score is only bounded from below.
        Assert.Equal(3, stats.Runs);
        Assert.True(stats.BestScore >= scores.Max());
        // Only pickups add coins during play.
        Assert.Equal(Rig.Save.SaveGameData.Coin - coinsAtStart, stats.CoinsCollected);
        Assert.Equal(Rig.World.World.PeakEnemyCount, stats.PeakEnemies);
        Assert.True(stats.PeakItems > 0);
    }
}
