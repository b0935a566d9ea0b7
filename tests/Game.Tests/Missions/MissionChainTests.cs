/*
 * Follows the mission chain through its controller: reports raise the current mission's counter,
 * reaching the target completes it and moves to the next, and a flag then blocks counting until it
 * is cleared. Reports go to a group of missions, either adding an amount or setting a total. Tests
 * that need a certain starting state call Open with a changed record or group table, then report,
 * then compare the live table, the saved record and the events the scene has collected.
 */
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.Missions;

public sealed class MissionChainTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Open swaps in another scene; Dispose then releases whichever one is
    /// current.
    /// </summary>
    private MissionScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private MissionController Controller => _scene.Controller;

    /// <summary>
    /// Replaces the default scene with one built from the given record and groups. Call it before
    /// subscribing to controller events, since Controller reads through to the current scene and a
    /// handler on the old one would hear nothing.
    /// </summary>
    private void Open(Action<SaveGameData>? saved = null, Action<MissionGroupTable>? groups = null)
    {
        // The old scene is released before the new one is built, so the two never live side by
        // side.
        _scene.Dispose();
        _scene = new MissionScene(saved, groups);
    }

    /// <summary>
    /// Reports to the destroyed group, which holds Mission1 and Mission5; the amount moves a
    /// counter only while one of them is current.
    /// </summary>
    private void Destroyed(int amount = 1) =>
        Controller.UpdateMissionGroupCounter(Controller.EnemiesDestroyedMissionTypeGroupList, amount, MissionCounterType.AddToCounter);

    [Fact]
    public void A_new_game_starts_at_the_first_mission()
    {
        Assert.Equal(MissionType.Mission1, Controller.CurrentMissionType);
        Assert.Same(_scene.Missions[0], Controller.CurrentMissionData);
        Assert.False(Controller.MissionCompleteDuringGameplay);
    }

    [Fact]
    public void Reports_for_missions_that_are_not_current_change_nothing_and_write_nothing()
    {
        // With the file gone, its existence at the end can only mean that one of the reports
        // caused a save.
        File.Delete(_scene.SavePath);
        // Mission5 shares the destroyed group with the current Mission1; Mission4 is in the flying group.
        Controller.UpdateMissionCounter(MissionType.Mission5, 3, MissionCounterType.AddToCounter);
        Controller.UpdateMissionGroupCounter(Controller.ItemsFlyingMissionTypeGroupList, 2, MissionCounterType.AddToCounter);

        Assert.All(_scene.Missions, mission => Assert.Equal(0, mission.CurrentCounter));
        Assert.All(_scene.Record.MissionCounterArray, counter => Assert.Equal(0, counter));
        Assert.Equal(0, _scene.CounterChanges);
        Assert.False(File.Exists(_scene.SavePath));
    }

    [Fact]
    public void A_counted_report_moves_the_live_and_saved_counter_and_tells_the_mission_line()
    {
        Destroyed(3);

        Assert.Equal(3, _scene.Missions[0].CurrentCounter);
        Assert.Equal(3, _scene.Saved().MissionCounterArray[0]);
        // One report of three gives one change notice, not three.
        Assert.Equal(1, _scene.CounterChanges);
        Assert.Empty(_scene.Completed);
    }

    [Fact]
    public void Reaching_the_target_clamps_the_counter_and_makes_the_next_mission_current_in_the_same_step()
    {
        Open(record => record.MissionCounterArray[0] = 9);
        // Read inside the handler, because a check after the report could not tell whether the
        // chain moved before or after the event was raised.
        MissionData? currentWhenTold = null;
        Controller.MissionCompleted += _ => currentWhenTold = Controller.CurrentMissionData;

        // 9 + 3 would be 12; the counter stops at the target of 10 and the 2 left over do not pass
        // to Mission2.
        Destroyed(3);

        Assert.Equal(10, _scene.Missions[0].CurrentCounter);
        Assert.Equal(MissionType.Mission2, Controller.CurrentMissionType);
        Assert.Same(_scene.Missions[1], Controller.CurrentMissionData);
        Assert.Equal(0, _scene.Missions[1].CurrentCounter);
        Assert.True(Controller.MissionCompleteDuringGameplay);
        Assert.Equal(new[] { MissionType.Mission1 }, _scene.Completed);
        Assert.Same(_scene.Missions[1], currentWhenTold);
        Assert.Equal(1, _scene.CounterChanges);
        var saved = _scene.Saved();
        Assert.Equal((1, 10, 0), (saved.CurrentMissionType, saved.MissionCounterArray[0], saved.MissionCounterArray[1]));
        Assert.True(Controller.IsMissionUnclaimed());
    }

    [Fact]
    public void After_a_completion_nothing_counts_until_the_flag_is_cleared_also_for_the_new_mission()
    {
        Open(record => record.MissionCounterArray[0] = 9);
        // 9 + 1 reaches 10, which completes Mission1 and raises the flag that blocks the next
        // report.
        Destroyed();

        // Mission2 is current and in the score group, so the flag is the one thing that keeps this
        // 20 out; the same report counts once the flag is cleared.
        Controller.UpdateMissionGroupCounter(Controller.ScoreMissionTypeGroupList, 20, MissionCounterType.SetToCounter);
        Assert.Equal(0, _scene.Missions[1].CurrentCounter);

        Controller.ResetMissionCompleteDuringGameplay();
        Controller.UpdateMissionGroupCounter(Controller.ScoreMissionTypeGroupList, 20, MissionCounterType.SetToCounter);
        Assert.Equal(20, _scene.Missions[1].CurrentCounter);
    }

    /// <summary>
    /// The target is 10: a saved 9 stays as it is, 10 completes the mission, and 15 is cut to 10
    /// and completes it. None of them raises the gameplay flag or an event, since no report was
    /// made.
    /// </summary>
    [Theory]
    [InlineData(9, MissionType.Mission1, 9)]
    [InlineData(10, MissionType.Mission2, 10)]
    [InlineData(15, MissionType.Mission2, 10)]
    public void At_start_up_a_saved_counter_at_or_over_its_target_is_clamped_and_the_chain_moves_on_quietly(
        int saved, MissionType current, int firstCounter)
    {
        Open(record => record.MissionCounterArray[0] = saved);

        Assert.Equal(current, Controller.CurrentMissionType);
        Assert.Equal(firstCounter, _scene.Missions[0].CurrentCounter);
        // The enum value doubles as the index into the mission table and the saved arrays, so the
        // order of the enum and of the table must match.
        Assert.Same(_scene.Missions[(int)current], Controller.CurrentMissionData);
        Assert.False(Controller.MissionCompleteDuringGameplay);
        Assert.Equal(0, _scene.CounterChanges);
        Assert.Empty(_scene.Completed);
        // Just the 15 row has a saved counter to correct, so the written value is checked there.
        if (saved > 10)
        {
            Assert.Equal(10, _scene.Saved().MissionCounterArray[0]);
        }
    }

    [Fact]
    public void At_start_up_every_live_counter_takes_its_saved_value()
    {
        Open(record =>
        {
            record.CurrentMissionType = 2;
            record.MissionCounterArray[2] = 4;
            record.MissionCounterArray[4] = 1;
        });

        // Mission5 gets its saved 1 although Mission3 is current: loading covers the whole table,
        // unlike reports.
        Assert.Equal(new[] { 0, 0, 4, 0, 1 }, _scene.Missions.Select(mission => mission.CurrentCounter));
        Assert.Equal(MissionType.Mission3, Controller.CurrentMissionType);
    }

    /// <summary>
    /// In the reset group the saved 40 is zeroed when the run starts; outside it the 40 stands
    /// until the first score report.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 40)]
    public void A_score_mission_follows_the_score_of_the_run_in_progress(bool inResetGroup, int atRunStart)
    {
        Open(
            record =>
            {
                record.CurrentMissionType = 1;
                record.MissionCounterArray[1] = 40;
            },
            groups => groups.ResetMissionGroupOnGameplayList = inResetGroup ? new() { "Mission2" } : new());

        _scene.StartRun();
        Assert.Equal(atRunStart, _scene.Missions[1].CurrentCounter);

        // The run's first point replaces the higher counter left by the last run.
        Controller.UpdateMissionGroupCounter(Controller.ScoreMissionTypeGroupList, 1, MissionCounterType.SetToCounter);
        // The score is set, not added: from 40 the counter falls to 1 rather than rising to 41.
        Assert.Equal(1, _scene.Missions[1].CurrentCounter);
        Assert.Equal(1, _scene.Saved().MissionCounterArray[1]);
    }

    /// <summary>
    /// Mission1, Mission3 and Mission4 sit in the destroyed, detonated and flying groups. A saved 2
    /// drops to 0 at the run start, live and saved, without being listed in the reset group.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_event_groups_count_within_one_run(int currentMission)
    {
        Open(record =>
        {
            record.CurrentMissionType = currentMission;
            record.MissionCounterArray[currentMission] = 2;
        });

        _scene.StartRun();

        Assert.Equal(0, _scene.Missions[currentMission].CurrentCounter);
        Assert.Equal(0, _scene.Saved().MissionCounterArray[currentMission]);
    }

    [Fact]
    public void A_mission_in_two_groups_counts_the_reports_of_both()
    {
        Open(record => record.CurrentMissionType = 2);

        Controller.UpdateMissionGroupCounter(Controller.EnemiesDetonatedMissionTypeGroupList, 1, MissionCounterType.AddToCounter);
        Controller.UpdateMissionGroupCounter(Controller.ItemsFlyingMissionTypeGroupList, 1, MissionCounterType.AddToCounter);
        Controller.UpdateMissionGroupCounter(Controller.EnemiesDetonatedMissionTypeGroupList, 1, MissionCounterType.AddToCounter);
        Assert.Equal(3, _scene.Missions[2].CurrentCounter);

        // The three single reports made 3; this 2 brings the counter to 5 and completes Mission3.
        Controller.UpdateMissionGroupCounter(Controller.ItemsFlyingMissionTypeGroupList, 2, MissionCounterType.AddToCounter);
        Assert.Equal(new[] { MissionType.Mission3 }, _scene.Completed);
        Assert.Equal(MissionType.Mission4, Controller.CurrentMissionType);
    }

    [Fact]
    public void Completing_the_last_mission_of_the_table_leaves_it_current_at_its_target_and_nothing_counts_after()
    {
        Open(record =>
        {
            record.CurrentMissionType = 4;
            record.MissionCounterArray[4] = 3;
        });

        // 3 + 2 is cut to the target of 4, and with no entry after Mission5 the current mission
        // stays where it is.
        Destroyed(2);

        Assert.Equal(MissionType.Mission5, Controller.CurrentMissionType);
        Assert.Equal(4, _scene.Missions[4].CurrentCounter);
        Assert.True(Controller.MissionCompleteDuringGameplay);
        // Clearing the flag rules it out as the reason why the next report is refused. The run
        // start does not zero the finished counter either, although Mission5 is in the destroyed
        // group.
        Controller.ResetMissionCompleteDuringGameplay();
        _scene.StartRun();
        Destroyed();
        Assert.Equal(4, _scene.Missions[4].CurrentCounter);
        Assert.Equal((4, 4), (_scene.Saved().CurrentMissionType, _scene.Saved().MissionCounterArray[4]));
    }

    [Fact]
    public void Past_the_last_mission_in_play_no_report_counts()
    {
        // LastMissionType ends play before the table ends: completing Mission3 still makes
        // Mission4 current, but Mission4 then takes no reports.
        Open(record => record.CurrentMissionType = 2, groups => groups.LastMissionType = "Mission3");
        Assert.Equal(MissionType.Mission3, Controller.LastMissionType);

        Controller.UpdateMissionGroupCounter(Controller.EnemiesDetonatedMissionTypeGroupList, 5, MissionCounterType.AddToCounter);
        // Without this the completion flag alone would block the next report, and the test would
        // prove nothing about the last mission in play.
        Controller.ResetMissionCompleteDuringGameplay();
        Controller.UpdateMissionGroupCounter(Controller.ItemsFlyingMissionTypeGroupList, 2, MissionCounterType.AddToCounter);

        Assert.Equal(MissionType.Mission4, Controller.CurrentMissionType);
        Assert.Equal(0, _scene.Missions[3].CurrentCounter);
        Assert.True(Controller.LastMissionType < Controller.CurrentMissionType);
    }

    /// <summary>
    /// Entries before the current index are what matter: with current 2, { 1, 0 } lacks the second
    /// claim and is unclaimed, while { 1, 1, 0 } is not, because its 0 belongs to the current
    /// mission itself.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], false)]
    [InlineData(2, new[] { 1, 1 }, false)]
    [InlineData(2, new[] { 1, 0 }, true)]
    [InlineData(2, new[] { 0, 1 }, true)]
    [InlineData(2, new[] { 1, 1, 0 }, false)]
    public void A_mission_before_the_current_one_without_its_claim_is_unclaimed(int current, int[] claimed, bool unclaimed)
    {
        Open(record =>
        {
            record.CurrentMissionType = current;
            claimed.CopyTo(record.MissionClaimedCounterArray, 0);
        });

        Assert.Equal(unclaimed, Controller.IsMissionUnclaimed());
        // The length check covers the empty row, where the record keeps its own claim values and
        // Mission1 is expected to be unclaimed.
        Assert.Equal(claimed.Length > 0 && claimed[0] == 1, Controller.IsMissionClaimed(MissionType.Mission1));
    }
}
