/*
 * Checks what a reset does to a game that is well under way. A MissionScene is built from a
 * changed record, the reset is run through the record or directly on the controller, and then the
 * live mission table, the controller, the shop and the saved record are read back. xUnit makes a
 * new instance of the class for each test, so no test sees a scene that another has reset.
 */
using ZombieBeanRodeo.Game.Tests.Missions;
using static ZombieBeanRodeo.Game.Missions.MissionController;
using static ZombieBeanRodeo.Game.Shop.ShopController;

namespace ZombieBeanRodeo.Game.Tests.Missions;

public sealed class GameResetTests : IDisposable
{
    // Three missions done and two claimed, Mission4 under way, three items owned and the fourth worn.
    private readonly MissionScene _scene = new(record =>
    {
        record.CurrentMissionType = (int)MissionType.Mission4;
        record.MissionCounterArray[0] = 10;
        record.MissionCounterArray[1] = 50;
        record.MissionCounterArray[2] = 5;
        record.MissionCounterArray[3] = 2;
        record.MissionClaimedCounterArray[0] = 1;
        record.MissionClaimedCounterArray[1] = 1;
        record.OwnShopItemArray[3] = true;
        record.OwnShopItemArray[7] = true;
        record.CurrentEquippedShopItem = 3;
    });

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_game_reset_clears_the_live_mission_counters_starts_at_the_first_mission_and_gives_back_only_the_first_item()
    {
        // Shows that the saved 2 reached the live table, so the zeros below come from the reset
        // and not from an empty start.
        Assert.Equal(2, _scene.Missions[3].CurrentCounter);

        _scene.Record.ResetGame();
        _scene.Save.SaveGame();

        // The shared table entries are what the mission screen and the mission line show.
        Assert.All(_scene.Missions, mission => Assert.Equal(0, mission.CurrentCounter));
        Assert.Equal(MissionType.Mission1, _scene.Controller.CurrentMissionType);
        // Same, not Equal: the controller has to hold the table's own entry, or later counting
        // would not show there.
        Assert.Same(_scene.Missions[0], _scene.Controller.CurrentMissionData);
        // The claims are gone too, but with the first mission current there is no earlier mission
        // left that could be waiting for one.
        Assert.False(_scene.Controller.IsMissionUnclaimed());
        var saved = _scene.Saved();
        Assert.Equal(0, saved.CurrentMissionType);
        Assert.All(saved.MissionCounterArray, counter => Assert.Equal(0, counter));
        Assert.All(saved.MissionClaimedCounterArray, claimed => Assert.Equal(0, claimed));
        Assert.Equal(1, _scene.Shop.OwnedCount);
        Assert.True(_scene.Shop.IsOwned(ShopItemType.ShopItem1));
        Assert.Equal(ShopItemType.ShopItem1, _scene.Shop.CurrentEquippedShopItem);
    }

    [Fact]
    public void After_a_reset_the_first_mission_counts_again_from_zero()
    {
        _scene.Record.ResetGame();

        // Mission1 belongs to the destroyed group, so one report takes it from 0 to 1, while the
        // old 2 of Mission4 must not come back.
        _scene.Controller.UpdateMissionGroupCounter(_scene.Controller.EnemiesDestroyedMissionTypeGroupList, 1, MissionCounterType.AddToCounter);

        Assert.Equal(1, _scene.Missions[0].CurrentCounter);
        Assert.Equal(0, _scene.Missions[3].CurrentCounter);
    }

    [Fact]
    public void The_controller_reset_alone_keeps_the_claimed_flags_for_its_caller()
    {
        _scene.Controller.ResetAllMissionsAndStartAtFirstMission();

        // The test saves nothing itself, so the zeroed counters in the saved record show that the
        // controller's reset writes them.
        Assert.Equal(new[] { 1, 1, 0 }, _scene.Saved().MissionClaimedCounterArray[..3]);
        Assert.All(_scene.Saved().MissionCounterArray, counter => Assert.Equal(0, counter));
        Assert.Equal(MissionType.Mission1, _scene.Controller.CurrentMissionType);
    }
}
