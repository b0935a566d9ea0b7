/*
 * Tests the mission line on the HUD and its completion banner, from the first bean destroyed to
 * the run after the last mission. A MissionHudRig starts runs, reports destroyed beans and steps
 * time; the tests then compare the line as a tuple of text, count and target, along with colours,
 * scale and the active screen. The controller moves on to the next mission as soon as a target is
 * met, while the line keeps showing the finished one until the next run. Most timings are checked
 * on both sides of an effect's end.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.UI;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIGameMissionLineTests : IDisposable
{
    private static readonly Color Green = ColorExtension.HexToColor("#57FF6DFF");

    /// <summary>
    /// Not readonly, because the last theory swaps in a rig with other missions; Dispose releases
    /// whichever rig is held at the end.
    /// </summary>
    private MissionHudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private UIGame Hud => _rig.Hud;

    [Fact]
    public void In_a_run_the_line_shows_the_current_mission_and_a_counted_report_flashes_the_counter_green_and_back()
    {
        // Read before any flash starts, so it is the label's own colour and the one that a flash
        // must return to.
        var source = Hud.MissionCurrentCounterText!.Color;
        _rig.StartRun();
        Assert.Equal(("Mission 1", "0", "/3"), _rig.Line);
        Assert.False(_rig.Banner.SceneObject.ActiveSelf);

        _rig.Destroyed(1);
        Assert.Equal(("Mission 1", "1", "/3"), _rig.Line);
        _rig.Step(0.05);
        Assert.Equal(Green, Hud.MissionCurrentCounterText.Color);
        _rig.Step(0.6);
        Assert.Equal(source, Hud.MissionCurrentCounterText.Color);
    }

    [Fact]
    public void The_dark_strip_shows_the_table_s_card_coloured_numbers_in_gold()
    {
        // Changed before the run starts, since starting it writes the line. Only the colour tag is
        // replaced, from 8E2406 to FFC83D; the number and the rest of the text stay.
        _rig.Missions[0].Content = "Take out <#8E2406FF>3</color> beans";
        _rig.StartRun();

        Assert.Equal("Take out <#FFC83DFF>3</color> beans", _rig.Line.Text);
    }

    [Fact]
    public void Overlapping_flashes_end_on_the_colour_the_counter_was_made_with()
    {
        var source = Hud.MissionCurrentCounterText!.Color;
        _rig.StartRun();

        _rig.Destroyed(1);
        _rig.Step(0.3);
        // Confirms that the second report lands in the middle of the first flash. A flash that
        // took the current colour as its source would then end on a tinted counter.
        Assert.NotEqual(source, Hud.MissionCurrentCounterText.Color);
        _rig.Destroyed(1);
        _rig.Step(0.7);

        Assert.Equal(source, Hud.MissionCurrentCounterText.Color);
    }

    [Fact]
    public void Completing_a_mission_in_a_run_shows_it_with_its_banner_punched_flashed_and_sounded()
    {
        var source = Hud.MissionCompleteText!.Color;
        _rig.StartRun();

        // Mission 1 has a target of 3, so this single report completes it, and the count and
        // target on the line are blanked.
        _rig.Destroyed(3);

        Assert.Equal(MissionType.Mission2, _rig.Controller.CurrentMissionType);
        Assert.Equal(("Mission 1", "", ""), _rig.Line);
        Assert.True(_rig.Banner.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, _rig.MissionCompleteSounds);
        _rig.Step(0.1);
        Assert.NotEqual(Vector3.One, _rig.Banner.LocalScale);
        Assert.Equal(Green, Hud.MissionCompleteText.Color);
        // Later beans of the run count nothing and leave the banner standing.
        _rig.Destroyed(1);
        Assert.Equal(("Mission 1", "", ""), _rig.Line);
        _rig.Step(2.6);
        // 2.7 s after completion the text has its own colour again while the banner still stands;
        // by 3.0 s the banner is gone too.
        Assert.Equal(source, Hud.MissionCompleteText.Color);
        Assert.True(_rig.Banner.SceneObject.ActiveSelf);
        // After its punch the banner leaves the field for the rest of the run, at its own scale for the next.
        _rig.Step(0.3);
        Assert.False(_rig.Banner.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, _rig.Banner.LocalScale);
        // A further bean in the same run must not bring the banner back, even after another
        // second.
        _rig.Destroyed(1);
        _rig.Step(1);
        Assert.False(_rig.Banner.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, UIController.UIType.GameOver)]
    [InlineData(true, UIController.UIType.Confirm)]
    public void The_game_over_asks_about_the_reward_only_after_a_run_that_completed_a_mission(bool complete, UIController.UIType expected)
    {
        _rig.StartRun();
        // Three beans reach the target of 3; one leaves the mission at 1 of 3, so the plain game
        // over screen is expected.
        _rig.Destroyed(complete ? 3 : 1);

        _rig.UI.DisplayUIGameOver();

        Assert.Equal(expected, _rig.UI.ActiveUI);
        // Opening the game over must leave the flag cleared in both cases, otherwise the reward
        // question could come up again after a run that completed nothing.
        Assert.False(_rig.Controller.MissionCompleteDuringGameplay);
    }

    [Fact]
    public void The_next_run_shows_the_new_current_mission_without_the_banner_and_counts_again()
    {
        _rig.StartRun();
        _rig.Destroyed(3);

        _rig.NextRun();
        Assert.Equal(("Mission 2", "0", "/5"), _rig.Line);
        Assert.False(_rig.Banner.SceneObject.ActiveSelf);

        _rig.Destroyed(2);
        Assert.Equal(("Mission 2", "2", "/5"), _rig.Line);
    }

    /// <summary>
    /// The second row ends play at Mission 2, so the closing text has to follow the last mission in
    /// play, not the last one defined.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Mission3, MissionType.Mission3, "Mission 3")]
    [InlineData(MissionType.Mission2, MissionType.Mission2, "Mission 2")]
    public void After_the_last_mission_its_run_shows_it_with_the_banner_and_later_runs_read_missions_complete(
        MissionType current, MissionType lastInPlay, string finished)
    {
        // The rig made by the field initialiser is released by hand, because Dispose sees only its
        // replacement.
        _rig.Dispose();
        _rig = new MissionHudRig(current, lastInPlay);
        _rig.StartRun();

        // Targets is indexed by the numeric value of the mission type, so one report of that size
        // finishes whichever mission is current.
        _rig.Destroyed(MissionHudRig.Targets[(int)current]);
        Assert.Equal((finished, "", ""), _rig.Line);
        Assert.True(_rig.Banner.SceneObject.ActiveSelf);

        _rig.NextRun();
        Assert.Equal((UIGame.MissionsCompleteText, "", ""), _rig.Line);
        Assert.False(_rig.Banner.SceneObject.ActiveSelf);
    }
}
