/*
 * Exercises the offer to continue a lost run: its timer bar, the delayed decline control,
 * accepting, and the cases where it is skipped. Every test starts from the HUD with a score of 6,
 * then asks the controller for the offer. Declining, running out of time, having spent the offer
 * or being offline leads to the game over screen. The offer stops scaled time, so its timers are
 * stepped in real time.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIGameContinueTests : IDisposable
{
    private readonly UIScene _scene = new();
    private readonly UIGameContinue _offer;

    public UIGameContinueTests()
    {
        _offer = _scene.Refs.GameContinue;
        _scene.UI.DisplayUIGame();
        _scene.Record.Score = 6;
    }

    public void Dispose() => _scene.Dispose();

    private SceneObject NoButton => _offer.NoButtonObject!;

    [Fact]
    public void The_offer_pauses_the_game_and_the_decline_control_appears_after_real_time()
    {
        _scene.UI.DisplayUIGameContinue();

        Assert.Equal("Display,Game,GameContinue", _scene.Stack);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(_offer.TimerEnabled);
        Assert.False(NoButton.ActiveSelf);
        // Time scale is 0 here, so the wait has to run on unscaled time. The control is still
        // hidden at 0.6 s and visible by 0.75 s.
        _scene.Game.Host.StepSeconds(0.6);
        Assert.False(NoButton.ActiveSelf);
        _scene.Game.Host.StepSeconds(0.15);
        Assert.True(NoButton.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_bar_runs_out_just_before_its_end_and_the_game_over_follows(bool countUp, float startAmount)
    {
        // Set before the offer opens so that the bar starts in the chosen direction: from 1 when
        // it empties, from 0 when it fills.
        _offer.CountUp = countUp;
        _scene.UI.DisplayUIGameContinue();
        _scene.Game.Host.Step();
        Assert.Equal(startAmount, _offer.Amount, 0.01f);

        // 10 s minus the last 0.08 s.
        _scene.Game.Host.StepSeconds(9.88);
        // One frame plus 9.88 s is still short of the 9.92 s cut-off; the next 0.1 s crosses it.
        Assert.Equal(UIController.UIType.GameContinue, _scene.UI.ActiveUI);
        _scene.Game.Host.StepSeconds(0.1);

        Assert.Equal("Display,Game,GameOver", _scene.Stack);
        Assert.False(_offer.TimerEnabled);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Declining_opens_the_game_over_screen()
    {
        _scene.UI.DisplayUIGameContinue();

        // Over the offer, UIHide means declining: the stack moves on to GameOver and does not fall
        // back to the HUD.
        _scene.UI.UIHide();

        Assert.Equal("Display,Game,GameOver", _scene.Stack);
        Assert.False(NoButton.ActiveSelf);
    }

    [Fact]
    public void A_debug_build_continues_at_once_and_the_offer_is_spent_for_the_run()
    {
        // In a debug build Yes continues within the call, so the stack and time scale can be
        // checked without stepping the host.
        _scene.GameController.Build = GameController.BuildType.DebugBuild;
        _scene.UI.DisplayUIGameContinue();

        _offer.Yes();

        Assert.Equal("Display,Game", _scene.Stack);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(_offer.GameContinueUsed);
        Assert.False(_offer.TimerEnabled);

        // GameContinueUsed is still set, so a second request in the same run goes straight past
        // the offer to the game over screen.
        _scene.UI.DisplayUIGameContinue();
        Assert.Equal("Display,Game,GameOver", _scene.Stack);
    }

    [Fact]
    public void A_new_run_makes_the_offer_available_again()
    {
        _scene.UI.DisplayUIGameContinue();
        _offer.Yes();
        _scene.UI.DisplayUIGameOver();

        // Closing the summary starts the next run, and it is that step which lets the following
        // request open the offer again.
        _scene.UI.UIHide();
        _scene.UI.DisplayUIGameContinue();

        Assert.False(_offer.GameContinueUsed);
        Assert.Equal(UIController.UIType.GameContinue, _scene.UI.ActiveUI);
    }

    [Fact]
    public void Offline_the_game_over_screen_opens_with_no_offer_in_between()
    {
        _scene.Game.Application.ReachabilityOverride = InternetReachability.NotReachable;

        _scene.UI.DisplayUIGameContinue();

        Assert.Equal("Display,Game,GameOver", _scene.Stack);
        Assert.False(_offer.TimerEnabled);
    }
}
