/*
 * Reads the shipped mission and group tables and checks them twice: as plain data, and again as
 * the controller holds them after the scene builder has run. The two static fields are loaded once
 * for the class and only read, so the tests share them without affecting one another. EventGroups
 * pairs a group with its property name, which labels failures and picks the matching controller
 * set. The last test puts bad names into the table to see the builder skip them.
 */
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.Missions;

/// <summary>The shipped mission tables: they load, fill the chain and form a progression.</summary>
public sealed class MissionTableTests
{
    private static readonly MissionGroupTable Groups = MissionGroupTable.Load()!;

    private static readonly IReadOnlyList<MissionData> Missions = MissionAsset.Load().MissionDictionary;

    private static IEnumerable<(string Name, List<string> Members)> EventGroups =>
    [
        (nameof(Groups.ScoreMissionTypeGroupList), Groups.ScoreMissionTypeGroupList),
        (nameof(Groups.EnemiesDestroyedMissionTypeGroupList), Groups.EnemiesDestroyedMissionTypeGroupList),
        (nameof(Groups.EnemiesDetonatedMissionTypeGroupList), Groups.EnemiesDetonatedMissionTypeGroupList),
        (nameof(Groups.ItemsFlyingMissionTypeGroupList), Groups.ItemsFlyingMissionTypeGroupList),
    ];

    [Fact]
    public void Fifty_missions_each_with_a_text_a_target_and_a_coin_reward()
    {
        Assert.Equal(50, Missions.Count);
        Assert.All(Missions, mission =>
        {
            Assert.Matches(@"<#[0-9A-F]{8}>\d+</color>", mission.Content);
            Assert.Contains(mission.MaxCounter.ToString(), mission.Content);
            Assert.True(mission.MaxCounter > 0);
            Assert.Equal(0, mission.CurrentCounter);
            Assert.Equal(MissionData.MissionRewardType.Coin, mission.RewardType);
            Assert.True(mission.RewardAmount > 0);
        });
        // Comparing the rewards with their sorted copy means that they may stay level along the
        // chain but not fall.
        Assert.Equal(Missions.Select(m => m.RewardAmount).Order(), Missions.Select(m => m.RewardAmount));
    }

    [Fact]
    public void Every_mission_can_progress_and_each_group_asks_for_more_as_the_chain_goes_on()
    {
        var fed = EventGroups.SelectMany(group => group.Members).ToHashSet();
        // Set equality works both ways: a mission in no group fails, and so does a group entry
        // that names no mission.
        Assert.Equal(Enum.GetNames<MissionType>().ToHashSet(), fed);
        // Nothing reports beans hit by the fart cloud: a mission there could never finish.
        Assert.Empty(Groups.EnemiesFartedOnMissionTypeGroupList);
        // Missions fed by two groups are easier per target, so they rise among themselves.
        var groupsOf = EventGroups.SelectMany(group => group.Members).CountBy(member => member).ToDictionary();
        foreach (var (name, members) in EventGroups)
        {
            foreach (var kind in members.GroupBy(member => groupsOf[member]))
            {
                var targets = kind.Select(member => Missions[(int)Enum.Parse<MissionType>(member)].MaxCounter).ToList();
                // Pairs neighbours, so targets 10, 20, 30 give (10, 20) and (20, 30). The
                // comparison is strict, so equal targets fail, and a lone member forms no pair and
                // passes.
                Assert.True(targets.Zip(targets.Skip(1)).All(pair => pair.First < pair.Second), name);
            }
        }
    }

    [Fact]
    public void The_builder_gives_the_controller_the_shipped_settings()
    {
        using var scene = new MissionScene(shippedGroups: true);
        var controller = scene.Controller;

        Assert.Equal(MissionType.Mission50, controller.LastMissionType);
        foreach (var (name, members) in EventGroups)
        {
            // The items flying group is the fallback arm, so a fifth group added to EventGroups
            // needs an arm of its own or it is compared with the wrong set.
            var set = name switch
            {
                nameof(Groups.ScoreMissionTypeGroupList) => controller.ScoreMissionTypeGroupList,
                nameof(Groups.EnemiesDestroyedMissionTypeGroupList) => controller.EnemiesDestroyedMissionTypeGroupList,
                nameof(Groups.EnemiesDetonatedMissionTypeGroupList) => controller.EnemiesDetonatedMissionTypeGroupList,
                _ => controller.ItemsFlyingMissionTypeGroupList,
            };
            Assert.Equal(members, set.Select(missionType => missionType.ToString()));
        }
        // Score missions start every run at 0, so the mission line never shows the last run's score.
        Assert.Equal(controller.ScoreMissionTypeGroupList, controller.ResetMissionGroupOnGameplayList);
    }

    /// <summary>
    /// A plain enum parse would take "7" as a number, and one that ignores case would take
    /// "mission3"; the builder has to accept exact names.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("Mission51")]
    [InlineData("mission3")]
    [InlineData("")]
    public void A_name_that_is_no_mission_is_logged_and_left_out(string name)
    {
        using var scene = new MissionScene(groups: table =>
        {
            table.EnemiesDestroyedMissionTypeGroupList = new() { "Mission1", name };
            table.LastMissionType = name;
        });

        Assert.Equal(new[] { MissionType.Mission1 }, scene.Controller.EnemiesDestroyedMissionTypeGroupList);
        Assert.Equal(MissionType.Mission50, scene.Controller.LastMissionType);
        // One line comes from the group entry and one from the last mission, each quoting the
        // name.
        Assert.Equal(2, scene.LogLines.Count(line => line.Contains($"\"{name}\"") && line.Contains("is no mission")));
    }
}
