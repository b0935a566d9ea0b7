/*
 * Drives a MissionWorldRig through score changes, run starts and world events, and reads the
 * current mission's counter afterwards. In the rig Mission1 follows the score, Mission2 counts
 * destroyed beans, Mission3 blasts and Mission4 flying items. Play comes before the event under
 * test, because the run start zeroes the event missions and would wipe anything counted earlier.
 */
using System.Numerics;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.World;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.Missions;

/// <summary>What the run of play reports to the missions: score gains, the run start and the world's events.</summary>
public sealed class MissionFeedTests
{
    private static readonly Vector3 FarFromPlayer = new(5f, 1f, 0f);

    [Fact]
    public void A_score_mission_takes_the_runs_new_total_so_a_new_run_replaces_a_higher_counter()
    {
        using var rig = new MissionWorldRig(MissionType.Mission1, counter: 7);
        rig.World.Play();
        // Setting the score to 0 at the start is no gain: the last run's counter stands until the first point.
        Assert.Equal(7, rig.CurrentCounter);

        GameController.Instance!.AddScore(1, 0f);
        Assert.Equal(1, rig.CurrentCounter);
        GameController.Instance.AddScore(3, 0f);
        // 1 + 3 is the run's total. Adding each gain to the old counter would have given 11.
        Assert.Equal(4, rig.CurrentCounter);
    }

    /// <summary>
    /// Missions 2 to 4 lose their 4 at the run start without being listed; Mission1, a score
    /// mission, loses it only when the reset group names it.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Mission2, false, 0)]
    [InlineData(MissionType.Mission3, false, 0)]
    [InlineData(MissionType.Mission4, false, 0)]
    [InlineData(MissionType.Mission1, false, 4)]
    [InlineData(MissionType.Mission1, true, 0)]
    public void The_run_start_zeroes_the_event_groups_and_the_per_run_missions(MissionType current, bool inResetGroup, int expected)
    {
        using var rig = new MissionWorldRig(current, counter: 4, groups => groups.ResetMissionGroupOnGameplayList = inResetGroup ? new() { "Mission1" } : new());

        rig.World.Play();

        Assert.Equal(expected, rig.CurrentCounter);
        Assert.Equal(current, rig.Controller.CurrentMissionType);
    }

    [Fact]
    public void The_farted_on_group_only_takes_part_in_the_run_start()
    {
        using var rig = new MissionWorldRig(MissionType.Mission1, counter: 4, groups =>
        {
            // Moves Mission1 from the score group, whose counter outlives the run start, to the
            // farted-on group, so its 4 is expected to fall to 0.
            groups.ScoreMissionTypeGroupList = new();
            groups.EnemiesFartedOnMissionTypeGroupList = new() { "Mission1" };
        });

        rig.World.Play();

        Assert.Equal(0, rig.CurrentCounter);
    }

    /// <summary>
    /// Drowning counts as destroying. A blast counts as detonating, and as destroying too when the
    /// bean dies of it. Mission1 gets 1 from a destroyed bean through the score, not through an
    /// event group.
    /// </summary>
    [Theory]
    [InlineData("destroy", MissionType.Mission2, 1)]
    [InlineData("destroy", MissionType.Mission1, 1)]
    [InlineData("destroy", MissionType.Mission3, 0)]
    [InlineData("drown", MissionType.Mission2, 1)]
    [InlineData("drown", MissionType.Mission4, 0)]
    [InlineData("blast", MissionType.Mission3, 1)]
    [InlineData("blast", MissionType.Mission2, 0)]
    [InlineData("fatal blast", MissionType.Mission3, 1)]
    [InlineData("fatal blast", MissionType.Mission2, 1)]
    [InlineData("item flies", MissionType.Mission4, 1)]
    [InlineData("item flies", MissionType.Mission3, 0)]
    public void Each_world_event_counts_one_for_its_own_group_only(string worldEvent, MissionType current, int expected)
    {
        using var rig = new MissionWorldRig(current);
        rig.World.Play();

        Happen(rig, worldEvent);

        Assert.Equal(expected, rig.CurrentCounter);
    }

    [Fact]
    public void A_fatal_blast_counts_for_both_groups_of_a_mission_listed_in_two()
    {
        // Mission2 is already in the destroyed group, so one fatal blast now reaches it by two
        // reports and adds 2.
        using var rig = new MissionWorldRig(MissionType.Mission2, groups: groups => groups.EnemiesDetonatedMissionTypeGroupList.Add("Mission2"));
        rig.World.Play();

        Happen(rig, "fatal blast");

        Assert.Equal(2, rig.CurrentCounter);
    }

    [Fact]
    public void A_bean_that_completes_the_mission_hands_over_and_later_beans_of_the_run_count_nothing()
    {
        using var rig = new MissionWorldRig(MissionType.Mission2);
        rig.World.Play();
        // Set after Play, which would have zeroed it, and in both the live table and the record so
        // that the two agree. One more bean then reaches the target.
        rig.Missions[1].CurrentCounter = MissionWorldRig.Target - 1;
        rig.World.Save.SaveGameData.MissionCounterArray[1] = MissionWorldRig.Target - 1;

        Happen(rig, "destroy");
        Assert.Equal(MissionType.Mission3, rig.Controller.CurrentMissionType);
        Assert.True(rig.Controller.MissionCompleteDuringGameplay);
        Assert.Equal(MissionWorldRig.Target, rig.Missions[1].CurrentCounter);

        // A blast is just what Mission3 counts, so its 0 shows that the completion flag holds back
        // the rest of the run.
        Happen(rig, "blast");
        Assert.Equal(0, rig.CurrentCounter);
    }

    /// <summary>
    /// Turns a row's event name into one real action on a spawned bean or item. An unknown name
    /// throws, so a mistyped row cannot pass by counting 0 as expected.
    /// </summary>
    private static void Happen(MissionWorldRig rig, string worldEvent)
    {
        switch (worldEvent)
        {
            case "destroy":
                rig.World.SpawnEnemy(Enemy.EnemyType.Easy, FarFromPlayer).Destroy();
                break;
            case "drown":
                rig.World.SpawnEnemy(Enemy.EnemyType.Easy, FarFromPlayer).WaterDestroy();
                break;
            case "blast":
                // A hard bean survives a blast.
                rig.World.SpawnEnemy(Enemy.EnemyType.Hard, FarFromPlayer).Explode();
                break;
            case "fatal blast":
                // The same call as for the hard bean, but an easy one dies of it and so reports to
                // both the detonated and the destroyed group.
                rig.World.SpawnEnemy(Enemy.EnemyType.Easy, FarFromPlayer).Explode();
                break;
            case "item flies":
                rig.World.SpawnItem(Item.ItemType.BarrelClosed, FarFromPlayer).Explode();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(worldEvent), worldEvent, null);
        }
    }
}
